/*
 * Plays the hero's side of the rules: where he walks, what stops him, what he collects and how he
 * loses. Simple cases go through Replay.Check, which plays the steps and compares the outcome.
 * Tests that need poses, sounds or a look at a later moment start a player themselves, step it,
 * and read the board through Controller.instance while the player is still alive. Outcomes give
 * cells as x,y from the bottom left, though sketches start with the top row.
 */
using Marrowvale.Authoring;

namespace Marrowvale.Tests;

/// <summary>The hero, the girl and what they pick up. Most rows fold the first column onto the second.</summary>
public sealed class HeroTests
{
    /// <summary>
    /// Other steps here read the same way: "0;0;1" lays the bottom row on the one above, and
    /// "1;3;-1" lays column 3 back on column 2.
    /// </summary>
    private const string FoldRight = "1;0;1";

    /// <summary>Long enough for what is taken to have faded out, and short of the level's restart.</summary>
    private const float AfterTheLoss = 1.5f;

    /// <summary>
    /// On ground he keeps to his row: in the fifth row he stays at 1,1 although she is on the row
    /// below. In the sixth the top row has no ground, and he gets down to her. A flower still on
    /// the board when he reaches her loses the level. A shut exit is no goal, and it holds him at 2
    /// when it lies on his way to her.
    /// </summary>
    [Theory]
    [InlineData("P_ . _ G_", "won")]
    [InlineData("P_ . . G_", "open Player@1,0")]
    [InlineData("P_ G_", "won")]
    [InlineData("G_ . _ P_", "won")]
    [InlineData("P_ . _ . / . . _ G_", "open Player@1,1")]
    [InlineData("P . . / . _ G_", "won")]
    [InlineData("P_ . Flower_ G_", "won -Flower")]
    [InlineData("P_ . G_ Flower_", "lost by=NoGift")]
    [InlineData("Flower G_ . P_", "open -Flower")]
    [InlineData("P_ . _ Exit_", "won")]
    [InlineData("P_ . _ Exit(isOpen=false)_", "open Player@1,0")]
    [InlineData("P_ Key_ _ Exit(isOpen=false)_", "won -Key")]
    [InlineData("P_ Flower+Exit(isOpen=false)_", "won")]
    [InlineData("P_ . Exit(isOpen=false)_ G_", "open Player@2,0")]
    public void HeWalksToHisGoal(string sketch, string expected) => Replay.Check(sketch, FoldRight, expected);

    /// <summary>
    /// A hazard acts when he is laid on it or walks into it: with no ground at 3 he has no way to
    /// the girl, stays at 1, and the dog girl beside him does nothing. A net stops him without a
    /// loss. The torch removes the net, and the gas mask makes the poison harmless.
    /// </summary>
    [Theory]
    [InlineData("P_ Cage_ . G_", "lost by=InCage")]
    [InlineData("Cage G_ . P_", "lost by=GirlDead")]
    [InlineData("P_ . Lurker_ G_", "lost by=Lurker Player@2,0")]
    [InlineData("Lurker G_ . P_", "lost by=GirlDead")]
    [InlineData("P_ . Shit_ G_", "lost by=EatShit")]
    [InlineData("P_ . DogGirl_ G_", "lost by=GirlDog")]
    [InlineData("P_ . DogGirl_ . G_", "open")]
    [InlineData("P_ . Net_ G_", "open Player@2,0")]
    [InlineData("P_ Torch_ Net_ G_", "won -Net")]
    [InlineData("P_ Poison_ . G_", "lost by=Gas")]
    [InlineData("P_ GasMask+Poison_ _ G_", "won")]
    public void HazardsStopHim(string sketch, string expected) => Replay.Check(sketch, FoldRight, expected);

    /// <summary>However she meets him, and whichever of the two the board lists first, she takes him with hearts and a kiss.</summary>
    [Theory]
    [InlineData("P_ . DogGirl_ G_", FoldRight)]
    [InlineData("G_ DogGirl_ . P_", "1;3;-1")]
    [InlineData("P_ DogGirl_ . G_", FoldRight)]
    [InlineData("G_ . DogGirl_ P_", "1;3;-1")]
    public void TheDogGirlTakesHimWithAKiss(string sketch, string step)
    {
        using var player = Replay.Start(sketch);
        // Single makes the test fail if a row ever holds more than one step.
        player.Step(Swipes.Parse(step).Single());
        var dogGirl = World.Find<GameDogGirl>()!;
        var kiss = AudioClip.Load("audio/kiss");
        // Sound, hearts and text are checked right after the step, while the dog girl is still
        // there to be seen.
        Assert.Contains(World.All<AudioSource>(), source => source.IsPlaying && source.Clip == kiss);
        Assert.True(dogGirl.Transform.Children[1].Object.Active);
        Assert.Equal("Sweet, but she's not Posy.", Controller.instance.mainUI.failText.Value);

        player.Game.Run(AfterTheLoss);
        // She counts as gone only now, so the outcome is compared after the wait and not before
        // it.
        Replay.Expect(player.Outcome, "lost by=GirlDog -DogGirl");
        Assert.False(dogGirl.Object.Active);
    }

    /// <summary>The round in which he dies goes on, but he takes nothing more, no time turns back, and he stays as he fell.</summary>
    [Theory]
    [InlineData(". P_ <Lazer_ / . Flower_ .", "lost by=None Flower@1,1", "")]
    [InlineData(". P_ <Lazer_ / . Sword_ .", "lost by=None Sword@1,1", "")]
    [InlineData(". P_ <Lazer_ / . Gun_ .", "lost by=None Gun@1,1", "")]
    [InlineData(". P_ <Lazer_ / . Diamond_ .", "lost by=None Diamond@1,1", "")]
    [InlineData(". P_ <Lazer_ / . Spell_ .", "lost by=None Unvisual@1,1", "")]
    [InlineData(". Spell_ <Lazer_ / . P_ .", "lost by=None Unvisual@1,1", "")]
    [InlineData(". Shit_ MoonBox_ . / . P_ Flower .", "lost by=EatShit bounds=0,1,4,2 Player@1,1 MoonBox@2,1", "")]
    [InlineData(". Shit+Net_ . / . P_ .", "lost by=EatShit", "Player=Tied")]
    public void NothingIsTakenOnceHeHasDied(string sketch, string expected, string poses) =>
        LoseAndLook(sketch, "0;0;1", expected, poses);

    /// <summary>What comes after him in the round that he loses still takes its turn.</summary>
    [Theory]
    [InlineData("P_ Shit+Cannon_ . G_", FoldRight, "lost by=EatShit -Cannon", "")]
    [InlineData("P_ Shit_ . CountBomb(num=1)_", FoldRight, "lost by=EatShit -CountBomb", "")]
    [InlineData("P_ Shit_ . . / Rober_ Cage_ . .", FoldRight, "lost by=EatShit -Cage -Robber", "")]
    [InlineData("P_ Shit_ . CryAngle_", FoldRight, "lost by=EatShit CryAngle@2,0", "")]
    [InlineData(". CrazyHead_ <Lazer_ / . P_ .", "0;0;1", "lost by=None", "CrazyHead=Win")]
    public void TheRoundGoesOnAfterTheTurnThatLosesIt(string sketch, string step, string expected, string poses) =>
        LoseAndLook(sketch, step, expected, poses);

    /// <summary>
    /// A bucket is taken when he is laid on it; one that he merely walks over stays at 2,0 unless a
    /// bomb on its cell goes off. The girl can collect a diamond too.
    /// </summary>
    [Theory]
    [InlineData("P_ . Diamond_ G_", "won -Diamond")]
    [InlineData("Diamond G_ . P_", "open -Diamond")]
    [InlineData("P_ . GoldBucket_ G_", "won GoldBucket@2,0")]
    [InlineData("P_ GoldBucket_ . G_", "open -GoldBucket")]
    [InlineData("P_ . GoldBucket+CountBomb(num=1)_ G_", "won -GoldBucket")]
    public void GoldIsCollected(string sketch, string expected) => Replay.Check(sketch, FoldRight, expected);

    /// <summary>
    /// The gun reaches across missing ground and hits both the robber at 3 and the zombie at 4. The
    /// sword works only at close quarters: with no ground at 2 the robber never comes near and
    /// stays at 3.
    /// </summary>
    [Theory]
    [InlineData("P_ Gun_ . Rober_ Zombie_", "open -Robber -Zombie")]
    [InlineData("P_ Sword_ . Rober_", "open Robber@3,0")]
    [InlineData("P_ Sword_ _ Rober_", "open -Robber")]
    [InlineData("P_ Sword_ _ Dog_", "open -Dog")]
    [InlineData("P_ Torch_ _ Zombie_", "open -Zombie")]
    [InlineData("P_ Gun_ _ Exit_ . Rober_", "won -Robber")]
    public void WeaponsSaveHim(string sketch, string expected) => Replay.Check(sketch, FoldRight, expected);

    /// <summary>
    /// Each row repeats the one before and adds a step. The later steps fold at the far right, away
    /// from the hero at 1 and the robber at 2, so only the passing of rounds changes. The sketch's
    /// Spell appears as Unvisual in the outcome.
    /// </summary>
    [Theory]
    [InlineData("1;0;1", "open -Unvisual")]
    [InlineData("1;0;1|1;4;-1", "open")]
    [InlineData("1;0;1|1;4;-1|1;3;1", "lost by=PlayerCatched")]
    public void ThePotionHidesHimForTwoRounds(string steps, string expected) =>
        Replay.Check("P_ Spell_ Rober_ . .", steps, expected);

    /// <summary>
    /// In the first row he goes from 1,0 to 2,1, next to her. A partner without ground does not
    /// count, so in the second he just walks on. In the third the teleporter on his way to her
    /// carries him off to 3,1, and he does not win. A lone one has no effect on hero, girl or
    /// robber.
    /// </summary>
    [Theory]
    [InlineData(". . Transport_ G_ / P_ Transport_ . .", "won -Transport")]
    [InlineData(". . Transport . / P_ Transport_ _ G_", "won")]
    [InlineData(". . . Transport_ . / P_ . Transport_ _ G_", "open Player@3,1 -Transport")]
    [InlineData("P_ Transport_ _ G_", "won Transport@1,0")]
    [InlineData("Key+G Transport_ . P_", "open Key@1,0 Girl@1,0")]
    [InlineData("Rober Transport_ _ P_", "lost by=PlayerCatched")]
    public void TeleportersWorkOnlyInPairs(string sketch, string expected) => Replay.Check(sketch, FoldRight, expected);

    [Fact]
    public void HeDoesNotWinWhereSheNoLongerIs() =>
        Replay.Check(". . . Transport_ . / G_ Transport_ _ _ P_", FoldRight, "open Girl@3,1");

    [Fact]
    public void ADoorThatClosesOnHisWalkHoldsHimAndEndsTheRound()
    {
        using var player = Replay.Start("P_ . _ LazerCage_ G_");
        var door = Controller.instance.ExistingItems().OfType<GameLazerDoor>().Single();
        // Clearing the direction by hand lets his way lead through the door. He is then held on
        // its cell at 3, one short of the girl, and the round still has to end.
        door.gridData.blockDir = BlockDir.None;
        Replay.Expect(player.Play(Swipes.Parse(FoldRight)), "open Player@3,0");
        Assert.True(Controller.instance.player.inCage);
    }

    /// <summary>The one-time button shuts the door that the other has opened, while he walks to it.</summary>
    [Fact]
    public void ADoorThatClosesAheadOfHimStopsHimThere() =>
        Replay.Check("P_ Button+Button(oneTime=true)_ _ _ _ LazerCage_ G_", FoldRight, "open Player@5,0");

    [Fact]
    public void TimeTravelDoesNotCloseTheRoundInTheMiddleOfATeleport()
    {
        // The fold lays the first teleporter on the hero and the moon box, so that both take
        // effect in the same round.
        using var player = Replay.Start("Transport P+MoonBox_ . Transport_");
        player.Step(new StepRecordData(1, 0, 1));
        // Left set, the flag would mean that the round ended with the teleport unfinished.
        Assert.False(Controller.instance.player.isTransfering);
    }

    [Fact]
    public void EveryLossHasItsTexts()
    {
        using var player = Replay.Start("P_ . G_");
        var hero = Controller.instance.player;
        var texts = Enum.GetValues<FailReason>().SelectMany(reason =>
        {
            hero.Fail(reason);
            // Fail overwrites both texts, so they are read before the next reason is tried.
            return new[] { hero.failStr, hero.achieveStr };
        }).ToList();
        // Both kinds of text are in one list, so a fail text may not match an achievement text
        // either.
        Assert.Distinct(texts);
        // A space means at least two words, which an empty text or a bare key would not have.
        Assert.All(texts, text => Assert.Contains(' ', text));
    }

    /// <summary>Plays a step that loses the level and looks at the board a little later. A pose is written <c>Player=Tied</c>.</summary>
    private static void LoseAndLook(string sketch, string step, string expected, string poses)
    {
        using var player = Replay.Start(sketch);
        player.Step(Swipes.Parse(step).Single());
        // Gives whatever was taken time to vanish, so that an item still listed afterwards was
        // really left alone.
        player.Game.Run(AfterTheLoss);
        Replay.Expect(player.Outcome, expected);
        // An empty string gives no entries, so those rows check the outcome alone.
        foreach (var pose in poses.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pose => pose.Split('=')))
        {
            // Matches by the type's name as text and takes the first such item; First throws if
            // the board has none, which also fails the test.
            var item = Controller.instance.mapData.gameItemList.First(item => $"{item.GetItemType()}" == pose[0]);
            Assert.Equal(pose[1], item.ani.CurrentState);
        }
    }
}
