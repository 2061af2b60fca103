using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>A camera's mapping from the world to the pixels of one picture.</summary>
internal readonly record struct Lens(Matrix4x4 View, Vector2 Center, Vector2 Zoom, bool HasPerspective)
{
    private const float Near = 0.01f;

    /// <summary>A tilt below this is the rounding of a half turn; dropping it keeps the cheap upright drawing.</summary>
    private const float LeastTilt = 1e-6f;

    public float DepthOf(Vector3 world) => Vector3.Transform(world, View).Z;

    public Vector2 Project(Vector3 world)
    {
        var seen = Vector3.Transform(world, View);
        return Center + seen.XY() * Zoom / (HasPerspective ? seen.Z : 1);
    }

    /// <summary>The mapping of an object's plane to pixels; there is none for an object behind the camera.</summary>
    public bool TryMap(in Matrix4x4 toWorld, out SKMatrix toPixels)
    {
        var m = toWorld * View;
        var depth = HasPerspective ? m.M43 : 1;
        var zoom = Zoom / depth;
        var (tiltX, tiltY) = HasPerspective ? (Tilt(m.M13 / depth), Tilt(m.M23 / depth)) : (0, 0);
        toPixels = new SKMatrix(
            zoom.X * m.M11 + Center.X * tiltX, zoom.X * m.M21 + Center.X * tiltY, zoom.X * m.M41 + Center.X,
            zoom.Y * m.M12 + Center.Y * tiltX, zoom.Y * m.M22 + Center.Y * tiltY, zoom.Y * m.M42 + Center.Y,
            tiltX, tiltY, 1);
        return depth > Near;
    }

    private static float Tilt(float value) => MathF.Abs(value) < LeastTilt ? 0 : value;
}
