namespace Marrowvale.Engine;

/// <summary>Moves up to four numbers from what they are when it begins to an end that may depend on that start.</summary>
internal sealed class ValueTween(
    Component target, Func<Vector4> read, Action<Vector4> write, Func<Vector4, Vector4> end, float duration)
    : Tween(target, duration)
{
    private Vector4 from;
    private Vector4 to;

    private protected override void Begin()
    {
        from = read();
        to = end(from);
        if (IsSpeedBased)
            Duration = Vector4.Distance(from, to) / Duration;
    }

    private protected override void Pose(float time) =>
        write(time >= Duration ? to : from + (to - from) * Curve.At(time / Duration));
}
