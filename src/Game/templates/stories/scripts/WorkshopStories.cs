/*
 * Scripts two scenes around a shrinking ray and a teleporter. Each method lays out props and
 * actors, then starts actions and waits, with several delays chosen so that one actor's chain ends
 * as another's begins. The camera is driven by hand: Push moves in on a detail, and PullBack must
 * follow before the action spreads over the stage again. The robber's small size is shared by both
 * scenes, since he shrinks in the first and is small from the start in the second.
 */
using static Marrowvale.Game.Templates.Props;
using static Marrowvale.Game.Templates.Story;

namespace Marrowvale.Game.Templates;

/// <summary>Chapter 3: the robber meets machines that he does not understand.</summary>
internal static class WorkshopStories
{
    /// <summary>
    /// The robber's scale once shrunk. Squashes are given as shares of it, so that he returns to
    /// the same size.
    /// </summary>
    private const double Tiny = 0.33;

    /// <summary>The robber aims a shrinking ray at Pip, and Old Crease slips a mirror in between.</summary>
    public static void Opening(Story story)
    {
        // Gun, beams and mirror meet at this height; moving one of them alone would make the shot
        // miss.
        const double BeamY = 1.25;
        var robber = story.Robber(2.1).FaceLeft();
        var loot = robber.Holding(Letter).Show();
        var pip = story.Hero(-Wings);
        var shot = story.Prop("Items/Lazer#beam", 0, BeamY).FaceLeft().Unseen();
        story.Prop("Items/Lazer#stand", 0.9, 1.1, size: 0.7);
        var gun = story.Prop("Items/Lazer#gun", 0.9, BeamY, size: 0.55).FaceLeft();
        var rebound = story.Prop("Items/Lazer#beam", -0.9, BeamY).Turn(45).Unseen();
        var mirror = story.Prop("Items/Lazer#mirror", -1, Flies, size: 0.6).Turn(45);
        var letter = story.Prop(Letter, 2, 1.6, size: 1.15).Unseen();
        var crease = story.OldCrease(-1.2, 4.4);

        pip.Go("Run", -2.1, 0.9).After(0.9).Play("Angry").Think(0.9, Letter);
        story.Wait(2.1);
        robber.Play("Idle2").Sound("giggle");
        pip.Play("Afriad");
        gun.Tremble(1.8).Resize(1.25, 1.8, Ease.InQuad).Sound("rumble");
        story.Push(0, 1, 1.06, 1.8);
        story.Wait(0.7);
        crease.Show().Play("Show").Sound("sparkle").After(0.4).Play("Word");
        // The mirror is called 0.7 s into the charging and is in place 1 s later, at 1.7 s. The
        // gun fires at 2 s.
        mirror.After(0.5).Move(-1, BeamY, 0.5, Ease.OutBack).Sound("whoosh");
        story.Wait(1.3);

        gun.Resize(1, 0.2).Sound("zap");
        shot.Stretch(0, 1).Show().Stretch(0.8, 1, 0.12).After(1).Hide();
        // Starts at 0.15 s, when the first beam has reached its length after 0.12 s, and is full
        // at 0.35 s, when the robber is hit. Both beams hide at 1 s.
        rebound.After(0.15).Stretch(0, 0).Show().Stretch(3, 1.3, 0.2).After(0.85).Hide();
        story.Wait(0.35);
        story.Shake(0.7);
        story.Burst(Bang, 2, 1.9, size: 0.6);
        robber.Play("Dizzy").Tremble(0.7).After(0.7).Resize(Tiny, 0.4, Ease.InBack).Sound("boing");
        story.Wait(0.8);
        loot.Hide();
        letter.Show().Flutter(2.1, 1.15, 1.1);
        pip.Play("Surprised");
        crease.Play("Idle");
        story.Wait(0.4);
        story.Push(3, 0, 1.7, 0.6);
        robber.Play("Angry");
        story.Wait(0.7);
        // The letter's fall of 1.1 s ends here, after waits of 0.4 and 0.7 s, so it lands on him.
        // He is pressed to about 0.4 by 0.26, then springs back to 0.33.
        robber.Sound("thud").Stretch(Tiny * 1.2, Tiny * 0.8, 0.1).Play("Surprised").After(0.2).Resize(Tiny, 0.2);
        story.Wait(0.9);

        robber.Go("Run", Wings, 1.5);
        letter.Move(Wings, 1.15, 1.5, Ease.Linear).Rock(10, 1.5, 9);
        story.Wait(0.6);
        story.PullBack(0.5);
        mirror.Vanish();
        pip.Play("Happy").Sound("giggle").After(1).Go("Run", Wings, 1.1);
        story.Wait(2.2);
    }

    /// <summary>The tiny robber jumps on a button to be rid of Pip, and it takes everybody.</summary>
    public static void Ending(Story story)
    {
        const double SwirlY = 5;
        var swirl = story.Prop("Items/Teleporters#swirl", 0, SwirlY, size: 1.5).Unseen();
        var beyond = story.Prop("MapIcon/Temple", 0, SwirlY, size: 0.7).Unseen();
        var posy = story.Girl(-Wings);
        var pip = story.Hero(-2.4);
        var held = pip.Holding(Letter);
        var button = story.Prop("Items/Channels#button0", 2.1, 0, size: 0.5);
        var robber = story.Robber(0.9).Resize(Tiny, 0);
        var letter = story.Prop(Letter, 0.9, 1.15, size: 1.15);

        robber.Play("Run");
        letter.Rock(10, 1.2, 7);
        pip.Go("Walk", -0.1, 1.2);
        story.Wait(1.3);
        letter.Hide();
        held.Pop().Sound("sparkle");
        pip.Play("Happy");
        robber.FaceLeft().Play("Angry");
        posy.Go("Walk", -2, 1);
        story.Wait(1);
        pip.FaceLeft().Play("Point");
        posy.Play("Love").Sound("heart");
        robber.FaceRight().Play("Idle2").Sound("giggle");
        story.Push(3, 0, 1.5, 0.5);
        story.Wait(0.7);

        // The first jump lands at height 0.5 and the button does not give. The second starts at
        // 0.55 s and lasts 0.7 s, so it lands after 1.25 s, just as the wait ends and the button
        // goes down.
        robber.Play("Happy").Leap(2.1, 0.5, 0.8, 0.45).Sound("boing")
            .After(0.45).Sound("knock").After(0.1).Leap(2.1, 0.15, 1.8, 0.7);
        story.Wait(1.25);
        button.Stretch(1, 0.3, 0.08).Sound("zap");
        robber.Play("Idle2").FaceLeft();
        story.PullBack(0.4);
        story.Shake(0.5);
        // The spin of 6.3 s equals the sum of the waits from here to the end. A changed wait needs
        // a changed spin.
        swirl.Pop().Turn(-1900, 6.3, Ease.Linear).Sound("wind");
        pip.Play("Surprised");
        posy.Play("Surprised");
        story.Wait(0.7);

        held.Hide();
        // The loose letter was last seen above the robber, so it is moved to Pip's side while
        // hidden.
        Swallow(letter.Move(-0.8, 1.1, 0).Show());
        story.Wait(0.5);
        Swallow(pip.Play("Afriad"));
        story.Wait(0.5);
        Swallow(posy.Play("Afriad"));
        story.Wait(0.8);
        robber.Play("Happy").Sound("tada");
        story.Push(3, 0, 1.8, 0.4);
        story.Wait(1.2);
        robber.Play("Afriad").Sound("gasp").Tremble(0.5);
        story.Wait(0.5);
        story.PullBack(0.4);
        Swallow(robber);
        story.Wait(0.9);
        beyond.Pop().Sound("sparkle");
        story.Burst(Twinkle, 0, SwirlY, reach: 2.4);
        story.Wait(1.2);

        // Pulls the victim to the middle of the swirl while it spins and shrinks to nothing, so it
        // needs no hiding afterwards. It returns without waiting: the callers' waits of 0.5 s are
        // shorter than the 0.8 s it takes, and the victims follow each other closely.
        static void Swallow(Actor victim) =>
            victim.Sound("whoosh").Move(0, SwirlY, 0.8).Turn(1080, 0.8, Ease.InQuad).Resize(0, 0.8, Ease.InQuad);
    }
}
