/*
 * Works the path-finding scene as a user would, by clicking cells and buttons and typing into its
 * fields, and compares the painted grid with a picture in characters. The constructor loads the
 * scene and steps the game before it looks up the harness. Picture then turns the cells' colours
 * into text, one group per row.
 */
namespace Marrowvale.Tests;

public sealed class PathFinderSceneTests : IDisposable
{
    private static readonly Vector2 SizeField = At(60, 25), Refresh = At(60, 60), TargetField = At(180, 115), Run = At(60, 150);

    private readonly TestGame game = new();
    private readonly AStarPathFindingTest harness;

    public PathFinderSceneTests()
    {
        Scenes.Load(AStarPathFindingTest.SceneName);
        game.Step(2);
        harness = World.Find<AStarPathFindingTest>()!;
    }

    /// <summary>The shown cells, bottom row first: free, blocked, an end, the path, open and closed.</summary>
    private string Picture => string.Join(' ', harness.grids.Where(cell => cell.Object.Active)
        .Select(cell => ".#E*oc"[Array.IndexOf(Legend, cell.Color)]).Chunk(harness.width).Select(row => new string(row)));

    /// <summary>
    /// The order must match the characters in Picture, and the colours must differ from one
    /// another. A colour missing here gives index -1, which makes Picture throw.
    /// </summary>
    private Color[] Legend =>
    [
        AStarPathFindingTest.FreeColor, AStarPathFindingTest.ObstacleColor, AStarPathFindingTest.EndColor,
        AStarPathFindingTest.PathColor, harness.OpenColor, harness.CloseColor,
    ];

    [Fact]
    public void ASearchIsPaintedRoundTheObstacles()
    {
        Type(SizeField, "3,3");
        game.Click(Refresh);
        Assert.True(harness.grids[0].Rect.ScreenCenter.Y < harness.grids[3].Rect.ScreenCenter.Y);
        game.Click(Run);
        Assert.Equal("E.. ... ...", Picture);

        game.Click(harness.grids[1]);
        Type(TargetField, "2,0");
        game.Click(Run);
        // With cell 1 blocked, the path climbs to the second row and comes down to (2, 0),
        // painting over both ends; the top row was only opened.
        Assert.Equal("*#* *** ooo", Picture);

        game.Click(harness.grids[5]);
        game.Click(Run);
        // Cells 1 and 5 now shut the target in, so every cell that can be reached is closed and no
        // path is painted.
        Assert.Equal("E#E cc# ccc", Picture);

        Type(SizeField, "2,1");
        game.Click(Refresh);
        // Cells beyond the new size are hidden, which Picture skips, while the obstacle in cell 1
        // stays.
        Assert.Equal("E#", Picture);
    }

    [Theory]
    [InlineData("2")]
    [InlineData("a,b")]
    [InlineData("-1,1")]
    [InlineData("99999,99999")]
    public void BadTextIsReportedAndChangesNothing(string text)
    {
        game.Click(Run);
        Type(SizeField, "2,2");
        game.Click(Refresh);

        Type(SizeField, text);
        game.Click(Refresh);
        Type(TargetField, text);
        game.Click(Run);
        Assert.Equal(".. ..", Picture);
        // One report comes from the size field through Refresh, the other from the target field
        // through Run.
        Assert.Equal(2, game.LogLines.Count(line => line == "Wrong format: " + text));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Places are given at half scale from the top left, while the screen counts from the bottom:
    /// At(60, 25) is x 120, 50 below the top edge.
    /// </summary>
    private static Vector2 At(float x, float y) => new(2 * x, Screen.DefaultHeight - 2 * y);

    private void Type(Vector2 place, string text)
    {
        game.Click(place);
        // The click must have selected an input field, or this throws. The old text is removed
        // first because typing adds to it.
        for (var left = Pointer.Selected!.Get<InputField>().Value.Length; left > 0; left--)
            game.Tap(Key.Backspace);
        game.Feed(InputEvent.Text(text));
    }
}
