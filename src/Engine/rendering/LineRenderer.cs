using System.Runtime.InteropServices;

namespace Marrowvale.Engine;

/// <summary>A line through points. A texture on its material repeats along it, at the line's width.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector3> Points { get; } = [];
    public float Width { get; set; } = 0.1f;

    /// <summary>The line goes back to its first point.</summary>
    public bool IsClosed { get; set; }

    /// <summary>Any number above 0 rounds the corners and ends.</summary>
    public int CornerVertices { get; set; }

    public void SetPoints(params IEnumerable<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    internal override bool TryGetArea(out Box area)
    {
        area = default;
        if (Points.Count == 0)
            return false;

        var (min, max) = (Points[0].XY(), Points[0].XY());
        foreach (var point in Points)
            (min, max) = (Vector2.Min(min, point.XY()), Vector2.Max(max, point.XY()));

        // A square end turned half a right angle reaches out by half the width's diagonal.
        var reach = new Vector2(Width * 0.75f);
        area = new Box(min - reach, max - min + 2 * reach);
        return true;
    }

    internal override void Draw(Painter painter, Color tint)
    {
        if (Points.Count < 2)
            return;

        var points = CollectionsMarshal.AsSpan(Points);
        if (Material?.Texture is null)
        {
            painter.DrawLine(points, Width, IsClosed, CornerVertices > 0, tint, Material);
            return;
        }

        var travelled = 0f;
        for (var i = 0; i < (IsClosed ? points.Length : points.Length - 1); i++)
        {
            var (from, to) = (points[i].XY(), points[(i + 1) % points.Length].XY());
            painter.DrawRibbon(from, to, Width, travelled, tint, Material);
            travelled += Vector2.Distance(from, to);
        }
    }
}
