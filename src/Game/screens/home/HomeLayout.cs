namespace Marrowvale.Game;

/// <summary>
/// Finds for each piece of the home screen the spot nearest its own, and the size nearest its own, on which it hides
/// no item of the board and no piece set before it. Boxes are in the units of the screen that holds the pieces.
/// </summary>
public sealed partial class HomeLayout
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

    // In twentieths, so that a title a little too tall for the strip above the board finds the size that just fits.
    private static readonly float[] Shrinks = [1, 0.95f, 0.9f, 0.85f, 0.8f, 0.75f, 0.7f, 0.65f, 0.6f, 0.55f, 0.5f, 0.45f, 0.4f, 0.35f, 0.3f];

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
    /// and hides nothing; the piece may shrink to <paramref name="least"/> of its size, and, where no such spot is free,
    /// to <paramref name="lastResort"/>. Where every spot hides an item, it takes one that hides the fewest, and tells so.
    /// </summary>
    public bool Place(UiRect piece, Box region, float least, float lastResort)
    {
        var pivot = space.ToLocalPoint(piece.Position).XY();
        var extent = Extent(piece);
        var (spot, isClear) = Nearest(Candidates(pivot, extent, region, least));
        if (!isClear && lastResort < least)
            (spot, isClear) = Nearest(Candidates(pivot, extent, region, lastResort));
        if (spot is not { } found)
            return false;

        Settle(piece, pivot, found.Offset, found.Shrink, found.Box);
        return isClear;
    }

    /// <summary>The cheapest spot that hides nothing, or else one that hides the fewest items and no piece.</summary>
    private (Spot? Spot, bool IsClear) Nearest(List<Spot> spots)
    {
        spots.Sort((one, other) => one.Cost.CompareTo(other.Cost));
        var (fallback, fewest) = (default(Spot?), int.MaxValue);
        foreach (var spot in spots)
        {
            if (Hits(spot.Box.Grown(Gap), cellCount, taken.Count) > 0)
                continue;

            var hidden = Hits(spot.Box.Grown(CellGap), 0, cellCount);
            if (hidden == 0)
                return (spot, true);
            if (hidden < fewest)
                (fallback, fewest) = (spot, hidden);
        }
        return (fallback, false);
    }

    private bool IsClear(Box box) => Hits(box.Grown(Gap), cellCount, taken.Count) == 0 && Hits(box.Grown(CellGap), 0, cellCount) == 0;

    private void Settle(UiRect piece, Vector2 pivot, Vector2 offset, float shrink, Box box)
    {
        Move(piece, pivot, offset);
        piece.LocalScale *= shrink;
        taken.Add(box);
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
                foreach (var y in Heights(from.Y, to.Y))
                {
                    var cost = AcrossCost * MathF.Abs(x) + MathF.Abs(y) + ShrinkCost * 10 * (1 - shrink);
                    spots.Add(new Spot(new Vector2(x, y), shrink, box with { X = box.X + x, Y = box.Y + y }, cost));
                }
            }
        }
        return spots;
    }

    // A piece may also stand flush with the region's top or bottom, where a narrow strip is just deep enough.
    private static IEnumerable<float> Heights(float from, float to)
    {
        for (var y = Snap(from); y <= to; y += Step)
            yield return y;
        if (from > to)
            yield break;
        yield return from;
        yield return to;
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
