namespace Marrowvale.Game;

// A side's medals stand as one column, so that a player finds each button where it was on the last level: in their own
// order from the top, at one size, their faces on one line and evenly spaced.
public sealed partial class HomeLayout
{
    /// <summary>The best column found for each side's medals, by its top medal, at the size that was told.</summary>
    private readonly Dictionary<UiRect, Column> sized = [];

    /// <summary>How far apart, against their own spacing, the medals of a column may stand.</summary>
    private const float MostSpread = 1.5f;

    /// <summary>The spacings of a column that are tried lie this far apart.</summary>
    private const float SpacingStep = 12;

    /// <summary>
    /// What it costs, in units of moving, that the medals of a column stand unevenly apart: a column at the side with
    /// uneven steps reads better than an even one far in over the board.
    /// </summary>
    private const float UnevenCost = 220;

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
        if (best is not { Across: <= AtSide } && lastResort < least
            && BestColumn(own, region, lastResort, 1, AtSide) is { } side && (best is not { } far || side.Cost < far.Cost))
            best = side;
        if (best is { } found)
            sized[medals[0]] = found;
        return best?.Shrink ?? 0;
    }

    /// <summary>
    /// Sets the medals, given from the top, as the cheapest column of that size that hides nothing, if there is one; below
    /// <paramref name="least"/> at their side where they can.
    /// </summary>
    public bool PlaceColumn(IReadOnlyList<UiRect> medals, Box region, float size, float least)
    {
        var own = medals.Select(Measure).ToArray();
        // The column found for its size is still free, as long as nothing has been set since in its region.
        var column = sized.TryGetValue(medals[0], out var known) && known.Shrink == size && !blocked.Skip(known.Blocks).Any(region.Overlaps)
            ? known : size < least ? BestColumn(own, region, size, size, AtSide) : null;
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
            var placed = blocked.Count;
            // Where nothing is left below the medal above, order gives way, so that no medal lies on another.
            if (!Place(medal, below, least, Shrinks[^1]) && blocked.Count == placed)
                Place(medal, region, least, Shrinks[^1]);
            if (blocked.Count > placed)
                below = below with { Height = blocked[^1].Min.Y - below.Y };
        }
    }

    /// <summary>
    /// The cheapest column of a size from <paramref name="least"/> to <paramref name="most"/> whose line stands no further
    /// than <paramref name="reach"/> from its own. For each line the free stretches of each medal are read, and the
    /// column takes the even spacing, or else the uneven heights, nearest the medals' own.
    /// </summary>
    private Column? BestColumn(Medal[] own, Box region, float least, float most, float reach)
    {
        Column? best = null;
        var near = Near(region);
        var (first, count) = (own[0].Face, own.Length);
        var ownStep = count > 1 ? (first.Y - own[^1].Face.Y) / (count - 1) : 0;
        foreach (var shrink in Shrinks.Where(shrink => shrink >= least && shrink <= most))
        {
            var shrinkCost = ShrinkCost * 10 * (1 - shrink);
            if (best is { } cheapest && cheapest.Cost <= shrinkCost)
                break;

            // Each medal's box with its face on the own line, at the height 0.
            var parts = own.Select(medal => Around(medal, first with { Y = 0 }, shrink)).ToArray();
            var steps = Steps(parts, ownStep * shrink, ownStep * MostSpread).ToArray();
            foreach (var x in Lines(parts, region, reach, near))
            {
                var lineCost = shrinkCost + AcrossCost * MathF.Abs(x);
                if (best is { } cheaper && cheaper.Cost <= lineCost)
                    break;

                var free = new List<Stretch>[count];
                for (var i = 0; i < count; i++)
                    free[i] = Stretches(parts[i] with { X = parts[i].X + x }, region, near);
                if (Array.Exists(free, stretches => stretches.Count == 0))
                    continue;

                var line = first.X + x;
                foreach (var step in steps)
                {
                    // Even at their best heights, medals spaced far from their own way lie too far from them to be cheaper.
                    if (best is { } known && known.Cost <= lineCost + Spread(own, step))
                        continue;

                    if (Even(own, free, step) is { } top)
                        best = Cheaper(best, own, [.. Enumerable.Range(0, count).Select(i => new Vector2(line, top - i * step))], shrink, lineCost);
                }
                if ((best is not { } even || lineCost + UnevenCost < even.Cost) && Uneven(own, parts, free, 0, float.MaxValue) is { } heights)
                    best = Cheaper(best, own, [.. heights.Select(y => new Vector2(line, y))], shrink, lineCost + UnevenCost);
            }
        }
        return best;
    }

    private Column? Cheaper(Column? best, Medal[] own, Vector2[] faces, float shrink, float cost)
    {
        cost += faces.Select((face, i) => MathF.Abs(face.Y - own[i].Face.Y)).Average();
        return best is { } better && better.Cost <= cost ? best : new Column(faces, shrink, cost, MathF.Abs(faces[0].X - own[0].Face.X), blocked.Count);
    }

    /// <summary>
    /// The height of the top face of a column of that spacing whose every medal lies in a free stretch of its own, nearest
    /// the medals' own heights; none where no such height is free.
    /// </summary>
    private static float? Even(Medal[] own, List<Stretch>[] free, float step)
    {
        // The heights of the top face at which each medal is free, as the overlap of each medal's stretches raised by its place.
        var tops = free[0];
        for (var i = 1; i < free.Length && tops.Count > 0; i++)
            tops = Overlap(tops, free[i], i * step);

        // The medals' distance from their own heights is least with the top face at the middle one of their wishes.
        var wishes = new float[own.Length];
        for (var i = 0; i < own.Length; i++)
            wishes[i] = own[i].Face.Y + i * step;
        Array.Sort(wishes);
        var wanted = wishes[wishes.Length / 2];
        float? best = null;
        foreach (var stretch in tops)
        {
            var y = Math.Clamp(wanted, stretch.Low, stretch.High);
            if (best is not { } found || Distance(wishes, y) < Distance(wishes, found))
                best = y;
        }
        return best;
    }

    /// <summary>How far on average the medals of a column of that spacing must lie from their own heights, at the least.</summary>
    private static float Spread(Medal[] own, float step)
    {
        var wishes = new float[own.Length];
        for (var i = 0; i < own.Length; i++)
            wishes[i] = own[i].Face.Y + i * step;
        Array.Sort(wishes);
        return Distance(wishes, wishes[wishes.Length / 2]) / own.Length;
    }

    private static float Distance(float[] wishes, float top)
    {
        var sum = 0f;
        foreach (var wish in wishes)
            sum += MathF.Abs(wish - top);
        return sum;
    }

    /// <summary>The stretches that lie in one of the first and in one of the others raised by that much.</summary>
    private static List<Stretch> Overlap(List<Stretch> ones, List<Stretch> others, float raise)
    {
        var both = new List<Stretch>();
        foreach (var one in ones)
        {
            foreach (var other in others)
            {
                var (low, high) = (MathF.Max(one.Low, other.Low + raise), MathF.Min(one.High, other.High + raise));
                if (low <= high)
                    both.Add(new Stretch(low, high));
            }
        }
        return both;
    }

    /// <summary>
    /// The heights of a column on that line whose medals, from the <paramref name="first"/> on, each stand below the one
    /// above, in one of their free stretches, as near their own height as that stretch lets them, or at its top, which
    /// leaves the most room below for the medals after it.
    /// </summary>
    private static float[]? Uneven(Medal[] own, Box[] parts, List<Stretch>[] free, int first, float below)
    {
        if (first == own.Length)
            return [];

        var wish = own[first].Face.Y;
        var tries = new List<float>();
        foreach (var stretch in free[first])
        {
            var high = MathF.Min(stretch.High, below - parts[first].Max.Y);
            if (high >= stretch.Low)
                tries.AddRange([Math.Clamp(wish, stretch.Low, high), high]);
        }
        foreach (var y in tries.Distinct().OrderBy(y => MathF.Abs(y - wish)))
        {
            if (Uneven(own, parts, free, first + 1, y + parts[first].Min.Y - Gap) is { } rest)
                return [y, .. rest];
        }
        return null;
    }

    /// <summary>The spacings a column may take: from the closest at which its medals keep apart, through its own, to the widest.</summary>
    private static IEnumerable<float> Steps(Box[] parts, float own, float widest)
    {
        if (parts.Length == 1)
            return [0];

        var closest = parts.Zip(parts.Skip(1), (above, below) => below.Max.Y - above.Min.Y + Gap).Max();
        var first = own - MathF.Floor((own - closest) / SpacingStep) * SpacingStep;
        return Enumerable.Range(0, Math.Max(1, (int)((widest - first) / SpacingStep) + 1)).Select(i => first + i * SpacingStep);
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
    /// <param name="Blocks">How many boxes were blocked when it was found.</param>
    private readonly record struct Column(Vector2[] Faces, float Shrink, float Cost, float Across, int Blocks);
}

