/*
 * Plays clips and particles in host time and reads the outcome from transforms and from Listener,
 * which records the numbers sent to it. Clip events reach Hear by its name as text, so the method
 * and the clips must be renamed together.
 */
namespace Marrowvale.Tests;

public sealed class AnimatorTests : EngineTest
{
    [Fact]
    public void AStateMovesItsPartsRaisesItsEventsAndHandsOver()
    {
        var listener = Root().With(new Listener());
        var arm = listener.AddChild("Arm").At(1, 0);
        var animator = listener.Animate(
            new Clip("Idle", 1, loops: true),
            new Clip("Wave", 1).Move("Arm", (0, 0, 0), (1, 4, 0)).Event(0.25f, "Hear", 7).Event(1, "Hear", 8).Then("Idle"));

        animator.Speed = 2;
        animator.Play("Wave");
        Host.Run(0.25f);
        // At speed 2 the clip is at 0.5 seconds, so the arm has gone 2 of its 4 units from x = 1.
        // Playing the current state again must not restart it, or 7 would be heard twice.
        animator.Play("Wave");
        AssertNear(new Vector3(3, 0, 0), arm.LocalPosition);

        Host.Run(1);
        Assert.Equal([7, 8], listener.Heard);
        Assert.Equal("Idle", animator.CurrentState);
        AssertNear(new Vector3(1, 0, 0), arm.LocalPosition);
    }

    [Fact]
    public void WhatAStateNamesAndTheObjectLacksIsReported()
    {
        var animator = Root().Hidden().Animate(new Clip("Broken", 1).Turn("Tail", (0, 1)).Event(0, "Nobody").Then("Nowhere"));
        Assert.Equal(3, animator.Faults().Count());
        Assert.Throws<InvalidOperationException>(() => animator.Play("Unknown"));
    }

    [Fact]
    public void ParticlesReportOnceWhenTheLastHasGone()
    {
        var listener = Root().With(new Listener());
        listener.With(
            new ParticleSystem { Sprites = [Sprite.Load("Ui/Icons#star")], Burst = 3, Rate = 10, Duration = 1, Lifetime = 1 });
        // Particles born up to second 1 live one second more, so some remain at 1.5 and none at
        // 3.5.
        Host.Run(1.5f);
        Assert.Empty(listener.Heard);
        Host.Run(2);
        Assert.Single(listener.Heard);
    }

    private sealed class Listener : Component, IParticlesStoppedHandler
    {
        public List<int> Heard { get; } = [];

        public void Hear(int number) => Heard.Add(number);

        public void OnParticlesStopped() => Hear(0);
    }
}
