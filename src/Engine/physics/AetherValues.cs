/*
 * Converts vectors and transforms from the engine's types to the physics library's, and vectors
 * back.
 */
using Aether = nkast.Aether.Physics2D.Common;

namespace Marrowvale.Engine;

internal static class AetherValues
{
    public static Aether.Vector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToVector(this Aether.Vector2 v) => new(v.X, v.Y);

    /// <summary>
    /// Drops z and the scale, and turns degrees into radians.
    /// </summary>
    public static Aether.Transform ToAether(this Transform t) =>
        new(t.Position.XY().ToAether(), float.DegreesToRadians(t.Angles.Z));
}
