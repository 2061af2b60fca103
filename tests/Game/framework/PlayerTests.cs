/*
 * Plays sprite and animator sequences frame by frame and compares what was shown, and when, with
 * the expected order. The sprite tests share the same three digit frames and check event,
 * completion and pause behaviour. The last test runs a list of animator steps, one ended by time
 * and one by loops, and watches it start over.
 */
namespace Marrowvale.Tests;

public sealed class PlayerTests : IDisposable
{
    /// <summary>
    /// The test runner creates the class anew for each case, so each row of a theory has its own
    /// game, which Dispose closes.
    /// </summary>
    private readonly TestGame game = TestGame.Bare();

    private static Sprite[] Frames => [.. Sprite.LoadAll("Digits").Take(3)];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Digits are frame indexes, "!" the event on index 1 and "." the completion. Each frame lasts
    /// 7 game frames, so three make 21. A count of 0 plays one pass. Backwards play starts at index
    /// 0 and a pass ends on reaching it, so one pass shows only 0 and two show 0, 2, 1, 0, which is
    /// 28.
    /// </summary>
    [Theory]
    [InlineData(1, false, "01!2.", 21)]
    [InlineData(0, false, "01!2.", 21)]
    [InlineData(2, false, "01!201!2.", 42)]
    [InlineData(1, true, "0.", 7)]
    [InlineData(2, true, "021!0.", 28)]
    public void FramesArePlayedWithTheirEventAndCompletion(int passes, bool backwards, string expected, int frames)
    {
        var player = new SceneObject("Blast").Add<SpriteRenderer>().With(new SpriteAnimation { _spriteList = Frames });
        var (seen, start) = ("", Time.Frame);
        // The handler must be set before play, since the first index is part of the expected text.
        player.onChangeFrame = index => seen += index;

        player.play(passes, backwards, _ => seen += ".", eventIdx: 1, () => seen += "!");
        game.RunUntil(() => !player.isPlaying);

        Assert.Equal((expected, frames), (seen, Time.Frame - start));
    }

    [Fact]
    public void AnImagePlaysForEverButHoldsWhileTimeStandsStill()
    {
        var image = SceneObject.NewRect("Picture").With(new Image());
        var player = image.With(new ImageAnimation { _spriteList = Frames, playOnStart = true });
        game.Run(3);

        var held = image.Sprite;
        Time.Scale = 0;
        // Ten frames are more than the 7 a sprite is held, so a player that ignored the time scale
        // would have moved on.
        game.Step(10);
        Assert.Same(held, image.Sprite);

        Time.Scale = 1;
        // Seven frames are enough for one change but too few to come round to the held sprite
        // again.
        game.Step(7);
        Assert.True(player.isPlaying && image.Sprite != held);
    }

    [Fact]
    public void StepsEndByTimeOrByLoopsAndStartOver()
    {
        // Hop raises onComplete at its very end, 0.5, so each event marks one finished loop.
        var animator = new SceneObject("Figure").Transform
            .Animate(new Clip("Wait", 1, loops: true), new Clip("Hop", 0.5f, loops: true).Event(0.5f, "onComplete"));
        animator.With(new AnimatorCustomPlay
        {
            ani = animator,
            animationCallback = animator.With(new AnimationCallback()),
            speed = 2,
            startOnAwake = true,
            playDatas =
            [
                new() { aniName = "Wait", duration = 2 },
                new() { aniName = "Hop", times = 3, playType = AnimatorCustomPlayType.loopTimes },
            ],
        });

        game.RunUntil(() => animator.CurrentState == "Hop");
        // A duration of 2 at speed 2 lasts one second.
        Assert.Equal(1, Time.Now, 0.1);
        game.RunUntil(() => animator.CurrentState == "Wait");
        // Three loops of 0.5 seconds add 1.5 to the first second; the speed of 2 does not shorten
        // them.
        Assert.Equal(2.5, Time.Now, 0.1);
    }
}
