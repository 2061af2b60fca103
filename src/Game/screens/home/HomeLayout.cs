namespace Marrowvale.Game;

/// <summary>
/// Finds for each piece of the home screen the spot nearest its own, and the size nearest its own, on which it hides
/// no item of the board and no piece set before it. Boxes are in the units of the screen that holds the pieces.
/// </summary>
public sealed class HomeLayout
{
    private const float Step = 12;

    /// <summary>The room kept between two pieces, for their wobbles and so that they never touch.</summary>
    private const float Gap = 16;

    /// <summary>The room kept between a piece and a cell that must stay in sight.</summary>
    private const float CellGap = 6;

    /// <summary>Moving across the screen costs this many times as much as moving up or down.</summary>
    private const float AcrossCost = 2;

    /// <summary>What it costs, in units of moving, to be a tenth smaller.</summary>
    private const float ShrinkCost = 120;

    private static readonly float[] Shrinks = [1, 0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.3f];

    private readonly UiRect space;
    /// <summary>The boxes of the cells, and after them those of the pieces set so far.</summary>
    private readonly List<Box> taken;
    private readonly int cellCount;

    /// <param name="space">The screen in whose units the regions are given.</param>
    /// <param name="cells">The cell images that must stay in sight.</param>
    public HomeLayout(UiRect space, IEnumerable<UiRect> cells)
    {
        this.space = space;
        taken = [.. cells.Select(cell => Box.Around(Corners(cell).Select(cell.LocalToScreen).Select(space.ScreenToLocal)))];
        cellCount = taken.Count;
    }

    /// <summary>
    /// Moves and scales a piece, which stands at its own place and size, to the best spot whose box lies in the region
    /// and hides nothing; the piece may shrink to <paramref name="least"/> of its size. Where every spot hides an item,
    /// it takes one that hides the fewest, and tells so.
    /// </summary>
    public bool Place(UiRect piece, Box region, float least)
    {
        var pivot = space.ToLocalPoint(piece.Position).XY();
        var spots = Candidates(pivot, Extent(piece), region, least);
        spots.Sort((one, other) => one.Cost.CompareTo(other.Cost));
        var (fallback, fewest) = (default(Spot?), int.MaxValue);
        foreach (var spot in spots)
        {
            if (Hits(spot.Box.Grown(Gap), cellCount, taken.Count) > 0)
                continue;

            var hidden = Hits(spot.Box.Grown(CellGap), 0, cellCount);
            if (hidden == 0)
                return Settle(piece, pivot, spot, isClear: true);
            if (hidden < fewest)
                (fallback, fewest) = (spot, hidden);
        }
        return fallback is { } nearest && Settle(piece, pivot, nearest, isClear: false);
    }

    private bool Settle(UiRect piece, Vector2 pivot, Spot spot, bool isClear)
    {
        Move(piece, pivot, spot.Offset);
        piece.LocalScale *= spot.Shrink;
        taken.Add(spot.Box);
        return isClear;
    }

    /// <summary>How many of the boxes taken, from one place in the list to another, the box overlaps.</summary>
    private int Hits(Box box, int from, int to)
    {
        var count = 0;
        for (var i = from; i < to; i++)
            count += box.Overlaps(taken[i]) ? 1 : 0;
        return count;
    }

    private List<Spot> Candidates(Vector2 pivot, Box extent, Box region, float least)
    {
        var spots = new List<Spot>();
        foreach (var shrink in Shrinks.Where(shrink => shrink >= least))
        {
            var min = pivot + (extent.Min - pivot) * shrink;
            var max = pivot + (extent.Max - pivot) * shrink;
            var box = new Box(min, max - min);
            var (from, to) = (region.Min - box.Min, region.Max - box.Max);
            for (var x = Snap(from.X); x <= to.X; x += Step)
            {
                for (var y = Snap(from.Y); y <= to.Y; y += Step)
                {
                    var cost = AcrossCost * MathF.Abs(x) + MathF.Abs(y) + ShrinkCost * 10 * (1 - shrink);
                    spots.Add(new Spot(new Vector2(x, y), shrink, box with { X = box.X + x, Y = box.Y + y }, cost));
                }
            }
        }
        return spots;
    }

    // The grid passes through the piece's own place, so that a piece that is free there stays exactly there.
    private static float Snap(float from) => MathF.Ceiling(from / Step) * Step;

    private void Move(UiRect piece, Vector2 pivot, Vector2 offset)
    {
        var parent = piece.Parent!;
        var from = parent.ToLocalPoint(space.ToWorldPoint(pivot.WithZ()));
        var to = parent.ToLocalPoint(space.ToWorldPoint((pivot + offset).WithZ()));
        piece.AnchoredPosition += (to - from).XY();
    }

    /// <summary>All that the piece may show, in every state of its parts.</summary>
    private Box Extent(UiRect piece)
    {
        var parts = piece.Object.AllInChildren<Image>(includeHidden: true).Select(image => image.Rect)
            .Concat(piece.Object.AllInChildren<Text>(includeHidden: true).Select(text => text.Rect));
        return Box.Around(parts.SelectMany(part => Corners(part).Select(corner =>
            space.ToLocalPoint(part.ToWorldPoint(corner.WithZ())).XY())));
    }

    private static Vector2[] Corners(UiRect rect)
    {
        var area = rect.Area;
        return [area.Min, area.Max, new(area.Min.X, area.Max.Y), new(area.Max.X, area.Min.Y)];
    }

    private readonly record struct Spot(Vector2 Offset, float Shrink, Box Box, float Cost);
}
