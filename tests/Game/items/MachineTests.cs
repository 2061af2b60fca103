/*
 * Plays up to two swipes on small boards written as text and checks what lasers, shooters,
 * buttons, lifts, teleporters, bombs and liquids have done by the end. The theories that take both
 * steps and an expected string pass them on to Replay.Check. Other tests hold a LevelPlayer, swipe
 * it themselves and read live objects through World and Controller.instance. Those look-ups are
 * static, so they belong after the level has loaded and before the player is disposed. Sketches
 * list rows from the top, but cells are numbered from the lower left: in ". . / Lazer_ ." the
 * laser is at 0,0.
 */
using Marrowvale.Authoring;

namespace Marrowvale.Tests;

/// <summary>Beams, shooters, mechanisms and hazards. Most boards fold their first column onto the second.</summary>
public sealed class MachineTests
{
    /// <summary>
    /// A step reads axis;index;direction. Axis 1 folds columns and 0 folds rows; direction 1 turns
    /// over the cells up to and including the index, -1 those from the index onwards. This one lays
    /// column 0 on column 1.
    /// </summary>
    private const string FoldRight = "1;0;1";
    /// <summary>
    /// Lays column 3 on column 2, so on a board of four columns everything in columns 0 to 2 stays
    /// where it is.
    /// </summary>
    private const string FoldLast = "1;3;-1";
    /// <summary>
    /// The second step takes column 1 back to column 0 and so undoes the first: two swipes, with
    /// the paper flat again at the end.
    /// </summary>
    private const string FoldAndUnfold = "1;0;1|1;1;-1";

    /// <summary>
    /// A fold moves a laser without turning it round. With 1;1;1 the one in "Lazer_ . P_ ." goes
    /// from column 0 to 3 and still shines right, away from the hero at 2. A leading &lt; makes it
    /// shine left, and a hole (~) in its row ends the beam.
    /// </summary>
    [Theory]
    [InlineData(". Lazer_ . P_", FoldRight, "lost by=None")]
    [InlineData(". <Lazer_ . P_", FoldRight, "open")]
    [InlineData(". Lazer_ . ~ P_", FoldRight, "open")]
    [InlineData(". Lazer_ Paddle LazerCage Rober_ / . P_ . . .", FoldRight, "open -Robber")]
    [InlineData(". . / Lazer_ . / . P_", "0;0;1", "lost")]
    [InlineData("Lazer_ . P_ .", "1;1;1", "open Lazer@3,0")]
    [InlineData("Mirror Lazer_ . / . . P_", FoldRight, "open Mirror@1,1")]
    [InlineData("Lazer_ . Mirror / P_ . .", "", "open -Mirror")]
    [InlineData("Lazer_ . ~ Mirror / . . . . / . . P_ .", FoldLast, "lost -Mirror")]
    [InlineData("Lazer_ . ~ Mirror / . . ._ . / . . P_ .", FoldLast, "open -Mirror")]
    [InlineData(". . P_ . / . . . . / Lazer_ . ~ Mirror(flipY=true)", FoldLast, "lost")]
    [InlineData(". . P_ . / . . ._ . / Lazer_ . ~ Mirror(flipY=true)", FoldLast, "open")]
    [InlineData("Lazer_ . ~ Mirror / P_ . <Mirror .", FoldLast, "lost -Mirror")]
    [InlineData("Lazer_ . ~ Mirror / P_ . Mirror .", FoldLast, "open -Mirror")]
    [InlineData("P_ LazerMirror_ . Rober_", FoldRight, "open -LazerMirror -Robber")]
    [InlineData("<P_ LazerMirror_ . Rober_", FoldRight, "open -LazerMirror Robber@3,0")]
    [InlineData(". P_ LazerMirror_ . Rober_", FoldRight, "open LazerMirror@2,0 Robber@4,0")]
    public void BeamsCoverTheirCells(string sketch, string steps, string expected) => Replay.Check(sketch, steps, expected);

    /// <summary>The round that he loses still traces the beam from where the fold has put it, as far as the paper goes.</summary>
    [Fact]
    public void ABeamIsTracedAgainInTheRoundThatIsLost()
    {
        // The fold lays the hero on the Shit at 1,0, which loses the round, and carries the laser
        // to 1,1 in the row above.
        using var player = Replay.Start("Lazer_ . . . / P_ Shit_ . .");
        player.Step(new StepRecordData(1, 0, 1));
        var lazer = World.Find<GameLazer>()!;
        // The line's points are relative to the laser, so its board position has to be added
        // before the end can be compared with a column.
        var end = lazer.Object.GetInChildren<LineRenderer>()!.Points[^1].X + lazer.BoardPosition.X;

        Replay.Expect(player.Outcome, "lost by=EatShit Lazer@1,1");
        Assert.Equal([(1, 1), (2, 1), (3, 1)], lazer.loc);
        // The centre of column x lies at x * unitSize, so the beam ends 0.4 of a cell past the
        // centre of the last column, just short of the paper's edge at 0.5. The final 3 is the
        // precision in decimals.
        Assert.Equal((3 + 0.4f) * Controller.unitSize, end, 3);
    }

    /// <summary>
    /// An arrow flies right with no turns, left with 2 and down with 3, and holes do not stop it:
    /// from 1,2 it passes the hole at 1,1 and hits the hero, whom the fold has put at 1,0. A cannon
    /// ball does stop at a hole, which spares the Robber at 4,0. The cannon needs the hero on its
    /// own cell; with him next to it, it stays unfired.
    /// </summary>
    [Theory]
    [InlineData("Arrow_ ~ . P_", FoldRight, "lost by=Arrow")]
    [InlineData("P_ ~ . Arrow(turns=2)_", FoldRight, "lost by=Arrow")]
    [InlineData(". Arrow(turns=3) / ~ ~ / P_ .", FoldRight, "lost by=Arrow")]
    [InlineData("P_ Arrow(turns=1)", FoldRight, "open")]
    [InlineData("P_ . Arrow_ .", FoldRight, "open")]
    [InlineData("P_ ~ ~ Arrow(turns=2)", FoldRight, "open")]
    [InlineData("Arrow_ ~ <Paddle P_", FoldRight, "open")]
    [InlineData(". Arrow_ Rober_ Rober2_ / . P_ . .", FoldRight, "open -Robber")]
    [InlineData("P_ Cannon_ . Stone_ Rober_", FoldRight, "open -Cannon -Stone -Robber")]
    [InlineData("P_ Cannon_ . ~ Rober_", FoldRight, "open -Cannon Robber@4,0")]
    [InlineData("G_ . <Cannon_ P_", FoldLast, "lost by=GirlDead")]
    [InlineData(". P_ Cannon_ . Rober_", FoldRight, "open Cannon@2,0 Robber@4,0")]
    [InlineData(". FireBase_ . P_", FoldRight, "lost by=Bomb")]
    [InlineData(". P_ . FireBase_", FoldRight, "lost by=Bomb")]
    [InlineData(". FireBase_ . ~ P_", FoldRight, "open")]
    [InlineData(". FireBase_ Stone_ ~ P_", FoldRight, "open -Stone")]
    public void ShotsHitWhatIsInTheirWay(string sketch, string steps, string expected) => Replay.Check(sketch, steps, expected);

    /// <summary>
    /// A button works things with the same idx, and both sides count as 0 when the sketch gives
    /// none. With idx=1 the LazerCage stays shut and the hero is left at 1,0. The same happens if
    /// he starts on the button, since standing there from the beginning is no press.
    /// </summary>
    [Theory]
    [InlineData("P_ Button_ LazerCage_ G_", FoldRight, "won")]
    [InlineData("P_ Button(idx=1)_ LazerCage_ G_", FoldRight, "open Player@1,0")]
    [InlineData("P_ Button(oneTime=true)_ LazerCage_ G_", FoldRight, "won -Button")]
    [InlineData(". P+Button_ LazerCage_ G_", FoldRight, "open Player@1,0")]
    [InlineData("P_ Button+Push_ ._ Paddle_", FoldRight, "open -Push Player@2,0")]
    [InlineData("P_ Button+Push(idx=2)_ ._", FoldRight, "open Push@1,0 Player@1,0")]
    [InlineData("P_ Button_ . . / . . Push+Stone_ . / . . . Rober_", FoldRight, "open -Stone -Robber")]
    [InlineData("P_ Button_ . . / . Push+Stone_ Paddle_ Rober", FoldRight, "open -Stone Robber@3,0")]
    [InlineData("P Button MoveFloor", FoldRight, "open -Cube")]
    [InlineData("P Button MoveFloor(idx=1)", FoldRight, "open Cube@2,0")]
    [InlineData("P_ Button(idx=3)_ . . / . Coffin_ ._ Zombie_", FoldRight, "open -Coffin -Zombie")]
    [InlineData("P_ . . . / . Coffin_ ._ Zombie_", FoldRight, "open Coffin@1,0 Zombie@3,0")]
    public void ButtonsWorkTheirColour(string sketch, string steps, string expected) => Replay.Check(sketch, steps, expected);

    /// <summary>
    /// A lift travels one cell beyond the last rail in its way: with rails at 2,0 and 2,1 it ends
    /// at 2,2 and brings the Key along. If 2,2 is a hole it ends at 2,1, and without a rail on its
    /// own cell it does not move. In the last case the MoonBox on the switch undoes the ride, so
    /// lift and Key are at 2,0 again.
    /// </summary>
    [Theory]
    [InlineData(". . . / . . UpDownFloorRail / P_ Switch_ UpDownFloorRail+UpDownFloor+Key", FoldRight, "UpDownFloor@2,2 Key@2,2")]
    [InlineData(". . ~ / . . UpDownFloorRail / P_ Switch_ UpDownFloorRail+UpDownFloor", FoldRight, "UpDownFloor@2,1")]
    [InlineData(". . UpDownFloor+G / . . UpDownFloorRail / P_ Switch_ UpDownFloorRail", FoldRight, "won UpDownFloor@2,0")]
    [InlineData(". . . / P_ Switch_ UpDownFloor", FoldRight, "open UpDownFloor@2,0")]
    [InlineData(". . . / . P+Switch_ UpDownFloorRail+UpDownFloor", FoldRight, "open UpDownFloor@2,0")]
    [InlineData(". . . / P_ Switch_ UpDownFloorRail+UpDownFloor+UpDownFloor", FoldRight, "open UpDownFloor@2,1")]
    [InlineData(". . . / P_ Switch+MoonBox_ UpDownFloorRail+UpDownFloor+Key", FoldRight, "open UpDownFloor@2,0 Key@2,0")]
    public void LiftsFollowTheirRails(string sketch, string steps, string expected) => Replay.Check(sketch, steps, expected);

    /// <summary>
    /// A MoonBox opens the paper out, and what stands on the folded cell goes back with the flap.
    /// The hero at 1,0 is met by the box from 0,0 and so ends at 0,0, not where he began. The upper
    /// bounds are exclusive: 0,0,3,1 is the whole row of three cells. When nobody meets the box,
    /// the fold stays and the bounds start at 1.
    /// </summary>
    [Theory]
    [InlineData(". . Tube_ G_ / P_ Tube_ . .", FoldRight, "won -Transport")]
    [InlineData(". . Transport_ P_ / Paddle+Mirror Transport_ . .", FoldRight, "open Paddle@2,1 Mirror@2,1 -Transport")]
    [InlineData("P+Paddle_ Transport_ ._ G_", FoldRight, "won Transport@1,0 Paddle@1,0")]
    [InlineData("P_ Transport_ . . / . . Transport_ Transport_", FoldRight, "open Player@3,0 Transport@1,1")]
    [InlineData("MoonBox_ P_ .", FoldRight, "open -MoonBox Player@0,0 bounds=0,0,3,1")]
    [InlineData("MoonBox_ Key_ / MoonBox_ P_", FoldRight, "open -MoonBox Player@0,0 Key@0,1 bounds=0,0,2,2")]
    [InlineData("MoonBox ._ P_", FoldRight, "open MoonBox@1,0 bounds=1,0,3,1")]
    public void TeleportersAndMoonBoxesMoveThings(string sketch, string steps, string expected) =>
        Replay.Check(sketch, steps, expected);

    /// <summary>Whichever of the pair the level lists first, what stands on it at the start sets off before the first fold.</summary>
    [Theory]
    [InlineData("G+Transport_ . . / . . Transport_ / P_ . .", "", "open Girl@2,1 -Transport")]
    [InlineData("Transport_ . . / . . G+Transport_ / P_ . .", "", "open Girl@0,2 -Transport")]
    [InlineData("G+Transport_ . . / . . . / P_ . .", "", "open Girl@0,2 Transport@0,2")]
    [InlineData("G+Transport_ . . / . . . / P_ . .", FoldRight, "open Girl@1,2 Transport@1,2")]
    public void WhatIsStoredOnATeleporterSetsOffAtOnce(string sketch, string steps, string expected) =>
        Replay.Check(sketch, steps, expected);

    /// <summary>
    /// The num of a CountBomb is the number of folds it lasts: with 2 it outlives FoldRight and
    /// goes off at the second step of FoldAndUnfold. The blast takes what shares its cell and
    /// spares the next one, so Stone and Cannon survive at 2,0 when the bomb is at 1,0. Gas climbs
    /// until a hole stops it, from 1,0 to 1,1 below the hole at 1,2.
    /// </summary>
    [Theory]
    [InlineData(". P+CountBomb(num=2)_", FoldRight, "open CountBomb@1,0")]
    [InlineData(". P+CountBomb(num=2)_", FoldAndUnfold, "lost by=Bomb")]
    [InlineData("CountBomb(num=1) Stone+Cannon_ P_", FoldRight, "open -CountBomb -Stone -Cannon")]
    [InlineData(". CountBomb(num=1) Stone+Cannon_ P_", FoldRight, "open -CountBomb Stone@2,0 Cannon@2,0")]
    [InlineData(". P_ Stone+CountBomb(num=1)_ G_", FoldRight, "won")]
    [InlineData(". CountBomb(num=1)_ . / MoonBox_ P_ .", FoldRight, "open -CountBomb Player@0,0")]
    [InlineData("P_ Stone_", FoldRight, "lost by=Stone")]
    [InlineData(". P_ / . . / . Poison", FoldRight, "lost by=Gas")]
    [InlineData("~ ~ P_ / . . . / . Poison .", FoldRight, "open Poison@1,1")]
    [InlineData(". . . . / . . . Fan / . Fan Poison . / . P_ . .", FoldRight, "open Poison@3,3")]
    [InlineData(". . . Fan / . Fan Poison . / . P_ . .", FoldRight, "open Poison@3,2")]
    [InlineData(". . . . Fan / . Fan Poison <Paddle . / . P_ . . .", FoldRight, "open Poison@1,2")]
    [InlineData(". . <Fan+Poison . / . P_ . .", FoldRight, "open Poison@1,1")]
    [InlineData("P_ Torch_ Net_ G_", FoldRight, "won -Torch")]
    public void BombsBouldersAndGasDoHarm(string sketch, string steps, string expected) => Replay.Check(sketch, steps, expected);

    /// <summary>
    /// A pressed button opens the MoveFloor of its own idx and lets the liquid on it fall; with
    /// idx=1 against a plain button the fire stays up and the hero lives. The expectation "-Robber"
    /// names no result, so that case is just about the fire reaching him.
    /// </summary>
    [Theory]
    [InlineData(". P_ Fire_ G_", FoldRight, "lost by=None")]
    [InlineData(". P_ Water_ G_", FoldRight, "won")]
    [InlineData("P_ Fire_", FoldRight, "lost by=None")]
    [InlineData(". Fire+MoveFloor . / . . . / P_ Button_ .", FoldRight, "lost by=None")]
    [InlineData(". . . Fire+MoveFloor / P_ Button_ . Rober_", FoldRight, "-Robber")]
    [InlineData(". Fire+MoveFloor(idx=1) . / P_ Button_ .", FoldRight, "open")]
    [InlineData(". . . Water+MoveFloor / P_ Button_ . .", FoldAndUnfold, "open")]
    [InlineData("Button_ Switch Water+MoveFloor P / ._ ._ ._ <Water+MoveFloor+Water", "1;1;1", "open")]
    public void LiquidsSpillAndFireBurns(string sketch, string steps, string expected) => Replay.Check(sketch, steps, expected);

    /// <summary>
    /// On the first board the fold itself lays the water on the fire's cell. On the second the hero
    /// is folded onto the button, and the water drops from 3,2 to the fire at 3,0.
    /// </summary>
    [Theory]
    [InlineData("Water Fire_ / . P_")]
    [InlineData(". . . Water+MoveFloor / . . . . / P_ Button_ . Fire_")]
    public void WaterPutsOutAllOfAFire(string sketch)
    {
        using var player = Replay.Start(sketch);
        // Without fire at the start, finding none after the fold would prove nothing.
        Assert.NotEmpty(World.All<FireBall>());
        Replay.Expect(player.Play(Swipes.Parse(FoldRight)), "open");
        Assert.Empty(World.All<FireBall>());
    }

    [Fact]
    public void SpiltWaterHasLandedWhenTheRoundEndsAndThenTravelsWithItsFloor()
    {
        // The water starts at 3,3, and the first floor below it is the one at 3,0.
        using var player = Replay.Start(". . . Water+MoveFloor / . . . . / . . . . / P_ Button_ . Paddle_");
        player.Step(Swipes.Parse(FoldRight).Single());
        Assert.All(World.All<WaterBall>(), ball => Assert.Equal((3, 0, false), (ball.x, ball.y, ball.isDead)));

        // Row 0 is folded up onto row 1, so water lying on it has to go from 3,0 to 3,1 and still
        // be alive.
        player.Step(Swipes.Parse("0;0;1").Single());
        Assert.All(World.All<WaterBall>(), ball => Assert.Equal((3, 1, false), (ball.x, ball.y, ball.isDead)));
    }

    [Fact]
    public void AHeroWhoIsFallingWhenTimeTurnsBackStaysOnThePaper()
    {
        // The first floor in the hero's column is at 0,0, so he drops from 0,2 past the MoonBox at
        // 0,1. The swipe lays column 2 on column 1 and leaves his column alone, so the fall is
        // what brings him to the box.
        using var player = Replay.Start("P ~ . / Key+MoonBox ~ ._ / ._ ._ .");
        Replay.Expect(player.Play(Swipes.Parse("1;2;-1")), "open -MoonBox");
        // Zero is the centre of cell 0,0. A fall that went on after the rewind would leave him
        // below it, with a negative Y.
        Assert.Equal(Vector2.Zero, World.Find<GameMe>()!.BoardPosition);
    }

    [Theory]
    [InlineData("P_ . Transport+Button+Transport", 0.4f, "1;2;-1")]
    [InlineData(". Poison . P / ~ . MoonBox+Torch . / . . . . / . Fan . .", 0, "0;1;1")]
    [InlineData("Torch+MoonBox P+GasMask_ Poison+<Fan", 0, "1;2;-1")]
    [InlineData("P_ _ LazerCage+Rober_ / Button . Net", 0, "0;0;1")]
    [InlineData(". ._ . . . . <G+P / . . . . MoonBox+Torch . .", 0, "1;4;-1")]
    public void AnInterruptedMoveLeavesNothingOffItsCell(string sketch, float pause, string step)
    {
        using var player = Replay.Start(sketch);
        // The pause decides how far things that start by themselves, such as a teleport, have got
        // when the swipe cuts in. With 0 the swipe follows the load directly.
        player.Game.Run(pause);
        Assert.Equal(Result.Open, player.Step(Swipes.Parse(step).Single()));
        // Compared without tolerance, so an item that a broken-off move left a little beside its
        // centre fails even if its cell is right.
        Assert.All(Controller.instance.ExistingItems(), item => Assert.Equal(item.CellCentre, item.BoardPosition));
    }

    /// <summary>
    /// The fold brings the hero onto a MoonBox, so the paper opens out while a door, a cage or a
    /// stone may still be on its way. The single Step has to last until that is over, because the
    /// outcome is read straight after it with no further running time.
    /// </summary>
    [Theory]
    [InlineData("P_ MoonBox+Button(oneTime=true)_ LazerCage_ G_", "won -Button")]
    [InlineData("Rober Cage_ . / P_ MoonBox_ .", "-Cage")]
    [InlineData(". . Push+Stone_ _ _ _ _ / P_ MoonBox+Button_ . . . . .", "-Stone")]
    public void ARoundAfterATimeTravelWaitsForWhatTheLastOneBegan(string sketch, string expected)
    {
        using var player = Replay.Start(sketch);
        player.Step(Swipes.Parse(FoldRight).Single());
        Replay.Expect(player.Outcome, expected);
    }

    [Fact]
    public void ATimeTravelDoesNotPressAOneTimeButtonAgain()
    {
        using var player = Replay.Start("P_ MoonBox+Button(oneTime=true)_ LazerCage_");
        player.Play(Swipes.Parse(FoldRight));
        // Button and MoonBox share a cell, so one move presses the first and sets off the second.
        // An open door shows that the press has outlived the rewind and was not taken back by
        // another.
        Assert.True(World.Find<GameLazerDoor>()!.isOpen);
    }

    [Theory]
    [InlineData("P_ . LazerMirror_ _ _ G_", "lazerMirror")]
    [InlineData("CrazyHead . CrazyHead CrazyHead P_", "scaryBreath")]
    [InlineData(". . CryAngle CryAngle / P_ . . .", "cryAngle")]
    [InlineData("P_ Tube_ . / . . Tube_", "tube")]
    [InlineData("P_ Transport_ . / . . Transport_", "transport")]
    public void EachPlaysItsOwnSoundOnce(string sketch, string sound)
    {
        using var player = Replay.Start(sketch);
        // Sources compares clips with ==, so this has to give a clip equal to the one the game
        // plays; otherwise the wait below runs out.
        var clip = AudioClip.Load("audio/" + sound);
        player.Game.Swipe(Swipes.Parse(FoldRight).Single());
        Assert.True(player.Game.RunUntil(() => Sources() > 0, 5));
        // A pair could start the sound twice, a moment apart. The extra 0.1 s lets a second source
        // begin before the count, while the first is still playing.
        player.Game.Run(0.1f);
        Assert.Equal(1, Sources());

        int Sources() => World.All<AudioSource>().Count(source => source.IsPlaying && source.Clip == clip);
    }

    [Fact]
    public void ASpentArrowHurtsNobody()
    {
        using var player = Replay.Start(". Arrow(turns=3) . / . Rober . / . ._ P_");
        Replay.Expect(player.Play(Swipes.Parse(FoldRight)), "open -Robber");
        var (shooter, hero) = (World.Find<GameArrow>()!, World.Find<GameMe>()!);
        // Puts the hero right on the arrow, so distance cannot explain the miss. The arrow is
        // spent because it has already hit the Robber below it.
        hero.tf.Position = shooter.arrow.Position;
        Assert.False(shooter.CheckHit(hero));
    }

    [Fact]
    public void APooledBulletHurtsNobody()
    {
        using var player = Replay.Start("FireBase_ . . / P_ . .");
        // Gives the turret time to fire, since bullets[0] throws if there is no bullet yet.
        player.Game.Run(2);
        var (turret, hero) = (World.Find<GameFireBase>()!, World.Find<GameMe>()!);
        var bullets = World.All<Transform>().FindAll(thing => thing.Object.Name == "bullet");
        hero.tf.Position = bullets[0].Position;
        // The hit comes first as a control: the hero does not move afterwards, so the miss that
        // follows is down to hiding the bullets.
        Assert.True(turret.CheckHit(hero));

        bullets.ForEach(bullet => bullet.Hidden());
        Assert.False(turret.CheckHit(hero));
    }

    /// <summary>
    /// The level is refused while loading, before a round can begin, and the message has to give
    /// both the setting and its value.
    /// </summary>
    [Fact]
    public void ABombThatHasNothingToCountIsRefused()
    {
        using var player = new LevelPlayer();
        var refusal = Assert.Throws<InvalidDataException>(() => player.Load(Replay.Level("P_ CountBomb(num=0)")));
        Assert.Contains("\"num\" is 0", refusal.Message);
    }
}
