/*
 * Checks the exact text of analytics events and the behaviour of the log that holds them. The save
 * supplies the furthest progress, chapter 2 and level 3, while the static curScene and curLv are
 * set to 7 and 8, so an event shows which source it used. Sent compares the newest logged event
 * with an expected string, so it must directly follow the call it checks.
 */
namespace Marrowvale.Tests;

public sealed class AnalyticsTests : IDisposable
{
    private const string Progress = "\"max_play_id\":2,\"max_play_lev\":3";

    private readonly TestGame game = TestGame.Bare(new() { curSceneId = 2, completeLevel = 3 });

    public AnalyticsTests() => (TamberSdkManager.curScene, TamberSdkManager.curLv) = (7, 8);

    public void Dispose() => game.Dispose();

    [Fact]
    public void PlayAndGoldEventsHaveTheirKeysInOrder()
    {
        TamberSdkManager.OnPlay(1, 4);
        Sent("gt_start_play", $"'play_id':1,'play_level':4,{Progress}");
        TamberSdkManager.OnEndPlay(1, 4, TamberSdkManager.QV_PLAY_RESULT_FAIL, 9);
        Sent("gt_end_play", $"'play_id':1,'play_level':4,{Progress},'duration':9,'result':'失败'");
        // Mystic levels are reported with 100 added to their id, so 3 becomes 103.
        TamberSdkManager.OnCompleteMysticLevel(3, 2);
        Sent("gt_levelup", $"'play_id':103,'play_level':2,{Progress}");
        TamberSdkManager.OnGetGold(50, 60, "LeveLGold");
        Sent("gt_get_coins", $"'method':'LeveLGold','coin_num':50,'coin_left':60,{Progress},'play_id':7,'play_level':8");
        TamberSdkManager.OnBuySkin(300, 12, 5);
        Sent("gt_cost_coins", $"'method':'BuySkin_ID12','coin_num':300,'coin_left':5,{Progress},'play_id':7,'play_level':8");
        TamberSdkManager.OnGuide(1, TamberSdkManager.GUIDE_CLICK_PREY_COMPLETE);
        Sent("gt_guide", $"'play_id':7,'play_lev':8,{Progress},'guide_id':1,'guide_name':'点击乞讨(完成)'");
    }

    [Fact]
    public void AdvertEventsCarryOverWhatTheyDoNotSet()
    {
        // These calls depend on their order, because fields that a call does not set keep their
        // last value. The code 2000 set here is still in the next event, and the position set for
        // the fullscreen video appears in the gt_ad_send event after it. The level is not carried
        // over: it is 2 and 3 for requests, 7 and 8 with a scene.
        TamberSdkManager.OnAdEventRequestOrGet("gt_ad_request", "RewardVideo", 2000);
        SentAd("gt_ad_request", "RewardVideo", "", "", "2,'play_lev':3", 2000);
        TamberSdkManager.OnAdEventWithScene("gt_ad_button_show", "RewardVideo", "提示", null);
        SentAd("gt_ad_button_show", "RewardVideo", "", "提示", "7,'play_lev':8", 2000);
        TamberSdkManager.curFullScreenPostion = "PassLevel";
        TamberSdkManager.OnFullScreenShow();
        TamberSdkManager.OnAdEventRequestOrGet("gt_ad_send", "RewardVideo", 5);
        SentAd("gt_ad_send", "RewardVideo", "PassLevel", "通关插屏", "2,'play_lev':3", 5);
    }

    [Fact]
    public void TheLogKeepsItsNewestEventsWithinItsCap()
    {
        // Forty events of over a twentieth of the cap each come to more than twice the cap, so old
        // ones must be dropped.
        for (var id = 1; id <= 40; id++)
            TamberSdkManager.OnGuide(id, new string('x', EventLog.MostBytes / 20));

        Assert.InRange(new FileInfo(EventLog.FilePath).Length, EventLog.MostBytes / 3, EventLog.MostBytes);
        Assert.Contains("\"guide_id\":40", game.Events[^1]);
    }

    [Fact]
    public void ALogThatCannotBeWrittenDoesNotDisturbPlay()
    {
        // A directory in the log's place makes writing fail. The file has to go first, since a
        // directory cannot be created over it.
        File.Delete(EventLog.FilePath);
        Directory.CreateDirectory(EventLog.FilePath);

        game.User.OnDoubleTimeBoxGold();

        Assert.Equal(800, game.OnDisk.gold);
    }

    /// <summary>
    /// Expected members are written with single quotes for legibility and turned into JSON's double
    /// quotes here.
    /// </summary>
    private void Sent(string name, string members) => Assert.Equal($"{name} {{{members.Replace('\'', '"')}}}", game.Events[^1]);

    /// <summary>
    /// The level argument fills two members: it starts with the play_id value and goes on with the
    /// play_lev key and its value.
    /// </summary>
    private void SentAd(string name, string type, string position, string positionType, string level, int code) => Sent(name,
        $"'ad_type':'{type}','ad_position':'{position}','ad_position_type':'{positionType}',"
        + $"'play_id':{level},{Progress},'code':{code}");
}
