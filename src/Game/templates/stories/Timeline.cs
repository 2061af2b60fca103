namespace Marrowvale.Game.Templates;

/// <summary>The keyframes of one property, written change by change in the order of time.</summary>
internal sealed class Timeline(Vector2 first)
{
    private const float Slack = 0.001f;

    private readonly List<Keyframe> keys = [new(0, first)];

    /// <summary>Where the changes so far leave the property.</summary>
    public Vector2 Last => keys[^1].Value;

    public Keyframe[] Keys => [.. keys];

    public void Change(double start, double seconds, Vector2 to, Ease ease = Ease.InOutSine)
    {
        var free = keys[^1].Time;
        if (start < free - Slack)
            throw new InvalidOperationException($"A change at {start:0.##} s begins before the one that ends at {free:0.##} s");

        var from = MathF.Max((float)start, free);
        keys.Add(new Keyframe(from, Last));
        keys.Add(new Keyframe(from + (float)seconds, to, ease));
    }

    public void Change(double start, double seconds, double to, Ease ease = Ease.InOutSine) =>
        Change(start, seconds, new Vector2((float)to), ease);

    /// <summary>Swings to either side of the last value, and comes back to it.</summary>
    public void Swing(double start, double seconds, Vector2 reach, int swings)
    {
        var (middle, step) = (Last, seconds / (swings + 1));
        for (var i = 0; i <= swings; i++)
            Change(start + i * step, step, i == swings ? middle : i % 2 == 0 ? middle + reach : middle - reach);
    }
}
