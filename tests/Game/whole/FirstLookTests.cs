/*
 * Plays the first minutes of a small campaign and checks that hints and pop-ups appear one at a
 * time. Home starts a game at a given chapter and level with an adjusted save, and the tests then
 * press what a player would and look at what is active on screen.
 */
using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

/// <summary>What a new player saw that was out of place.</summary>
public sealed class FirstLookTests
{
    [Fact]
    public void TheFirstTapInTheBeggingPutsAwayTheWordsThatAskedForIt()
    {
        using var game = Home(2, 1, save => save.mysticDatas = [new(1, 6)]);
        game.Use(Ui.preText);
        Assert.True(game.RunUntil(() => Ui.guideImgText.Object.ActiveInScene));
        game.Run(2);
        game.TapScene();
        game.Run(1);
        Assert.Equal((false, true), (Ui.guideImgText.Object.ActiveInScene, Ui.preyView.quitBubble.Object.ActiveInScene));
    }

    [Fact]
    public void TheTrophiesTutorialWaitsUntilTheDailyGiftIsTaken()
    {
        using var game = Home(3, 0, save => save.dailyRewardGetCount = 0);
        // The tutorial's mark is a preference and not part of the save, so it is cleared
        // separately.
        Preferences.SetInt(UserDataController.CACHE_ACHIEVE_TIP, 0);
        Controller.instance.OnClickHome();
        game.Run(1.5f);
        Assert.Equal((true, false), (Ui.dailyRewardView.Object.ActiveInScene, Ui.guideView.Object.ActiveInScene));

        // With the gift taken, the tutorial is due at the next return home, after a level has been
        // won.
        game.Use(Ui.dailyRewardView.getText);
        game.Collect();
        game.WinLevel();
        game.Use(Ui.endView.homeText);
        Assert.True(game.RunUntil(() => Ui.guideView.hand.Object.ActiveInScene));
        Assert.False(Ui.dailyRewardView.Object.ActiveInScene);
    }
}
