namespace Marrowvale.Authoring;

/// <summary>
/// The bench's lines on the frames of a play, and the trace's more detailed ones: only figures that the play measured.
/// </summary>
internal static class FrameReport
{
    /// <summary>The kinds of frame in the order in which the trace gives them.</summary>
    private static readonly string[] KindOrder =
    [
        FrameTrace.OrdinaryPlay, FrameTrace.Zoom, FrameTrace.LevelStart, FrameTrace.BackInLevel, FrameTrace.ScreenChange,
        FrameTrace.Steady,
    ];

    /// <summary>The frames of each kind that the bench names, with how it names them.</summary>
    private static readonly (string Kind, string Named)[] Changes =
    [
        (FrameTrace.LevelStart, "a level's first second"), (FrameTrace.BackInLevel, "coming back to a level"),
        (FrameTrace.ScreenChange, "the changes of screen"),
    ];

    /// <param name="played">How the play ran: "at 702 x 1248, held to 4 cores (0-3) of 15".</param>
    public static string Line(FrameTrace frames, string played)
    {
        var (ordinary, zoom) = (frames.Of(FrameTrace.OrdinaryPlay), frames.Of(FrameTrace.Zoom));
        var changes = Changes.Select(change => $"{change.Named}: {Worst(frames.Of(change.Kind))}");
        return $"frames while played {played}: ordinary play {Spread(ordinary)}; the win's zoom {Spread(zoom)}"
            + (zoom.Count > 0 ? $", worst {zoom[^1]}" : "")
            + $"; worst of {string.Join("; of ", changes)}; of the whole play, its first frame aside: "
            + (frames.Worst is { } worst ? $"{worst}" : "none");
    }

    /// <summary>Says plainly whether the frames kept to the budget, and by what figures.</summary>
    public static string BudgetLine(FrameTrace frames, string size)
    {
        if (frames.Judge() is not { } verdict)
            return $"frame budget at {size}: not judged, since the play had no ordinary play or no zoom to measure";

        var ofOrdinary = $"{FrameTrace.WorstToOrdinary:0.#} times ordinary play's 99th percentile";
        var longFrames = verdict.HasNoLongFrame
            ? $"no frame after the game's first took longer than {verdict.Limit:F1} ms ({ofOrdinary})"
            : $"{verdict.Over} of {verdict.Frames} frames after the game's first took longer than {verdict.Limit:F1} ms "
                + $"({ofOrdinary}), the worst {verdict.Worst}";
        var zoom = $"the zoom's median, {verdict.ZoomMedian:F1} ms, is {(verdict.HasSmoothZoom ? "within" : "over")} "
            + $"{verdict.ZoomLimit:F1} ms ({FrameTrace.ZoomToOrdinary:0.#} times ordinary play's median)";
        return $"frame budget at {size}: {(verdict.Holds ? "holds" : "does not hold")}: {longFrames}; {zoom}";
    }

    /// <summary>For the trace: each kind's spread and slowest frames, and the worst of each start and change by what led there.</summary>
    public static IEnumerable<string> TraceLines(FrameTrace frames)
    {
        var limit = frames.Judge()?.Limit;
        foreach (var kind in KindOrder.Where(frames.Kinds.Contains))
        {
            var sorted = frames.Of(kind);
            var over = limit is { } value ? $", {sorted.Count(frame => frame.Milliseconds > value)} over {value:F1} ms" : "";
            yield return $"frames, {kind}: {sorted.Count}, {Spread(sorted)}{over}; slowest "
                + string.Join(", ", sorted.TakeLast(5).Reverse());
        }

        var zoomByLevel = frames.Of(FrameTrace.Zoom).GroupBy(frame => frame.Level).Select(level => level.Last());
        yield return $"the win's zoom, worst of each level: {string.Join(", ", zoomByLevel.OrderBy(frame => frame.Level))}";
        foreach (var (kind, named) in Changes)
        {
            var byCause = frames.Of(kind).GroupBy(frame => frame.After).Select(cause => cause.Last())
                .OrderByDescending(frame => frame.Milliseconds);
            yield return $"{named}, worst after each: {string.Join("; ", byCause)}";
        }
        if (limit is { } most)
        {
            var over = frames.All.Where(frame => frame.Milliseconds > most).GroupBy(frame => frame.Where)
                .Select(place => (Where: place.Key, Count: place.Count(), Worst: place.MaxBy(frame => frame.Milliseconds)))
                .OrderByDescending(place => place.Worst.Milliseconds);
            yield return $"frames over {most:F1} ms, by where: " + string.Join("; ", over.Select(place =>
                $"{place.Count} in {place.Where} (worst {place.Worst.Milliseconds:F0} ms"
                + (place.Worst.Parts == default ? ")" : $": {place.Worst.Parts})")));
        }
        yield return $"the game's first frame: {frames.First?.ToString() ?? "none"}";
    }

    private static string Spread(IReadOnlyList<FrameTrace.Frame> sorted) => sorted.Count == 0
        ? "none"
        : $"median {FrameTrace.Percentile(sorted, 50):F1} ms, 99th percentile {FrameTrace.Percentile(sorted, 99):F1} ms";

    private static string Worst(IReadOnlyList<FrameTrace.Frame> sorted) => sorted.Count == 0 ? "none" : $"{sorted[^1]}";
}
