/*
 * Draws two text-field forms in each frame, one for the grid's size and one for a search.
 * "RefreshMap" runs Refresh and ShowMap, which lay out the cells; "Run" checks both ends and calls
 * find, which searches and paints the outcome. The colour of a cell is the only record of whether
 * it is blocked, so clicks, searches and painting all work on the same state. A map must have been
 * shown before a search can run.
 */
namespace Marrowvale.Game;

/// <summary>A harness for the path finder: a grid whose cells are blocked by a click, and on which a search is painted.</summary>
public sealed class AStarPathFindingTest : Component
{
    public const string SceneName = "PathFinder";

    /// <summary>A grid of more cells is taken for a slip of the finger; building it would hang the game.</summary>
    private const int MostCells = 40_000;

    /// <summary>Of a cell's pitch.</summary>
    private const float GapShare = 0.2f;

    public static readonly Color FreeColor = Color.White;
    public static readonly Color ObstacleColor = Color.Black;
    public static readonly Color EndColor = new(1, 1, 0);
    public static readonly Color PathColor = new(1, 0, 0);

    public Gui gui = null!;
    public Color OpenColor = new(0, 0, 1);
    public Color CloseColor = new(0, 1, 0);
    public int width = 10;
    public int height = 12;
    public int startX, startY;
    public int targetX = 2, targetY = 2;

    /// <summary>Row by row from the lower left; those beyond the grid's size are hidden.</summary>
    public readonly List<Image> grids = [];

    public string sizeText = "12,12";
    public string startText = "0,0";
    public string targetText = "0,0";

    private Vector2 canvasSize;
    private GridLayout gridLayoutGroup = null!;
    private UiRect root = null!;

    protected override void OnCreated()
    {
        var canvas = Canvas.OverScreen("PathFinding", Screen.Width, Layers.Ui, cameraOrder: 1);
        canvasSize = canvas.Rect.Size;
        root = canvas.AddRect("Root");
        gridLayoutGroup = root.With(new GridLayout { GrowsUpward = true });
    }

    protected override void OnFrame()
    {
        sizeText = gui.TextField(new Box(10, 10, 100, 30), sizeText);
        if (gui.Button(new Box(10, 40, 100, 40), "RefreshMap"))
            Refresh();

        startText = gui.TextField(new Box(10, 100, 100, 30), startText);
        targetText = gui.TextField(new Box(130, 100, 100, 30), targetText);
        if (gui.Button(new Box(10, 130, 100, 40), "Run"))
            Run();
    }

    private static void onClick(SceneObject go, PointerEvent eventData)
    {
        var cell = go.Get<Image>();
        // A cell in any colour but the obstacle's becomes an obstacle, even one that was painted
        // by a search.
        cell.Color = cell.Color == ObstacleColor ? FreeColor : ObstacleColor;
    }

    /// <summary>The two numbers of a field. Text that has none, or none that will do, is reported.</summary>
    private static (int, int)? Read(string text, Func<int, int, bool> willDo)
    {
        // Parts after the second are ignored, so "3,4,5" reads as (3, 4).
        if (text.Split(',') is [var first, var second, ..] && int.TryParse(first, out var x) && int.TryParse(second, out var y)
            && willDo(x, y))
        {
            return (x, y);
        }

        Log.Write("Wrong format: " + text);
        return null;
    }

    private void Refresh()
    {
        // The product is taken as a long because an int could wrap round: 65536 by 65536 would
        // come to 0 and pass the limit.
        if (Read(sizeText, static (x, y) => x > 0 && y > 0 && (long)x * y <= MostCells) is not { } size)
            return;

        (width, height) = size;
        ShowMap();
    }

    private void Run()
    {
        // Both fields are read before either is tested, so two bad ones are both reported. They
        // are checked against the size last accepted by Refresh, not against what the size field
        // says now.
        if ((Read(startText, IsInside), Read(targetText, IsInside)) is not ({ } start, { } target) || grids.Count == 0)
            return;

        ((startX, startY), (targetX, targetY)) = (start, target);
        find();
    }

    private bool IsInside(int x, int y) => x >= 0 && x < width && y >= 0 && y < height;

    private void ShowMap()
    {
        // The two extra cells in each direction leave a margin around the grid, and the smaller
        // pitch makes it fit both ways. A pitch of 50 gives a gap of 10 and cells of 40.
        var pitch = MathF.Min(canvasSize.Y / (height + 2), canvasSize.X / (width + 2));
        var gap = new Vector2(GapShare * pitch);
        root.SizeDelta = gap + new Vector2(width, height) * pitch;
        (gridLayoutGroup.Columns, gridLayoutGroup.CellSize, gridLayoutGroup.Spacing) = (width, new Vector2(pitch) - gap, gap);

        // Cells are only added, never removed. A smaller grid hides the surplus, and a larger one
        // shows those cells again with the colours they had.
        while (grids.Count < width * height)
        {
            grids.Add(root.AddRect("Cell").With(new Image { Color = FreeColor }).Solid());
            EventTriggerListener.Get(grids[^1].Object).onClick = onClick;
        }
        foreach (var (i, cell) in grids.Index())
            cell.Object.Active = i < width * height;
    }

    private void find()
    {
        var obstacles = new List<(int x, int y)>();
        // An index splits into column and row by the width: at width 10, cell 23 is (3, 2). Paint
        // reverses this with 3 + 2 * 10. Cells that are not obstacles go back to the free colour,
        // which wipes the last search.
        for (var i = 0; i < width * height; i++)
        {
            if (grids[i].Color == ObstacleColor)
                obstacles.Add((i % width, i / width));
            else
                grids[i].Color = FreeColor;
        }

        var finder = new AStarPathFinding();
        finder.Init(width, height, cellSize: 1, obstacles, halfOffset: false);
        var path = finder.Find(new Vector2(startX, startY), new Vector2(targetX, targetY), includeTarget: true);

        // Later paint covers earlier paint, so the path goes on last. Without a path the null
        // becomes an empty list, and the open, closed and end cells still show how far the search
        // came.
        Paint(finder.openList.Select(node => (node.ix, node.iy)), OpenColor);
        Paint(finder.closeList.Select(node => (node.ix, node.iy)), CloseColor);
        Paint([(startX, startY), (targetX, targetY)], EndColor);
        Paint(path ?? [], PathColor);
    }

    private void Paint(IEnumerable<(int x, int y)> cells, Color color)
    {
        foreach (var (x, y) in cells)
            grids[x + y * width].Color = color;
    }
}
