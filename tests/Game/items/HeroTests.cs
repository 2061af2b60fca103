using Marrowvale.Authoring;

namespace Marrowvale.Tests;

/// <summary>The hero, the girl and what they pick up. Most rows fold the first column onto the second.</summary>
public sealed class HeroTests
{
    private const string FoldRight = "1;0;1";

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

    /// <summary>The turn in which he dies is the last: nothing after it takes what he met, whichever is listed first.</summary>
    [Theory]
    [InlineData("P_ . DogGirl_ G_", FoldRight, "lost by=GirlDog DogGirl@2,0")]
    [InlineData("G_ DogGirl_ . P_", "1;3;-1", "lost by=GirlDog DogGirl@1,0")]
    [InlineData(". P_ <Lazer_ / . Flower_ .", "0;0;1", "lost by=None Flower@1,1")]
    public void NothingIsTakenOnceHeHasDied(string sketch, string step, string expected)
    {
        using var player = Replay.Start(sketch);
        player.Step(Swipes.Parse(step).Single());
        var kiss = AudioClip.Load("audio/kiss");
        Assert.DoesNotContain(World.All<AudioSource>(), source => source.IsPlaying && source.Clip == kiss);

        player.Game.Run(1);
        Replay.Expect(player.Outcome, expected);
        Assert.All(World.All<GameDogGirl>(), dogGirl => Assert.False(dogGirl.Transform.Children[1].Object.Active));
    }

    [Theory]
    [InlineData("P_ . Diamond_ G_", "won -Diamond")]
    [InlineData("Diamond G_ . P_", "open -Diamond")]
    [InlineData("P_ . GoldBucket_ G_", "won GoldBucket@2,0")]
    [InlineData("P_ GoldBucket_ . G_", "open -GoldBucket")]
    [InlineData("P_ . GoldBucket+CountBomb(num=1)_ G_", "won -GoldBucket")]
    public void GoldIsCollected(string sketch, string expected) => Replay.Check(sketch, FoldRight, expected);

    [Theory]
    [InlineData("P_ Gun_ . Rober_ Zombie_", "open -Robber -Zombie")]
    [InlineData("P_ Sword_ . Rober_", "open Robber@3,0")]
    [InlineData("P_ Sword_ _ Rober_", "open -Robber")]
    [InlineData("P_ Sword_ _ Dog_", "open -Dog")]
    [InlineData("P_ Torch_ _ Zombie_", "open -Zombie")]
    [InlineData("P_ Gun_ _ Exit_ . Rober_", "won -Robber")]
    public void WeaponsSaveHim(string sketch, string expected) => Replay.Check(sketch, FoldRight, expected);

    [Theory]
    [InlineData("1;0;1", "open -Unvisual")]
    [InlineData("1;0;1|1;4;-1", "open")]
    [InlineData("1;0;1|1;4;-1|1;3;1", "lost by=PlayerCatched")]
    public void ThePotionHidesHimForTwoRounds(string steps, string expected) =>
        Replay.Check("P_ Spell_ Rober_ . .", steps, expected);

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
        using var player = Replay.Start("Transport P+MoonBox_ . Transport_");
        player.Step(new StepRecordData(1, 0, 1));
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
            return new[] { hero.failStr, hero.achieveStr };
        }).ToList();
        Assert.Distinct(texts);
        Assert.All(texts, text => Assert.Contains(' ', text));
    }
}
