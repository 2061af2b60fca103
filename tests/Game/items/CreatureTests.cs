/*
 * Checks the creatures that follow rules of their own: angels step, tentacles reach, spiders need
 * nets, heads and letters react to how they are lined up. Each row is a board, its steps and the
 * expected outcome, all handed to Replay.Check. Many rows come in near pairs that differ in one
 * cell, so a failing row points to the condition that broke. Cells are x,y from the bottom left,
 * though sketches start with the top row.
 */
namespace Marrowvale.Tests;

/// <summary>Angels, tentacles, spiders, heads and words. Most rows fold the first column onto the second.</summary>
public sealed class CreatureTests
{
    private const string FoldRight = "1;0;1";

    /// <summary>
    /// In the first row the angel goes down from 3,1 to 3,0; in the second that cell is barred by
    /// "~", so it goes left to 2,1. In the last, the hero is taken from 1 to 6 and the angel moves
    /// from 3 to 4, towards his new place, so it moves after the teleport.
    /// </summary>
    [Theory]
    [InlineData(". . . CryAngle / . . P_ .", "1;0;1", "open CryAngle@3,0")]
    [InlineData(". . . CryAngle / . P_ . ~", "1;0;1", "open CryAngle@2,1")]
    [InlineData(". . P_ CryAngle", "1;0;1", "lost by=PlayerCatched")]
    [InlineData(". P_ Cage CryAngle", "1;0;1", "open -CryAngle -Cage")]
    [InlineData(". P_ AngleLock CryAngle", "1;0;1|1;1;-1", "open CryAngle@2,0 -AngleLock")]
    [InlineData("CryAngle . . . . P_", "1;0;1|1;1;-1", "open CryAngle@3,0")]
    [InlineData("P Transport_ . CryAngle . . Transport_", "1;0;1", "open Player@6,0 CryAngle@4,0")]
    public void TheAngelComesOneCellNearer(string sketch, string steps, string expected) => Replay.Check(sketch, steps, expected);

    /// <summary>
    /// Its reach is one cell: after the fold the hero is at 1, and a tentacle at 2 gets him while
    /// one at 3 does not. In the third row he reaches the exit, but beside a tentacle that counts
    /// as a loss. Robbers are left alone.
    /// </summary>
    [Theory]
    [InlineData("P_ . Tentacle_", "lost by=Tentacle")]
    [InlineData("P_ . . Tentacle_", "open")]
    [InlineData("P_ . _ Exit_ Tentacle_", "lost by=Tentacle")]
    [InlineData("G_ . Tentacle_ . P_", "lost by=GirlDead")]
    [InlineData("Rober_ . Tentacle_ . P_", "open Robber@1,0")]
    [InlineData(". P_ . . / Lazer . . Tentacle_", "open -Tentacle")]
    public void TheTentacleStrikesBesideIt(string sketch, string expected) => Replay.Check(sketch, FoldRight, expected);

    /// <summary>
    /// Nets must join up all the way: in the second row they lead round a corner from 2,1 over 1,1
    /// to the hero at 1,0, while in the third the gap at 2 keeps the spider at 3. It takes robbers
    /// but not dogs.
    /// </summary>
    [Theory]
    [InlineData("P_ Spider", "lost by=Spider")]
    [InlineData(". Net Net+Spider / P_ Net .", "lost by=Spider")]
    [InlineData("P_ Net . Net+Spider", "open Spider@3,0")]
    [InlineData("Rober_ Net Net Net+Spider . P_", "open -Robber Spider@1,0")]
    [InlineData("Dog_ Net Net+Spider . P_", "open Dog@1,0 Spider@2,0")]
    [InlineData(". P_ . . / Lazer . Net Net+Spider", "open -Net -Spider")]
    public void TheSpiderCrossesItsNets(string sketch, string expected) => Replay.Check(sketch, FoldRight, expected);

    /// <summary>
    /// Three must touch in one line and share an idx: heads at 1, 2 and 4 stay. A HeadTest can fill
    /// the line, and Shit lets a head with another idx count. In the seventh row a column and a row
    /// share the head at 1,0, and both lines go. A head with a key leaves it on its cell.
    /// </summary>
    [Theory]
    [InlineData("P_ CrazyHead", "lost by=None")]
    [InlineData("P_ . CrazyHead_ G_", "lost by=None")]
    [InlineData("CrazyHead . HeadTest CrazyHead P_", "open -CrazyHead")]
    [InlineData("CrazyHead . CrazyHead(idx=1) CrazyHead P_", "open CrazyHead@1,0")]
    [InlineData("CrazyHead . CrazyHead . CrazyHead P_", "open CrazyHead@1,0")]
    [InlineData("CrazyHead(idx=1) Shit CrazyHead CrazyHead P_", "open -CrazyHead -Shit")]
    [InlineData(". CrazyHead . . / . CrazyHead . P_ / CrazyHead . CrazyHead CrazyHead", "open -CrazyHead")]
    [InlineData("CrazyHead . CrazyHead(haskey=1) CrazyHead P_", "open Key@2,0")]
    public void HeadsVanishInLinesOfThree(string sketch, string expected) => Replay.Check(sketch, FoldRight, expected);

    /// <summary>
    /// The letters must stand in one row, from left to right by idx, each on its own cell. Gaps do
    /// not matter: in the first row they end at 1, 2 and 4 and still count. The next four rows each
    /// break one condition. In the last, the push is used up but does not move the letter.
    /// </summary>
    [Theory]
    [InlineData("Char(idx=0) . Char(idx=1) . Char(idx=2) / . P_ . SpellStuff(idx=1) .", "open Key@3,0 -Char -SpellStuff")]
    [InlineData("Char(idx=1) . Char(idx=0) . Char(idx=2) / . P_ . SpellStuff(idx=1) .", "open SpellStuff@3,0")]
    [InlineData("Char(idx=0) Char(idx=1) . Char(idx=2) / . P_ . SpellStuff(idx=1)", "open SpellStuff@3,0")]
    [InlineData("Char(idx=0) . Char(idx=1) . / . P_ Char(idx=2) SpellStuff(idx=1)", "open SpellStuff@3,0")]
    [InlineData("Char(idx=0) . Char(idx=1) . / . P_ . SpellStuff(idx=1)", "open SpellStuff@3,0")]
    [InlineData("Char(idx=0) . Char(idx=1) Char(idx=2) Char(idx=3) / . P_ _ SpellStuff(idx=0)_ .", "won")]
    [InlineData("Char(idx=0) . Char(idx=1) Char(idx=2) Char(idx=3) / . P_ _ SpellStuff(idx=3)_ .", "won")]
    [InlineData("P_ Button_ . . / . Push+Char(idx=0)_ . SpellStuff(idx=1)", "open -Push Char@1,0")]
    public void AWordRevealsWhatItNames(string sketch, string expected) => Replay.Check(sketch, FoldRight, expected);
}
