/*
 * Checks the scenery templates: how the shared scene adapts to the board, and whether each theme's
 * door opens. The constructor registers the templates, which must happen before any is loaded.
 */
using Marrowvale.Game;
using Marrowvale.Game.Templates;

namespace Marrowvale.Tests;

public sealed class ThemeTests : EngineTest
{
    public ThemeTests() => ThemeTemplates.Register();

    [Theory]
    [InlineData(-2, 7 / 3f)]
    [InlineData(-6, 1)]
    [InlineData(-13, 4 / 3f)]
    public void TheSceneryStandsOnTheBoardsFootAndKeepsItsSkyInPlace(float footY, float scale)
    {
        // Position and scale are set after the scene is built, so the scenery must make up for
        // them later. With a scale of 7/3, the sky's own scale has to come to 6/7 to stay 2 in the
        // world.
        var theme = Template.Load("Scenes/Scene").Instantiate().Transform.At(0, footY).Scaled(scale);
        Host.Step();

        var (far, ground) = (theme.FindDescendant("far")!, theme.FindDescendant("ground")!);
        AssertNear(Vector3.Zero, far.Position);
        AssertNear(new Vector3(0, footY, 0), ground.Position);
        AssertNear(new Vector3(2, 2, 1), far.Scale);
        AssertNear(far.Scale, ground.Scale);
    }

    [Fact]
    public void EveryThemeBuildsAndItsDoorSwingsOpen()
    {
        foreach (var theme in Theme.All)
        {
            // The door is copied first, so the copy must keep both its animator and its leaf.
            var door = Template.Load("Scenes/" + theme.Name).Instantiate<SceneObj>().door.Object.Copy().Get<Animator>();
            door.Play("Opening");
            Host.Run(1);

            Assert.Equal("Open", door.CurrentState);
            // A negative X scale means that the leaf has swung over to the other side of its
            // hinge.
            Assert.True(door.Transform.FindDescendant("doorLeaf")!.LocalScale.X < 0, theme.Name);
        }
    }
}
