/*
 * Directs the harbour chapter's two scenes, each in one pass over the Story it is given. A script
 * first makes its cast, then alternates between directing actors and calling Wait, which moves the
 * story's clock on; directions between two waits share a starting time, which After puts off.
 * Timeline throws if a change starts before the last one on the same property has ended, so
 * durations and waits must be altered together. The last Wait sets the length of the clip.
 */
using static Marrowvale.Game.Templates.Props;
using static Marrowvale.Game.Templates.Story;

namespace Marrowvale.Game.Templates;

/// <summary>Chapter 5: the letter finds the wrong reader, and then a better use.</summary>
internal static class HarbourStories
{
    /// <summary>The robber dives into a cannon after the letter. The pirate who catches it takes it for a treasure map.</summary>
    public static void Opening(Story story)
    {
        var pirate = story.Robber(-2, "Pirate");
        var pip = story.Hero(Wings);
        var robber = story.Robber(Wings);
        var letter = story.Prop(Letter, -2.3, 5.8);
        // Barrel and carriage are made after the robber, so they are drawn over him as he dives
        // in: his order is 10, theirs are 14 and 16.
        var barrel = story.Prop("Items/Shooters#barrel", 0, 1.15, size: 0.8).Turn(50);
        var carriage = story.Prop("Items/Shooters#carriage", 0, 1.25, size: 0.8);
        var gull = story.Prop(Own("gull"), -3.3, 6);
        var (torch, found) = (pirate.Holding("Items/Torch#flame", 0.6, -60), pirate.Holding(Letter));

        // Gull and letter fly at nearly one speed, 8.2 units in 2.4 s and 3.2 in 0.95 s, so the
        // letter seems carried until it flutters down. Easing either move would pull them apart.
        gull.Move(Wings, 6.6, 2.4, Ease.Linear).Rock(8, 2.4, 7);
        letter.Move(0.9, 6, 0.95, Ease.Linear).After(0.95).Flutter(0.75, 2.2, 1)
            .After(1).Move(0.3, 1.5, 0.15).Vanish().Sound("pop");
        robber.After(1.2).Go("Run", 2.2, 0.6);
        story.Wait(2.3);
        robber.Play("Run").Sound("boing").Leap(0.5, 0.9, 2.2, 0.6).Turn(-220, 0.6).Resize(0.4, 0.6, Ease.InQuad)
            .After(0.6).Hide();
        story.Wait(0.6);
        barrel.Sound("thud").Stretch(1, 1.25, 0.1).Tremble(1.2);
        torch.After(0.3).Pop();
        pirate.After(0.4).Play("Point").Sound("giggle");
        story.Wait(1.3);

        story.Shake(0.5);
        story.Burst(Puff, 0.9, 2.3, size: 1.5, reach: 1.5);
        // A new piece has full alpha from 0 s on, however late the script makes it, so it is
        // hidden first and then popped.
        story.Prop("Items/Bomb#blast2", 1, 2.4, size: 0.6).Unseen().Pop().Sound("thud").After(0.3).Vanish();
        barrel.Resize(1, 0.3).Rock(14, 0.5, 3).Sound("whoosh");
        carriage.Tremble(0.4);
        torch.Hide();
        // A change of zero seconds is a jump: he goes from size 0.4 to 0.9 at once, and the second
        // Resize shrinks him from there.
        robber.Show().Play("Afriad").Resize(0.9, 0).Move(2.2, 6.6, 1.1, Ease.OutQuad)
            .Turn(-1300, 1.1).Resize(0, 1.1, Ease.InQuad);
        story.Prop(Twinkle, 2.2, 6.6, size: 1.4).Unseen().After(1.1).Pop().Sound("sparkle").After(0.4).Vanish();
        letter.Resize(1, 0.1).Move(-0.6, 5.5, 0.5, Ease.OutQuad).After(0.5).Flutter(-1.2, 1.2, 1.4);
        story.Wait(1.2);
        pip.Go("Run", 2.1, 0.7);
        story.Wait(0.7);
        // The flying letter and the one in the pirate's hand are two pieces, swapped at the same
        // instant.
        letter.Hide();
        found.Show();
        pirate.Play("Surprised").Sound("gasp");
        pip.Play("Point");
        story.Wait(0.8);

        pirate.Play("Happy").Sound("tada").Think(1.5, "Ui/Rewards#chest");
        pip.After(0.6).Play("Angry").Think(0.9, "Icon/posy", Heart);
        story.Wait(1.9);
        pirate.Go("Run", -Wings, 0.6).Sound("giggle");
        pip.Play("Run").Sound("boing").Leap(-1.8, 0, 2.6, 0.8).After(0.8).Go("Run", -Wings, 0.6);
        story.Wait(1.6);
    }

    /// <summary>Pip has his moment at last, but the robber cannot swim. Pip folds the letter into a boat for him.</summary>
    public static void Ending(Story story)
    {
        const double SeaY = -0.75;
        const double Sunk = -1.8;
        const double Afloat = -0.8;
        var posy = story.Girl(-2.1);
        var pip = story.Hero(-0.1).FaceLeft();
        var held = pip.Holding(Letter).Show();
        // The move of zero seconds at 0 s lifts him out of sight before his fall.
        var robber = story.Robber(1.9).FaceLeft().Move(1.9, Flies, 0);
        var letter = story.Prop(Letter, 0.7, 1.1).Unseen();
        var boat = story.Prop(Own("boat"), 0.2, 3.8, size: 1.15).Unseen();
        // Made after the cast, so the water is drawn over the sinking robber and the boat.
        var sea = story.Prop(Own("sea"), 0, SeaY);

        // The drift lasts 11 s, just longer than the 10.9 s that the waits add up to, so the sea
        // moves until the end. A longer scene needs a longer drift.
        sea.Move(0.8, SeaY, 5.5).After(5.5).Move(0, SeaY, 5.5);
        pip.Play("Point").After(0.5).Sound("heart");
        posy.Play("Love");
        robber.Play("Afriad").After(1).Sound("whoosh").Move(1.9, Sunk, 0.7, Ease.InQuad).Turn(720, 0.7, Ease.Linear);
        story.Wait(1.65);
        story.Burst(Own("drop"), 1.9, SeaY + 0.4, reach: 1.6, count: 9);
        // His fall ends at 1.7 s, but the clock stands at 1.65 s; the delay starts the rocking at
        // 1.75 s, clear of the turn.
        robber.After(0.1).Play("Lose").Sound("splash").Rock(12, 4, 10);
        pip.FaceRight().Play("Surprised");
        posy.Play("Surprised");
        story.Wait(1.2);

        pip.FaceLeft().Play("Sad").Think(0.6, "Icon/posy", Heart);
        posy.Play("Sad");
        story.Wait(0.9);
        pip.FaceRight().Sound("sigh").Think(0.6, "Icon/robber", Own("drop"));
        story.Wait(0.9);
        pip.Play("Point");
        held.Hide();
        // Growing, turning and flattening take 0.4, 0.25 and 0.2 s, which fill the wait of 0.85 s.
        // The letter thus reaches height 0 just as the boat opens from height 0.
        letter.Show().Move(0.2, 4.2, 0.4).Resize(1.8, 0.4)
            .After(0.4).FaceLeft(0.25).Sound("whoosh").After(0.25).Stretch(1.8, 0, 0.2);
        story.Wait(0.85);
        boat.Stretch(1, 0).Show().Resize(1, 0.25).Sound("sparkle").After(0.6).Leap(1.9, SeaY - 0.2, 1, 0.6);
        story.Burst(Twinkle, 0.2, 4.3, reach: 1.6);
        story.Wait(0.9);
        robber.Play("Surprised").Leap(1.9, Afloat, 1.4, 0.5).Sound("splash");
        story.Wait(0.9);

        robber.Play("Love").Sound("heart");
        pip.Play("Hi");
        story.Wait(0.9);
        // Robber and boat share start, goal, time and ease, which keeps him in it.
        robber.Move(Wings + 0.5, Afloat, 2.2, Ease.InQuad);
        boat.Move(Wings + 0.5, SeaY - 0.2, 2.2, Ease.InQuad).Rock(5, 2.2, 4);
        pip.After(0.4).Play("Sad").Think(1.6, "MapIcon/Volcano");
        posy.Go("Walk", -1.7, 0.4).After(0.6).Play("Love");
        story.Wait(2.7);
    }
}
