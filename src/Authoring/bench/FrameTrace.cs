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

    /// <summary>The frames after a change that count as part of it.</summary>
    private const int ChangeFrames = Time.FramesPerSecond;

    private readonly Dictionary<string, List<Frame>> kinds = [];
    private string level = "";
    private string moment = "";
    private int sinceChange;
    private string kindOfChange = "";
    private bool isFirst = true;

    /// <summary>The slowest frame of all but the game's very first.</summary>
    public Frame? Worst { get; private set; }

    /// <summary>The game's very first frame, which opens the window and makes every picture of the first screen.</summary>
    public Frame? First { get; private set; }

    public void Record(double milliseconds, string level, string moment)
    {
        if (level != this.level || moment != this.moment)
        {
            kindOfChange = moment is not (PlayedMoment.Play or PlayedMoment.Loading) ? ScreenChange
                : this.moment is PlayedMoment.Play or PlayedMoment.Win || level != this.level
                    || this.moment is PlayedMoment.Loading or PlayedMoment.Story or PlayedMoment.Home
                        or PlayedMoment.EndScreen
                    ? LevelStart
                    : BackInLevel;
            (this.level, this.moment, sinceChange) = (level, moment, 0);
        }
        var kind = moment == PlayedMoment.Win ? Zoom
            : moment == PlayedMoment.Loading && level != "" ? LevelStart
            : sinceChange++ < ChangeFrames ? kindOfChange
            : moment == PlayedMoment.Play ? OrdinaryPlay
            : Steady;

        var frame = new Frame(milliseconds, level, moment);
        if (isFirst)
        {
            (First, isFirst) = (frame, false);
            return;
        }
        if (!kinds.TryGetValue(kind, out var frames))
            kinds[kind] = frames = [];
        frames.Add(frame);
        if (frame.Milliseconds > (Worst?.Milliseconds ?? 0))
            Worst = frame;
    }

    /// <summary>The frames of one kind, slowest last.</summary>
    public IReadOnlyList<Frame> Of(string kind) =>
        kinds.TryGetValue(kind, out var frames) ? [.. frames.OrderBy(frame => frame.Milliseconds)] : [];

    public IEnumerable<string> Kinds => kinds.Keys;

    public static double Percentile(IReadOnlyList<Frame> sorted, int percent) =>
        sorted.Count == 0 ? 0 : sorted[(sorted.Count - 1) * percent / 100].Milliseconds;

    /// <summary>One frame's time, and what the screen showed.</summary>
    public readonly record struct Frame(double Milliseconds, string Level, string Moment)
    {
        public string Where => MemoryTrace.Where(Level, Moment);

        public override string ToString() => $"{Milliseconds:F0} ms in {Where}";
    }
}
