/*
 * Composes the clips of the floating figure that Puppets.God builds. Idle and Word loop on the
 * common Floating base; Show runs once and passes to Idle, and Hide runs once and raises EndEvent
 * as it finishes.
 */
using static Marrowvale.Game.Templates.Rig;

namespace Marrowvale.Game.Templates;

/// <summary>The states of Old Crease, who floats and never stands.</summary>
internal static class GodClips
{
    public static readonly Clip[] States = [Idle(), Show(), Word(), Hide()];

    private static Clip Floating(string name) => new Clip(name, 2.4f, loops: true)
        .Bob(Figure, 0, 0.16f).Scale(Cloud, (0, 1), (1.2f, 1.05f, 0.95f), (2.4f, 1));

    private static Clip Idle() => Floating("Idle")
        .Blinking("calm", "blink").Sway(Head, -2, 3).Sway(Beard, 2, -2).Sway(NearArm, 0, -8).Sway(FarArm, 0, 8);

    /// <summary>
    /// Twelve faces of 0.2 seconds fill Floating's 2.4: odd steps are calm, step 8 (at 1.6 seconds)
    /// is happy and the others cheery. A new length there needs a new count here.
    /// </summary>
    private static Clip Word() => Floating("Word")
        .Faces([.. Enumerable.Range(0, 12).Select(i => (i * 0.2f, i % 2 == 1 ? "calm" : i == 8 ? "happy" : "cheery"))])
        .Sway(Head, -3, 4, 2).Bob(Beard, 0, -0.04f, 6).Sway(FarArm, 30, 66, 3).Sway(NearArm, 0, -22, 2);

    /// <summary>He unfolds like a pop-up card.</summary>
    private static Clip Show() => new Clip("Show", 0.4f)
        .Wearing("happy").Scale(Figure, (0, 0), (0.12f, 0.9f, 0.15f), (0.4f, 1, 1, Ease.OutBack))
        .Turn(NearArm, (0.1f, 30), (0.28f, -60), (0.4f, 0)).Turn(FarArm, (0.1f, -30), (0.28f, 60), (0.4f, 0))
        .Then("Idle");

    /// <summary>He bows and curls up, ready to fly off.</summary>
    private static Clip Hide() => new Clip("Hide", 0.5f)
        .Wearing("happy").Scale(Figure, (0, 1), (0.2f, 1.12f, 0.88f), (0.5f, 0.6f, 0.6f, Ease.InBack))
        .Turn(Head, (0, 0), (0.2f, -12), (0.5f, 0)).Turn(FarArm, (0, 0), (0.2f, 70), (0.5f, 40))
        .Event(0.5f, EndEvent);
}
