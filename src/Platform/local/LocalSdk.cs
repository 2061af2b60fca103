/*
 * Plays the publisher's part without a network. Start reports three stored identifiers to the
 * scene object named at construction, and each load request is answered with either an error or a
 * fresh LocalVideo. Both kinds of answer are posted, so they arrive after the request has
 * returned.
 */
namespace Marrowvale.Platform;

/// <summary>The publisher's services on a desktop: videos are a local clip, and events go to a file.</summary>
internal sealed class LocalSdk(LocalPlatform platform, string registerReceiver) : IPublisherSdk
{
    public const int NoVideoCode = 20001;
    public const string NoVideoMessage = "no video to show";

    private static readonly string[] IdentifierNames = ["ssID", "deviceID", "installID"];

    private bool isStarted;

    public void Start(SdkConfig config)
    {
        if (isStarted)
            return;

        isStarted = true;
        // Select is lazy: the identifiers are read, or made and stored, only when Join runs below.
        var members = IdentifierNames.Select(name => $"\"{name}\":\"{Identifier(name)}\"");
        LocalPlatform.Reply(registerReceiver, "getRegisterInfo", "{" + string.Join(',', members) + "}");
    }

    /// <summary>A desktop asks for none.</summary>
    public void RequestPermissions()
    {
    }

    public void LoadRewardVideo(VideoRequest request, VideoReward reward, IRewardVideoLoadListener listener) =>
        Load(listener, listener.OnRewardVideoAdLoad);

    public void LoadFullScreenVideo(VideoRequest request, IFullScreenVideoLoadListener listener) =>
        Load(listener, listener.OnFullScreenVideoAdLoad);

    public void LogEvent(string name, string json) => EventLog.Append(name, json);

    /// <summary>Random, made on the first start and kept.</summary>
    private static Guid Identifier(string name)
    {
        var key = "platform." + name;
        // A missing or unreadable entry is replaced and stored at once, so later starts report the
        // same value.
        if (!Guid.TryParse(Preferences.GetString(key), out var id))
            Preferences.SetString(key, (id = Guid.NewGuid()).ToString());
        return id;
    }

    /// <summary>
    /// FailsLoads is read when the posted action runs, not when the load is asked for. The two
    /// branches exclude each other, which gives the listener its single report.
    /// </summary>
    private void Load(ILoadListener listener, Action<LocalVideo> loaded) => Host.Post(() =>
    {
        if (platform.FailsLoads)
            listener.OnError(NoVideoCode, NoVideoMessage);
        else
            loaded(new LocalVideo(platform));
    });
}
