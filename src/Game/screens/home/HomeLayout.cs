namespace Marrowvale.Game;

/// <summary>
/// Finds for each piece of the home screen the spot nearest its own, and the size nearest its own, on which it hides no
/// item of the board and no piece set before it. Boxes are in the units of the screen that holds the pieces.
/// </summary>
/// <remarks>
/// No grid is searched: for each line across that a piece may take, the heights left free beside the blocked boxes are
/// read directly as stretches, and the free spot nearest the piece's own is the nearest end of one of them. A line need
/// only be tried where the piece would just touch the side of a blocked box, or at its own line, as no other line can be
/// nearer with the same stretches.
/// </remarks>
public sealed partial class HomeLayout
{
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

    /// <summary>The boxes that a piece must keep out of, already grown by the room kept round them: the cells first, then the pieces.</summary>
    private readonly List<Box> blocked;
    private readonly int cellCount;

    /// <param name="space">The screen in whose units the regions are given.</param>
    /// <param name="cells">The cell images that must stay in sight.</param>
    public HomeLayout(UiRect space, IEnumerable<UiRect> cells)
    {
        this.space = space;
        blocked = [.. cells.Select(cell => Box.Around(Corners(cell).Select(cell.LocalToScreen).Select(space.ScreenToLocal)).Grown(CellGap))];
        cellCount = blocked.Count;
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
        var spot = Nearest(pivot, extent, region, least) ?? Nearest(pivot, extent, region, lastResort);
        var isClear = spot is not null;
        spot ??= FewestHidden(pivot, extent, region, MathF.Min(least, lastResort));
        if (spot is not { } found)
            return false;

        Settle(piece, pivot, found.Offset, found.Shrink, found.Box);
        return isClear;
    }

    /// <summary>The cheapest spot, at a size down to the least, that hides nothing.</summary>
    private Spot? Nearest(Vector2 pivot, Box extent, Box region, float least)
    {
        Spot? best = null;
        var near = Near(region);
        foreach (var shrink in Shrinks.Where(shrink => shrink >= least))
        {
            var shrinkCost = ShrinkCost * 10 * (1 - shrink);
            if (best is { } cheapest && cheapest.Cost <= shrinkCost)
                break;

            var box = Scaled(extent, pivot, shrink);
            foreach (var x in Lines([box], region, float.MaxValue, near))
            {
                var cost = shrinkCost + AcrossCost * MathF.Abs(x);
                if (best is { } cheaper && cheaper.Cost <= cost)
                    break;

                var moved = box with { X = box.X + x };
                if (NearestFree(Stretches(moved, region, near), 0) is { } y && (best is not { } other || cost + MathF.Abs(y) < other.Cost))
                    best = new Spot(new Vector2(x, y), shrink, moved with { Y = moved.Y + y }, cost + MathF.Abs(y));
            }
        }
        return best;
    }

    /// <summary>Where every spot hides an item: the cheapest of those that hide the fewest items, and no piece.</summary>
    private Spot? FewestHidden(Vector2 pivot, Box extent, Box region, float least)
    {
        var (best, fewest) = (default(Spot?), int.MaxValue);
        var pieces = blocked[cellCount..];
        foreach (var shrink in Shrinks.Where(shrink => shrink >= least))
        {
            var box = Scaled(extent, pivot, shrink);
            foreach (var x in Lines([box], region, float.MaxValue, pieces))
            {
                var moved = box with { X = box.X + x };
                foreach (var stretch in Stretches(moved, region, pieces))
                {
                    foreach (var y in (float[])[Math.Clamp(0, stretch.Low, stretch.High), stretch.Low, stretch.High])
                    {
                        var spot = moved with { Y = moved.Y + y };
                        var hidden = blocked.Take(cellCount).Count(spot.Overlaps);
                        var cost = ShrinkCost * 10 * (1 - shrink) + AcrossCost * MathF.Abs(x) + MathF.Abs(y);
                        if (hidden < fewest || (hidden == fewest && cost < best!.Value.Cost))
                            (best, fewest) = (new Spot(new Vector2(x, y), shrink, spot, cost), hidden);
                    }
                }
            }
        }
        return best;
    }

    private void Settle(UiRect piece, Vector2 pivot, Vector2 offset, float shrink, Box box)
    {
        Move(piece, pivot, offset);
        piece.LocalScale *= shrink;
        blocked.Add(box.Grown(Gap));
    }

    /// <summary>
    /// The moves across, nearest first and no further than <paramref name="reach"/>, worth trying for boxes that move
    /// together: none, the region's sides, and each move at which one of them just touches the side of a blocked box.
    /// </summary>
    private static List<float> Lines(IReadOnlyList<Box> boxes, Box region, float reach, List<Box> blocks)
    {
        var (from, to) = (region.Min.X - boxes.Min(box => box.Min.X), region.Max.X - boxes.Max(box => box.Max.X));
        (from, to) = (MathF.Max(from, -reach), MathF.Min(to, reach));
        if (from > to)
            return [];

        var lines = new List<float> { Math.Clamp(0, from, to), from, to };
        foreach (var block in blocks)
        {
            foreach (var box in boxes)
            {
                foreach (var line in (float[])[block.Max.X - box.Min.X, block.Min.X - box.Max.X])
                {
                    if (line >= from && line <= to)
                        lines.Add(line);
                }
            }
        }
        lines.Sort((one, other) => MathF.Abs(one) != MathF.Abs(other) ? MathF.Abs(one).CompareTo(MathF.Abs(other)) : one.CompareTo(other));
        var distinct = new List<float>(lines.Count);
        foreach (var line in lines)
        {
            if (distinct.Count == 0 || distinct[^1] != line)
                distinct.Add(line);
        }
        return distinct;
    }

    /// <summary>The blocked boxes that reach into the region.</summary>
    private List<Box> Near(Box region) => blocked.FindAll(block => block.Overlaps(region));

    /// <summary>
    /// The stretches of moves up or down, from the lowest, over which the box stays in the region and clear of the blocks.
    /// </summary>
    private static List<Stretch> Stretches(Box box, Box region, List<Box> blocks)
    {
        var (low, high) = (region.Min.Y - box.Min.Y, region.Max.Y - box.Max.Y);
        var shut = new List<Stretch>();
        foreach (var block in blocks)
        {
            if (box.X < block.Max.X && block.X < box.Max.X)
                shut.Add(new Stretch(block.Min.Y - box.Max.Y, block.Max.Y - box.Min.Y));
        }
        shut.Sort((one, other) => one.Low.CompareTo(other.Low));

        var open = new List<Stretch>();
        foreach (var closed in shut)
        {
            if (closed.Low > low)
                open.Add(new Stretch(low, MathF.Min(closed.Low, high)));
            low = MathF.Max(low, closed.High);
        }
        open.Add(new Stretch(low, high));
        open.RemoveAll(stretch => stretch.Low > stretch.High);
        return open;
    }

    /// <summary>The move in one of the stretches nearest the wanted one, if any.</summary>
    private static float? NearestFree(List<Stretch> stretches, float wanted)
    {
        float? best = null;
        foreach (var stretch in stretches)
        {
            var y = Math.Clamp(wanted, stretch.Low, stretch.High);
            if (best is not { } found || MathF.Abs(y - wanted) < MathF.Abs(found - wanted))
                best = y;
        }
        return best;
    }

    private static Box Scaled(Box extent, Vector2 pivot, float shrink)
    {
        var min = pivot + (extent.Min - pivot) * shrink;
        return new Box(min, extent.Size * shrink);
    }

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

    /// <summary>Moves up or down from one to the other, both free.</summary>
    private readonly record struct Stretch(float Low, float High);
}
