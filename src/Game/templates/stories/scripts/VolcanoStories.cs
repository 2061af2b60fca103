/*
 * Scripts two scenes on a Story: one where a geyser throws off two riders in turn, and one where
 * the letter is delivered and answered. Each method builds its cast, then lets actors' chains
 * overlap and uses story.Wait to decide when the next beat begins. The opening runs the same pair
 * of local functions, Rumble and then Erupt, for the robber and for Pip, with the geyser flattened
 * in between. The ending swaps hidden and shown props for the letters and closes with a timed loop
 * of hearts.
 */
using static Marrowvale.Game.Templates.Props;
using static Marrowvale.Game.Templates.Story;

namespace Marrowvale.Game.Templates;

/// <summary>Chapter 6: a good turn comes back, and so does the letter.</summary>
internal static class VolcanoStories
{
    /// <summary>The robber only wants to give the letter back, but he picks a bad place to stand. So does Pip.</summary>
    public static void Opening(Story story)
    {
        const double VentX = 1.2;
        const double VentY = 0.25;
        // Zero height keeps the geyser out of sight until Erupt lets it grow.
        var geyser = story.Prop(Own("geyser"), VentX, VentY).Stretch(0.6, 0);
        var vent = story.Prop(Own("vent"), VentX);
        var pip = story.Hero(-Wings);
        var robber = story.Robber(Wings);
        robber.Holding(Letter).Show();

        pip.Go("Walk", -1.7, 1.5).After(1.5).Play("Sad").Sound("sigh").Think(1, Letter, Question);
        story.Wait(2.2);
        robber.Go("Run2", 2.4, 0.5).After(0.5).Leap(VentX, VentY, 0.6, 0.35).After(0.35).Play("Point");
        story.Wait(0.7);
        pip.Play("Afriad").Sound("gasp");
        robber.After(0.2).Think(0.9, Heart);
        story.Wait(1.2);
        pip.Play("Happy").Sound("sparkle");
        Rumble(robber);
        Erupt(robber);

        pip.Play("Surprised");
        story.Wait(0.8);
        // Flattens the geyser again, so that it can shoot up a second time under Pip.
        geyser.Stretch(0.6, 0, 0.3);
        pip.Go("Walk", 0, 0.7).After(0.7).Leap(VentX, VentY, 0.6, 0.35).After(0.35).Play("Angry").Sound("knock");
        story.Wait(1.8);
        Rumble(pip);
        Erupt(pip);
        // Erupt waits 0.8 s but its rider needs 0.25 + 0.5 + 0.4 = 1.15 s to leave. This wait lets
        // Pip finish his flight before the scene ends.
        story.Wait(0.7);

        // The rider must already stand on the vent. The wait at the end holds the eruption back
        // until the trembling is over.
        void Rumble(Actor rider)
        {
            vent.Tremble(0.8).Sound("rumble");
            rider.After(0.3).Play("Surprised").Tremble(0.5);
            story.Burst(Puff, VentX, VentY, size: 0.6, reach: 1);
            story.Wait(0.8);
        }

        void Erupt(Actor rider)
        {
            story.Shake(0.5);
            geyser.Resize(1, 0.25, Ease.OutQuad).Sound("splash").Tremble(1.4);
            rider.Play("Afriad").Move(VentX, 3.7, 0.25, Ease.OutQuad).After(0.25).Rock(14, 0.5, 3)
                .After(0.5).Move(VentX, Flies, 0.4, Ease.InQuad).Sound("whoosh");
            story.Burst(Own("drop"), VentX, 3.4, reach: 1.8);
            story.Wait(0.8);
        }
    }

    /// <summary>The robber delivers the letter, and it turns out that Posy has been writing too.</summary>
    public static void Ending(Story story)
    {
        var halo = story.Prop("Ui/Rewards#halo", 0, 2.4, size: 0.9).Unseen();
        var crease = story.OldCrease(1.7, 4.3).FaceLeft();
        var balloons = story.Prop(Own("balloons"), -2.2, Flies + 1.6);
        var robber = story.Robber(-1.9).Move(-1.9, Flies, 0);
        var posy = story.Girl(1.9).FaceLeft();
        var pip = story.Hero(0);
        var (loot, held) = (robber.Holding(Letter).Show(), pip.Holding(Letter));
        var page = story.Prop(Own("openLetter"), 1, 1.2).Unseen();
        var pile = story.Prop(Own("letters"), 1, 0.6).Unseen();

        pip.Play("Sad").After(0.5).Sound("sigh").Think(0.9, Letter, Cross);
        posy.Play("Sad");
        robber.Play("Point").After(0.6).Move(-1.9, 0, 1.5, Ease.OutQuad);
        // The balloons share the robber's delay, seconds and easing, so they stay 0.3 to his left
        // and 1.6 above him on the way down. They leave at 0.6 + 1.7 = 2.3 s, shortly after he
        // lands at 2.1 s.
        balloons.After(0.6).Move(-2.2, 1.6, 1.5, Ease.OutQuad).After(1.7).Move(-1.6, Flies, 2, Ease.InQuad);
        story.Wait(2.1);
        pip.FaceLeft().Play("Surprised").Sound("gasp");
        posy.Play("Idle");
        story.Wait(0.7);
        loot.Hide();
        held.Pop().Sound("sparkle");
        robber.Play("Happy");
        pip.After(0.3).FaceRight().Play("Point");
        story.Wait(1);

        held.Hide();
        robber.Play("Idle");
        page.Pop().Move(1, 4.3, 0.5, Ease.OutBack).Sound("heart").After(1.3).Vanish();
        pip.Play("Afriad");
        posy.Play("Surprised").After(0.7).Play("Happy").Sound("giggle");
        story.Wait(1.5);
        posy.Play("Point");
        // The pile is squeezed flat before it shows, so that it seems to unfold as it leaps up.
        pile.Stretch(0.6, 0.1).Show().Leap(1.75, 2.65, 1, 0.4).Resize(1, 0.5).Sound("boing").Rock(7, 1.4, 3);
        pip.Play("Surprised").After(0.7).Play("Love");
        story.Wait(1.4);

        pile.Hide();
        story.Burst(Letter, 1, 4.2, size: 0.8, reach: 2.6, count: 9);
        // The turn of 4.8 s covers the loop's 5 × 0.7 = 3.5 s and the last wait of 1.3 s. Change
        // them together, or the halo stops early.
        halo.Fade(1, 0.5).Turn(70, 4.8, Ease.Linear);
        pip.Move(0.25, 0, 0.3).Play("Kiss").Sound("tada");
        posy.Move(1.75, 0, 0.3).Play("Kiss");
        robber.After(0.5).Play("Lose");
        crease.After(0.8).Show().Play("Show").Sound("sparkle").After(0.5).Play("Word");
        for (var i = 0; i < 5; i++)
        {
            story.Wait(0.7);
            // Even rounds burst at (-0.4, 4.6) and odd ones at (0.9, 3.6), so the hearts alternate
            // between two spots.
            story.Burst(Heart, i % 2 == 0 ? -0.4 : 0.9, 4.6 - i % 2, size: 0.9, reach: 2);
        }
        robber.Play("Happy");
        // Made unseen first, so that the big heart does not stand there at full size before it
        // pops up.
        story.Prop(Heart, -0.3, 4.4, size: 2).Unseen().Pop().Sound("heart");
        story.Wait(1.3);
    }
}
