/*
 * Composes the clips of the dogs from the steps in Motions and hands them out as two arrays, one
 * for each dog that Puppets builds. The clips are made once and shared by the puppets that use
 * them. A state is found by its clip's name, and Idle stands first because a puppet begins with
 * its first state.
 */
using static Marrowvale.Game.Templates.Rig;

namespace Marrowvale.Game.Templates;

/// <summary>The states of the four-legged puppets, whose arms are their forelegs.</summary>
internal static class DogClips
{
    public static readonly Clip[] Guard =
    [
        Idle("sly", "slyblink"), Frisk("Idle2", "gloat"), Frisk("Find", "love").SendingHeart(), Frisk("Happy", "happy"), Walk(),
        Gallop("Run", "gloat"), Gallop("Run2", "love").Emoting("heart"), Jump(), Lose(), Sleep(), Dead(),
    ];

    public static readonly Clip[] Poodle =
        [Idle("calm", "blink"), Frisk("Idle2", "love"), Frisk("Happy", "happy"), Walk(), Gallop("Run", "happy"), Jump(), Lose()];

    /// <summary>
    /// The eyes shut at 0.7 of the length, from 1.96 to 2.08 seconds.
    /// </summary>
    private static Clip Idle(string face, string blink) => new Clip("Idle", 2.8f, loops: true)
        .Blinking(face, blink).Breathe(0.025f, 4).Sway(Head, -3, 5).Sway(Tuft, -5, 5, 2).Sway(Back, -12, 16, 6);

    private static Clip Frisk(string name, string face) => new Clip(name, 0.9f, loops: true)
        .Wearing(face).Bounce(0.22f, 0.07f, 2).Sway(Figure, 0, 7, 2).Sway(Head, -3, 8, 2).Sway(Tuft, 6, -26, 2)
        .Sway(Back, -22, 26, 5).Sway(NearArm, 0, 36, 2).Sway(FarArm, 0, 48, 2);

    /// <summary>
    /// Stride swings only the hind legs, so the forelegs get their swing here, against them: the
    /// near foreleg goes from -26 to 26 while the near hind leg goes from 26 to -26.
    /// </summary>
    private static Clip Walk() => new Clip("Walk", 0.5f, loops: true)
        .Stride(26).Sway(NearArm, -26, 26).Sway(FarArm, 26, -26).Bounce(0.06f, 0.02f, 2).Sway(Head, -2, 3, 2).Trail(10, 2);

    private static Clip Gallop(string name, string face) => new Clip(name, 0.32f, loops: true)
        .Wearing(face).Bounce(0.3f, 0.05f).Sway(Figure, -5, 6).Sway(Head, 4, -5).Sway(Tuft, -20, -55).Sway(Back, 10, 36)
        .Sway(NearArm, -35, 65).Sway(FarArm, -20, 78).Sway(NearLeg, 35, -65).Sway(FarLeg, 22, -50);

    private static Clip Jump() => new Clip("Jump", 0.55f).Leap(0.6f).Sway(NearArm, 0, 40).Sway(NearLeg, 0, -40).Then("Idle");

    private static Clip Lose() => new Clip("Lose", 1, loops: true)
        .Wearing("crying").Breathe(0.05f, 3).Sway(Head, 16, 10, 3).Hold(Tuft, 8).Sway(Back, 75, 85, 3);

    private static Clip Sleep() => new Clip("Sleep", 1.6f, loops: true)
        .Wearing("blink").Breathe(0.05f).Move(Figure, (0, 0, -0.32f)).Sway(Head, -14, -10).Hold(Back, 70)
        .Hold(NearArm, 82).Hold(FarArm, 86).Hold(NearLeg, -82).Hold(FarLeg, -86);

    /// <summary>
    /// The body hops up by 0.3, then drops to -0.32, the height at which Sleep lies. The legs reach
    /// Sleep's 82 and 86 degrees at 0.4 seconds, while the body still bounces.
    /// </summary>
    private static Clip Dead() => new Clip("Dead", 0.7f)
        .Wearing("dizzy").Move(Figure, (0, 0), (0.2f, 0, 0.3f, Ease.OutQuad), (0.7f, 0, -0.32f, Ease.OutBounce))
        .Turn(NearArm, (0.1f, 0), (0.4f, 82)).Turn(FarArm, (0.1f, 0), (0.4f, 86)).Turn(Head, (0.2f, 0), (0.5f, -14))
        .Turn(NearLeg, (0.1f, 0), (0.4f, -82)).Turn(FarLeg, (0.1f, 0), (0.4f, -86)).Turn(Back, (0.2f, 0), (0.6f, 60));
}
