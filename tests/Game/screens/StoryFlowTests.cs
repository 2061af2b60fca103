/*
 * Checks where the game goes once a chapter's story has been told: home, or straight into a level.
 * Home prepares the save, and RunUntil waits first for the story and then for the screen that
 * follows it.
 */
using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

public sealed class StoryFlowTests
{
    /// <summary>The level rows of the whole campaign, not the small one.</summary>
    private static readonly HostOptions Campaign = new();

    /// <summary>
    /// A storyNum one below the chapter leaves its opening still to be told. Chapter 3 returns
    /// home, chapter 4 goes on to the level, and so does a mystic group.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(4, 0, false)]
    [InlineData(4, 2, false)]
    public void AnOpeningLeadsHomeOnlyInTheFirstChapters(int chapter, int group, bool goesHome)
    {
        using var game = Home(chapter, 0, save => (save.storyNum, save.showMapSceneId) = (chapter - 1, chapter), Campaign);
        if (group > 0)
            Controller.instance.OnClickMystic(group, 1);

        Assert.True(game.RunUntil(() => Ui.skipText.Object.ActiveInScene), "No story began");
        Assert.False(Ui.mapUI.Object.Active);
        Assert.True(game.RunUntil(() => Ui.homeView.Object.ActiveInScene || Ui.gameView.Object.ActiveInScene, 20));
        Assert.Equal(goesHome, Ui.homeView.Object.ActiveInScene);
    }

    [Fact]
    public void TheWholeStoryOfAChapterPlaysBothPartsAndGoesHomeWithoutItsLevel()
    {
        using var game = Home(2, 1, options: Campaign);
        var (endings, boards) = (0, 0);
        // These flags and the level are static and must be set before the refresh, which acts on
        // them.
        Controller.shouldStory = Controller.shouldOnlyStory = Controller.shouldStoryAll = true;
        Controller.curLevelUnit = Global.csvLevel.unitDic[1][0];
        Controller.instance.OnClickRefresh();

        Assert.True(game.RunUntil(() => Controller.instance.scene?.Object.Name.StartsWith("MeadowOpening") ?? false));
        // The condition doubles as a probe: each poll counts endings and boards seen on the way.
        Assert.True(game.RunUntil(() =>
        {
            endings += Controller.instance.scene?.Object.Name.StartsWith("MeadowEnding") ?? false ? 1 : 0;
            boards += Controller.instance.mapData.Exists() && Controller.curLevelUnit!.SceneId == 1 ? 1 : 0;
            return Ui.homeView.Object.ActiveInScene;
        }, 40));
        Assert.True(endings > 0, "The ending was not told");
        Assert.Equal(0, boards);
        Assert.Equal(2, Controller.curLevelUnit!.SceneId);
    }
}
