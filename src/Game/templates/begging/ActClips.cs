/*
 * Holds the animations of the begging scenes as keyframe data: named states, mostly grouped in
 * arrays that BeggingActs hands to its animators. States and parts are found by plain strings, so
 * a name changed here must change in BeggingActs too, where the states are scheduled and the
 * moving props are made. The private helpers at the end build what several states have in common,
 * and the states add their own keys to that.
 */
using static Marrowvale.Game.Templates.Rig;

namespace Marrowvale.Game.Templates;

/// <summary>The states of the performers and props of the <see cref="BeggingActs"/>.</summary>
internal static class ActClips
{
    /// <summary>
    /// The train's clip lasts one such time and the balloon's two. BeggingActs reckons its
    /// schedules from the same constant, so clip and schedule stay equal when it changes.
    /// </summary>
    public const float PassingTime = 7;
    public const float JuggleTime = 1.8f;

    private const string Pigeon = "pigeon";

    /// <summary>
    /// The bow starts and ends with the near arm at 70, one end of the idle sway from 70 to 84, so
    /// that the change back to "Man_qt1" hardly shows.
    /// </summary>
    public static readonly Clip[] Begging =
    [
        new Clip("Man_qt1", 3, loops: true)
            .Blinking("worried", "blink").Breathe(0.03f, 2).Sway(Head, -3, 6).Trail(4, 2)
            .Sway(FarArm, 44, 60, 2).Sway(NearArm, 70, 84, 2),
        new Clip("Man_qtketou", 0.9f)
            .Faces((0, "cheery"), (0.2f, "happy")).SendingHeart(0.3f).Trail(12)
            .Turn(Figure, (0, 0), (0.12f, 5), (0.36f, -24), (0.56f, -24), (0.9f, 0))
            .Turn(Head, (0, 0), (0.4f, -18), (0.6f, -18), (0.9f, 0))
            .Turn(NearArm, (0, 70), (0.36f, -70), (0.6f, -76), (0.9f, 70))
            .Turn(NearLeg, (0, 0), (0.36f, -20), (0.6f, -20), (0.9f, 0)).Turn(FarLeg, (0, 0), (0.36f, 24), (0.6f, 24), (0.9f, 0))
            .Then("Man_qt1"),
    ];

    /// <summary>
    /// The bird swells twice in the first 2 seconds and bows at 2.25 and 2.75. The keys end at 3,
    /// which leaves a rest of 0.4 before the loop begins again.
    /// </summary>
    public static readonly Clip PigeonBowing = new Clip("Bowing", 3.4f, loops: true)
        .Turn("", (2, 0), (2.25f, -40), (2.5f, 0), (2.75f, -40), (3, 0))
        .Scale("", (0, 1), (0.5f, 1.05f, 0.95f), (1, 1), (1.5f, 1.05f, 0.95f), (2, 1));

    public static readonly Clip[] Train =
    [
        new("Away", 1),
        new Clip("Passing", PassingTime).Move("train", (0, 0), (PassingTime, 25, 0, Ease.Linear)).Sway("train", -0.4f, 0.4f, 20),
    ];

    public static readonly Clip[] Howling =
    [
        new Clip("Howl", 2.4f, loops: true)
            .Faces((0, "happy"), (0.7f, "kiss"), (2, "happy")).Sway(Back, -16, 16, 6).Breathe(0.04f, 3)
            .Turn(Head, (0.4f, 0), (0.8f, 36), (1.3f, 28), (1.8f, 38), (2.2f, 0)),
    ];

    /// <summary>
    /// All three states raise EndEvent at their very end, because their schedule counts loops and
    /// not seconds. In "Boot" the hit falls at 0.5: the boot's first flight ends there, and the
    /// stars, the jolt of the body and the squash of the head start there, so these keys must move
    /// together.
    /// </summary>
    public static readonly Clip[] Busking =
    [
        Strumming("Strum", 0.8f, 2).Wearing("happy").Sway(Figure, -3, 3).Sway(Head, -5, 6).Sway(FarLeg, 0, 24, 2),
        Strumming("Solo", 0.5f, 3).Wearing("gloat").Bounce(0.3f, 0.06f).Hold(Figure, 10).Sway(Head, -6, 14).Hold(FarLeg, 40),
        new Clip("Boot", 3)
            .Faces((0, "surprised"), (0.5f, "dizzy"), (2.5f, "cheery"))
            .Move("boot", (0, 0), (0.5f, -5.3f, -3.3f, Ease.Linear), (0.9f, -6.6f, -2.2f, Ease.OutQuad),
                (1.6f, -7, -5.7f, Ease.OutBounce))
            .Turn("boot", (0, 0), Keyframe.Eased(1.6f, 1080, Ease.OutQuad)).Fade("boot", (0, 0), (0.1f, 1), (2.6f, 1), (3, 0))
            .Swap(Emote, (0, PropSprite("stars"))).Show(Emote, (0, false), (0.5f, true), (2.5f, false))
            .Move(Emote, (0, -1, 0.3f)).Sway(Emote, -14, 14, 5)
            .Turn(Figure, (0.5f, 0), (0.62f, 16), (1.1f, -8), (1.6f, 7), (2.1f, -5), (2.6f, 0))
            .Scale(Head, (0.5f, 1), (0.58f, 1.15f, 0.8f), (0.9f, 1)).Hold(FarArm, 60).Hold(NearArm, 20)
            .Event(3, EndEvent),
    ];

    /// <summary>
    /// The sneeze breaks out between 0.85 and 0.95, when the head snaps from 18 to -26, and the
    /// pigeon takes off at 0.9. "Landing" brings the bird to an offset of (0, 0), where "Perched",
    /// which has no Move for it, carries on.
    /// </summary>
    public static readonly Clip[] Posing =
    [
        Still("Pose", 1).Wearing("determined").Show(Pigeon, (0, false)),
        Still("Landing", 2).Wearing("determined").Flapping(0, 1.8f).Move(Pigeon, (0, -7, 3), (1.8f, 0, 0, Ease.OutQuad)),
        Still("Perched", 3).Faces((0, "determined"), (0.8f, "worried"), (2.2f, "scared"))
            .Turn(Pigeon, (0.4f, 0), (0.55f, -40), (0.7f, 0), (1.4f, 0), (1.55f, -40), (1.7f, 0), (1.85f, -40), (2, 0)),
        Still("Sneeze", 2.6f).Faces((0, "surprised"), (0.3f, "blink"), (0.5f, "surprised"), (0.9f, "crying"), (1.4f, "sly"))
            .Turn(Head, (0, 0), (0.3f, 10), (0.45f, 4), (0.85f, 18), (0.95f, -26), (1.3f, -20), (1.6f, 0))
            .Scale(Figure, (0, 1), (0.85f, 0.94f, 1.08f), (0.95f, 1.14f, 0.84f), (1.4f, 1))
            .Flapping(0.9f, 2.6f)
            .Move(Pigeon, (0, 0), (0.85f, -0.4f, 0.2f), (1.2f, 0.6f, 1.6f, Ease.OutQuad), (2.6f, 7, 3, Ease.InQuad))
            .Turn(Pigeon, (0.9f, 0), Keyframe.Eased(1.5f, -360, Ease.OutQuad)),
    ];

    public static readonly Clip[] Ballooning =
    [
        new("Away", 1),
        new Clip("Passing", 2 * PassingTime).Move("flier", (0, 0), (2 * PassingTime, 14, 1, Ease.Linear)).Sway("flier", -8, 8, 5),
    ];

    /// <summary>
    /// The second state repeats the narrowed back and the held arm of the first. Without them Pip
    /// would change shape for the length of the blow.
    /// </summary>
    public static readonly Clip[] Lying =
    [
        new Clip("Man_qt3sds", 2.4f, loops: true)
            .Blinking("worried", "blink").Sway(Head, -6, -12).Sway(NearLeg, 0, 10, 6).Hold(FarArm, -20).Scale(Back, (0, 0.5f, 1)),
        new Clip("Man_qt3sds2", 1.2f)
            .Faces((0, "surprised"), (0.25f, "dizzy"), (0.9f, "happy")).Scale(Back, (0, 0.5f, 1))
            .Turn(Head, (0, -6), (0.1f, -26), (0.7f, -6)).Turn(NearArm, (0, 0), (0.1f, 100), (0.8f, 0)).Hold(FarArm, -20)
            .Turn(NearLeg, (0, 0), (0.1f, 60), (0.8f, 0)).Turn(FarLeg, (0, 0), (0.12f, 76), (0.9f, 0))
            .Then("Man_qt3sds"),
    ];

    /// <summary>
    /// The mallet lands at 0.6: the arm is at its lowest, the hop is over and AttackEvent goes out.
    /// Shift one of these and the cake breaks out of time with the blow. The arm starts and ends at
    /// 132, where the idle sway begins.
    /// </summary>
    public static readonly Clip[] Hammering =
    [
        new Clip("Idle", 3, loops: true).Blinking("calm", "blink").Breathe(0.025f, 2).Trail(4, 2)
            .Sway(NearArm, 132, 140, 2).Move(NearArm, (0, 0.6f, 0)),
        new Clip("ATK", 1.3f)
            .Faces((0, "determined"), (0.7f, "happy")).Trail(14, 2)
            .Turn(NearArm, (0, 132), (0.45f, 240), Keyframe.Eased(0.6f, 122, Ease.InQuad), (0.72f, 146), (1.3f, 132))
            .Move(NearArm, (0, 0.6f, 0), (0.45f, 0), (0.6f, 0.5f, 0), (1.3f, 0.6f, 0))
            .Turn(Figure, (0, 0), (0.45f, 14), (0.6f, -5), (1.3f, 0))
            .Move(Figure, (0.3f, 0), (0.48f, 0, 0.4f), (0.6f, 0))
            .Event(0.6f, AttackEvent).Then("Idle"),
    ];

    /// <summary>
    /// The pigeon takes place 2 of the round, the one that Balancing leaves free. In "Truant" it
    /// hovers instead, and its path ends where it began so that the state can loop.
    /// </summary>
    public static readonly Clip[] Juggling =
    [
        Balancing("Juggle").Wearing("happy").Circling(Pigeon, 2),
        Balancing("Truant").Wearing("surprised").Flapping(0, JuggleTime)
            .Move(Pigeon, (0, 1.3f, 3.3f), (JuggleTime / 2, 2, 3.7f), (JuggleTime, 1.3f, 3.3f)),
    ];

    public static string Prop(string name) => "Begging/Props#" + name;

    private static Clip Strumming(string name, float length, int strokes) => new Clip(name, length, loops: true)
        .Sway(NearArm, 30, 76, strokes).Sway(FarArm, 56, 66).Trail(8).Show("boot", (0, false)).Event(length, EndEvent);

    /// <summary>
    /// Holds the limbs in one pose for all the statue's states, so that a change of state moves no
    /// arm or leg.
    /// </summary>
    private static Clip Still(string name, float length) =>
        new Clip(name, length).Hold(FarArm, 90).Move(FarArm, (0, 0.16f, 0)).Hold(NearArm, -40).Hold(NearLeg, -50);

    private static Clip Balancing(string name) => new Clip(name, JuggleTime, loops: true)
        .Sway(Figure, -5, 5).Hold(Head, 10).Stride(14).Trail(8, 3).Sway("ball", 18, -18)
        .Sway(NearArm, -50, -95, 3).Sway(FarArm, 80, 40, 3).Circling("box", 0).Circling("letter", 1);

    /// <summary>Throws a part over the head and passes it back from hand to hand, that many thirds of a round late.</summary>
    private static Clip Circling(this Clip clip, string part, int place)
    {
        // A multiple of 3, so that a third of a round is a whole number of steps, here 12.
        const int Steps = 36;
        const float FlightShare = 0.8f;
        // The range has one key more than there are steps, because the last key must repeat the
        // first for the loop to close. The turn of -360 closes in the same way.
        return clip
            .Move(part, [.. Enumerable.Range(0, Steps + 1).Select(KeyAt)])
            .Turn(part, (0, 0), Keyframe.Eased(clip.Length, -360, Ease.Linear));

        Keyframe KeyAt(int step)
        {
            // The remainder wraps a late part round to the start of its path, and the cast keeps
            // the division from dropping to zero. For place 1, step 0 gives 12 / 36, a third of
            // the round.
            var share = (step + place * Steps / 3) % Steps / (float)Steps;
            var flight = share / FlightShare;
            // In flight the part swings from x -1.2 to 1.2 and rises from 1.1 to 4.1 at the
            // middle. In the last fifth of the round it goes straight back at hand height, 0.9. A
            // share of a third is a flight of 0.417, which puts the part at about (-0.31, 4.02).
            var at = flight <= 1
                ? new Vector2(-1.2f * float.CosPi(flight), 1.1f + 12 * flight * (1 - flight))
                : new Vector2(float.Lerp(1.2f, -1.2f, (share - FlightShare) / (1 - FlightShare)), 0.9f);
            return new Keyframe(clip.Length * step / Steps, at, Ease.Linear);
        }
    }

    private static Clip Flapping(this Clip clip, float from, float to)
    {
        const float Beat = 0.1f;
        // The count is cut to whole beats: 0 to 1.8 gives 18 keys, at 0 to 1.7, with wings
        // changing at every one. A range that runs backwards by a beat or more makes the count
        // negative, and Enumerable.Range throws.
        var beats = Enumerable.Range(0, (int)((to - from) / Beat))
            .Select(i => (from + i * Beat, Prop(i % 2 == 0 ? Pigeon : "flapping")));
        // The closing key puts the folded bird back, since the last beat may well have been a
        // flapping one.
        return clip.Swap(Pigeon, [.. beats, (to, Prop(Pigeon))]);
    }
}
