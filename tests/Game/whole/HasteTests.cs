using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

/// <summary>Presses at awkward moments, each of which once broke the game.</summary>
public sealed class HasteTests
{
    [Fact]
    public void GoingHomeInTheVeryFrameOfTheLevelEndGoesHome()
    {
        const int WinToLevelEnd = 90;
        for (var frames = WinToLevelEnd - 4; frames <= WinToLevelEnd - 2; frames++)
        {
            using var game = Home(2, 1);
            game.Use(Ui.playText);
            game.Fold();
            game.Step(frames);
            game.Click(Ui.homeBtn);
            game.Run(1);
            Assert.Equal((3, true), (Controller.curLevelUnit!.Id, Ui.homeView.Object.Active));
        }
    }

    [Fact]
    public void TheHomeButtonsAreDeadWhileTheySlideAway()
    {
        using var game = Home(2, 1);
        game.Use(Ui.playText);
        game.Click(Ui.mysticBtn);
        Assert.False(Ui.mysLevelView.Object.Active);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDailyGiftDoesNotFollowThePlayerIntoALevel(bool plays)
    {
        using var game = Home(2, 1);
        game.Save.dailyRewardGetCount = 0;
        game.User.SaveToDisk();
        using var nextDay = game.Restart();
        nextDay.Run(0.8f);
        if (plays)
            nextDay.Click(Ui.playText);
        nextDay.Run(2);
        Assert.Equal(!plays, Ui.dailyRewardView.Object.Active);
    }

    [Fact]
    public void TurningDownAMysticSkinLeavesItsGroupLocked()
    {
        using var game = Home(2, 1);
        Ui.getView.ShowSkinOffer(105);
        game.Use(Ui.getView.giveUpText);
        game.Run(15);
        Assert.Equal(-1, game.User.MysticCompleteCount(2));
        Assert.True(IsReachable(Ui.mysticBtn));
    }

    [Fact]
    public void ATutorialThatEndedInTheMysticBrowserDoesNotGoOnInTheWardrobe()
    {
        using var game = Home(2, 1, save => save.skins.Add(new SkinData { skinId = 101, isUnlock = true }));
        Ui.GuideMystic();
        game.Run(1);
        game.Click(Ui.mysticBtn);
        game.Use(Ui.mysLevelView.CurrentPage.units[1].unlockBtn);
        game.Run(2);
        Assert.Equal((true, false), (Ui.skinView.Object.Active, Ui.guideView.Object.Active));
    }

    [Fact]
    public void TheDailyGiftDoesNotOpenOverTheTrophies()
    {
        using var game = Home(3, 0);
        game.Save.dailyRewardGetCount = 0;
        game.User.SaveToDisk();
        using var nextDay = game.Restart();
        nextDay.Run(0.8f);
        nextDay.Click(Ui.achieveBtn.Transform.Rect);
        nextDay.Run(2);
        Assert.Equal((true, false), (Ui.achieveView.Object.Active, Ui.dailyRewardView.Object.Active));

        nextDay.Use(Ui.achieveView.Transform.FindDescendant("Close")!);
        nextDay.WinLevel();
        nextDay.Use(Ui.endView.homeText);
        Assert.True(nextDay.RunUntil(() => Ui.dailyRewardView.Object.ActiveInScene));
    }

    [Fact]
    public void TheGoldLevelsOfferWaitsUntilItsBoxHasBeenCollected()
    {
        var levels = Options.Content!["Csv/Level.csv"].Replace("1,3,Gap,1;0;1,0,0,0,100", "1,3,Gap,1;0;1,0,0,1,100");
        using var game = Home(1, 2, options: Options with { Content = new Dictionary<string, string>(Options.Content) { ["Csv/Level.csv"] = levels } });
        game.Use(Ui.playText);
        game.Fold();
        game.Use(Ui.endView.getText);
        game.Run(2);
        Assert.False(Ui.endView.doublePopup.cg.Object.ActiveInScene);

        game.Collect();
        Assert.True(game.RunUntil(() => IsReachable(Ui.endView.doublePopup.cancleText!.Object.FindInParents<Button>()!)));
    }
}
