/*
 * Checks the folding itself: where flap and items land, which swipes do nothing, what a fold
 * records, how walls and lines follow the paper and how a rewind undoes it all. The tables of
 * steps and outcomes go through Replay.Check. The other tests start a player and read the board
 * from Level, the static controller, so Replay.Start has to come first. Positions count 4 units to
 * a cell.
 */
using Marrowvale.Authoring;

namespace Marrowvale.Tests;

public class FoldTests
{
    /// <summary>Nothing on it can meet, so only the paper decides where things end up.</summary>
    private const string Sheet = ". . . . Fan / . . . . . / P_ . . . .";

    private static Controller Level => Controller.instance;

    /// <summary>
    /// Something at x lands at 2 * index + 1 - x for direction 1 and at 2 * index - 1 - x for
    /// direction -1, and rows work alike. So 1;1;1 takes the player from 0 to 3, and 1;3;-1 takes
    /// the Fan from 4 to 1. In the last case columns 2 and 3 turn over together onto 1 and 0, which
    /// takes him from 3 to 0.
    /// </summary>
    [Theory]
    [InlineData("1;1;1", "bounds=2,0,5,3 Player@3,0 Cube@3,0 Fan@4,2")]
    [InlineData("1;3;-1", "bounds=0,0,3,3 Player@0,0 Fan@1,2")]
    [InlineData("0;0;1", "bounds=0,1,5,3 Player@0,1")]
    [InlineData("0;2;-1", "bounds=0,0,5,2 Fan@4,1")]
    [InlineData("1;3;1|1;1;-1|0;1;1|0;1;-1", "bounds=0,0,5,3 Player@0,0 Fan@4,2")] // Each would land off the board.
    [InlineData("1;1;1|1;2;-1", "bounds=0,0,5,3 Player@0,0 Cube@0,0")]
    [InlineData("1;0;1|0;2;-1|0;1;1|1;1;-1", "bounds=0,0,5,3 Player@0,0 Fan@4,2")]
    [InlineData("1;1;1|1;3;-1", "bounds=1,0,3,3 Player@2,0 Fan@1,2")] // The flap is wider than what it lands on.
    [InlineData("1;1;1|1;4;-1|1;3;-1|1;2;1", "bounds=2,0,4,3 Player@3,0 Fan@3,2")]
    [InlineData("1;1;1|1;4;-1|1;3;-1|1;2;-1", "bounds=2,0,3,3")] // One column can't be folded.
    [InlineData("1;1;1|1;4;-1|0;2;-1|1;2;-1", "bounds=0,0,2,2 Player@0,0")] // Only the newest fold unfolds.
    public void SwipesFoldAndUnfold(string steps, string expected) => Replay.Check(Sheet, steps, "open " + expected);

    /// <summary>
    /// The hero reaches a girl in the next cell: folded to 1,0 he wins with her at 2,0, but not
    /// with her at 3,0. With a Flower still lying at 4,0, meeting her loses the round.
    /// </summary>
    [Theory]
    [InlineData("P_ . <G_", "1;0;1", "won")]
    [InlineData("P_ . . <G_", "1;0;1", "open Player@1,0")]
    [InlineData(". . . / P . <G / ~ ~ ~", "0;2;-1", "won")] // The paper's edge is a floor,
    [InlineData(". . . / . . . / P_ . <G_", "0;2;-1", "open Player@0,0")] // but not in the bottom row.
    [InlineData(". . . / . . . / P_ ~ <G_", "0;2;-1", "open Player@0,0")]
    [InlineData("P . . . / ~ . . . / ~ _ . <G_", "1;0;1|1;1;-1", "open Player@1,0")] // He has landed on a floor that stays.
    [InlineData("P_ . <G_ . Flower_", "1;0;1", "lost by=NoGift")]
    public void TheRoundAfterAFold(string sketch, string steps, string expected) => Replay.Check(sketch, steps, expected);

    /// <summary>
    /// The length of the drag counts, not its larger part: 54 is too short and 55 enough, and 40
    /// each way passes because its length is about 56.6. With both parts equal, the fold goes up.
    /// </summary>
    [Theory]
    [InlineData(54, 0, "bounds=0,0,5,3")]
    [InlineData(55, 0, "bounds=1,0,5,3")]
    [InlineData(40, 40, "bounds=0,1,5,3")]
    public void OnePressFoldsOnceWhenDraggedFarEnough(float right, float up, string expected)
    {
        using var player = Replay.Start(Sheet);
        var from = Vector2.Round(Level.tileArray[0, 0]![0].imgRect.ScreenCenter);
        player.Game.Press(from);
        player.Game.MovePointer(from + new Vector2(right, up));
        // The press is never released, so these 4 seconds would let a held drag fold a second time
        // if it could.
        player.Game.Run(4);
        Replay.Expect(player.Outcome, expected);
        Assert.True(Level.stepDatas.Count <= 1);
    }

    /// <summary>
    /// The flap lands on the cells from start up to but not including end; beside is the one of
    /// them next to the crease. For 1;1;1 these are columns 2 and 3, beside is 2, and the crease
    /// lies at (1 + 1) * 4 = 8.
    /// </summary>
    [Theory]
    [InlineData("1;1;1", 2, 4, 2, 8)]
    [InlineData("1;3;-1", 1, 3, 2, 12)]
    [InlineData("0;0;1", 1, 2, 1, 4)]
    public void AFoldRecordsWhereItsFlapLands(string step, int start, int end, int beside, float crease)
    {
        using var player = Replay.Start(Sheet);
        player.Game.Swipe(Swipes.Parse(step)[0]);
        // One step is enough to start the fold and fill in its record while the items are still
        // marked as moved. AwaitPlayer below sees the round through, and the marks must then be
        // gone.
        player.Game.Step();

        var fold = Level._lastStepData!;
        Assert.Equal((start, end, beside), (fold.start, fold.end, fold.xOry));
        Assert.Equal(crease, fold.isX ? fold.tipPostion.X : fold.tipPostion.Y);
        Assert.Equal(Level.ExistingItems().Where(item => item.locChangedThisRound), fold.items.Select(moved => moved.item));
        player.Game.AwaitPlayer();
        Assert.DoesNotContain(Level.ExistingItems(), item => item.locChangedThisRound);
    }

    [Fact]
    public void TheItemsOfOneCellCanBeMirroredWithoutThePaper()
    {
        using var player = Replay.Start(Sheet);
        // The arguments are index, x, y and direction. Player and Cube go from column 0 to 2 * 1 +
        // 1 - 0 = 3, and the Fan goes from row 2 to 2 * 2 - 1 - 2 = 1, while the bounds stay those
        // of the flat sheet.
        Level.FoldXItem(1, 0, 0, 1);
        Level.FoldYItem(2, 4, 2, -1);
        Replay.Expect(player.Outcome, "bounds=0,0,5,3 Player@3,0 Cube@3,0 Fan@4,1");
        Assert.Equal(new Vector3(12, 0, -0.8f), Level.player.Transform.LocalPosition);
    }

    [Fact]
    public void WallsAndLinesFollowThePaper()
    {
        // The hole at 0,0 gives the paper an inner corner, which the outline has to follow 0.2
        // inside the edges.
        using var player = Replay.Start(". . . / ~ P .");
        (float, float)[] outline =
        [
            (0.2f, 5), (0.2f, 7.8f), (4, 7.8f), (8, 7.8f), (11.8f, 7.8f), (11.8f, 4),
            (11.8f, 0.2f), (8, 0.2f), (4.2f, 0.2f), (4.2f, 4.2f), (0.2f, 4.2f),
        ];
        Assert.Equal(outline, Points(Level.outlineRender));

        player.Play(Swipes.Parse("1;0;1"));
        // The line goes round the place the flap has left. That is cell 0,1 alone, as 0,0 was a
        // hole, and the first point is repeated to close the square.
        Assert.Equal([(0, 4), (0, 8), (4, 8), (4, 4), (0, 4)], Points(Level.lRdr));
        Assert.Equal(["v:1:0", "v:1:1", "v:3:0", "v:3:1"], Shown(Level.vertWall));
        Assert.Equal(["h:1:0", "h:1:2", "h:2:0", "h:2:2"], Shown(Level.horiWall));
        Assert.Equal((4.2f, 11.8f), (Level.vertWall[1, 1].LocalPosition.X, Level.vertWall[3, 1].LocalPosition.X));

        player.Play(Swipes.Parse("1;1;-1"));
        Assert.False(Level.lRdr.Object.Active);
        Assert.Equal(["v:0:1", "v:1:0", "v:3:0", "v:3:1"], Shown(Level.vertWall));

        static (float, float)[] Points(LineRenderer line) =>
            [.. line.Points.Select(p => (MathF.Round(p.X, 2), MathF.Round(p.Y, 2)))];

        // A name holds the kind of wall, then x and y. OfType skips empty places in the array, and
        // y runs faster than x, which fixes the order of the expected names.
        static string[] Shown(Transform[,] walls) =>
            [.. walls.OfType<Transform>().Where(wall => wall.Object.Active).Select(wall => wall.Object.Name)];
    }

    [Fact]
    public void TheWholeBoardCanBeRewound()
    {
        using var player = Replay.Start(Sheet);
        player.Play(Swipes.Parse("1;3;-1|0;2;-1"));
        Level.TimeTravel();
        player.Game.Run(1);

        Replay.Expect(player.Outcome, "open bounds=0,0,5,3 Fan@4,2");
        Assert.Empty(Level.stepDatas);
        // A folded cell holds a stack of tiles, so a single tile everywhere means that no layer
        // was left behind. The cast away from null holds because Sheet has no holes.
        Assert.All(Level.tileArray.Cast<List<TileData>?>(), stack => Assert.Single(stack!));
        // One more fold shows that the rewound board can still be played, with the Fan going from
        // 4 to 3.
        Replay.Expect(player.Play(Swipes.Parse("1;4;-1")), "Fan@3,2");
    }

    [Theory]
    [InlineData("P_ Flower_ . . / . . . .", "1;0;1", "Player@0,1 Flower@1,1")]
    [InlineData("P_ Key_ . Exit(isOpen=false)_ / . . . .", "1;0;1", "Player@0,1 Key@1,1")]
    [InlineData("P_ Gun_ _ Exit_ . Rober_", "1;0;1|1;2;-1", "Player@0,0 Gun@1,0 Robber@5,0")]
    [InlineData("Cage Rober_ _ P_", "1;0;1", "Cage@0,0 Robber@1,0")]
    [InlineData("P_ . Lurker_ Rober_", "1;0;1", "Lurker@2,0 Robber@3,0")]
    [InlineData("CountBomb(num=1) Rober_ . P_", "1;0;1", "CountBomb@0,0 Robber@1,0")]
    public void TheRewindBringsBackWhatWasTakenOrKilled(string sketch, string steps, string expected)
    {
        using var player = Replay.Start(sketch);
        player.Play(Swipes.Parse(steps));
        Level.TimeTravel();
        player.Game.Step();

        Replay.Expect(player.Outcome, expected);
        Assert.Empty(Level.mapData.gameItemList.Where(item => !item.isExist || item.inCage));
        // Being listed again is not enough: an item must also be active, hang directly from the
        // map and have lost any fade or material that its death or capture gave it.
        Assert.All(Level.mapData.gameItemList, item =>
        {
            Assert.True(item.Object.ActiveInScene && item.Transform.Parent == Level.mapData.Transform, $"{item.Object.Name}");
            Assert.DoesNotContain(item.Object.AllInChildren<SpriteRenderer>(), sprite => sprite.Color.A < 1 || sprite.Material is not null);
        });
        Assert.All(World.All<GameExit>(), exit => Assert.Equal(((GridExit)exit.gridData).isOpen, exit.isOpen));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(7, 2)]
    [InlineData(2, 8)]
    [InlineData(7, 3)]
    [InlineData(5, 3)]
    [InlineData(6, 7)]
    public void EachCellImageShowsItsOwnCell(int width, int height)
    {
        var rows = Enumerable.Range(0, height).Select(row => (row == height - 1 ? "P " : ". ") + string.Concat(Enumerable.Repeat(". ", width - 1)));
        using var player = Replay.Start(string.Join('/', rows));
        // Colours the cells like a chessboard, red where x + y is even, so neighbours that share
        // an edge always differ.
        foreach (var tile in Level.tileArray.Cast<List<TileData>>().Select(stack => stack[0]))
            tile.Object.Get<SpriteRenderer>().Color = (tile.x + tile.y) % 2 == 0 ? new Color(1, 0, 0) : new Color(0, 0, 1);

        // Just inside the edges that a cell near the lower-left corner, and the cell in the upper-right one, share with others.
        var (first, last) = (Level.tileArray[1, 0]![0].imgRect, Level.tileArray[width - 1, height - 1]![0].imgRect);
        var seen = player.Game.ColorsAt(At(first, -1.95f, 0), At(first, 0, 1.95f), At(last, -1.95f, 0), At(last, 0, -1.95f));
        // Cell 1,0 has an odd sum and must look blue. The last cell's sum is width + height - 2,
        // as even or odd as width + height. The samples lie 0.05 inside an edge, so a slightly
        // shifted image would show the neighbour's colour.
        Assert.Equal([false, false, (width + height) % 2 == 0, (width + height) % 2 == 0], seen.Select(colour => colour.R > colour.B));

        static Vector2 At(UiRect cell, float x, float y) => Level.cam.WorldToScreen(cell.ToWorldPoint(new Vector3(x, y, 0)));
    }
}
