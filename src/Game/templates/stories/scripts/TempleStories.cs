/*
 * Scripts two scenes as timed steps on the Story that the caller passes in. Each method places its
 * actors and props first, then starts movements and calls story.Wait to let them run before the
 * next beat. After delays the later steps of one actor's chain, so chains and waits run side by
 * side and their seconds must be kept in step. The letter is several objects, a loose prop and
 * copies in hands, and a handover hides one and shows another.
 */
using static Marrowvale.Game.Templates.Props;
using static Marrowvale.Game.Templates.Story;

namespace Marrowvale.Game.Templates;

/// <summary>Chapter 4: old stones have their own ideas.</summary>
internal static class TempleStories
{
    /// <summary>The robber, his old size again, gets to the letter first. So does what guards it.</summary>
    public static void Opening(Story story)
    {
        var halo = story.Prop("Ui/Rewards#halo", 0, 1.9, size: 0.5);
        var pedestal = story.Prop(Own("pedestal"), 0);
        var letter = story.Prop(Letter, 0, 1.8, size: 1.2);
        var pip = story.Hero(-Wings);
        var robber = story.Robber(Wings);
        var loot = robber.Holding(Letter);
        var boulder = story.Prop("Items/Boulder#rock", 1.5, Flies + 1, size: 0.85).FaceLeft();

        halo.Turn(60, 3, Ease.Linear).Sound("sparkle");
        letter.Rock(8, 2.8, 4);
        pip.Go("Walk", -1.9, 1.3).After(1.3).Play("Love").Sound("heart");
        story.Wait(2.2);
        robber.Go("Run", 1.3, 0.6).Sound("whoosh");
        story.Wait(0.7);
        letter.Hide();
        halo.Fade(0, 0.3);
        loot.Pop().Sound("giggle");
        robber.Play("Idle2");
        pip.Play("Angry");
        story.Wait(1);

        pedestal.Tremble(1).Stretch(1, 0.15, 1, Ease.Linear).Sound("rumble");
        story.Shake(1);
        pip.Play("Surprised");
        robber.Play("Idle").After(0.4).FaceRight().After(0.4).FaceLeft();
        story.Wait(1.1);
        pip.Play("Point").Think(0.9, "Items/Boulder#rock");
        robber.After(0.4).Play("Idle2").Sound("giggle");
        story.Wait(1.1);
        boulder.Move(1.5, 1.75, 0.4, Ease.InQuad).Sound("whoosh");
        // The wait is shorter than the fall of 0.4 s: the squash starts at 0.32 and takes 0.08, so
        // the robber is flat just as the boulder arrives.
        story.Wait(0.32);

        robber.Play("Dizzy").Stretch(1.4, 0.25, 0.08).Sound("thud");
        loot.Hide();
        story.Shake();
        story.Burst(Puff, 1.4, 0.4, reach: 1.6);
        // The loose letter was hidden at the pedestal, so a move of zero seconds puts it beside
        // the robber before it shows. Without that it would leap from the wrong place.
        letter.Move(0.6, 1, 0).Show().Leap(-1.1, 1.1, 2.5, 0.8).Turn(720, 0.8);
        story.Wait(0.8);
        letter.Hide();
        pip.Holding(Letter).Pop().Sound("tada");
        pip.Play("Happy");
        story.Wait(0.9);
        boulder.Rock(14, 0.7, 3).Sound("rumble");
        pip.Play("Afriad").Sound("gasp");
        story.Wait(0.7);
        pip.Go("Run", -Wings, 0.7);
        boulder.Move(-Wings - 1, 1.3, 1.2, Ease.InQuad).Turn(-400, 1.2, Ease.InQuad);
        // Undoes the squash to 1.4 by 0.25, once the boulder has had 0.9 s to roll away.
        robber.After(0.9).Resize(1, 0.6, Ease.OutElastic).Sound("boing");
        story.Wait(1.9);
    }

    /// <summary>Pip batters at a door that Posy just walks round. The robber tries it too, and a gull gets the letter.</summary>
    public static void Ending(Story story)
    {
        var posy = story.Girl(2.3).FaceLeft();
        var door = story.Prop("Themes/Temple#door", 0.75).Stretch(0.55, 1.05);
        var leaf = story.Prop("Themes/Temple#doorLeaf", 0.33).Stretch(0.55, 1.05);
        var chain = story.Prop("Items/Traps#chain", 0.75, 1.7, size: 0.55);
        var pip = story.Hero(-2.2);
        var held = pip.Holding(Letter).Show();
        var robber = story.Robber(Wings);
        var letter = story.Prop(Letter, -1.2, 1.1).Unseen();
        var gull = story.Prop(Own("gull"), -Wings, 6.5);

        story.Wait(0.6);
        pip.Go("Run", -0.5, 0.3);
        story.Wait(0.3);
        Rattle();
        pip.Leap(-2.2, 0, 0.5, 0.35).Play("Dizzy").After(0.9).Play("Sad").Think(1, "Items/PickUps#key", Question);
        story.Wait(1.4);
        posy.Go("Walk", -0.55, 1.5);
        story.Wait(1.5);
        posy.Play("Hi").Sound("giggle");
        pip.Play("Surprised").After(0.7).Play("Love").Sound("heart");
        story.Wait(1.2);

        robber.Go("Run", 1.7, 0.6).Sound("whoosh");
        story.Wait(0.6);
        Rattle();
        // The narrow stretch is the flattening against the door, and Resize(1) brings back both
        // width and height before he leaps off.
        robber.Play("Dizzy").Stretch(0.5, 1.1, 0.06).After(0.5).Resize(1, 0.4).Leap(2.3, 0, 0.3, 0.3);
        held.Hide();
        letter.Show().Move(-0.4, 5, 0.6, Ease.OutQuad).Turn(360, 0.6);
        pip.Play("Surprised");
        posy.Play("Surprised");
        // Delay and flight add up to 1 s, the length of the next wait, so the gull is in place
        // before it turns for the exit.
        gull.After(0.3).Move(-1.4, 5.2, 0.7, Ease.Linear).Rock(8, 3, 9);
        story.Wait(1);
        gull.Sound("pop").Move(Wings, 6.6, 1.8, Ease.InQuad);
        // Keeps the letter 1 unit to the right of the gull and 0.2 below it, from -0.4 against
        // -1.4 to Wings + 1 against Wings. Both moves need the same seconds and the same easing,
        // or the two drift apart.
        letter.Move(Wings + 1, 6.4, 1.8, Ease.InQuad);
        story.Wait(1.5);
        posy.Play("Sad");
        pip.Play("Angry").Sound("sigh").Think(1.4, "MapIcon/Harbour");
        story.Wait(1.9);

        // Shared by both collisions with the door. It does not wait, so the caller's next step,
        // the bounce back, begins at the same moment as the shake.
        void Rattle()
        {
            story.Shake();
            door.Sound("thud").Tremble(0.4);
            leaf.Tremble(0.4);
            chain.Rock(12, 0.6, 4);
        }
    }
}
