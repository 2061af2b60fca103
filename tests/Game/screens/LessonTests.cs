using Marrowvale.Authoring;
using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

/// <summary>The campaign's first levels teach the fold and the unfold by showing them, without a word.</summary>
public sealed class LessonTests
{
    [Fact]
    public void TheFirstLevelShowsTheFoldAndWaitsForIt()
    {
        using var game = new TestGame();
        game.Run(1);
        game.Use(Ui.skipText);
        game.Use(Ui.playText);
        Assert.True(game.RunUntil(() => Controller.instance.guideTalks[0].Object.Active), "The little play was not shown");

        var step = AwaitHand(game, 0);
        // A fold of the top row, which the level would otherwise take.
        game.PlayStep(new StepRecordData { isX = 0, XorY = 2, dir = -1 });
        game.Run(1);
        Assert.Empty(Controller.instance.stepDatas);

        game.PlayStep(step);
        Assert.True(game.RunUntil(() => Ui.endView.Object.Active), "The shown fold did not win");
    }

    [Fact]
    public void AnEarlyLevelLeadsThroughAnUnfold()
    {
        var campaign = new HostOptions();
        using var game = Home(1, 3, options: campaign);
        game.Use(Ui.playText);
        var unfolds = 0;
        for (var shown = 0; !Ui.endView.Object.Active; shown++)
        {
            var folds = Controller.instance.stepDatas.Count;
            game.PlayStep(AwaitHand(game, shown));
            Assert.True(game.RunUntil(() => Ui.endView.Object.Active || Controller.instance.curStatus == Controller.Status.play));
            unfolds += Controller.instance.stepDatas.Count < folds ? 1 : 0;
        }

        Assert.Equal(1, unfolds);
    }

    /// <summary>Waits for the hand to show a recorded step, and answers that step.</summary>
    private static StepRecordData AwaitHand(TestGame game, int shown)
    {
        Assert.True(game.RunUntil(() => Controller.instance.hand.Object.ActiveInScene), "No hand showed the way");
        game.Run(0.6f);
        return Controller.curLevelUnit!.stepRecordDatas[shown];
    }
}
