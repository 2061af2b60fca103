/*
 * Checks that the loading scene keeps its slider short of the end until its condition is met, and
 * only then hands over to the next scene.
 */
namespace Marrowvale.Tests;

public sealed class LoadingTests
{
    [Fact]
    public void TheLoadingScreenStaysAHundredFramesAndThenStartsTheGame()
    {
        using var game = new TestGame();
        Scenes.Load(LoadingView.SceneName);
        game.Step(100);
        var view = World.Find<LoadingView>()!;
        Assert.Equal((SceneLoad.ReadyProgress, "loading"), (view.slider.Value, view.ani.CurrentState));

        game.Step(2);
        Assert.Equal(Controller.SceneName, Scenes.Current);
    }

    [Fact]
    public void ItWaitsForTheLoadersResources()
    {
        using var game = TestGame.Bare();
        var batch = new LoadResource();
        new SceneObject("Loader").Add<AppLoaderModule>().SetLoadScene(AStarPathFindingTest.SceneName, batch);
        Scenes.Load(LoadingView.SceneName);
        game.Run(3);
        Assert.Equal(0, World.Find<LoadingView>()!.slider.Value);

        // Answering the request, even with null, is what releases the wait: three seconds without
        // an answer left the slider at 0.
        batch.DealRequest(null);
        game.Run(2);
        Assert.Equal(AStarPathFindingTest.SceneName, Scenes.Current);
    }
}
