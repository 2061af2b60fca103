using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

/// <summary>A player may quit at any moment, and keeps what he has earned.</summary>
public sealed class QuitTests
{
    [Fact]
    public void AQuitDuringAWatchedEndingKeepsItsGold()
    {
        using var game = Home(1, 4);
        game.Use(Ui.playText);
        game.Fold();
        var won = game.Save.gold;
        game.Use(Ui.askWatchEnd.okBtn);
        game.WatchAdvert();
        Assert.True(game.RunUntil(() => World.Find("storyRoot") is not null));

        using var again = game.Restart();
        again.Run(1);
        Assert.Equal(won + 70, again.OnDisk.gold);
        Assert.Equal([1], again.OnDisk.watchedEndSceneId);
        Assert.True(IsReachable(Ui.playText.Object.FindInParents<Button>()!));
    }

    [Fact]
    public void AWatchedEndingPaysOnce()
    {
        using var game = Home(1, 4);
        game.Use(Ui.playText);
        game.Fold();
        var before = game.Save.gold;
        game.Use(Ui.askWatchEnd.okBtn);
        game.WatchAdvert();
        game.Use(PopUpBox.instance.okBtn, clicks: 2);
        game.Collect();
        Assert.True(game.RunUntil(() => Ui.endView.btnRect.Object.ActiveInScene));
        Assert.Equal(before + 70, game.OnDisk.gold);
    }
}
