namespace Marrowvale.Engine;

/// <summary>Replaces the scene by another, between two frames.</summary>
public static class Scenes
{
    private const string Folder = "Scene:";

    private static SceneLoad? asked;

    public static string Current { get; private set; } = "";

    /// <summary>Registers the builder of a scene's objects.</summary>
    public static void Add(string name, Action build) => Resources.Add(Folder + name, () => build);

    public static bool Exists(string name) => Resources.Find<Action>(Folder + name) is not null;

    /// <summary>Asks for a scene; it comes after this frame, unless the load is held back. The last request wins.</summary>
    public static SceneLoad Load(string name) => asked = new SceneLoad(name);

    internal static void SwitchIfAsked()
    {
        if (asked is not { } load)
            return;

        load.Progress = SceneLoad.ReadyProgress;
        if (load.IsHeldBack)
            return;

        asked = null;
        var build = Resources.Load<Action>(Folder + load.Name);
        World.Clear(spareSurvivors: true);
        Current = load.Name;
        World.Build(() =>
        {
            build();
            return load;
        });
        load.Progress = 1;
    }

    internal static void Reset() => (asked, Current) = (null, "");
}

/// <summary>A scene that has been asked for.</summary>
public sealed class SceneLoad(string name)
{
    /// <summary>Where a load that is held back stops.</summary>
    public const float ReadyProgress = 0.9f;

    public string Name => name;
    public float Progress { get; internal set; }
    public bool IsHeldBack { get; set; }
    public bool IsDone => Progress >= 1;
}
