/*
 * Scripts two scenes in which a letter passes between robber, dog and postboy. Both methods set
 * the stage, then alternate between starting actions on several actors and waiting on the story's
 * clock. A carried letter is a separate copy for each carrier, with one more prop for when it
 * flies free, so a pass is a matter of hiding one and showing the next at the right time. In the
 * ending, a local function moves robber and balloons together and does the waiting itself.
 */
using static Marrowvale.Game.Templates.Props;
using static Marrowvale.Game.Templates.Story;

namespace Marrowvale.Game.Templates;

/// <summary>Chapter 2: the letter goes to the dogs.</summary>
internal static class TownStories
{
    /// <summary>The robber treads on a dog and drops the letter. For once, it is the postboy who chases the dog.</summary>
    public static void Opening(Story story)
    {
        var robber = story.Robber(-3.2);
        var loot = robber.Holding(Letter).Show();
        var pip = story.Hero(-Wings);
        var dog = story.Figure(1.3, Puppets.Dog);
        var prize = dog.Holding(Letter);
        var snore = story.Prop(Own("snore"), 2.2, 2.4, size: 0.8);
        var letter = story.Prop(Letter, -0.3, 1.3).Unseen();

        dog.Play("Sleep");
        snore.Move(2.3, 3.3, 2.4).Rock(12, 2.4, 4).After(2.5).Hide();
        // The chain lasts 1.2 + 0.5 + 0.8 = 2.5 s, the same as the wait below, so his last step
        // back ends as the dog is trodden on.
        robber.Go("Sneak", -1.6, 1.2).After(1.2).FaceLeft().Play("Idle2").Sound("giggle").After(0.5).Move(-0.1, 0, 0.8);
        story.Wait(2.5);

        story.Shake();
        story.Burst(Bang, 0.4, 0.9, size: 0.5, reach: 0.9);
        dog.Leap(1.8, 0, 1.3, 0.5).Play("Lose").Sound("boing").After(0.5).FaceLeft().Play("Idle2");
        robber.After(0.3).FaceRight().Play("Idle").After(0.4).Play("Afriad").Sound("gasp").Leap(-1, 0, 0.5, 0.3);
        story.Wait(1.5);

        loot.Hide();
        // The letter needs 0.5 s to rise and 2.3 s to flutter down, 2.8 s in all. The waits up to
        // the dog's catch come to 2.95 s, so it has settled by then.
        letter.Show().Move(0.2, 6.4, 0.5, Ease.OutQuad).After(0.5).Flutter(0.5, 2.7, 2.3);
        robber.Go("Run", -Wings, 0.7).Sound("whoosh");
        dog.Go("Run", -Wings, 1);
        story.Wait(1.3);
        pip.Go("Run", -1.1, 0.7).After(0.7).Play("Happy").Sound("sparkle");
        story.Wait(1.2);

        dog.FaceRight().Play("Run").Sound("boing").Leap(1.9, 0, 2.2, 0.7);
        // The swap comes 0.45 s into a leap of 0.7 s, so the dog takes the letter in mid-air. The
        // next wait brings the total to 0.75 s, and he has landed before he turns.
        story.Wait(0.45);
        letter.Hide();
        prize.Show().Sound("pop");
        pip.Play("Surprised");
        story.Wait(0.3);
        dog.FaceLeft().Play("Happy").Think(0.9, Own("bone"));
        story.Wait(1.2);
        pip.Play("Angry");
        dog.Go("Run", Wings, 0.7);
        story.Wait(0.6);
        pip.Go("Run", Wings, 1).Sound("whoosh");
        story.Wait(1.1);
    }

    /// <summary>A poodle makes the dog forget the letter. The robber swoops on it, and finds that balloons only go up.</summary>
    public static void Ending(Story story)
    {
        var posy = story.Girl(Wings);
        var pip = story.Hero(-1.8);
        var poodle = story.Figure(Wings, Puppets.DogGirl, size: 0.85);
        var dog = story.Figure(0.2, Puppets.Dog, size: 0.85).FaceLeft();
        var letter = story.Prop(Letter, -0.6, 0.9).Unseen();
        var balloons = story.Prop(Own("balloons"), -Wings, 6.6).Unseen();
        // The move of zero seconds lifts him to height 5 before the scene starts, 1.6 below the
        // balloons.
        var robber = story.Robber(-Wings).Move(-Wings, 5, 0);
        var (prize, held, loot) = (dog.Holding(Letter).Show(), pip.Holding(Letter), robber.Holding(Letter));

        pip.Play("Talk").After(0.6).Think(0.9, Letter);
        dog.Play("Idle2");
        // Delay and walk fill the 1.8 s of the next wait, so the dog notices the poodle when she
        // has arrived.
        poodle.After(0.7).Go("Walk", 2.3, 1.1);
        story.Wait(1.8);
        dog.FaceRight().Play("Find").Sound("heart");
        prize.Hide();
        letter.Show().Leap(-0.8, 0.35, 0.7, 0.4).Turn(360, 0.4);
        story.Burst(Heart, 1.3, 2.2, size: 0.6);
        story.Wait(0.9);
        poodle.Go("Walk", Wings, 0.9);
        dog.Go("Run2", Wings, 1.1);
        pip.Go("Walk", -1.1, 0.4).After(0.5).Play("Happy");
        story.Wait(0.5);
        letter.Hide();
        held.Pop().Sound("sparkle");
        posy.After(0.6).Go("Walk", 1.5, 1);
        story.Wait(1.6);

        pip.Play("Point");
        posy.Play("Love");
        balloons.Show();
        robber.Play("Idle2").Sound("wind");
        // Fly returns when the robber has reached this low point, which is why the letter can
        // change hands on the next line.
        Fly(0.1, 1.5, 1.1);
        held.Hide();
        loot.Show().Sound("giggle");
        pip.Play("Surprised");
        posy.Play("Surprised");
        Fly(0.4, 3, 1.1);

        // The rocking lasts 2 s and so runs on through the next two flights, which take 0.9 + 1.3
        // = 2.2 s.
        robber.Play("Afriad").Sound("gasp").Rock(10, 2, 6);
        pip.Play("Idle");
        Fly(0.2, 3.6, 0.9);
        Fly(2, Flies, 1.3);
        posy.Play("Sad");
        pip.Play("Point").Think(1.3, "MapIcon/Workshop");
        story.Wait(1.7);

        // Moves the robber and the balloons over the same time, with the balloons 0.3 to the left
        // and 1.6 above. For Fly(0.1, 1.5, 1.1) they go to (-0.2, 3.1).
        void Fly(double x, double y, double seconds)
        {
            robber.Move(x, y, seconds);
            balloons.Move(x - 0.3, y + 1.6, seconds);
            story.Wait(seconds);
        }
    }
}
