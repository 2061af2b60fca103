using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

public sealed class AdvertOfferTests
{
    public enum Ending { Watched, Skipped, NotReady }

    /// <summary>By position name: the way to the offer's button, and the gold and skin halves that it brings.</summary>
    private static readonly Dictionary<string, (Func<(TestGame, Component)> Reach, int Gold, int Halves)> Offers = new()
    {
        ["RewardLevelMultiGold"] = (AfterGoldLevel, 450, 0),
        ["OpenBoxAgain"] = (AfterGoldBox, 0, 1),
        ["UnlockLevelSkinRightNow"] = (AfterSkinBox, 0, 1),
        ["DailyMulti"] = (OnFirstGiftDay, 300, 0),
        ["TimeBoxMultiGold"] = (AfterFreeTimeBox, 800, 0),
        ["OpenTimeBox"] = (AtWaitingTimeBox, 1000, 0),
    };

    public static IEnumerable<object[]> Cases =>
        from offer in Offers.Keys from end in Enum.GetValues<Ending>() select new object[] { offer, end };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnOfferPaysOnceAndOnlyForAWatchedAdvert(string offer, Ending ending)
    {
        var (reach, gold, halves) = Offers[offer];
        var (game, button) = reach();
        using var _ = game;
        var before = Holdings(game);
        if (ending == Ending.NotReady)
            UseUpAdverts(game);

        game.Use(button, clicks: ending == Ending.NotReady ? 1 : 2);
        if (ending != Ending.NotReady)
            game.WatchAdvert(skip: ending == Ending.Skipped);
        game.Run(1);

        var isPaid = ending == Ending.Watched;
        Assert.Equal(isPaid ? (before.Gold + gold, before.Halves + halves) : before, Holdings(game));
        Assert.Equal(ending == Ending.NotReady, PopUpBox.instance.cg.Object.Active);
        Assert.Contains($"\"{offer}\"", Assert.Single(game.EventsNamed("gt_ad_button_click")));
        Assert.Equal(offer != "OpenTimeBox", game.EventsNamed("gt_ad_button_show").Any(json => json.Contains(offer)));
        if (ending == Ending.Skipped)
            Assert.Equal(offer != "OpenTimeBox", IsReachable(button));
        if (isPaid)
            Assert.True(IsReachable(Ui.getView.getBtn));
    }

    private static (int Gold, int Halves) Holdings(TestGame game) =>
        (game.OnDisk.gold, game.OnDisk.skins.Sum(skin => skin.unlockCount));

    private static void UseUpAdverts(TestGame game)
    {
        game.Platform.FailsLoads = true;
        AdManager.Instance.ShowRewardAd(() => { }, () => { }, () => { });
        game.WatchAdvert();
    }

    private static (TestGame, Component) AfterGoldLevel()
    {
        var game = Home(1, 3);
        return (game, game.WinLevel().doublePopup.okBtn);
    }

    private static (TestGame, Component) AfterGoldBox()
    {
        var game = Home(1, 2);
        game.Use(game.WinLevel().getText);
        game.Collect();
        return (game, Ui.endView.adBtn.Transform);
    }

    private static (TestGame, Component) AfterSkinBox()
    {
        var game = Home(2, 3, save => save.showHalfMapSceneId = 3);
        game.Use(game.WinLevel().getText);
        return (game, Ui.getView.adBtn);
    }

    private static (TestGame, Component) OnFirstGiftDay() =>
        (Home(2, 1, save => save.dailyRewardGetCount = 0), Ui.dailyRewardView.adBtn.Transform);

    private static (TestGame, Component) AfterFreeTimeBox()
    {
        var game = Home(2, 1, OwnEverySkin);
        game.Use(Ui.timeBox);
        return (game, Ui.timeBox.Object.Get<TimeBox>().doublePopup.okBtn);
    }

    private static (TestGame, Component) AtWaitingTimeBox()
    {
        var game = Home(2, 1, OwnEverySkin);
        game.Use(Ui.timeBox);
        game.Use(Ui.timeBox.Object.Get<TimeBox>().doublePopup.cancleText!);
        game.Collect();
        return (game, Ui.timeBox);
    }

    // The timed box then has nothing but gold to give.
    private static void OwnEverySkin(DataOnDisk save) =>
        save.skins = [.. Enumerable.Range(1, 6).Concat(Enumerable.Range(101, 6))
            .Select(id => new SkinData { skinId = id, isUnlock = true })];
}
