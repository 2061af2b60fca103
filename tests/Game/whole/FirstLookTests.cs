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
}
