using static Marrowvale.Game.Templates.Props;
using static Marrowvale.Game.Templates.Story;

namespace Marrowvale.Game.Templates;

/// <summary>Chapter 1: Pip learns to fold, and loses his letter.</summary>
internal static class MeadowStories
{
    /// <summary>A robber's wall parts Pip from Posy, so Old Crease folds the page over wall and robber alike.</summary>
    public static void Opening(Story story)
    {
        const double Cell = 1.85;
        // Three pages side by side, centred on -1.85, 0 and 1.85, where Pip, the wall and Posy
        // stand. The first hangs leftward from the hinge at -0.925. Being made first, they lie
        // behind the cast.
        Actor[] pages = [Page(-Cell / 2).FaceLeft(), Page(-Cell / 2), Page(Cell / 2)];
        var robber = story.Robber(0).FaceLeft().Unseen();
        var wall = story.Prop(Own("wall"), 0).Unseen();
        // A second copy of the left page, made after robber and wall so that it can fold over
        // them, but before Pip and Posy, who stay in front.
        var flap = Page(-Cell / 2).FaceLeft();
        var posy = story.Girl(Cell).FaceLeft();
        var pip = story.Hero(-Wings);
        pip.Holding(Letter).Show();
        var crease = story.OldCrease(1.7, 4.5).FaceLeft();
        var finger = story.Prop("Figures/Talk#finger", -2.2, 4.6, size: 0.75).Unseen();

        pip.Go("Walk", -Cell, 1.3);
        story.Wait(1.3);
        pip.Play("Love").Sound("heart").Think(1.1, Letter);
        posy.Play("Hi");
        story.Wait(1.4);

        pip.Go("Run2", -1.3, 0.35);
        wall.Stretch(1, 0).Show().Stretch(1, 1, 0.25, Ease.OutBack).Sound("boing");
        robber.Show().Stretch(1, 0).Stretch(0.8, 0.8, 0.25).Leap(0, 2.3, 0.8, 0.45).Play("Idle2");
        story.Wait(0.35);
        story.Shake();
        story.Burst(Twinkle, -0.7, 1.8);
        pip.Leap(-Cell, 0, 0.5, 0.35).Play("Dizzy").Sound("thud");
        posy.Play("Surprised").After(0.9).Play("Sad");
        robber.After(0.4).Sound("giggle");
        story.Wait(1.4);

        pip.Play("Sad");
        crease.Show().Play("Show").Sound("sparkle").After(0.5).Play("Word");
        story.Burst(Twinkle, 1.7, 5.5, reach: 1.8);
        story.Wait(0.7);
        foreach (var page in pages)
            page.Fade(1, 0.3);
        pip.Play("Idle");
        robber.Play("Surprised");
        // The finger waits 0.7 s, as the story does below, and then moves for 0.9 s, the time that
        // the flap takes to turn, so it seems to pull the page over.
        finger.Pop().After(0.7).Move(-0.4, 5.6, 0.9).After(1).Vanish();
        story.Wait(0.7);

        pages[0].Hide();
        // Facing the other way takes the x scale through zero, so the flap narrows to its hinge
        // and widens again over the middle page.
        flap.Show().FaceRight(0.9).Sound("whoosh");
        // Pip turns over with the page: halfway from -1.85 to 0 he is at the hinge, -0.925, and
        // edge on like the flap.
        pip.Play("Surprised").Move(0, 0, 0.9).FaceLeft(0.9);
        robber.Play("Afriad");
        story.Wait(0.9);
        story.Shake();
        wall.Hide();
        // This chain runs for 3.1 s, past the next wait; 3.7 s are left, so he lands and regains
        // his size before the end.
        robber.Play("Dizzy").Sound("boing").Stretch(1.15, 0.45, 0.1).Move(-1.7, 5.4, 0.4, Ease.OutQuad)
            .After(0.4).Flutter(-1.9, 0, 2.4).After(2.4).Resize(0.8, 0.3);
        crease.Play("Idle");
        pip.Play("Idle");
        posy.Play("Surprised");
        story.Wait(1.1);

        pip.FaceRight().Play("Happy").Sound("tada");
        posy.Play("Happy");
        story.Burst(Heart, 0.9, 3.2, size: 0.7);
        story.Push(0, 1.5, 1.05, 1.5);
        story.Wait(2.6);

        Actor Page(double hinge) => story.Prop(Own("page"), hinge).Unseen();
    }

    /// <summary>The flower goes down well. The bush that creeps up behind Pip has other plans for the letter.</summary>
    public static void Ending(Story story)
    {
        var posy = story.Girl(1.8).FaceLeft();
        var pip = story.Hero(-2.5);
        var robber = story.Robber(-1.9).Unseen();
        // Made after the robber, so the bush covers him. Its hops end at -1.9, where he has been
        // waiting unseen, so he can burst out of it.
        var bush = story.Prop(Own("bush"), -Wings);
        // A held prop belongs to its holder, so flower and letter each have a copy in the giver's
        // hand and one in the taker's.
        var (flower, gift) = (pip.Holding(Flower, 0.6, -75).Show(), posy.Holding(Flower, 0.6, -75));
        var (letter, loot) = (pip.Holding(Letter), robber.Holding(Letter));

        pip.Go("Walk", -0.2, 1.3);
        story.Wait(1.3);
        pip.Play("Point");
        story.Wait(0.6);
        flower.Hide();
        gift.Pop().Sound("heart");
        posy.Play("Love");
        pip.Play("Happy");
        story.Burst(Heart, 1, 2.8, size: 0.6);
        bush.Leap(-3, 0, 0.3, 0.4).After(0.7).Leap(-2.4, 0, 0.3, 0.3).Sound("boing");
        story.Wait(1.3);

        pip.Play("Idle").FaceLeft().Think(0.7, Question);
        story.Wait(1.1);
        pip.FaceRight().Play("Point");
        letter.Pop().Sound("sparkle");
        posy.Play("Surprised");
        bush.After(0.3).Leap(-1.9, 0, 0.3, 0.3).After(0.3).Tremble(0.5);
        story.Wait(1.2);

        story.Burst(Own("leaf"), -1.9, 1.2, size: 1.3, reach: 1.8, count: 11);
        bush.Hide();
        robber.Show().Play("Run").Sound("boing").Leap(0.7, 1.3, 2.2, 0.7).Turn(-360, 0.7);
        story.Wait(0.7);
        letter.Hide();
        loot.Show().Sound("giggle");
        // This leap starts from 0.7, 1.3, where the last one left him in the air beside Pip.
        robber.Play("Idle2").Leap(Wings, 0, 2.6, 1);
        pip.Play("Surprised");
        posy.Play("Afriad").After(0.5).FaceRight();
        story.Wait(1.1);
        // He came down at the wing 0.1 s ago, out of sight, so the shake and the thud have to tell
        // of his landing.
        story.Shake();
        robber.Sound("thud");
        story.Burst(Twinkle, 2.8, 1);
        posy.Play("Idle");
        pip.Play("Angry").Think(1.3, "MapIcon/Town");
        story.Wait(1.6);

        pip.Go("Run", Wings, 0.9).Sound("whoosh");
        posy.After(0.5).Think(0.8, Letter).After(0.9).Go("Run2", Wings, 0.8);
        story.Wait(2.1);
    }
}
