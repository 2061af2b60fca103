using Marrowvale.Authoring;

namespace Marrowvale.Tests;

/// <summary>The real game for one test, in a data folder of its own. The scene "Game" comes with the first step.</summary>
public sealed class TestGame : HeadlessGame
{
    private const string EmptyScene = "Empty";

    private readonly HostOptions options;
    private readonly bool isBare;
    private bool hasHandedOver;

    /// <param name="save">What the save file holds at the start.</param>
    /// <param name="options">For another screen size, seed or clock, and for stand-ins of content files.</param>
    /// <param name="beforeBoot">For preferences, and for templates of the test's own.</param>
    public TestGame(DataOnDisk? save = null, HostOptions? options = null, Action? beforeBoot = null)
        : this(InOwnFolder(options ?? new()), isBare: false, Writing(save) + beforeBoot)
    {
    }

    private TestGame(HostOptions options, bool isBare, Action? beforeBoot) : base(options, beforeBoot)
    {
        (this.options, this.isBare) = (options, isBare);
        if (!isBare)
            return;

        Scenes.Add(EmptyScene, () => new SceneObject("Camera") { Tag = "MainCamera" }.Add<Camera>());
        Scenes.Load(EmptyScene);
        Step();
    }

    public LocalPlatform Platform => LocalPlatform.Instance;

    /// <summary>What the save file holds now.</summary>
    public DataOnDisk OnDisk => (DataOnDisk)IOHelper.GetData(UserDataController.fileName, typeof(DataOnDisk))!;

    /// <summary>The analytics events logged so far, each as its name, a space and its JSON.</summary>
    public string[] Events => File.Exists(EventLog.FilePath) ? File.ReadAllLines(EventLog.FilePath) : [];

    /// <summary>The booted game in an empty scene, on <see cref="SmallTables"/> unless the options bring other content.</summary>
    public static TestGame Bare(DataOnDisk? save = null, HostOptions? options = null, Action? beforeBoot = null) =>
        new(InOwnFolder(options ?? new() { Content = SmallTables.All }), isBare: true, Writing(save) + beforeBoot);

    /// <summary>The JSON of each logged event of that name.</summary>
    public string[] EventsNamed(string name) =>
        [.. Events.Where(line => line.StartsWith(name + " ")).Select(line => line[(name.Length + 1)..])];

    /// <summary>Quits, and starts again on the same data folder and clock.</summary>
    public TestGame Restart()
    {
        hasHandedOver = true;
        return new TestGame(options with { Clock = Clock }, isBare, beforeBoot: null);
    }

    /// <summary>Waits until a rewarded video is loaded, which is about five seconds after the start.</summary>
    public void AwaitAdverts() => Assert.True(RunUntil(AdManager.Instance.IsRewardAdReady), "No advert was loaded");

    /// <summary>Sits through the advert that was just asked for, or presses its skip button.</summary>
    public void WatchAdvert(bool skip = false)
    {
        Assert.True(RunUntil(() => World.Find<AdvertClip>() is not null, seconds: 1), "No advert is showing");
        var clip = World.Find<AdvertClip>()!;
        if (skip && RunUntil(() => clip.skipButton.Interactable))
            Click(clip.skipButton);
        Assert.True(RunUntil(() => !clip.Exists()), "The advert did not end");
    }

    public override void Dispose()
    {
        base.Dispose();
        if (!hasHandedOver && Directory.Exists(options.DataFolder))
            Directory.Delete(options.DataFolder, recursive: true);
    }

    private static HostOptions InOwnFolder(HostOptions options) =>
        options with { DataFolder = Directory.CreateTempSubdirectory("marrowvale-").FullName };

    private static Action? Writing(DataOnDisk? save) =>
        save is null ? null : () => IOHelper.SetData(UserDataController.fileName, save);
}
