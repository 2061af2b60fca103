using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

public sealed class FirstVisitTests
{
    [Fact]
    public void ANewPlayerGoesFromTheOpeningStoryToTheGiftsOfTheNextDay()
    {
        using var game = new TestGame(options: Options);
        game.Run(1);
        Assert.True(IsReachable(Ui.skipText));
        game.Use(Ui.playText);

        // The guided first fold.
        game.Fold();
        game.Use(Ui.endView.nextText, clicks: 2);
        Assert.Equal(50, game.OnDisk.gold);

        // The first box is not offered again.
        game.Fold();
        game.Use(Ui.endView.getText, clicks: 2);
        game.Collect();
        Assert.Equal((250, "250"), (game.OnDisk.gold, Ui.endView.totalGoldText.Value));
        game.Use(Ui.endView.nextText);

        // A hint for an advert, and a second box that is declined.
        game.Step();
        game.Use(Ui.tipBtn);
        game.WatchAdvert();
        game.Run(1);
        Assert.True(Controller.isGuide);
        game.Fold();
        game.Use(Ui.endView.getText);
        game.Collect();
        game.Use(Ui.endView.giveUpText);
        game.Use(Ui.endView.nextText);

        // The gold level, and then the chapter's ending for an advert.
        game.Fold();
        game.Use(Ui.endView.doublePopup.cancleText!);
        game.Use(Ui.endView.nextText);
        game.Fold();
        game.Use(Ui.askWatchEnd.okBtn);
        game.WatchAdvert();
        game.Use(PopUpBox.instance.okBtn, clicks: 2);
        Assert.Equal(5 * 50 + 2 * 150 + 70, game.OnDisk.gold);
        game.Collect();
        game.Use(Ui.endView.nextText);

        // The walk into chapter 2, whose story is skipped.
        Assert.True(game.RunUntil(() => Ui.mapUI.bubbleText.Value != ""));
        Assert.Equal(Doc("LevelWord1_2"), Ui.mapUI.bubbleText.Value);
        game.Use(Ui.skipText);
        game.Run(1.5f);
        Assert.Equal((2, 2), (game.OnDisk.showMapSceneId, game.OnDisk.storyNum));

        // Back the next day: the tutorial opens the timed box, which starts the level; back home the daily gift waits.
        game.Clock.Now += TimeSpan.FromDays(1);
        using var later = game.Restart();
        later.Run(1.5f);
        later.Click(Ui.timeBox);
        later.Use(Ui.timeBox.Object.Get<TimeBox>().doublePopup.cancleText!);
        later.Collect();
        later.Use(Ui.homeBtn);
        later.Step();
        later.Use(Ui.dailyRewardView.getText);
        later.Collect();
        Assert.Equal((620 + 200 + 100, "920"), (later.OnDisk.gold, Ui.goldText.Value));
    }
}
