namespace Marrowvale.Engine;

internal enum Channel { Move, Turn, Scale, Fade, Show, Swap }

/// <summary>A call by name, at a time of a clip, on the components beside the animator.</summary>
public readonly record struct ClipEvent(float Time, string Method, object? Argument);

/// <summary>
/// One state of an <see cref="Animator"/>: keyframed tracks for parts that are found by name below it ("" is its own
/// object). Moves, turns and scales are relative to the pose that the template built, so one clip fits many figures.
/// </summary>
public sealed class Clip(string name, float length, bool loops = false)
{
    private readonly List<ClipEvent> events = [];

    public string Name => name;
    public float Length => length;
    public bool Loops => loops;
    public IReadOnlyList<ClipEvent> Events => events;

    internal string? Next { get; private set; }
    internal List<Track> Tracks { get; } = [];

    public Clip Move(string part, params Keyframe[] offsets) => Add(new Track(part, Channel.Move, offsets));

    /// <summary>In degrees, counter-clockwise.</summary>
    public Clip Turn(string part, params Keyframe[] degrees) => Add(new Track(part, Channel.Turn, degrees));

    public Clip Scale(string part, params Keyframe[] factors) => Add(new Track(part, Channel.Scale, factors));

    /// <summary>Sets the alpha of the part's group or, when it has none, of its renderer.</summary>
    public Clip Fade(string part, params Keyframe[] alphas) => Add(new Track(part, Channel.Fade, alphas));

    public Clip Show(string part, params (float Time, bool IsShown)[] keys) =>
        Add(new Track(part, Channel.Show, [.. keys.Select(key => (Keyframe)(key.Time, key.IsShown ? 1 : 0))]));

    /// <summary>Changes the part's sprite, given by resource path.</summary>
    public Clip Swap(string part, params (float Time, string Sprite)[] keys) => Add(
        new Track(part, Channel.Swap,
            [.. keys.Select((key, i) => (Keyframe)(key.Time, i))],
            [.. keys.Select(key => Sprite.Load(key.Sprite))]));

    public Clip Event(float time, string method, object? argument = null)
    {
        events.Insert(events.FindLastIndex(e => e.Time <= time) + 1, new ClipEvent(time, method, argument));
        return this;
    }

    /// <summary>The state that follows; without one a clip that does not loop holds its last frame.</summary>
    public Clip Then(string state)
    {
        Next = state;
        return this;
    }

    private Clip Add(Track track)
    {
        Tracks.Add(track);
        return this;
    }
}

internal sealed record Track(string Part, Channel Channel, Keyframe[] Keys, Sprite[]? Sprites = null)
{
    public Vector2 At(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;
        if (next == 0)
            return Keys[0].Value;
        if (next == Keys.Length || Channel >= Channel.Show)
            return Keys[next - 1].Value;

        var (from, to) = (Keys[next - 1], Keys[next]);
        return from.Value + (to.Value - from.Value) * to.Ease.At((time - from.Time) / (to.Time - from.Time));
    }
}
