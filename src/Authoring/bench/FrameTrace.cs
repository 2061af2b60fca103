namespace Marrowvale.Authoring;

/// <summary>
/// How long each shown frame took, with what was on the screen then, sorted into the kinds of frame that a player
/// watches: ordinary play, the win's zoom, a level's first second, coming back to a level, and every change of screen.
/// </summary>
internal sealed class FrameTrace
{
    public const string OrdinaryPlay = "ordinary play";
    public const string Zoom = "the win's zoom";
    public const string LevelStart = "a level's first second";
    public const string BackInLevel = "back in a level";
    public const string ScreenChange = "a change of screen";
    public const string Steady = "a screen at rest";

    /// <summary>No frame may take longer than this many times ordinary play's 99th percentile.</summary>
    public const double WorstToOrdinary = 2;

    /// <summary>The zoom's median may be at most this many times ordinary play's median.</summary>
    public const double ZoomToOrdinary = 1.5;

    /// <summary>The frames after a change that count as part of it.</summary>
    private const int ChangeFrames = Time.FramesPerSecond;

    private readonly Dictionary<string, List<Frame>> kinds = [];
    private string level = "";
    private string moment = "";
    private int sinceChange;
    private string kindOfChange = ScreenChange;

    /// <summary>What came before the change that the frames after it belong to: "home", "a restart", "an advert".</summary>
    private string? after;

    private bool isFirst = true;

    /// <summary>The slowest frame of all but the game's very first.</summary>
    public Frame? Worst { get; private set; }

    /// <summary>The game's very first frame, which opens the window and makes every picture of the first screen.</summary>
    public Frame? First { get; private set; }

    /// <summary>Every frame but the game's very first, in the order in which they came.</summary>
    public List<Frame> All { get; } = [];

    /// <param name="parts">Where the frame's time went, when it was timed in parts.</param>
    public void Record(double milliseconds, string level, string moment, FrameParts parts = default)
    {
        if (level != this.level || moment != this.moment)
            Change(level, moment);

        var kind = kindOfChange == Zoom ? Zoom
            : moment == PlayedMoment.Loading && level != "" ? LevelStart
            : sinceChange++ < ChangeFrames ? kindOfChange
            : moment == PlayedMoment.Play ? OrdinaryPlay
            : Steady;

        var frame = new Frame(milliseconds, level, moment, kind, kind is OrdinaryPlay or Steady or Zoom ? null : after)
        {
            Parts = parts,
        };
        if (isFirst)
        {
            (First, isFirst) = (frame with { After = null }, false);
            return;
        }
        if (!kinds.TryGetValue(kind, out var frames))
            kinds[kind] = frames = [];
        frames.Add(frame);
        All.Add(frame);
        if (frame.Milliseconds > (Worst?.Milliseconds ?? 0))
            Worst = frame;
    }

    /// <summary>
    /// The zoom is the win straight after play; a win that comes back after the end screen or an advert is the way out.
    /// A level starts when it is loaded, played from home, restarted or entered from another level; a level comes back
    /// when a screen over it closes.
    /// </summary>
    private void Change(string level, string moment)
    {
        var (before, sameLevel) = (this.moment, level == this.level);
        var isOnWayOut = before == PlayedMoment.Win && kindOfChange != Zoom;
        if (moment == PlayedMoment.Win)
        {
            (kindOfChange, after) = before == PlayedMoment.Play && sameLevel ? (Zoom, null) : (ScreenChange, Named(before));
        }
        else if (moment is PlayedMoment.Play or PlayedMoment.Loading && level != "")
        {
            // Loading and the way out of the last level are part of the start, which is named by what led there.
            if (before == PlayedMoment.Loading || isOnWayOut)
            {
                kindOfChange = LevelStart;
            }
            else
            {
                var starts = !sameLevel || before is PlayedMoment.Play or PlayedMoment.Win or PlayedMoment.Home
                    or PlayedMoment.EndScreen or PlayedMoment.Story or PlayedMoment.Map or "";
                (kindOfChange, after) = (starts ? LevelStart : BackInLevel,
                    before == PlayedMoment.Play && sameLevel ? "a restart" : Named(before));
            }
        }
        else
        {
            (kindOfChange, after) = (ScreenChange, isOnWayOut ? after : Named(before));
        }
        (this.level, this.moment, sinceChange) = (level, moment, 0);
    }

    /// <summary>A moment as what a frame came after: "home", "the end screen", "a story".</summary>
    private static string Named(string moment) => moment switch
    {
        "" => "the start",
        PlayedMoment.Play => "play",
        PlayedMoment.Win => "the win",
        PlayedMoment.EndScreen => "the end screen",
        _ => moment,
    };

    /// <summary>The frames of one kind, slowest last.</summary>
    public IReadOnlyList<Frame> Of(string kind) =>
        kinds.TryGetValue(kind, out var frames) ? [.. frames.OrderBy(frame => frame.Milliseconds)] : [];

    public IEnumerable<string> Kinds => kinds.Keys;

    public static double Percentile(IReadOnlyList<Frame> sorted, int percent) =>
        sorted.Count == 0 ? 0 : sorted[(sorted.Count - 1) * percent / 100].Milliseconds;

    /// <summary>
    /// Whether the frames keep to the budget: none, the game's very first aside, longer than twice ordinary play's 99th
    /// percentile, and the zoom's median at most 1.5 times ordinary play's median. Null when there was no ordinary play
    /// or no zoom to judge by.
    /// </summary>
    public Verdict? Judge()
    {
        var (ordinary, zoom) = (Of(OrdinaryPlay), Of(Zoom));
        if (ordinary.Count == 0 || zoom.Count == 0)
            return null;

        var limit = WorstToOrdinary * Percentile(ordinary, 99);
        return new Verdict(Worst!.Value, limit, All.Count(frame => frame.Milliseconds > limit), All.Count,
            Percentile(zoom, 50), ZoomToOrdinary * Percentile(ordinary, 50));
    }

    /// <summary>One frame's time, what the screen showed, its kind, and for a change what came before it.</summary>
    public readonly record struct Frame(double Milliseconds, string Level, string Moment, string Kind, string? After = null)
    {
        public FrameParts Parts { get; init; }

        public string Where => MemoryTrace.Where(Level, Moment) + (After is null ? "" : $", after {After}");

        public override string ToString() => $"{Milliseconds:F0} ms in {Where}";
    }

    /// <param name="Over">How many frames took longer than the limit, of <paramref name="Frames"/>.</param>
    public sealed record Verdict(Frame Worst, double Limit, int Over, int Frames, double ZoomMedian, double ZoomLimit)
    {
        public bool HasNoLongFrame => Over == 0;

        public bool HasSmoothZoom => ZoomMedian <= ZoomLimit;

        public bool Holds => HasNoLongFrame && HasSmoothZoom;
    }
}

/// <summary>
/// A frame's time in its parts: the game's step, the drawing of the frame as the game thread asks for it, and the
/// rest, in which the graphics card draws and the window shows it; the sound's fill is what is left.
/// </summary>
internal readonly record struct FrameParts(double Step, double Draw, double Shown)
{
    public override string ToString() => $"step {Step:F0}, drawing {Draw:F0}, shown {Shown:F0}";
}
