namespace Marrowvale.Authoring;

/// <summary>
/// The real game, started afresh without a window. Once it is made the game has booted, and the scene "Game" comes with
/// the next step: set the level controller's statics, or ask for another scene, before that.
/// </summary>
public class HeadlessGame : HeadlessHost
{
    /// <param name="beforeBoot">Runs when the data folder is open and the templates are registered.</param>
    public HeadlessGame(HostOptions? options = null, Action? beforeBoot = null)
        : base(options, typeof(GameSetup).Assembly, typeof(Device).Assembly)
    {
        GameSetup.Start();
        beforeBoot?.Invoke();
        Step(1);
    }

    public UserDataController User => UserData;

    /// <summary>The live save record.</summary>
    public DataOnDisk Save => User._dataOnDisk;
}
