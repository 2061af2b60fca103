/*
 * Directs one opening for each mystic theme. Each method is a complete script that Story.Build
 * runs on a fresh Story, and the methods share no state; the skin number at the top of each goes
 * to both its girl and its hero. Many effects depend on two pieces keeping the same time, or on
 * one covering another, so a changed duration, wait or place in the cast usually calls for a
 * matching change elsewhere in the script.
 */
using static Marrowvale.Game.Templates.Props;
using static Marrowvale.Game.Templates.Story;

namespace Marrowvale.Game.Templates;

/// <summary>The openings of the mystic groups, each played by that group's pair of skins.</summary>
internal static class MysticStories
{
    /// <summary>A duel that comes to nothing, until the cowgirl ropes the bandit and rather more.</summary>
    public static void West(Story story)
    {
        const int Skin = 101;
        var cowgirl = story.Girl(-Wings, Skin);
        var sheriff = story.Hero(-Wings, Skin);
        var bandit = story.Robber(Wings, "Rober2");
        var gun = bandit.Holding("Items/PickUps#gun", 0.6, -95);
        var flower = story.Prop(Flower, 0, 1.25, size: 0.6).Turn(90).Unseen();
        var weed = story.Prop(Own("tumbleweed"), Wings, 0.5);
        var lasso = story.Prop(Own("lasso"), -2, 3.3, size: 0.8).Unseen();

        sheriff.Go("Walk", -1.9, 1.2).After(1.2).Play("Angry");
        bandit.Go("Walk", 1.9, 1.2);
        story.Wait(1.1);
        story.Push(0, 1.5, 1.1, 1.6);
        // The three hops of 0.6 s add up to the 1.8 s of the linear turn, so the weed rolls evenly
        // until it is out of sight, 0.1 s before the wait ends.
        weed.Sound("wind").Turn(900, 1.8, Ease.Linear).Leap(1.6, 0.5, 0.7, 0.6).After(0.6).Leap(-1.6, 0.5, 0.7, 0.6)
            .After(0.6).Leap(-Wings, 0.5, 0.7, 0.6);
        story.Wait(1.9);

        gun.Pop().Sound("whoosh");
        bandit.Play("Point");
        sheriff.Play("Afriad").Sound("gasp");
        story.Wait(1);
        flower.Pop().Move(-0.4, 1.2, 0.2).Sound("boing").After(0.9).Move(-0.2, 0.3, 0.4, Ease.OutBounce);
        story.Burst(Puff, 0.1, 1.3, size: 0.5, reach: 0.8);
        story.PullBack(0.4);
        story.Wait(0.8);
        bandit.Play("Sad").Think(0.8, Question);
        sheriff.Play("Happy").Sound("giggle").After(0.6).Go("Walk", 0.3, 0.8).After(0.8).Play("Idle2");
        // Her delay and her walk fill the wait of 1.8 s, so she stands at -2, under the lasso,
        // just when it appears.
        cowgirl.After(0.9).Go("Walk", -2, 0.9).After(0.9).Play("Point");
        story.Wait(1.8);

        // The loop lands at 1.1, midway between the sheriff at 0.3 and the bandit at 1.9, and
        // grows as it flies to take in both. It is gone after 1.45 s, just before they are shown
        // tied.
        lasso.Pop().Rock(14, 0.9, 5).Sound("wind").After(0.9).Leap(1.1, 1, 1.5, 0.5).Resize(1.9, 0.5).After(0.55).Vanish();
        story.Wait(1.5);
        gun.Hide();
        bandit.Play("Tied").Move(1.7, 0, 0.15).Sound("thud");
        sheriff.Play("Tied").FaceLeft();
        cowgirl.Play("Happy").Sound("tada");
        story.Wait(1.1);
        cowgirl.Play("Surprised").After(0.6).Play("Sad").Sound("sigh");
        story.Wait(1.7);
    }

    /// <summary>The dreadful thing in the coffin would just like the light out.</summary>
    public static void Graveyard(Story story)
    {
        const int Skin = 102;
        const string Lantern = "Collection/Graveyard";
        var box = story.Prop("Items/Coffin#box", 1.8, 1.6);
        // Made between box and lid, so the zombie stands in the coffin and the lid can cover him.
        var zombie = story.Figure(1.8, Puppets.Zombie, size: 0.9).FaceLeft().Unseen();
        var lid = story.Prop("Items/Coffin#lid", 0.76, 1.6);
        var witch = story.Girl(-Wings - 1, Skin);
        var count = story.Hero(-Wings, Skin);
        var lantern = count.Holding(Lantern, 0.5, -25).Show();
        var dark = story.Darkness();
        // Made after the darkness, so the snore is drawn over it and stays bright when the light
        // goes out.
        var snore = story.Prop(Own("snore"), 1.8, 3.6).Unseen();

        count.Go("Sneak", -0.6, 1.8).After(1.9).Play("Point").Sound("knock");
        witch.Go("Sneak", -2.2, 1.8);
        story.Wait(2.4);
        box.Tremble(0.8).Sound("rumble");
        lid.Tremble(0.8);
        count.Play("Surprised");
        witch.Play("Surprised");
        story.Wait(0.9);
        zombie.Show().Sound("thud");
        // The lid scales about its pivot at 0.76, the coffin's left side, so narrowing it to 0.08
        // looks like a door swinging open.
        lid.Stretch(0.08, 1, 0.2);
        story.Shake();
        count.Play("Afriad").Sound("gasp").Leap(-0.9, 0, 0.8, 0.4);
        witch.Play("Afriad");
        story.Wait(1.1);

        zombie.Play("Angry").Think(1.1, Lantern, Cross);
        count.After(0.7).Play("Point");
        witch.After(0.7).Play("Idle");
        story.Wait(1.5);
        zombie.Play("Kiss").After(0.3).Sound("whoosh");
        // The puff sets off after 0.3 s and flies for 0.4 s. The wait of 0.75 s lets it arrive
        // before the lantern dims and the darkness falls together.
        story.Prop(Puff, 1, 1.6, size: 0.8).Unseen().After(0.3).Pop().Move(0, 1.1, 0.4).After(0.4).Vanish();
        story.Wait(0.75);
        lantern.Fade(0.4, 0.1);
        dark.Fade(0.55, 0.1);
        zombie.Play("Hi");
        count.Play("Surprised");
        story.Wait(1);
        lid.Stretch(1, 1, 0.2).After(0.2).Sound("knock");
        // He goes 0.15 s into the lid's 0.2 s swing, when it covers most of him. Hiding him sooner
        // would show an empty box.
        zombie.After(0.15).Hide();
        snore.After(0.5).Pop().Sound("sigh").Move(2, 4.6, 2.2).Rock(12, 2.2, 4);
        story.Wait(1.1);
        count.Go("Sneak", -3.4, 1.7);
        witch.Go("Sneak", -Wings, 1.7);
        story.Wait(1.7);
    }

    /// <summary>The hill that the moonwalker claims has eight legs. Cheese makes up for it.</summary>
    public static void Moon(Story story)
    {
        const int Skin = 103;
        const double CraterX = 1.6;
        // The native waits at height 0 rather than hidden, and behind the mound, which is made
        // next. Later he is stretched to 0.55 and grows from there, as if rising out of the
        // ground.
        var native = story.Robber(CraterX, "Tentacle").FaceLeft().Stretch(1, 0);
        var mound = story.Prop(Own("mound"), CraterX, 0.2);
        story.Prop(Own("crater"), CraterX);
        var flag = story.Prop(Own("flag"), CraterX, 1.3, size: 0.8).Unseen();
        var girl = story.Girl(-Wings, Skin);
        var boy = story.Hero(-Wings, Skin);
        var carried = boy.Holding(Own("flag"), 0.7, -85).Show();
        var cheese = story.Prop("Collection/Moon", -1.3, 1.2, size: 0.5).Unseen();

        boy.Play("Happy").Sound("boing").Leap(-2.2, 0, 2.4, 1.2).After(1.2).Sound("boing").Leap(-0.3, 0, 2, 1.1);
        girl.After(1).Leap(-2.1, 0, 2.6, 1.4);
        story.Wait(2.3);
        boy.Play("Point");
        story.Wait(0.4);
        carried.Hide();
        // The flag was placed at the crater, so a move of zero seconds first brings it to the
        // boy's side. It then seems to leave his hand, where the carried copy has just been
        // hidden.
        flag.Move(0.6, 1.2, 0).Show().Leap(CraterX, 1.35, 1.2, 0.4).After(0.4).Sound("thud").Rock(12, 0.6, 5);
        story.Wait(0.5);
        boy.FaceLeft().Play("Happy").Sound("tada");
        girl.Play("Happy");
        mound.After(0.6).Tremble(0.6).Sound("rumble");
        story.Wait(1.2);

        mound.Hide();
        native.Stretch(1, 0.55).Resize(1.4, 0.4).Play("Angry").Sound("boing");
        // Rises in the same 0.4 s as the native grows, so the flag seems planted on his head.
        flag.Move(CraterX, 3.75, 0.4, Ease.OutBack);
        story.Shake(0.5);
        girl.Play("Afriad");
        story.Wait(0.9);
        boy.Play("Idle").FaceRight().After(0.3).Play("Afriad").Sound("gasp").Leap(-0.6, 0, 1.4, 0.9);
        story.Wait(1.3);

        girl.Play("Point").Think(0.7, "Icon/bulb");
        story.Wait(0.9);
        // The throw lasts as long as the wait, 1.2 s, so the native falls in love as the cheese
        // reaches him.
        cheese.Pop().Leap(0.9, 1.5, 2.8, 1.2).Turn(-360, 1.2).Sound("whoosh");
        native.After(0.5).Play("Surprised");
        story.Wait(1.2);
        native.Play("Love").Sound("heart");
        flag.Rock(10, 1.9, 4);
        story.Burst(Heart, 1.4, 3, size: 0.7, reach: 1.6);
        boy.Play("Happy");
        girl.Play("Happy");
        story.Wait(1.9);
    }

    /// <summary>An invisible thief would get clean away, if the lily did not make him sneeze.</summary>
    public static void Station(Story story)
    {
        const int Skin = 104;
        const double Ghostly = 0.2;
        var conductor = story.Girl(-2.1, Skin);
        var sleuth = story.Hero(-Wings, Skin);
        sleuth.Holding("Items/Lazer#glass", 0.5, -80).Show();
        var officer = story.Figure(Wings, Puppets.Police);
        var thief = story.Robber(2.6);
        var potion = thief.Holding("Items/PickUps#potion", 0.5, -40).Show();
        var lily = story.Prop("Items/PickUps#lily", -1.3, 1.1, size: 0.55);

        conductor.Play("Love");
        thief.Go("Sneak", 1.6, 0.9).After(0.9).Play("Idle2").Sound("giggle");
        story.Wait(1.4);
        potion.Hide();
        story.Burst(Puff, 1.6, 1.5, reach: 1.1);
        // An alpha of 0.2 keeps him faintly in view, so the audience can follow a thief whom the
        // cast cannot see.
        thief.Fade(Ghostly, 0.4).Sound("sparkle").After(0.5).Go("Sneak", -0.4, 0.8);
        story.Wait(1.4);
        thief.Go("Sneak", 1.3, 1.2);
        // The lily is a piece of its own, not a held prop. It moves over the same 1.2 s as the
        // thief, from 0.9 on his left to 0.8 on his right, so it seems carried by him as he turns
        // back.
        lily.Move(2.1, 1.3, 1.2).Rock(12, 1.2, 3);
        conductor.Play("Surprised").Sound("gasp").After(0.7).Play("Lose");
        story.Wait(1);

        sleuth.Go("Run", -0.4, 0.7).After(0.7).Play("Point").Think(1.1, Question).After(0.5).FaceLeft().After(0.6).FaceRight();
        story.Wait(2.1);
        lily.Move(1.9, 1.8, 0.3).After(0.3).Tremble(0.9);
        thief.Play("Surprised").Sound("gasp").Turn(14, 1).After(0.5).Sound("gasp");
        // Push and PullBack change the same two timelines of the view, so the push of 1.1 s has to
        // end within the wait of 1.2 s; if it ran longer, PullBack would throw.
        story.Push(2, 1.5, 1.2, 1.1);
        story.Wait(1.2);
        story.PullBack(0.15);
        story.Shake();
        story.Burst(Puff, 2, 1.8, reach: 1.4);
        thief.Show().Play("Dizzy").Turn(0, 0.15).Sound("splash").Leap(0.9, 0, 0.6, 0.4);
        lily.Leap(-1.5, 0.9, 3.6, 1).Turn(720, 1);
        sleuth.Play("Surprised").Move(-0.7, 0, 0.2);
        officer.After(0.4).Go("Run", 2.4, 0.6);
        story.Wait(1.1);
        thief.Play("Tied").Sound("tada");
        conductor.Play("Love");
        sleuth.Play("Happy");
        story.Wait(1.9);
    }

    /// <summary>The box will not spring for the crank. It waits until the ringmaster looks in.</summary>
    public static void Fair(Story story)
    {
        const int Skin = 105;
        const double BoxTop = 1.28;
        var jester = story.Girl(2, Skin).FaceLeft();
        var master = story.Hero(-2, Skin);
        // Spring, head and grin are made before the box, so they come up from behind its front.
        // The spring starts with no height and the head with no size, which lets each grow out of
        // the box instead of appearing at once.
        var spring = story.Prop("Items/Heads#spring", 0, BoxTop, size: 1.2).Stretch(1, 0);
        var head = story.Prop("Items/Heads#cross", 0, 0.7, size: 0.85).Resize(0, 0);
        var grin = story.Prop("Items/Heads#grin", 0, 3.1, size: 0.85).Unseen();
        var box = story.Prop(Own("jackBox"), 0);
        var lid = story.Prop(Own("jackLid"), 0.76, BoxTop).FaceLeft();
        var crank = story.Prop(Own("crank"), 0.8, 0.8);
        var teddy = story.Prop("Collection/Fair", 0, BoxTop, size: 0.6).Unseen();

        master.Play("Talk").After(0.6).Think(1.1, "Collection/Fair");
        story.Wait(1.9);
        jester.Go("Walk", 1.7, 0.2).After(0.2).Play("Talk");
        // Three full turns in 1.4 s, with the box trembling for just as long; then both stop and
        // nothing springs.
        crank.Turn(1080, 1.4).Sound("sparkle");
        box.Tremble(1.4);
        story.Wait(1.4);
        master.Play("Point").Sound("tada");
        jester.Play("Happy");
        story.Wait(0.9);
        master.Play("Sad").Sound("wind");
        jester.Play("Idle").Think(0.7, Question);
        story.Wait(1.1);
        master.Go("Walk", -1.2, 0.4).After(0.4).Play("Angry").Turn(-14, 0.3).Sound("knock");
        story.Push(0, 1.5, 1.2, 1);
        story.Wait(1.3);

        story.PullBack(0.15);
        // A shake changes the view's offset and not its place or scale, so it can run at the same
        // time as the pull back.
        story.Shake();
        // It ends at the height of the flies, out of sight, so it needs no hiding.
        lid.Move(2.5, Flies, 0.5, Ease.Linear).Turn(400, 0.5);
        spring.Stretch(1, 1.3, 0.4, Ease.OutElastic).Sound("boing");
        head.Resize(1, 0.2).Move(0, 3.6, 0.4, Ease.OutElastic).Rock(6, 3.6, 9);
        // The grin does not travel with the head. It sits where the head will stop and pops after
        // 0.25 s, when most of the quick elastic rise is over.
        grin.After(0.25).Pop().Sound("giggle");
        story.Burst(Bang, 0, 3, size: 0.5, reach: 2.2, count: 9);
        jester.Play("Surprised");
        master.Play("Afriad").Leap(-2, 0, 2.6, 0.9).Turn(360, 0.9).After(0.9).Play("Dizzy").Sound("thud");
        story.Wait(1.5);
        // Made after the box, so the teddy flies out in front of it. The leap fills the wait of
        // 0.9 s, and the master's joy starts as it lands beside him.
        teddy.Pop().Sound("pop").Leap(-1.2, 1, 4, 0.9).Turn(360, 0.9);
        story.Wait(0.9);
        master.Play("Love").Sound("heart");
        jester.Play("Happy");
        story.Wait(1.6);
    }

    /// <summary>Each time the lamp gutters the stone angel is nearer. She only wants to hear the story.</summary>
    public static void Library(Story story)
    {
        const int Skin = 106;
        var angel = story.Figure(2.7, Puppets.Angel, size: 0.8).FaceLeft();
        var granny = story.Girl(-2.1, Skin);
        var scholar = story.Hero(-0.4, Skin).FaceLeft();
        var book = scholar.Holding(Own("book"), 1, -50).Show();
        var borrowed = angel.Holding(Own("book"), 1, 0);
        // Made last of the cast, so that it covers them all while the lamp gutters.
        var dark = story.Darkness();

        scholar.Play("Talk").After(0.6).Think(0.9, "Collection/Library");
        granny.Play("Love");
        story.Wait(1.8);
        // Gutter has already moved the clock into the dark, so these jumps of zero seconds are not
        // seen: the angel is simply nearer and larger when the light returns. Her x goes from 2.7
        // to 2.1 and then 1.5, her size from 0.8 to 1.2 and then 1.6.
        Gutter().Move(2.1, 0, 0).Resize(1.2, 0);
        granny.Play("Surprised").After(0.6).Play("Point");
        scholar.After(0.6).FaceRight().Play("Idle").Think(0.6, Question).After(0.9).FaceLeft().Play("Talk");
        story.Wait(2);

        Gutter().Move(1.5, 0, 0).Resize(1.6, 0).Play("Idle2");
        story.Push(0, 1.5, 1.08, 1);
        granny.Play("Afriad");
        scholar.After(0.5).FaceRight().Play("Afriad").Sound("gasp").Leap(-0.7, 0, 0.7, 0.4);
        story.Wait(1.7);

        Gutter().Resize(1.25, 0).Play("Idle1");
        // The book changes hands in the same dark moment, from the scholar's copy to the angel's.
        book.Hide();
        borrowed.Show();
        story.PullBack(0.6);
        story.Wait(0.7);
        scholar.Play("Surprised");
        granny.Play("Idle");
        angel.Think(1.5, "Collection/Library");
        story.Wait(0.9);
        story.Burst(Heart, 1.5, 2.6, size: 0.6);
        scholar.Play("Happy").Sound("heart");
        granny.Play("Love");
        story.Wait(1.6);

        // Puts the lamp out, waits until it is dark and hands back the angel to be changed there.
        // The dark is full from 0.08 s to 0.4 s and the wait ends at 0.3 s, so the caller has 0.1
        // s of cover, enough for changes of zero seconds. The light is back after 0.52 s, and a
        // second call must not come before that, since both fade the same piece.
        Actor Gutter()
        {
            dark.Fade(0.95, 0.08).Sound("thud").After(0.4).Fade(0, 0.12);
            story.Wait(0.3);
            return angel;
        }
    }
}
