/*
 * Walks through the guided tutorials, in which an overlay covers the screen and offers a copy of
 * one button. A tutorial is due while its preference is 0, so ComeHomeWithout and
 * AtTheLockedChapter clear that value and then trigger the start, from the home screen or from the
 * map. FollowTheHand presses the offered copies one after another, and AssertIsOver confirms that
 * the overlay is gone, the preference is 1 and the last step was reported once.
 */
using static Marrowvale.Game.TamberSdkManager;
using static Marrowvale.Game.UserDataController;
using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

public sealed class TutorialTests
{
    /// <summary>
    /// Skin of the first mystic group; buying it is what the mystic tutorial leads to.
    /// </summary>
    private const int WestSkin = 101;

    [Fact]
    public void TheTimeBoxTutorialOpensTheBoxAndStartsTheLevel()
    {
        using var game = Home(2, 1);
        ComeHomeWithout(game, CACHE_TIME_BOX);
        FollowTheHand(game);
        // Declining to double the box leaves the plain amount, which the gold is compared with
        // below.
        game.Use(Ui.timeBox.Object.Get<TimeBox>().doublePopup.cancleText!);
        game.Collect();

        Assert.True(game.RunUntil(() => Ui.gameView.Object.Active));
        Assert.Equal(Setting.timeBoxGold, game.Save.gold);
        AssertIsOver(game, CACHE_TIME_BOX, GUIDE_CLICK_TIME_BOX_COMPLETE);
    }

    [Fact]
    public void TheBeggingTutorialLeadsThroughAFirstVisitIntoTheLevel()
    {
        using var game = Home(2, 1, save => save.mysticDatas = [new(1, 1)]);
        ComeHomeWithout(game, CACHE_ONLINE_GUIDE_TIP);
        FollowTheHand(game);
        game.Run(2);
        Assert.True(Ui.guideImgText.Object.Active);

        // A tap beside the controls brings up the bubble about leaving; going back afterwards
        // leads into the level.
        game.Click(Screen.Size / 2);
        Assert.True(Ui.preyView.quitBubble.Object.ActiveInScene);
        game.Use(Ui.preyView.Transform.FindDescendant("Back")!);
        Assert.True(game.RunUntil(() => Ui.gameView.Object.Active));
        AssertIsOver(game, CACHE_ONLINE_GUIDE_TIP, GUIDE_CLICK_PREY_COMPLETE);
    }

    [Fact]
    public void TheAchievementTutorialOpensTheList()
    {
        using var game = Home(3, 0);
        ComeHomeWithout(game, CACHE_ACHIEVE_TIP);
        FollowTheHand(game);
        game.Use(Ui.achieveView.Transform.FindDescendant("Close")!);

        Assert.False(Ui.achieveView.Object.Active);
        AssertIsOver(game, CACHE_ACHIEVE_TIP, GUIDE_CLICK_ACHIEVE_COMPLETE);
    }

    [Fact]
    public void TheAchievementTutorialWaitsForTheDaysGift()
    {
        // With no gift claimed yet, coming home opens the daily panel, and the tutorial has to
        // stand back.
        using var game = Home(3, 0, save => save.dailyRewardGetCount = 0);
        ComeHomeWithout(game, CACHE_ACHIEVE_TIP);
        Assert.Equal((true, false), (Ui.dailyRewardView.Object.Active, Ui.guideView.Object.Active));

        game.Use(Ui.dailyRewardView.getText);
        game.Collect();
        game.Run(0.5f);
        // Closing the gift does not have to start the tutorial by itself: it is looked for again
        // on coming home, and its preference is still 0.
        Controller.instance.OnClickHome();
        FollowTheHand(game);
        Assert.True(Ui.achieveView.Object.Active);
    }

    /// <summary>
    /// The cases differ in screen shape and in missing gold: none, a single coin, or exactly what
    /// one advert pays.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0)]
    [InlineData(1080, 2340, 1)]
    [InlineData(1536, 2048, Setting.adGold)]
    public void TheMysticTutorialLeadsThroughTheWardrobeIntoTheFirstLevel(int width, int height, int shortfall)
    {
        using var game = AtTheLockedChapter(Options with { ScreenWidth = width, ScreenHeight = height });
        game.Save.gold = game.User.SkinPrice(WestSkin) - shortfall;
        FollowTheHand(game);

        // The browser's cells are scaled down on a wide screen, and the copy of the unlock button with them.
        Assert.True(game.RunUntil(() => Ui.guideView.hand.Object.ActiveInScene));
        var unlock = Ui.mysLevelView.CurrentPage.units[0].unlockBtn;
        Assert.Equal(unlock.Transform.Scale, Ui.guideView.Object.GetInChildren<Button>().Transform.Scale);
        // The first step unlocks the group in the browser, the second buys its skin in the
        // wardrobe.
        FollowTheHand(game, steps: 2);
        if (shortfall > 0)
        {
            game.Use(Ui.skinView.goldPopUp.okBtn);
            // The advert's gold completes the purchase without another press on the price. One
            // coin short thus leaves adGold - 1, and a shortfall of adGold leaves 0.
            game.WatchAdvert();
        }

        game.Use(Ui.getView.getBtn);
        Assert.True(game.RunUntil(() => Ui.skipText.Object.ActiveInScene));
        game.Use(Ui.skipText);
        Assert.True(game.RunUntil(() => Ui.gameView.Object.Active));
        Assert.True(Controller.curLevelUnit is CsvMysticUnit { SceneId: 1, Id: 1 });
        Assert.Equal(shortfall > 0 ? Setting.adGold - shortfall : 0, game.OnDisk.gold);
        AssertIsOver(game, CACHE_GOLD_MYSTIC_TIP, GUIDE_CLICK_MYSTIC_COMPLETE);
    }

    [Fact]
    public void APlayerWithNoGoldAndNoAdvertsCanLeaveTheMysticTutorial()
    {
        using var game = AtTheLockedChapter(Options);
        // Without a network the advert cannot fill the gap, so the player must get out by closing
        // the notice, declining and going back.
        game.Platform.HasNetwork = false;
        FollowTheHand(game, steps: 3);
        game.Use(Ui.skinView.goldPopUp.okBtn);
        game.Use(Ui.popUpBox.okBtn);
        game.Use(Ui.skinView.goldPopUp.cancleText!);
        game.Use(Ui.skinView.backRect);

        Assert.True(game.RunUntil(() => IsReachable(Ui.mysticBtn)));
        Assert.False(game.User.OwnsSkin(WestSkin));
    }

    [Fact]
    public void TheMysticTutorialEndsInTheBrowserWhenTheSkinIsOwned()
    {
        using var game = AtTheLockedChapter(Options);
        game.Save.skins.Add(new SkinData { skinId = WestSkin, isUnlock = true });
        FollowTheHand(game);

        // The current guide is static and would outlast the overlay, so it has to be reset as
        // well.
        Assert.Equal((false, GuideView.GuideType.None), (Ui.guideView.Object.Active, GuideView.curGuideOne));
        Assert.True(IsReachable(Ui.mysLevelView.CurrentPage.units[0].totalBtn));
    }

    [Fact]
    public void NoTutorialStartsOverTheMapAndAHiddenButtonTrapsNobody()
    {
        using var game = Home(2, 4);
        // This makes the map open on the way home, which must hold the tutorial back although it
        // is due.
        game.Save.showHalfMapSceneId = 1;
        ComeHomeWithout(game, CACHE_TIME_BOX);
        Assert.Equal((true, false), (Ui.mapUI.Object.Active, Ui.guideView.Object.Active));

        // The overlay must still offer a button that works when the one it points to is hidden.
        Ui.mysticBtn.Object.Active = false;
        Ui.GuideMystic();
        FollowTheHand(game);
        Assert.True(Ui.mysLevelView.Object.Active);
    }

    private static TestGame AtTheLockedChapter(HostOptions options)
    {
        var game = Home(2, 4, options: options);
        // The preference is cleared after Home and before the press, because the way from the map
        // into the browser starts the tutorial. The caller disposes the game.
        Preferences.SetInt(CACHE_GOLD_MYSTIC_TIP, 0);
        game.Use(Ui.mapUI.gotoMysticText);
        return game;
    }

    private static void ComeHomeWithout(TestGame game, string tip)
    {
        Preferences.SetInt(tip, 0);
        Controller.instance.OnClickHome();
        game.Run(1);
    }

    /// <summary>Presses the one button that the overlay offers, which must lie wholly on the screen.</summary>
    private static void FollowTheHand(TestGame game, int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            Assert.True(game.RunUntil(() => Ui.guideView.hand.Object.ActiveInScene), $"Step {i} never came");
            // The overlay's copy is pressed, not the button beneath it. Its centre must keep 100
            // pixels from each edge.
            var copy = Ui.guideView.Object.GetInChildren<Button>();
            Assert.InRange(copy.Rect.ScreenCenter.X, 100, Screen.Width - 100);
            Assert.InRange(copy.Rect.ScreenCenter.Y, 100, Screen.Height - 100);
            game.Use(copy);
        }
    }

    private static void AssertIsOver(TestGame game, string tip, string lastStep)
    {
        Assert.Equal((false, 1), (Ui.guideView.Object.Active, Preferences.GetInt(tip)));
        // Single also fails if the closing step is reported twice.
        Assert.Single(game.Events, line => line.Contains(lastStep));
    }
}
