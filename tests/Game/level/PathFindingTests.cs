/*
 * Checks AStarPathFinding on small grids with cells 4 units wide. One test compares whole ways and
 * first steps with known answers; the other runs a used finder beside a fresh one and expects
 * equal results. Init must come before a search, and a second Init replaces the size and the
 * blocked cells of the first.
 */
namespace Marrowvale.Tests;

public class PathFindingTests
{
    [Theory]
    [InlineData("", 2, 0, "20 10 00")]
    [InlineData("", 1, 1, "11 01 00")] // Of two equal ways, the one that goes up first.
    [InlineData("10 11", 2, 0, "20 21 22 12 02 01 00")]
    [InlineData("20", 2, 0, "20 10 00")] // The target itself may be blocked.
    [InlineData("10 11 12", 2, 0, null)]
    public void FindsTheShortestWayAndItsFirstStep(string blocked, int x, int y, string? way)
    {
        var finder = new AStarPathFinding();
        finder.Init(3, 3, 4, [(0, 1), (1, 0)], halfOffset: true);
        // The two blocked cells shut in the corner (0,0), so nothing is found. The Init that
        // follows must clear them, or the cases below would fail too.
        Assert.False(finder.DoFind((0, 0), (2, 2)));
        finder.Init(3, 3, 4, Cells(blocked), halfOffset: true);

        // With the half offset a cell reaches 2 units to each side of its centre, so (1.9, -1)
        // still belongs to cell (0,0).
        var (start, target) = (new Vector2(1.9f, -1), new Vector2(x, y) * 4);
        var expected = way is null ? null : Cells(way);
        Assert.Equal(expected, finder.Find(start, target, includeTarget: true));
        Assert.Equal(way is not null, finder.FindNextPoint(start, target, out var next));
        // Ways are listed from the target back to the start, so the first step is the last entry
        // but one: "20 10 00" gives cell (1,0), at (4,0). Without a way, next is the unchanged
        // start.
        Assert.Equal(expected is null ? start : new Vector2(expected[^2].x, expected[^2].y) * 4, next);
    }

    /// <summary>A finder that is used again, from its last target too, answers as a fresh one would.</summary>
    [Fact]
    public void ASearchForgetsTheOneBefore()
    {
        List<(int x, int y)> blocked = [(1, 0), (1, 1), (3, 2), (3, 3)];
        (int x, int y)[] trips = [(0, 0), (4, 0), (2, 3), (0, 3), (4, 0), (4, 3), (0, 0), (2, 2), (0, 1)];
        var used = new AStarPathFinding();
        used.Init(5, 4, 4, blocked, halfOffset: true);
        foreach (var (from, to) in trips.Zip(trips.Skip(1)))
        {
            var fresh = new AStarPathFinding();
            fresh.Init(5, 4, 4, blocked, halfOffset: true);
            var (start, target) = (new Vector2(from.x, from.y) * 4, new Vector2(to.x, to.y) * 4);
            Assert.Equal(fresh.Find(start, target, includeTarget: true), used.Find(start, target, includeTarget: true));
            Assert.Equal(fresh.FindNextPoint(start, target, out var freshStep), used.FindNextPoint(start, target, out var step));
            Assert.Equal(freshStep, step);
            // Two trips are still to come after this one, so Init is tried on a finder that has
            // already searched.
            if (from == (4, 3))
                used.Init(5, 4, 4, blocked, halfOffset: true);
        }
    }

    /// <summary>
    /// Reads one digit for x and one for y, so coordinates stop at 9. An empty string gives an
    /// empty list.
    /// </summary>
    private static List<(int x, int y)> Cells(string cells) =>
        [.. cells.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(cell => (cell[0] - '0', cell[1] - '0'))];
}
