/*
 * Checks the animated stories that open and close chapters: their length, their sound and how they
 * stop. Begin loads a story's template and places it under a new root in a bare game, whose time
 * the tests then run. Stories are named by theme and kind, as in "MeadowOpening".
 */
using Marrowvale.Game;
using Marrowvale.Game.Templates;

namespace Marrowvale.Tests;

public sealed class StoryTests : IDisposable
{
    private const int Chapters = 6;

    private readonly TestGame game = TestGame.Bare();

    /// <summary>
    /// Every theme has an opening, but only the first six have an ending.
    /// </summary>
    public static TheoryData<string> Stories => [.. Names("Opening", Theme.All), .. Names("Ending", Theme.All.Take(Chapters))];

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Stories))]
    public void AStoryPlaysToItsEndOnceAndLeavesOnlyItsMusic(string name)
    {
        var story = Begin(name);
        var ends = 0;
        story.Object.Get<AnimationCallback>().callbackHandler = () => ends++;
        Assert.Empty(story.Object.AllInChildren<Animator>(includeHidden: true).SelectMany(animator => animator.Faults()));

        // The end must fall between 6 and 12 s. The further 12 s show that the story does not
        // start over and end twice.
        game.Run(6);
        Assert.Equal(0, ends);
        game.Run(6);
        Assert.Equal(1, ends);
        game.Run(12);
        Assert.Equal(1, ends);
        Assert.DoesNotContain(story.Object.Get<Drama>().audioSources.Values, source => source.IsPlaying);
        Assert.Equal(story.bgMusic, AudioController.Instance.bgMusic.Clip);
    }

    [Fact]
    public void StoppingTheRootAnimatorHoldsThePuppetsAndTheSceneryToo()
    {
        var story = Begin("MeadowOpening");
        game.Run(1);
        // Two poses a frame apart must differ first. Otherwise the held pose would prove nothing,
        // as the story might have been at rest anyway.
        var walking = Pose();
        game.Step();
        Assert.NotEqual(walking, Pose());

        story.Object.Get<Animator>().Speed = 0;
        var held = Pose();
        game.Run(1);

        Assert.Equal(held, Pose());

        // World matrices also reveal movement that a renderer inherits from its parents.
        Matrix4x4[] Pose() => [.. story.Object.AllInChildren<Renderer>().Select(renderer => renderer.Transform.ToWorld)];
    }

    [Fact]
    public void TheFootstepsOfASkippedStoryEndWithIt()
    {
        var story = Begin("MeadowOpening");
        game.Run(0.5f);
        // The source is fetched while the story still exists, so that it can be asked after the
        // story is destroyed.
        var steps = Assert.Single(story.Object.Get<Drama>().audioSources.Values, source => source.Loop);

        story.Object.Destroy();
        game.Step();

        Assert.False(steps.IsPlaying);
    }

    private static IEnumerable<string> Names(string kind, IEnumerable<Theme> themes) => themes.Select(theme => theme.Name + kind);

    private static SceneObj Begin(string name) =>
        Template.Load("Scenes/" + name).Instantiate<SceneObj>(new SceneObject("Root").Transform);
}
