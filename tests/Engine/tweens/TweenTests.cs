/*
 * Pins down the timing and end states of tweens and sequences by running the host for a set time
 * and comparing positions or angles with values worked out by hand. Tweens are set up first and
 * move only as Host.Run advances the frames.
 */
namespace Marrowvale.Tests;

public sealed class TweenTests : EngineTest
{
    [Fact]
    public void TheStartIsReadAfterTheDelayAndTheEaseIsOutQuad()
    {
        var t = Root();
        t.MoveLocalX(20, 1).Delay(0.5f);
        Host.Run(0.25f);
        t.At(10, 0);
        // Half a second into the tween the ease gives 0.75, so x is 10 + 0.75 × 10 = 17.5; a start
        // read before the delay would give 15.
        Host.Run(0.75f);
        Assert.Equal(17.5f, t.LocalPosition.X, 0.01f);
    }

    /// <summary>
    /// At speed 4 a distance of 8 takes 2 s, or 120 frames; a distance of zero still completes, on
    /// the first frame.
    /// </summary>
    [Theory]
    [InlineData(8, 120)]
    [InlineData(0, 1)]
    public void ASpeedBasedTweenLastsAsLongAsItsDistanceNeeds(float distance, int frames)
    {
        var completedAt = 0L;
        Root().MoveLocalX(distance, 4).SpeedBased().OnComplete(() => completedAt = Time.Frame);
        Host.Run(3);
        Assert.Equal(frames, completedAt);
    }

    [Fact]
    public void AYoyoComesBackAndAPauseHoldsIt()
    {
        var t = Root();
        var tween = t.MoveLocalX(4, 1).Ease(Ease.Linear).Loops(2, yoyo: true);
        Host.Run(1.25f);
        tween.Pause();
        Host.Run(1);
        // One second out to 4 and a quarter of the way back gives 3, held through the paused
        // second.
        Assert.Equal(3, t.LocalPosition.X, 0.01f);
        tween.Resume();
        Host.Run(1);
        Assert.Equal((0, false), (t.LocalPosition.X, tween.IsActive));
    }

    [Fact]
    public void KilledAndOrphanedTweensEndQuietly()
    {
        var (a, b) = (Root(), Root());
        a.MoveX(1, 1).OnComplete(() => Assert.Fail("killed"));
        b.MoveX(1, 1).OnComplete(() => Assert.Fail("orphaned"));
        a.KillTweens();
        b.Object.DestroyNow();
        Host.Run(2);
        Assert.Equal(0, a.Position.X);
    }

    [Fact]
    public void ALoopingSequenceRewindsAndCallsEachTime()
    {
        var t = Root();
        var calls = 0;
        new Sequence(t).Append(t.MoveLocalX(2, 1).Ease(Ease.Linear)).AppendInterval(1)
            .Append(t.MoveLocalX(6, 1).Ease(Ease.Linear))
            .Insert(0.5f, t.MoveLocalY(3, 0.5f)).AppendCall(() => calls++).Loops(2);

        // One round lasts 3 s. At 2.5 s x is halfway from 2 to 6; at 3.25 s the second round is a
        // quarter into its first move and y is back at 0.
        Host.Run(2.5f);
        AssertNear(new Vector3(4, 3, 0), t.LocalPosition);
        Host.Run(0.75f);
        AssertNear(new Vector3(0.5f, 0, 0), t.LocalPosition);
        Host.Run(9);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void AnEasedSequenceBendsItsWholeTimeLine()
    {
        var t = Root();
        new Sequence(t).Append(t.MoveLocalX(8, 2).Ease(Ease.Linear)).Ease(Ease.OutQuad);
        // Half the time line is eased to 0.75, so the linear move inside it stands at 0.75 × 8 =
        // 6.
        Host.Run(1);
        AssertNear(new Vector3(6, 0, 0), t.LocalPosition);
    }

    [Fact]
    public void TurnsTakeTheShortWayOrAddAndShakesLeaveNoTrace()
    {
        var (shortWay, added, shaken) = (Root().Turned(10), Root(), Root().At(1, 1));
        shortWay.TurnTo(new Vector3(0, 0, 350), 1).Ease(Ease.Linear);
        added.TurnBy(new Vector3(0, 0, 360), 1).Ease(Ease.Linear);
        shaken.Shake(0.5f, 5, 50, 9);
        shaken.Shake(0.5f, 5, 50, 9).Delay(0.1f);

        // The short way from 10 to 350 is -20 degrees, a quarter of which leaves 5. The second
        // shake starts while the first still displaces the object, yet both must end at the place
        // from before them.
        Host.Run(0.25f);
        Assert.Equal(5, shortWay.LocalAngles.Z, 0.01f);
        Assert.Equal(90, added.LocalAngles.Z, 0.01f);
        Assert.NotEqual(new Vector3(1, 1, 0), shaken.LocalPosition);
        Host.Run(1);
        AssertNear(new Vector3(1, 1, 0), shaken.LocalPosition);
    }
}
