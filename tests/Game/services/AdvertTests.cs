/*
 * Checks when adverts load, what their callbacks report and how far apart they are shown. Most
 * tests drive AdManager through ShowRewarded, which notes its callbacks in calls, while the game's
 * platform decides whether loads fail and how a clip ends. Time passes only as a test steps or
 * runs the game, so delays can be checked to a fraction of a second. The last test drives a second
 * advert module directly, without the manager.
 */
namespace Marrowvale.Tests;

public sealed class AdvertTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();
    private readonly List<string> calls = [];

    private static AdManager Adverts => AdManager.Instance;

    private int Requests => game.EventsNamed("gt_ad_request").Count(json => json.Contains("RewardVideo"));

    public void Dispose() => game.Dispose();

    [Fact]
    public void BeforeTheFirstLoadARequestDoesNothing()
    {
        // The first load comes about five seconds after the start: nothing is ready at 4.8 s, and
        // an advert is ready at 5.1 s. Asking or showing before then must not start a load early,
        // hence zero requests.
        game.Run(4.8f);
        Assert.False(Adverts.IsRewardAdReady());
        ShowRewarded();
        game.Step(2);
        Assert.Equal((0, 0), (calls.Count, Requests));

        game.Run(0.3f);
        Assert.True(Adverts.IsRewardAdReady());
    }

    [Theory]
    [InlineData(false, ClipEnd.Watched, "start reward close")]
    [InlineData(true, ClipEnd.Watched, "start close")]
    [InlineData(false, ClipEnd.Broken, "start close")]
    public void OnlyAWholeVideoEarnsItsRewardAndTheGameAlwaysGoesOn(bool skip, ClipEnd end, string expected)
    {
        game.AwaitAdverts();
        game.Platform.ForcedEnd = end;

        ShowRewarded();
        // A second request while the first is under way must add no callbacks, so the expected
        // text names each call once.
        ShowRewarded();
        game.Step();
        Assert.Equal(0, Time.Scale);
        game.WatchAdvert(skip);
        // Four seconds are enough for the game to resume and for the next video to load.
        game.Run(4);

        Assert.Equal((expected, 1), (string.Join(' ', calls), Time.Scale));
        Assert.Equal(calls.Count(call => call == "reward"), game.EventsNamed("gt_ad_show_end").Length);
        Assert.True(Adverts.IsRewardAdReady());
    }

    [Fact]
    public void TheClipTakesAllInputForThreeSecondsAndOutlivesItsScene()
    {
        game.AwaitAdverts();
        ShowRewarded();
        Scenes.Load(Scenes.Current);
        // The press stays down from here on. The clip hides it from Input until it closes, when
        // IsHeld turns true without a new press.
        game.Press(Screen.Size / 2);
        Assert.False(Input.WasPressed() || Input.IsHeld());
        Assert.Equal("Backdrop", Pointer.HitTest(Vector2.One)?.Object.Name);

        game.Run(2.9f);
        Assert.Equal("1", World.Find<AdvertClip>()!.countdown.Value);
        game.Run(0.2f);
        Assert.True(calls[^1] == "close" && Input.IsHeld());
    }

    [Fact]
    public void FailedLoadsAreRetriedFiveTimesEverLater()
    {
        game.Platform.FailsLoads = true;
        var failures = new List<int>();
        Adverts.onRewardAdLoadFail = () => failures.Add((int)Time.UnscaledNow);

        game.Run(200);
        // The first load fails at 5 s and is retried at once, then after 10, 20, 30 and 40 s more:
        // 5, 15, 35, 65, 105. After these six failures it gives up.
        Assert.Equal([5, 5, 15, 35, 65, 105], failures);

        // Both calls run, since the first returns false. Together they start one new load, which
        // makes the seventh request, and its failure is not retried.
        Assert.False(Adverts.IsRewardAdReady() || Adverts.IsRewardAdReady());
        game.Run(100);
        Assert.Equal(7, Requests);

        // One successful load restores the full set of retries, so the load after this video fails
        // six more times.
        game.Platform.FailsLoads = false;
        game.AwaitAdverts();
        game.Platform.FailsLoads = true;
        ShowRewarded();
        game.Run(120);
        Assert.Equal(7 + 6, failures.Count);
    }

    [Fact]
    public void FullscreenVideosKeepFortySecondsFromEachOtherAndNinetyFromARewardedOne()
    {
        Assert.Equal(40, SecondsUntilFullscreen(), 0.2);
        Assert.Equal(40, SecondsUntilFullscreen(), 0.2);

        // Sixty seconds outlast the forty-second gap, so the wait measured next is due to the
        // rewarded video alone.
        game.Run(60);
        ShowRewarded();
        game.WatchAdvert();
        Assert.Equal(90, SecondsUntilFullscreen(), 0.2);
    }

    [Fact]
    public void TheSecondNetworkRewardsOnCompletionAndLoadsAgainOnlyWhenAsked()
    {
        var module = new TecentAdModule(new AdvertiserSetting { rewardVideoID_Android = "code" });
        module.Init();
        game.Platform.FailsLoads = true;
        Assert.False(module.IsRewardAdReady() || module.IsRewardAdReady());
        game.Run(1);
        Assert.Single(game.LogLines, line => line.StartsWith("error:tecentRewardAd:20001"));

        game.Platform.FailsLoads = false;
        foreach (var skip in new[] { false, true })
        {
            // Asking is what starts a load here. It is false on the second pass too, which shows
            // that closing the previous video loaded nothing.
            Assert.False(module.IsRewardAdReady());
            game.Step();
            Assert.True(module.IsRewardAdReady());
            module.ShowRewardAd(Noting("start"), Noting("reward"), Noting("close"));
            game.WatchAdvert(skip);
            game.Step();
        }
        Assert.Equal(["start", "reward", "close", "start", "close"], calls);
    }

    private Action Noting(string call) => () => calls.Add(call);

    /// <summary>
    /// Combined delegates run in order, so a call is noted before the game's own handler runs.
    /// </summary>
    private void ShowRewarded() => Adverts.ShowRewardAd(
        Noting("start") + Global.OnAdStart,
        Noting("reward"),
        Noting("close") + Global.OnAdClose);

    private double SecondsUntilFullscreen()
    {
        var start = Time.UnscaledNow;
        // Asks again and again until a video is shown. The limit of 100 s leaves room for the
        // longest expected wait, 90 s.
        game.RunUntil(() =>
        {
            Adverts.ShowFullscreenVideoAd(null, null);
            return Adverts.isOtherAdShow;
        }, seconds: 100);

        var waited = Time.UnscaledNow - start;
        game.WatchAdvert();
        return waited;
    }
}
