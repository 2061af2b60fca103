/*
 * Plays through the screens that pay the player: the level end with its filling box, the reward
 * popup, the daily gift and the timed box. Home supplies a save at a chosen level, and the tests
 * either win a level with Fold or call the popup directly, then compare labels and buttons with
 * the save in memory or on disk. Several press twice or open a second reward early, because a
 * reward must be paid once and its completion action must not outlive it.
 */
using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

public sealed class RewardScreenTests
{
    /// <summary>
    /// The third number of a level's progress is its expected time: a box that becomes full holds
    /// the button back 0.8 seconds longer, 3.7 instead of 2.9.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "0%", "50%", 2.9f)]
    [InlineData(1, 1, "50%", "100%", 3.7f)]
    [InlineData(1, 3, "0%", "30%", 2.9f)]
    public void TheLevelEndFillsTheBoxFromTheLastLevel(int chapter, int won, string from, string to, float seconds)
    {
        using var game = Home(chapter, won, save => save.gold = 20);
        game.Use(Ui.playText);
        game.Fold();
        var end = Ui.endView;
        Assert.True(game.RunUntil(() => end.Object.Active));
        // At first the screen shows the state before the win, with the old percentage, level and
        // gold; it has moved on to the new level by the time the button appears.
        Assert.Equal((from, $"1-{won}", "20"), (end.percentText.Value, end.levelText.Value, end.totalGoldText.Value));

        var start = Time.Now;
        game.RunUntil(() => end.btnRect.Object.Active);
        Assert.Equal(seconds, Time.Now - start, 0.05);
        Assert.Equal((to, $"1-{won + 1}", to == "100%"), (end.percentText.Value, end.levelText.Value, end.boxMask.Object.Active));
    }

    [Fact]
    public void OnlyTheLatestCompletionActionRunsAndOnlyOnce()
    {
        using var game = Home(1, 1);
        var ran = new List<string>();
        // The second call comes before the first is collected and takes its place, so only its
        // action may run.
        Ui.getView.ShowGold(10, () => ran.Add("replaced"), false);
        Ui.getView.ShowGold(20, () => ran.Add("latest"), false);
        game.Collect();

        Ui.getView.ShowGold(30, () => ran.Add("before an offer"), false);
        // An offer brings no action of its own. It must drop the waiting one, and the double press
        // on giving up must not run "latest" again.
        Ui.getView.ShowSkinOffer(2);
        game.Use(Ui.getView.giveUpText, clicks: 2);
        game.Run(1);
        Assert.Equal(["latest"], ran);
        Assert.False(Ui.getView.Object.Active);
    }

    [Fact]
    public void ARewardThatComesWhileTheLastFadesStaysOpen()
    {
        using var game = Home(1, 1);
        Ui.getView.ShowGold(10, null, false);
        game.Use(Ui.getView.getBtn);
        // The press has begun to close the popup, and the end of that fade must not take the new
        // reward down with it.
        Ui.getView.ShowGold(20, null, false);
        game.Run(1);
        Assert.True(Ui.getView.getBtn.Interactable && IsReachable(Ui.getView.getBtn));
    }

    [Fact]
    public void TheSecondHalfOfASkinReplacesItsOffer()
    {
        using var game = Home(2, 1);
        var view = Ui.getView;
        // OnGetHalfSkin books the first half in the save before the view shows it, hence the count
        // of 1 out of 2.
        view.ShowSkin(game.User.OnGetHalfSkin(2).skinId, false, true, null);
        Assert.Equal(Doc("Skin2") + "(<color=#4CFF72FF>1</color>/2)", view.skinNameText.Value);
        Assert.Equal($"{game.User.SkinPrice(2)}", view.roleValue2Text.Value);

        game.Use(view.adBtn);
        game.WatchAdvert();
        game.Run(1);
        Assert.EndsWith("2/2</color>)", view.skinNameText.Value);
        Assert.Equal((Color.White, false, false), (view.girl.Color, view.adBtn.Object.Active, view.valueObj.Active));
    }

    /// <summary>
    /// Skin 2 has a price and skin 3 has none; without a worth to show, the button's label drops
    /// from 32 to the middle.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void AHalfOnOfferIsWorthHalfItsPriceIfItHasOne(int skinId, bool hasWorth)
    {
        using var game = Home(2, 1);
        Ui.getView.ShowSkin(game.User.OnGetHalfSkin(skinId).skinId, false, true, null);
        Assert.Equal(hasWorth, Ui.getView.valueObj.Active);
        Assert.Equal(hasWorth ? 32 : 0, Ui.getView.adBtnText.Rect.AnchoredPosition.Y);
    }

    [Fact]
    public void AReplayedLevelShowsNoDebtAndItsBoxIsEmpty()
    {
        using var game = Home(1, 1, save => save.openedBoxCount = 1);
        game.Use(Ui.playText);
        game.Fold();
        Assert.True(game.RunUntil(() => game.Save.gold > 0));
        // The label starts from the gold before the reward. Lowering the gold after the payment
        // could push that sum below zero, and it must then read 0.
        game.Save.gold = 10;
        Assert.True(game.RunUntil(() => Ui.endView.Object.Active));
        Assert.Equal("0", Ui.endView.totalGoldText.Value);

        game.Use(Ui.endView.getText);
        Assert.Equal((10, false, false), (game.Save.gold, Ui.endView.boxMask.Object.Active, Ui.getView.Object.Active));
    }

    [Fact]
    public void AWholeSkinIsPutOnAndAMysticOneStartsItsGroup()
    {
        using var game = Home(2, 1, save =>
            save.skins.AddRange([new() { skinId = 2, isUnlock = true }, new() { skinId = 101, isUnlock = true }]));
        Ui.getView.ShowSkin(2, true, false, null);
        game.Collect();
        // The worn skin is stored as an index from 0, so skin 2 is saved as 1.
        Assert.Equal(1, Preferences.GetInt("cacheRoleIdx"));

        Ui.getView.ShowSkin(101, true, false, null);
        game.Use(Ui.getView.getBtn);
        Assert.Equal(1, Assert.IsType<CsvMysticUnit>(Controller.curLevelUnit).SceneId);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void AKeepsakeLeadsHomeOrToASkill(int group, bool offersSkill)
    {
        using var game = Home(2, 1, save => save.mysticDatas = [new(group, 0) { hasGuide = true }]);
        Controller.instance.OnClickMystic(group, 1);
        game.Step();
        game.Fold();
        game.Use(Ui.endView.getText);
        game.Collect();
        Assert.Equal(!offersSkill, Ui.homeView.Object.Active);
        if (!offersSkill)
            return;

        // Two presses and one advert must give a single skill, which is checked on disk.
        game.Use(Ui.endView.preyUnlockView.unlockRect, clicks: 2);
        game.WatchAdvert();
        game.Use(Ui.getView.getBtn);
        Assert.Single(game.OnDisk.skillIds);
        Assert.True(IsReachable(Ui.endView.homeText.Object.FindInParents<Button>()!));
    }

    /// <summary>
    /// Day 0 pays gold and offers an advert, day 2 pays half a skin and offers none. The double
    /// press may raise the claimed days by one only.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0)]
    [InlineData(2, 0, 1)]
    public void ADailyGiftIsClaimedOnce(int day, int gold, int halves)
    {
        using var game = Home(2, 1, save => save.dailyRewardGetCount = day);
        var panel = Ui.dailyRewardView;
        Assert.Equal(day, panel.dailyRewardUnits.Count(unit => unit.maskobj.Active));
        Assert.Equal(gold > 0, panel.adBtn.Active);
        game.Use(panel.getText, clicks: 2);

        var save = game.OnDisk;
        Assert.Equal((day + 1, gold, halves), (save.dailyRewardGetCount, save.gold, save.skins.Sum(skin => skin.unlockCount)));
        game.Collect();
        game.Run(0.5f);
        Assert.False(Ui.dailyRewardView.Object.Active);
    }

    [Fact]
    public void TwoQuickPressesOpenTheTimedBoxOnce()
    {
        using var game = Home(2, 1, OwnEverySkin);
        var box = Ui.timeBox.Object.Get<TimeBox>();
        game.Use(Ui.timeBox, clicks: 2);
        game.Run(1);
        // The second press must neither pay again nor report the advert button a second time.
        Assert.Equal((Setting.timeBoxGold, 1), (game.OnDisk.gold, game.EventsNamed("gt_ad_button_show").Length));
        Assert.Empty(game.EventsNamed("gt_ad_button_click"));
        Assert.True(box.doublePopup.Object.Active);
    }

    [Fact]
    public void TheTimedBoxCountsDownAndIsReadyAgain()
    {
        using var game = Home(2, 1, OwnEverySkin);
        var box = Ui.timeBox.Object.Get<TimeBox>();
        game.User.GetTimeBox(false);
        // The box refills in four hours. The jump leaves five seconds, and SetTimeCount makes the
        // label follow the moved clock at once.
        game.Clock.Now += TimeSpan.FromHours(4) - TimeSpan.FromSeconds(5);
        box.SetTimeCount();
        game.Run(2);
        Assert.Matches("^00:00:0[12]$", box.timeCountText.Value);
        Assert.False(box.getText.Object.Active);

        game.Run(4);
        Assert.True(box.getText.Object.Active && !box.boxUnavailableObj.Active);
    }
}
