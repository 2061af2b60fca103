namespace Marrowvale.Game;

// What follows the paper's shape: walls, the outline and the dashed line. Grid point (x, y) is the lower-left corner of cell
// (x, y); the edges of that name run from it upwards and to the right.
public sealed partial class Controller
{
    private const int EdgeCount = 4;

    /// <summary>How far the outline and the upright walls stand inside the paper.</summary>
    private const float deltaLine = 0.2f;

    private const float TopWallDrop = 0.35f;
    private const int MostTraceSteps = 99;

    /// <summary>Its children 1, 2 and 3 are its top cap, its bottom cap and its mesh.</summary>
    public Transform vertPrefab = null!;

    /// <summary>Its first child is its mesh.</summary>
    public Transform horiPrefab = null!;

    public LineRenderer outlineRender = null!;
    public PaperShadow paperShadow = null!;
    public Transform[,] horiWall = null!;
    public Transform[,] vertWall = null!;

    private Region Bounds => new(mapData.startX, mapData.startY, mapData.endXPlusOne, mapData.endYPlusOne);

    public bool CheckExistBothUpAndDown(int x, int y, int sx, int sy, int ex, int ey) =>
        PaperAtHorizontalEdge(x, y, new Region(sx, sy, ex, ey)) == 2;

    public bool CheckNotExistUpAndDown(int x, int y, int sx, int sy, int ex, int ey) =>
        PaperAtHorizontalEdge(x, y, new Region(sx, sy, ex, ey)) == 0;

    public bool CheckExistBothLeftAndRight(int x, int y, int sx, int sy, int ex, int ey) =>
        PaperAtVerticalEdge(x, y, new Region(sx, sy, ex, ey)) == 2;

    public bool CheckExistNorLeftOrRight(int x, int y, int sx, int sy, int ex, int ey) =>
        PaperAtVerticalEdge(x, y, new Region(sx, sy, ex, ey)) == 0;

    public bool CheckExistBothUpAndDown(int x, int y) => PaperAtHorizontalEdge(x, y, Bounds) == 2;

    public bool CheckExistBothLeftAndRight(int x, int y) => PaperAtVerticalEdge(x, y, Bounds) == 2;

    private static void SetEdge(Transform tile, bool active, int startIdx, int endIdx)
    {
        for (var i = startIdx; i < endIdx; i++)
            tile.Children[i].Object.Active = active;
    }

    /// <summary>Makes a cell's image show, and answer for, the cell that it lies on now.</summary>
    private void setImgRect(TileData t)
    {
        var share = Vector2.One / new Vector2(mapData.width, mapData.height);
        t.rawImage.Uv = new Box(new Vector2(t.x, t.y) * share, share);
        var image = t.rawImage.Object.Get<TileImg>();
        (image.x, image.y) = (t.x, t.y);
    }

    /// <summary>On how many of its sides an edge has paper; exactly one makes it a boundary.</summary>
    private int PaperAtHorizontalEdge(int x, int y, Region within) =>
        x < within.StartX || x >= within.EndX ? 0 : Paper(y > within.StartY, x, y - 1) + Paper(y < within.EndY, x, y);

    private int PaperAtVerticalEdge(int x, int y, Region within) =>
        y < within.StartY || y >= within.EndY ? 0 : Paper(x > within.StartX, x - 1, y) + Paper(x < within.EndX, x, y);

    private int Paper(bool counts, int x, int y) => counts && HasTile(x, y) ? 1 : 0;

    private void BuildWalls()
    {
        vertPrefab.Children[3].Object.Get<MeshRenderer>().Material = scene.mat;
        horiPrefab.Children[0].Object.Get<MeshRenderer>().Material = scene.mat;
        (outlineRender.Material, outlineRender.CornerVertices) = (scene.edgeMat, scene.cornerCount);
        horiWall = new Transform[mapData.width + 1, mapData.height + 1];
        vertWall = new Transform[mapData.width + 1, mapData.height + 1];
        DrawWall();
    }

    private void Redraw()
    {
        DrawWall();
        DrawOutLine();
        paperShadow.Follow();
    }

    private void DrawWall()
    {
        for (var x = 0; x <= mapData.width; x++)
        {
            for (var y = 0; y <= mapData.height; y++)
            {
                if (ShowWall(ref horiWall[x, y], horiPrefab, PaperAtHorizontalEdge(x, y, Bounds) == 1) is { } level)
                    level.Named($"h:{x}:{y}").At(x * unitSize, y * unitSize - (y == mapData.height ? TopWallDrop : 0));
                if (ShowWall(ref vertWall[x, y], vertPrefab, PaperAtVerticalEdge(x, y, Bounds) == 1) is not { } upright)
                    continue;

                var isPaperOnTheLeft = x != mapData.startX && HasTile(x - 1, y);
                upright.Named($"v:{x}:{y}").At(x * unitSize + (isPaperOnTheLeft ? -deltaLine : deltaLine), y * unitSize);
                upright.Children[1].Object.Active = y == mapData.height - 1;
                upright.Children[2].Object.Active = y == 0;
            }
        }
    }

    /// <summary>Gives the piece when it is shown. Most edges never get a wall, so it is made when first needed.</summary>
    private Transform? ShowWall(ref Transform piece, Transform prefab, bool isBoundary)
    {
        if (isBoundary)
            piece ??= prefab.Copy(mapData.Transform);
        piece?.Object.Active = isBoundary;
        return isBoundary ? piece : null;
    }

    private void DrawOutLine()
    {
        var points = outlineRender.Points;
        points.Clear();
        if (TilesOfLines(isX: true, 0, mapData.width).FirstOrDefault() is not { } first)
            return;

        var start = CellPosition(first.x, first.y);
        var corner = start;
        points.Add(start + new Vector3(deltaLine, unitSize / 4, 0));
        foreach (var (reached, way) in TraceBoundary(first.x, first.y, Bounds))
        {
            // The paper lies on the right hand. A turn pulls the last point in as well, which makes it a corner.
            var inwards = new Vector3(way.Y, -way.X, 0) * deltaLine;
            if (reached == corner)
                points[^1] += inwards;
            else
                points.Add((corner = reached) + inwards);
        }

        if (corner == start)
            points[^1] += new Vector3(deltaLine, 0, 0);
    }

    private void DrawFoldLineX(int start, int endPlusOne) =>
        DrawFoldLine(Bounds with { StartX = start, EndX = endPlusOne }, StacksOfLine(isX: true, start));

    private void DrawFoldLineY(int start, int endPlusOne) =>
        DrawFoldLine(Bounds with { StartY = start, EndY = endPlusOne }, StacksOfLine(isX: false, start));

    /// <summary>Draws the dashed line round a flap, starting from the first paper of its first line.</summary>
    private void DrawFoldLine(Region flap, IEnumerable<List<TileData>> firstLine)
    {
        var first = firstLine.FirstOrDefault()?[0];
        var (x, y) = (first?.x ?? 0, first?.y ?? 0);
        var corner = CellPosition(x, y);

        lRdr.Object.Active = true;
        lRdr.SetPoints(first is null ? [] : [corner]);
        foreach (var (reached, _) in TraceBoundary(x, y, flap))
        {
            if (reached != corner)
                lRdr.Points.Add(corner = reached);
        }
    }

    /// <summary>Walks clockwise round the paper from a grid point. Each step is one edge, or a turn on the spot.</summary>
    private IEnumerable<(Vector3 Reached, Vector2 Way)> TraceBoundary(int startX, int startY, Region within)
    {
        var (x, y, dx, dy) = (startX, startY, 0, 1);
        for (var step = 0; step < MostTraceSteps; step++)
        {
            if (IsBoundary(dx, dy))
                (x, y) = (x + dx, y + dy);
            else if (dx == 0)
                (dx, dy) = (IsBoundary(1, 0) ? 1 : -1, 0);
            else
                (dx, dy) = (0, IsBoundary(0, 1) ? 1 : -1);

            yield return (CellPosition(x, y), new Vector2(dx, dy));
            if (x == startX && y == startY)
                yield break;
        }

        bool IsBoundary(int right, int up) => right == 0
            ? PaperAtVerticalEdge(x, Math.Min(y, y + up), within) == 1
            : PaperAtHorizontalEdge(Math.Min(x, x + right), y, within) == 1;
    }

    /// <summary>Some columns and rows, each up to but not including its end.</summary>
    private readonly record struct Region(int StartX, int StartY, int EndX, int EndY);
}
