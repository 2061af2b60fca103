/*
 * Plays small boards with chasers and compares the outcome. In a sketch, spaces part the cells of
 * a row, a slash parts rows with the top one first, and a plus puts several things on one cell; an
 * underscore gives a cell ground to walk on. Replay.Check plays the steps and compares the result:
 * won, lost with its reason, or open, then the items that are gone, marked with a minus, or their
 * cells as x,y from the bottom left.
 */
namespace Marrowvale.Tests;

/// <summary>Robbers, dogs, officers and zombies. Most rows fold the first column onto the second.</summary>
public sealed class ChaserTests
{
    /// <summary>
    /// Axis, index and direction: column 0 is laid on column 1, so what stood at x 0, ground
    /// included, is then at x 1.
    /// </summary>
    private const string FoldRight = "1;0;1";

    /// <summary>
    /// The third row differs from the first in one missing piece of ground at column 2, and the
    /// robber stays at 3. With several in reach, the robber passes the hero over for the girl or
    /// the dog girl; the zombie does not care for the dog girl.
    /// </summary>
    [Theory]
    [InlineData("P_ . _ Rober_", "lost by=PlayerCatched")]
    [InlineData("P_ Pirate_", "lost by=PlayerCatched")]
    [InlineData("P_ . . Rober_", "open Robber@3,0")]
    [InlineData("P_ . _ Dog_", "lost by=Dog")]
    [InlineData("P_ . _ Zombie_", "lost by=Zommbie")]
    [InlineData("Rober_ . _ G_ . P_", "lost by=GirlDead")]
    [InlineData("P_ . _ Rober_ G_", "lost by=GirlDead")]
    [InlineData("P_ . Rober_ _ DogGirl_", "open -Robber -DogGirl")]
    [InlineData("P_ . Zombie_ _ DogGirl_", "lost by=Zommbie")]
    [InlineData("Rober+P+G_ _ .", "lost by=GirlDead")] // On his cell, the one noticed last is caught.
    [InlineData("Rober+G+P_ _ .", "lost by=PlayerCatched")]
    public void TheyRunToWhatTheyLikeBest(string sketch, string expected) => Replay.Check(sketch, FoldRight, expected);

    /// <summary>The looks that have no rules of their own play as the kind that their names suggest.</summary>
    [Theory]
    [InlineData("P_ . _ Rober2_", "lost by=PlayerCatched")]
    [InlineData("P_ . _ Rober3_", "lost by=PlayerCatched")]
    [InlineData("P_ . _ Cowman_", "lost by=PlayerCatched")]
    [InlineData("P_ . _ Turtle_", "lost by=PlayerCatched")]
    [InlineData("P_ . _ RoberFish_", "lost by=PlayerCatched")]
    [InlineData("P_ . _ RoberShuYao_", "lost by=PlayerCatched")]
    [InlineData("P_ . _ RoberChickenBoss_", "lost by=PlayerCatched")]
    [InlineData("AngleCage RoberFish_ _ P_", "open -Robber -Cage")]
    public void EveryLookPlaysItsKind(string sketch, string expected) => Replay.Check(sketch, FoldRight, expected);

    /// <summary>
    /// A cage takes the robber off the board, while a net or a laser door only holds him: he stops
    /// on the net at 2, short of the hero at 1. The push in the last row throws him from column 2
    /// to 4.
    /// </summary>
    [Theory]
    [InlineData("Cage Rober_ _ P_", "open -Robber -Cage")]
    [InlineData("DogCage Dog_ _ P_", "open -Dog -Cage")]
    [InlineData("P_ . Lurker_ Rober_", "open -Robber")]
    [InlineData("P_ . Net_ _ Rober_", "open Robber@2,0")]
    [InlineData("LazerCage Rober_ _ P_", "open Robber@1,0")]
    [InlineData("CountBomb(num=1) Rober_ . P_", "open -Robber")]
    [InlineData("Poison Rober_ . P_", "open -Robber")]
    [InlineData("Diamond Rober_ . P_", "open -Diamond")]
    [InlineData("P_ Button_ . Coffin_ _ Zombie_", "open -Zombie -Coffin")]
    [InlineData("P_ Button_ . . . / . . Push+Rober_ _ .", "open Robber@4,0")]
    public void TheBoardDealsWithThem(string sketch, string expected) => Replay.Check(sketch, FoldRight, expected);

    /// <summary>In each of these an item would be left waiting for something that never comes.</summary>
    [Theory]
    [InlineData("Rober_ . _ _ _ P_ _ _ Exit_", "won")]
    [InlineData("Rober Transport_ . Transport+Cage_ . P_", "open -Robber -Cage")]
    [InlineData("Rober+P Spell+Sword_ _ Exit_", "open Unvisual@1,0 -Robber")]
    [InlineData("Police(isBad=true)_ . _ _ _ _ P_ Net_ Exit_", "open Player@7,0")]
    public void TheRoundAlwaysEnds(string sketch, string expected) => Replay.Check(sketch, FoldRight, expected);

    /// <summary>
    /// The bad officer stands right beside the hero from the start, but one step leaves the game
    /// open and the loss comes with the second.
    /// </summary>
    [Theory]
    [InlineData("1;0;1", "open")]
    [InlineData("1;0;1|1;1;-1", "lost by=None")]
    public void OnlyTheImpostorOfTheRoundCatches(string steps, string expected) =>
        Replay.Check(". . Police(idx=1)_ . / . . P_ Police(idx=0,isBad=true)_", steps, expected);

    [Fact]
    public void APoisonedRobberIsSeenToKeelOver()
    {
        using var player = Replay.Start("Poison Rober_ . P_");
        // Looked up before the step, because the robber is off the board after it and could no
        // longer be found there.
        var robber = World.Find<GameRobber>()!;
        player.Step(new StepRecordData(1, 0, 1));
        Assert.Equal("Dead", robber.ani.CurrentState);
    }

    [Fact]
    public void TheLilyShowsTheCardsAndUnmasksTheImpostor()
    {
        using var player = Replay.Start("P_ Lily_ . Police(idx=0,isBad=true)_ Police(idx=1)_");
        var officers = Controller.instance.ExistingItems().OfType<GamePolice>().ToList();
        // The cards must be hidden at first, or the check after the step would prove nothing.
        Assert.DoesNotContain(officers, officer => officer.gridPolice.idCard.Object.Active);

        player.Step(new StepRecordData(1, 0, 1));
        Assert.All(officers, officer => Assert.True(officer.gridPolice.idCard.Object.Active));
        // The two poses are compared in the order in which ExistingItems lists the officers.
        Assert.Equal(["Idle", "Idle2"], officers.Select(officer => officer.ani.CurrentState));
    }
}
