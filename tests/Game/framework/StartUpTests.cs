/*
 * Checks what happens while the game starts: the report sent with the player's identifier, and the
 * loading of resources followed by a scene. The report tests differ in when getRegisterInfo is
 * called, after the start or ahead of it. The loading test steps single frames to see how much
 * each one handles.
 */
namespace Marrowvale.Tests;

public sealed class StartUpTests
{
    private const string Identifiers = """{"ssID":"s","deviceID":"device","installID":"install"}""";

    [Fact]
    public void TheStartIsReportedOnceWithAKeptIdentifierAndTheDayCount()
    {
        using var first = TestGame.Bare(new() { watchADCount = 4, curSceneId = 2, completeLevel = 3 });
        first.Step();
        var device = Global.deviceInfo!.deviceID;
        // The report has already gone out, so this late call must neither send another nor replace
        // the identifier used in the next run.
        Global.getRegisterInfo(Identifiers);

        // 49 hours contain two full days, and the first day counts as 1, so the second start
        // reports 3.
        first.Clock.Now += TimeSpan.FromHours(49);
        using var second = first.Restart();
        second.Step();

        // The event log lasts across the restart, so the second game shows both reports.
        Assert.Equal([Report(1), Report(3)], second.EventsNamed("gt_init_info"));

        string Report(int days) => $$"""
            {"user_id":"{{device}}","extra_1":"{{days}}","extra_2":"4",
            "play_id":2,"play_level":3,"max_play_id":2,"max_play_lev":3}
            """.ReplaceLineEndings("");
    }

    [Fact]
    public void ARegisterCallbackThatComesFirstIsReportedWithTheInstallId()
    {
        // The object is created before the boot and must survive the scene load, or its callback
        // would be gone before the game reports.
        using var game = TestGame.Bare(
            beforeBoot: () => new SceneObject("Early") { SurvivesSceneLoad = true }.Add<EarlyCallback>());
        game.Step();

        Assert.StartsWith("""{"user_id":"install",""", Assert.Single(game.EventsNamed("gt_init_info")));
    }

    [Fact]
    public void ResourcesLoadThreeAtATimeFromTheLastAndThenTheScene()
    {
        using var game = TestGame.Bare();
        var (loaded, progress, isThere) = (new List<int>(), (0, 0), false);
        var resources = new LoadResource();
        // Requested first, the missing resource is handled last. It is logged, yet it counts
        // towards the five, so it cannot hold up the scene.
        resources.Request("Nowhere");
        for (var tag = 1; tag <= 4; tag++)
            resources.Request("Digits#digit" + tag, (_, request) => loaded.Add(request.tagID), typeof(Sprite), tag);

        Scenes.Add("Next", () => new SceneObject("Thing"));
        var loader = new SceneObject("Loader").Add<AppLoaderModule>();
        loader.SetLoadScene("Next", resources);
        loader.StartLoad((done, all) => progress = (done, all), () => isThere = true);
        loader.StartRoutine(loader.LoadScene());
        game.Step();
        // The first frame takes three of the five requests from the end of the list; tag 1 and the
        // missing one remain for the second.
        Assert.Equal([4, 3, 2], loaded);
        Assert.False(resources.complete);

        game.Step();
        Assert.Equal(((5, 5), true, true, "Next"), (progress, resources.complete, isThere, Scenes.Current));
        Assert.Contains("Resource: 'Nowhere' is null", game.LogLines);
    }

    /// <summary>
    /// Delivers the identifiers as soon as its object starts, ahead of the game's own report.
    /// </summary>
    private sealed class EarlyCallback : Component
    {
        protected override void OnStarted() => Global.getRegisterInfo(Identifiers);
    }
}
