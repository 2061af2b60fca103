using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

/// <summary>A player may quit at any moment, and keeps what he has earned.</summary>
public sealed class QuitTests
{
    [Fact]
    public void AQuitDuringAWatchedEndingKeepsItsGold()
    {
        using var game = Home(1, 4);
        var won = game.WinAndWatchTheEnding();
        Assert.True(game.RunUntil(() => World.Find("storyRoot") is not null));

        using var again = game.Restart();
        again.Run(1);
        Assert.Equal(won + 70, again.OnDisk.gold);
        Assert.Equal([1], again.OnDisk.watchedEndSceneId);
        Assert.True(IsReachable(Ui.playText.Object.FindInParents<Button>()!));
    }
}
