/*
 * Composes the clips of the two-legged puppets from the steps in Motions: one array for each kind
 * of figure, made of its own stances and runs and, except for the tentacle and the angel, the
 * Shared set. A state is found by its clip's name, so kinds that look different answer to the same
 * name, such as "Run". No clip gives a part two tracks of the same sort: Breathe, Bounce and Leap
 * all scale the figure, so a clip uses at most one of them.
 */
using static Marrowvale.Game.Templates.Rig;

namespace Marrowvale.Game.Templates;

/// <summary>The states of the two-legged puppets. All have the same ones; they differ in how they stand and run.</summary>
internal static class PersonClips
{
    /// <summary>When the hero's shot or blow lands.</summary>
    private const float StrikeTime = 0.4f;

    /// <summary>
    /// Must stand above the arrays that spread it: static fields are set in textual order, and a
    /// Shared that is still null would make the type's initialiser throw.
    /// </summary>
    private static readonly Clip[] Shared =
    [
        Hi(), Jump(), Happy(), Kiss(), Love(), Lose(), Tied(), Afraid(), Angry(), Gun(), Attack(), Gloat("gloat"), Dead(),
        Running("Run2", "love").Emoting("heart"), Love("Find"), Talk(), Surprised(), Sad(), Dizzy(), Point(), Sneak(),
    ];

    public static readonly Clip[] Hero = [Idle(3.6f, "calm", "blink"), Walk("cheery"), Running("Run", "determined"), .. Shared];
    public static readonly Clip[] Girl = [Idle(4.2f, "calm", "blink"), Walk("calm"), Running("Run", "scared"), .. Shared];
    public static readonly Clip[] Robber = [Lurk(), Walk("sly"), Grabbing(), .. Shared];
    /// <summary>
    /// Shared already has an "Idle2"; it is filtered out so that the one with the impostor face is
    /// the only state of that name.
    /// </summary>
    public static readonly Clip[] Police =
        [OnDuty(), Walk("calm"), Grabbing(), Gloat("impostor"), .. Shared.Where(clip => clip.Name != "Idle2")];
    public static readonly Clip[] Tentacle = [Writhe(), Lash()];
    /// <summary>
    /// One motion at three speeds: a stride of 0 leaves the legs still, and 34 degrees just reaches
    /// Stride's limit of 0.22 for the hips (34 / 150 = 0.227).
    /// </summary>
    public static readonly Clip[] Zombie =
        [Shamble("Idle", 2.6f, 0), Shamble("Walk", 1, 20), Shamble("Run", 0.44f, 34), .. Shared];

    /// <summary>A statue: she never moves while she is watched, but is found in another pose.</summary>
    public static readonly Clip[] Angel =
    [
        new Clip("Idle1", 1).Wearing("blink").Hold(Head, -10).Hold(NearArm, 84).Hold(FarArm, -40),
        new Clip("Idle2", 0.3f).Wearing("gloat").Hold(Head, 6).Hold(NearArm, 105).Hold(FarArm, 80)
            .Turn(Back, (0, -28), (0.3f, -14)).Scale(Figure, (0, 1.14f), (0.3f, 1.04f)),
    ];

    /// <summary>
    /// The blink falls at 0.7 of the length: at 3.6 seconds the eyes are shut from 2.52 to 2.64.
    /// </summary>
    private static Clip Idle(float length, string face, string blink) => new Clip("Idle", length, loops: true)
        .Blinking(face, blink).Breathe(0.022f, 2).Sway(Head, -2, 3).Bob(Head, 0, -0.025f, 2).Trail(4, 2)
        .Sway(NearArm, 2, -6, 2).Sway(FarArm, -2, 7, 2);

    private static Clip Lurk() => new Clip("Idle", 3.2f, loops: true)
        .Blinking("sly", "slyblink").Breathe(0.03f, 3).Sway(Figure, -3, 1).Sway(Head, -5, 3).Trail(5, 3)
        .Sway(NearArm, 10, 32, 3).Sway(FarArm, 36, 14, 3);

    private static Clip OnDuty() => new Clip("Idle", 3, loops: true)
        .Blinking("calm", "blink").Breathe(0.02f, 2).Sway(Figure, 2.5f, -1, 2).Hold(Head, 3).Trail(8, 2)
        .Hold(NearArm, -18).Hold(FarArm, -20);

    private static Clip Shamble(string name, float length, float stride) => new Clip(name, length, loops: true)
        .Wearing("vacant").Stride(stride).Breathe(0.03f, 2).Sway(Figure, -6, 2).Sway(Head, 12, -4).Trail(10)
        .Sway(NearArm, 92, 106).Sway(FarArm, 74, 58);

    /// <summary>
    /// The near arm swings twice and the far arm three times in a loop, so they fall out of step,
    /// yet whole beats bring both back to their first angle where the loop closes.
    /// </summary>
    private static Clip Writhe() => new Clip("Idle", 2.8f, loops: true)
        .Blinking("sly", "slyblink").Breathe(0.06f, 2).Sway(Head, -5, 5).Sway(Back, -14, 10, 3).Stride(14)
        .Sway(NearArm, -75, -25, 2).Sway(FarArm, 30, 85, 3);

    /// <summary>The arm stretches into the next cell, and quickly: the hero may be walking past.</summary>
    private static Clip Lash() => new Clip("Attack", 0.8f)
        .Wearing("gloat").Turn(Figure, (0, 0), (0.1f, 12), (0.2f, -16), (0.45f, -12), (0.8f, 0))
        .Move(Figure, (0.1f, 0), (0.2f, 0.7f, 0), (0.45f, 0.7f, 0), (0.8f, 0))
        .Turn(FarArm, (0, 40), (0.1f, 150), (0.2f, 80), (0.45f, 74), (0.8f, 30))
        .Scale(FarArm, (0.08f, 1), (0.2f, 1.5f, 4.2f), (0.45f, 1.5f, 4), (0.7f, 1))
        .Turn(NearArm, (0, -50), (0.2f, -110), (0.8f, -75))
        .Event(0.2f, AttackEvent).Then("Idle");

    private static Clip Walk(string face) => new Clip("Walk", 0.52f, loops: true)
        .Wearing(face).Stride(34).Bounce(0.12f, 0.03f, 2).Hold(Figure, -3).Sway(Head, 3, -1, 2).Trail(8, 2, lift: 5)
        .Sway(NearArm, -28, 52).Sway(FarArm, 26, -50);

    private static Clip Sneak() => new Clip("Sneak", 0.9f, loops: true)
        .Wearing("sly").Stride(40).Bounce(0.16f, 0.07f, 2).Sway(Figure, -10, 2, 2).Sway(Head, 6, -4, 2).Trail(6, 2)
        .Sway(NearArm, 80, 100, 2).Sway(FarArm, 66, 46, 2);

    /// <summary>
    /// Leaves the arms out, because Running and Grabbing each add their own. A lift of 14 with 9
    /// degrees keeps the tuft between -23 and -5, so it never swings forward past its rest.
    /// </summary>
    private static Clip Dash(string name, string face) => new Clip(name, 0.34f, loops: true)
        .Wearing(face).Stride(58).Bounce(0.2f, 0.05f, 2).Hold(Figure, -12).Sway(Head, 9, 5, 2).Trail(9, 2, lift: 14);

    private static Clip Running(string name, string face) => Dash(name, face).Sway(NearArm, -55, 85).Sway(FarArm, 60, -80);

    /// <summary>
    /// Takes the name "Run", so whoever asks a robber or the police for that state gets the
    /// outstretched arms.
    /// </summary>
    private static Clip Grabbing() => Dash("Run", "gloat").Sway(NearArm, 100, 125).Sway(FarArm, 90, 62);

    /// <summary>
    /// The arm is up at -125 by 0.2 seconds and waves every 0.16 until 0.84. The rest of the clip
    /// brings it back to 0, where Idle can take over.
    /// </summary>
    private static Clip Hi() => new Clip("Hi", 1.2f)
        .Faces((0, "cheery"), (0.35f, "happy"), (0.95f, "cheery")).Breathe(0.04f, 3).Trail(6, 3)
        .Turn(Head, (0, 0), (0.25f, -8), (0.95f, -6), (1.2f, 0))
        .Move(NearArm, (0, 0), (0.2f, -0.16f, 0.06f), (1, -0.16f, 0.06f), (1.2f, 0))
        .Turn(NearArm, (0, 0), (0.2f, -125), (0.36f, -80), (0.52f, -125), (0.68f, -80), (0.84f, -125), (1.2f, 0))
        .Then("Idle");

    /// <summary>
    /// The limbs' times are written out to match Leap, which at 0.55 seconds takes off at 0.11,
    /// peaks at 0.26 and lands at 0.41. Another length would move Leap's keys but not these.
    /// </summary>
    private static Clip Jump() => new Clip("Jump", 0.55f)
        .Leap(0.6f).Turn(NearArm, (0.1f, 10), (0.26f, -85), (0.55f, 0)).Turn(FarArm, (0.1f, -10), (0.26f, 75), (0.55f, 0))
        .Turn(NearLeg, (0.1f, 0), (0.26f, -22), (0.4f, 0)).Turn(FarLeg, (0.1f, 0), (0.26f, 20), (0.4f, 0))
        .Then("Idle");

    private static Clip Happy() => new Clip("Happy", 0.62f, loops: true)
        .Wearing("happy").Leap(0.5f).Sway(Head, -2, 8).Sway(NearArm, -30, -112).Sway(FarArm, 25, 95)
        .Bob(NearArm, -0.14f, 0.04f).Bob(FarArm, 0.16f, 0).Sway(NearLeg, 0, -26).Sway(FarLeg, 0, 18);

    /// <summary>
    /// The heart starts to swell at 0.4, just as the body reaches its full lean at 0.42, and fades
    /// over the last quarter of the clip, from 1.275.
    /// </summary>
    private static Clip Kiss() => new Clip("Kiss", 1.7f, loops: true)
        .Faces((0, "happy"), (0.22f, "kiss"), (1.05f, "love")).SendingHeart(0.4f).Trail(7, 2).Breathe(0.03f, 2)
        .Turn(Figure, (0, 0), (0.18f, 5), (0.42f, -11), (0.95f, -11), (1.3f, 0))
        .Turn(Head, (0, 0), (0.42f, 8), (0.95f, 8), (1.3f, -5), (1.7f, 0))
        .Turn(NearLeg, (0.2f, 0), (0.5f, -62), (0.95f, -70), (1.25f, 0))
        .Turn(NearArm, (0, 0), (0.42f, -40), (0.95f, -44), (1.3f, 60), (1.7f, 0));

    /// <summary>
    /// The name is a parameter because Shared holds this motion twice, as "Love" and as "Find".
    /// </summary>
    private static Clip Love(string name = "Love") => new Clip(name, 1.1f, loops: true)
        .Wearing("love").SendingHeart().Breathe(0.05f, 2).Sway(Figure, -4, 4).Sway(Head, -6, 7).Trail(8)
        .Hold(NearArm, 78).Hold(FarArm, 40);

    private static Clip Lose() => new Clip("Lose", 1, loops: true)
        .Wearing("crying").Breathe(0.05f, 3).Sway(Head, 9, 2, 3).Hold(Figure, 2).Trail(6, 3)
        .Sway(NearArm, -30, -62, 3).Sway(FarArm, 24, 54, 3);

    private static Clip Sad() => new Clip("Sad", 2.4f, loops: true)
        .Wearing("worried").Breathe(0.045f).Sway(Head, -9, -14).Hold(Figure, -3).Trail(3).Hold(NearArm, 16).Hold(FarArm, -14);

    /// <summary>
    /// Puppets builds the rope hidden, so it has to be shown here. The far arm is hidden, and the
    /// near one is held still while the body struggles.
    /// </summary>
    private static Clip Tied() => new Clip("Tied", 1.2f, loops: true)
        .Faces((0, "scared"), (0.6f, "crying")).Show(Rig.Rope, (0, true)).Show(FarArm, (0, false)).Hold(NearArm, 12)
        .Bounce(0.1f, 0.05f, 4).Sway(Figure, -6, 6, 2).Sway(Head, 6, -6, 2).Trail(10, 2).Sway(NearLeg, 10, -10, 4);

    /// <summary>
    /// GuideTalks asks for this state as "Afriad", so change the name in both places or in neither.
    /// Eight beats in 0.8 seconds make the body tremble ten times a second.
    /// </summary>
    private static Clip Afraid() => new Clip("Afriad", 0.8f, loops: true)
        .Wearing("scared").Emoting("alarm", 2).Bob(Figure, -0.06f, 0, 8).Hold(Figure, 6).Breathe(0.04f, 2).Sway(Head, 1, 5, 4)
        .Sway(NearArm, 122, 134, 8).Sway(FarArm, 88, 78, 8).Sway(NearLeg, 4, -4, 8).Sway(FarLeg, -4, 4, 8).Trail(6, 4);

    private static Clip Angry() => new Clip("Angry", 0.9f, loops: true)
        .Wearing("angry").Emoting("temper", 2).Bounce(0.08f, 0.06f, 2).Sway(Head, -7, 2, 2).Sway(FarLeg, 0, 48, 2).Trail(10, 2)
        .Sway(NearArm, -16, -42, 2).Sway(FarArm, 12, 38, 2);

    /// <summary>
    /// The flash has size 0 until 0.37, peaks at 0.42 and is gone by 0.56. While he aims, the arm's
    /// 105 on its resting -15 gives 90, and the grip's -85 on its resting -5 gives -90, which keeps
    /// the grip level. StrikeTime must stay between 0.2 and 0.62, or the keys around it get out of
    /// order.
    /// </summary>
    private static Clip Gun() => new Clip("Gun", 0.9f)
        .Wearing("determined").Showing("flash").Move(Emote, (0, 0.95f, -1.5f))
        .Scale(Emote, (StrikeTime - 0.03f, 0), (StrikeTime + 0.02f, 1.2f), (StrikeTime + 0.16f, 0))
        .Turn(NearArm, (0, 0), (0.2f, 105), (StrikeTime, 105), (StrikeTime + 0.06f, 135), (0.68f, 105), (0.9f, 0))
        .Turn(GunGrip, (0, 0), (0.2f, -85), (0.68f, -85), (0.9f, 0))
        .Move(NearArm, (0, 0), (0.2f, 0.4f, 0), (0.68f, 0.4f, 0), (0.9f, 0))
        .Turn(Figure, (0, 0), (StrikeTime, -3), (StrikeTime + 0.07f, 10), (0.8f, 0))
        .Turn(Tuft, (StrikeTime, 0), (StrikeTime + 0.12f, 18), (0.9f, 0))
        .Then("Idle");

    /// <summary>
    /// The arm is raised to 160 degrees by 0.28 and falls to 30 within 0.12 seconds, fastest at the
    /// end through InQuad, so the blow lands at StrikeTime. That constant must stay between the
    /// fixed keys at 0.28 and 0.66.
    /// </summary>
    private static Clip Attack() => new Clip("Attack", 0.9f)
        .Faces((0, "determined"), (StrikeTime - 0.08f, "angry"), (0.7f, "determined"))
        .Turn(NearArm, (0, 0), (0.28f, 160), Keyframe.Eased(StrikeTime, 30, Ease.InQuad), (0.66f, 24), (0.9f, 0))
        .Move(NearArm, (0, 0), (0.28f, 0.7f, 0.1f), (StrikeTime, 0.6f, 0.1f), (0.66f, 0.55f, 0.05f), (0.9f, 0))
        .Turn(Figure, (0, 0), (0.28f, 11), (StrikeTime, -14), (0.66f, -10), (0.9f, 0))
        .Move(Figure, (0, 0), (0.28f, -0.15f, 0), (StrikeTime, 0.35f, 0), (0.66f, 0.35f, 0), (0.9f, 0))
        .Turn(FarLeg, (0.28f, 0), (StrikeTime, 38), (0.66f, 30), (0.9f, 0))
        .Then("Idle");

    private static Clip Gloat(string face) => new Clip("Idle2", 0.9f, loops: true)
        .Wearing(face).Bounce(0.07f, 0.04f, 3).Sway(Figure, 2, 6).Sway(Head, 4, 12, 3).Trail(8, 3)
        .Sway(NearArm, 66, 88, 3).Sway(FarArm, 56, 34, 3);

    /// <summary>
    /// The body staggers, then tips over to 84 degrees. It turns about the feet, so it is also
    /// raised by 0.58, or half its width would sink into the ground. The clip neither loops nor
    /// names a next state.
    /// </summary>
    private static Clip Dead() => new Clip("Dead", 0.9f)
        .Wearing("dizzy").Turn(Figure, (0, 0), (0.15f, -9), (0.3f, 5), Keyframe.Eased(0.9f, 84, Ease.OutBounce))
        .Move(Figure, (0.3f, 0), (0.55f, 1, 0.58f)).Scale(Shadow, (0.3f, 1), (0.55f, 1.8f, 1))
        .Scale(Back, (0.3f, 1), (0.55f, 0.5f, 1))
        .Turn(NearArm, (0.3f, 0), (0.6f, 100)).Turn(FarArm, (0.3f, 0), (0.6f, 70))
        .Turn(FarLeg, (0.4f, 0), (0.6f, 50), (0.9f, 20));

    /// <summary>
    /// The head turns against the body, 10 to -10 over -7 to 7, so it stays within 3 degrees of
    /// upright while the body reels.
    /// </summary>
    private static Clip Dizzy() => new Clip("Dizzy", 1.2f, loops: true)
        .Wearing("dizzy").Showing("stars").Move(Emote, (0, -1, 0.1f)).Sway(Emote, -14, 14, 2)
        .Sway(Figure, -7, 7).Sway(Head, 10, -10).Trail(10).Sway(NearArm, -24, 8).Sway(FarArm, -8, 24);

    private static Clip Surprised() => new Clip("Surprised", 0.6f)
        .Wearing("surprised").Emoting("alarm").Leap(0.45f).Hold(Head, 5).Hold(NearArm, -55).Hold(FarArm, 50);

    private static Clip Talk() => new Clip("Talk", 1.2f, loops: true)
        .Faces((0, "cheery"), (0.16f, "calm"), (0.3f, "cheery"), (0.5f, "calm"), (0.62f, "happy"), (0.95f, "calm"))
        .Breathe(0.025f, 3).Sway(Head, -3, 4, 2).Trail(4, 2).Sway(FarArm, 20, 62, 2).Sway(NearArm, 0, -14);

    private static Clip Point() => new Clip("Point", 1, loops: true)
        .Wearing("cheery").Breathe(0.025f, 2).Hold(Figure, -4).Hold(Head, 6).Trail(4, 2)
        .Sway(FarArm, 68, 76, 2).Move(FarArm, (0, 0.14f, -0.04f)).Hold(NearArm, -20);
}
