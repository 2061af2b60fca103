namespace Marrowvale.Game;

// A side's medals stand as one column, so that a player finds each button where it was on the last level: in their own
// order from the top, at one size, their faces on one line and evenly spaced.
public sealed partial class HomeLayout
{
    /// <summary>How far apart, against their own spacing, the medals of a column may stand.</summary>
    private const float MostSpread = 1.5f;

    /// <summary>
    /// What it costs, in units of moving, that the medals of a column stand unevenly apart: a column at the side with
    /// uneven steps reads better than an even one far in over the board.
    /// </summary>
    private const float UnevenCost = 300;

    /// <summary>How far in from its own line a column still stands at its side.</summary>
    private const float AtSide = 60;

    /// <summary>
    /// The largest size, down to <paramref name="least"/>, at which the medals, given from the top, can stand as a column
    /// that hides nothing; zero where none can. Where that column would stand far in over the board, the medals may
    /// shrink on to <paramref name="lastResort"/> to keep to their side, if that costs less.
    /// </summary>
    public float ColumnSize(IReadOnlyList<UiRect> medals, Box region, float least, float lastResort)
    {
        var own = medals.Select(Measure).ToArray();
        var best = BestColumn(own, region, least, 1, float.MaxValue);
        if (best is { Across: <= AtSide } || lastResort >= least)
            return best?.Shrink ?? 0;

        var atSide = BestColumn(own, region, lastResort, 1, AtSide);
        return (atSide is { } side && (best is not { } far || side.Cost < far.Cost) ? atSide : best)?.Shrink ?? 0;
    }

    /// <summary>
    /// Sets the medals, given from the top, as the cheapest column of that size that hides nothing, if there is one; below
    /// <paramref name="least"/> at their side where they can.
    /// </summary>
    public bool PlaceColumn(IReadOnlyList<UiRect> medals, Box region, float size, float least)
    {
        var own = medals.Select(Measure).ToArray();
        var column = size < least ? BestColumn(own, region, size, size, AtSide) : null;
        if ((column ?? BestColumn(own, region, size, size, float.MaxValue)) is not { } found)
            return false;

        for (var i = 0; i < own.Length; i++)
        {
            var face = found.Faces[i];
            var offset = face - (own[i].Pivot + (own[i].Face - own[i].Pivot) * found.Shrink);
            Settle(medals[i], own[i].Pivot, offset, found.Shrink, Around(own[i], face, found.Shrink));
        }
        return true;
    }

    /// <summary>Where no column is free, each medal finds its own spot, each below the one above it.</summary>
    public void PlaceInOrder(IReadOnlyList<UiRect> medals, Box region, float least)
    {
        var below = region;
        foreach (var medal in medals)
        {
            var placed = taken.Count;
            // Where nothing is left below the medal above, order gives way, so that no medal lies on another.
            if (!Place(medal, below, least, Shrinks[^1]) && taken.Count == placed)
                Place(medal, region, least, Shrinks[^1]);
            if (taken.Count > placed)
                below = below with { Height = taken[^1].Min.Y - Gap - below.Y };
        }
    }

    /// <summary>
    /// The cheapest column of a size from <paramref name="least"/> to <paramref name="most"/> whose line stands no further
    /// than <paramref name="reach"/> from its own.
    /// </summary>
    private Column? BestColumn(Medal[] own, Box region, float least, float most, float reach)
    {
        Column? best = null;
        var (first, count) = (own[0].Face, own.Length);
        var ownStep = count > 1 ? (first.Y - own[^1].Face.Y) / (count - 1) : 0;
        foreach (var shrink in Shrinks.Where(shrink => shrink >= least && shrink <= most))
        {
            var shrinkCost = ShrinkCost * 10 * (1 - shrink);
            if (best is { } cheapest && cheapest.Cost <= shrinkCost)
                break;

            var parts = own.Select(medal => Around(medal, Vector2.Zero, shrink)).ToArray();
            var (fromX, toX) = (region.Min.X - first.X - parts.Min(part => part.Min.X), region.Max.X - first.X - parts.Max(part => part.Max.X));
            (fromX, toX) = (MathF.Max(fromX, -reach), MathF.Min(toX, reach));
            foreach (var step in Steps(parts, ownStep * shrink, ownStep * MostSpread))
            {
                var (fromY, toY) = (float.MinValue, float.MaxValue);
                for (var i = 0; i < count; i++)
                {
                    fromY = MathF.Max(fromY, region.Min.Y + i * step - parts[i].Min.Y - first.Y);
                    toY = MathF.Min(toY, region.Max.Y + i * step - parts[i].Max.Y - first.Y);
                }
                for (var x = Snap(fromX); x <= toX; x += Step)
                {
                    for (var y = Snap(fromY); y <= toY; y += Step)
                    {
                        var faces = Enumerable.Range(0, count).Select(i => first + new Vector2(x, y - i * step)).ToArray();
                        best = Cheaper(best, own, parts, faces, shrink, shrinkCost + AcrossCost * MathF.Abs(x));
                    }
                }
            }
            for (var x = Snap(fromX); x <= toX; x += Step)
            {
                if (Uneven(own, parts, first.X + x, region) is { } faces)
                    best = Cheaper(best, own, parts, faces, shrink, shrinkCost + AcrossCost * MathF.Abs(x) + UnevenCost);
            }
        }
        return best;
    }

    private Column? Cheaper(Column? best, Medal[] own, Box[] parts, Vector2[] faces, float shrink, float cost)
    {
        cost += faces.Select((face, i) => MathF.Abs(face.Y - own[i].Face.Y)).Average();
        if (best is { } better && better.Cost <= cost)
            return best;

        var isClear = faces.Select((face, i) => parts[i] with { X = parts[i].X + face.X, Y = parts[i].Y + face.Y }).All(IsClear);
        return isClear ? new Column(faces, shrink, cost, MathF.Abs(faces[0].X - own[0].Face.X)) : best;
    }

    /// <summary>
    /// The faces of a column on that line whose medals, from the <paramref name="first"/> on, each stand below the one
    /// above, in one of the free stretches of the line, as near its own height as that stretch lets it.
    /// </summary>
    private Vector2[]? Uneven(Medal[] own, Box[] parts, float x, Box region, int first = 0, float? above = null)
    {
        if (first == own.Length)
            return [];

        var part = parts[first];
        var (low, high) = (region.Min.Y - part.Min.Y, (above ?? region.Max.Y) - part.Max.Y);
        foreach (var y in Stretches(part, x, low, high, own[first].Face.Y).Order(Comparer<float>.Create((one, other) =>
                     MathF.Abs(one - own[first].Face.Y).CompareTo(MathF.Abs(other - own[first].Face.Y)))))
        {
            if (Uneven(own, parts, x, region, first + 1, y + part.Min.Y - Gap) is { } rest)
                return [new Vector2(x, y), .. rest];
        }
        return null;
    }

    /// <summary>
    /// For each free stretch of heights on the line, the one nearest the medal's own, and the top of the stretch, which
    /// leaves the most room below for the medals after it.
    /// </summary>
    private IEnumerable<float> Stretches(Box part, float x, float low, float high, float own)
    {
        (float Top, float Nearest)? stretch = null;
        for (var y = high; y >= low; y -= Step)
        {
            if (!IsClear(part with { X = part.X + x, Y = part.Y + y }))
            {
                foreach (var found in Ends(stretch))
                    yield return found;
                stretch = null;
                continue;
            }
            if (stretch is not { } sofar)
                stretch = (y, y);
            else if (MathF.Abs(y - own) < MathF.Abs(sofar.Nearest - own))
                stretch = sofar with { Nearest = y };
        }
        foreach (var found in Ends(stretch))
            yield return found;
    }

    private static IEnumerable<float> Ends((float Top, float Nearest)? stretch) =>
        stretch is not { } found ? [] : found.Top == found.Nearest ? [found.Top] : [found.Nearest, found.Top];

    /// <summary>The spacings a column may take: from the closest at which its medals keep apart, through its own, to the widest.</summary>
    private static IEnumerable<float> Steps(Box[] parts, float own, float widest)
    {
        if (parts.Length == 1)
            return [0];

        var closest = parts.Zip(parts.Skip(1), (above, below) => below.Max.Y - above.Min.Y + Gap).Max();
        var first = own - MathF.Floor((own - closest) / Step) * Step;
        return Enumerable.Range(0, Math.Max(1, (int)((widest - first) / Step) + 1)).Select(i => first + i * Step);
    }

    private Medal Measure(UiRect medal) =>
        new(space.ToLocalPoint(medal.Position).XY(), space.ToLocalPoint(medal.ToWorldPoint(medal.Area.Center.WithZ())).XY(), Extent(medal));

    /// <summary>The box of a medal scaled about its face and moved so that its face lies at the point.</summary>
    private static Box Around(Medal medal, Vector2 face, float shrink)
    {
        var min = face + (medal.Extent.Min - medal.Face) * shrink;
        return new Box(min, medal.Extent.Size * shrink);
    }

    private readonly record struct Medal(Vector2 Pivot, Vector2 Face, Box Extent);

    /// <param name="Across">How far the column's line stands from its own.</param>
    private readonly record struct Column(Vector2[] Faces, float Shrink, float Cost, float Across);
}
