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
        Assert.True(game.RunUntil(() => Ui.homeView.Object.Active || Ui.gameView.Object.Active));
        if (Ui.homeView.Object.Active)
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
        Assert.True(game.RunUntil(() => Ui.mapUI.Object.Active || Ui.getView.Object.Active || Ui.endView.Object.Active));
        Console.WriteLine($"{Ui.mapUI.Object.Active} {Ui.getView.Object.Active}");
    }
}
