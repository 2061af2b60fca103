/*
 * Lays out a zigzag of offsets when made, then walks it at an even pace whatever the ease. Pose
 * adds only the difference from the offset it applied last, and the path starts and ends at zero,
 * so a full shake leaves no shift behind.
 */
namespace Marrowvale.Engine;

/// <summary>Throws a transform from side to side, ever less. It only adds to the position, so shakes may overlap.</summary>
internal sealed class ShakeTween : Tween
{
    private readonly Transform shaken;
    private readonly Vector2[] path;
    private Vector2 applied;

    public ShakeTween(Transform shaken, float duration, float strength, int vibrato, float randomness) : base(shaken, duration)
    {
        this.shaken = shaken;
        var throws = Math.Max(2, (int)(vibrato * duration));
        path = new Vector2[throws + 1];
        var angle = Rng.Decorative(0, 360);
        for (var i = 1; i < throws; i++)
        {
            // With 4 throws the reach is 0.75, 0.5 and 0.25 of the strength.
            path[i] = Vectors.Direction(angle) * strength * (1 - (float)i / throws);
            angle += 180 + Rng.Decorative(-randomness, randomness);
        }
    }

    private protected override void Pose(float time)
    {
        var along = time / Duration * (path.Length - 1);
        // At the very end this keeps to the last leg, so leg + 1 stays inside the path.
        var leg = Math.Min((int)along, path.Length - 2);
        var offset = Vector2.Lerp(path[leg], path[leg + 1], along - leg);
        shaken.LocalPosition += (offset - applied).WithZ();
        applied = offset;
    }
}
