/*
 * Builds three shows, each a hidden bubble whose single clip moves a hinged cell, a finger and
 * small puppets. Each show calls Stage for the set and the clip, Cast for its actors, adds its own
 * props and keys, and ends with Finish, which attaches the clip. Keys reach objects by name, so
 * the names must agree with the tree. The puppets play their own states meanwhile; the show's clip
 * uncovers them and moves their actors.
 */
namespace Marrowvale.Game.Templates;

/// <summary>
/// What Old Crease tells without words: short shows in a bubble. Each has a strip of three cells, whose left one is
/// swiped over the middle one.
/// </summary>
public static class GuideTalks
{
    private const string Sheet = "Figures/Talk";
    private const string Bubble = "Bubble";
    private const string Flap = "Flap";
    private const string Finger = "Finger";
    private const float Cell = 2;
    /// <summary>
    /// A person of about 3 units comes out 1.8 tall, which fits a cell of 2.
    /// </summary>
    private const float PuppetScale = 0.6f;

    /// <summary>
    /// All three shows keep this timetable: the flap folds from 1.1 to 1.8, actors walk from 2.1 to
    /// 2.7, and the ending stays until the bubble has closed at 4.2. The times must stay in this
    /// order.
    /// </summary>
    private const float FoldStart = 1.1f;
    private const float FoldEnd = 1.8f;
    private const float WalkStart = 2.1f;
    private const float WalkEnd = 2.7f;
    private const float Length = 4.2f;

    /// <summary>
    /// The hidden bubbles of guides 1 to 3, with the tips of their tails at the parent's origin. Each has one state, named
    /// by its number, whose end needs an AnimationCallback.
    /// </summary>
    public static Animator[] Build(Component parent) => [CrossTheGap(parent), FlowerFirst(parent), MindTheRobber(parent)];

    private static Animator CrossTheGap(Component parent)
    {
        var (talk, clip, strip, _) = Stage(parent, 1, hasGap: true);
        Cast(clip, strip, "Posy", at => Puppets.Girl(at), (0, "Idle"), (WalkEnd, "Kiss")).At(Cell, 0).Scaled(-1, 1);
        Cast(clip, strip, "Pip", at => Puppets.Hero(at), (0, "Sad"), (FoldEnd, "Idle"), (WalkStart, "Walk"), (WalkEnd, "Happy"));
        RideTheFlap(clip, "Pip", walk: 1);
        return Finish(talk, clip, strip);
    }

    private static Animator FlowerFirst(Component parent)
    {
        var (talk, clip, strip, flap) = Stage(parent, 2, hasGap: false);
        Cast(clip, strip, "Posy", at => Puppets.Girl(at), (0, "Angry"), (FoldEnd, "Love"), (WalkEnd, "Kiss"))
            .At(Cell, 0).Scaled(-1, 1);
        var pip = Cast(
            clip, strip, "Pip", at => Puppets.Hero(at), (0, "Sad"), (FoldEnd, "Jump"), (WalkStart, "Walk"), (WalkEnd, "Love"));
        // As a child of the flap, the flower starts at x = -2 and is folded over to 0, where Pip
        // stands. At FoldEnd it gives way to a second flower that moves with him.
        flap.AddSprite($"{Sheet}#flower", "Flower").At(-Cell / 2, 0).Scaled(1.3f);
        pip.AddSprite($"{Sheet}#flower", "Gift").At(0.35f, 0.35f).Turned(-20).Scaled(0.7f);
        clip.Show("Flower", (0, true), (FoldEnd, false)).Show("Gift", (0, false), (FoldEnd, true))
            .Move("Pip", (WalkStart, 0), (WalkEnd, 0.8f, 0, Ease.Linear));
        return Finish(talk, clip, strip);
    }

    private static Animator MindTheRobber(Component parent)
    {
        var (talk, clip, strip, _) = Stage(parent, 3, hasGap: true);
        Cast(clip, strip, "Robber", at => Puppets.Robber(at), (0, "Idle"), (WalkStart, "Run"), (WalkEnd, "Idle2"))
            .At(Cell, 0).Scaled(-1, 1);
        // State names must match the clips letter for letter, "Afriad" included, or StartingWith
        // throws.
        Cast(clip, strip, "Pip", at => Puppets.Hero(at), (0, "Idle"), (FoldEnd, "Afriad"), (WalkEnd, "Tied"));
        RideTheFlap(clip, "Pip", walk: 0);
        strip.AddSprite($"{Sheet}#cross", "Cross").At(-Cell, 1);
        clip.Move("Robber", (WalkStart, 0), (WalkEnd, -0.9f, 0, Ease.Linear))
            .Scale("Cross", (WalkEnd, 0), (WalkEnd + 0.3f, 1.5f, 1.5f, Ease.OutBack));
        return Finish(talk, clip, strip);
    }

    private static (Transform Talk, Clip Clip, Transform Strip, Transform Flap) Stage(Component parent, int number, bool hasGap)
    {
        var talk = parent.AddChild($"Talk{number}").Hidden();
        // The bubble scales about this object's origin, the tip of the tail, so its sprite is a
        // child set off from it.
        var bubble = talk.AddChild(Bubble);
        var strip = bubble.AddSprite($"{Sheet}#bubble").At(0.16f, 2.46f).AddChild("Strip").At(0, -1);
        AddCell(strip, 0, hasFloor: !hasGap);
        AddCell(strip, Cell, hasFloor: true);
        // The hinge lies between two cells, at -1, with its own cell 1 further left. Scaling x
        // from 1 to -1 thus turns that cell over from -2 to 0.
        var flap = strip.AddChild(Flap).At(-Cell / 2, 0);
        AddCell(flap, -Cell / 2, hasFloor: true);

        // The finger presses before the fold, shrinking to 0.85 by 0.9 seconds, and its travel
        // starts and ends 0.1 seconds ahead of the flap, so it seems to pull the flap along.
        var clip = new Clip($"{number}", Length)
            .Scale(Bubble, (0, 0), (0.3f, 1, 1, Ease.OutBack), (Length - 0.25f, 1), (Length, 0, 0, Ease.InBack))
            .Scale(Flap, (FoldStart, 1), ((FoldStart + FoldEnd) / 2, 0, 1.12f, Ease.InQuad), (FoldEnd, -1, 1, Ease.OutQuad))
            .Move(Finger, (FoldStart - 0.1f, 0), (FoldEnd - 0.1f, Cell + 0.4f, 0))
            .Scale(Finger, (0.5f, 1.2f), (FoldStart - 0.2f, 0.85f), (FoldEnd, 0.85f), (WalkStart, 1.1f))
            .Fade(Finger, (0.4f, 0), (0.6f, 1), (FoldEnd, 1), (WalkStart, 0))
            .Show(Bubble, (0, true), (Length, false)).Event(Length, Rig.EndEvent);
        return (talk, clip, strip, flap);
    }

    private static Animator Finish(Transform talk, Clip clip, Transform strip)
    {
        // Added last, so that it is drawn over the actors. It starts at -2.5, and its 2.4 of
        // travel ends at -0.1, over the middle cell.
        strip.AddSprite($"{Sheet}#finger", Finger).At(-Cell - 0.5f, 0.2f).Scaled(0.7f);
        return talk.Animate(clip);
    }

    private static void AddCell(Transform parent, float x, bool hasFloor)
    {
        var cell = parent.AddSprite($"{Sheet}#cell").At(x, 0);
        if (hasFloor)
            cell.AddSprite($"{Sheet}#floor");
    }

    /// <summary>An actor is one puppet for each of his states; the show's clip uncovers them in turn.</summary>
    private static Transform Cast(
        Clip clip, Transform strip, string name, Func<Transform, Animator> puppet, params (float Time, string State)[] cues)
    {
        var actor = strip.AddChild(name);
        foreach (var (_, state) in cues)
        {
            puppet(actor).StartingWith(state).Named(name + state).Scaled(PuppetScale);
            // Each puppet gets a key at every cue, true only for its own state: in the first show
            // PipWalk is off at 0 and 1.8, on at 2.1 and off at 2.7.
            clip.Show(name + state, [.. cues.Select(cue => (cue.Time, cue.State == state))]);
        }
        return actor;
    }

    /// <summary>Carries an actor from the left cell to the middle one, edge-on half way, and lets him walk on.</summary>
    private static void RideTheFlap(Clip clip, string actor, float walk)
    {
        const float Half = (FoldStart + FoldEnd) / 2;
        // Uses the times and eases of the flap's scale, so that he stays on its cell: at -2, at -1
        // when edge-on at 1.45, then at 0. His width returns to 1 where the flap's goes to -1, or
        // he would end up mirrored.
        clip.Scale(actor, (FoldStart, 1), (Half, 0, 1.12f, Ease.InQuad), (FoldEnd, 1, 1, Ease.OutQuad))
            .Move(actor, (FoldStart, -Cell, 0), (Half, -Cell / 2, 0, Ease.InQuad), (FoldEnd, 0, 0, Ease.OutQuad),
                (WalkStart, 0), (WalkEnd, walk, 0, Ease.Linear));
    }
}
