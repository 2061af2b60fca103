using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>Flat triangles. Texture coordinates run from (0, 0) at the lower left to (1, 1), and repeat beyond.</summary>
public sealed class Mesh(Vector2[] vertices, Vector2[] uv, ushort[] triangles)
{
    private Box? bounds;

    public IReadOnlyList<Vector2> Vertices => vertices;

    /// <summary>Three indices into the vertices for each triangle.</summary>
    public IReadOnlyList<ushort> Triangles => triangles;

    internal SKVertices Shape => field ??= SKVertices.CreateCopy(
        SKVertexMode.Triangles,
        [.. vertices.Select(v => new SKPoint(v.X, v.Y))],
        [.. uv.Select(v => new SKPoint(v.X, 1 - v.Y))],
        null,
        triangles);

    /// <summary>The smallest upright rectangle around the vertices.</summary>
    internal Box Bounds => bounds ??= Box.Around(vertices);

    /// <summary>A rectangle that shows the whole texture.</summary>
    public static Mesh Quad(Box area) => new(
        [area.Min, new(area.Max.X, area.Y), area.Max, new(area.X, area.Max.Y)],
        [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        [0, 1, 2, 0, 2, 3]);

    internal Mesh WithVertices(Vector2[] moved) => new(moved, uv, triangles);
}

/// <summary>Draws a mesh with its material's texture, or in plain colour when there is none.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    internal override bool TryGetArea(out Box area)
    {
        area = Mesh?.Bounds ?? default;
        return Mesh is not null;
    }

    internal override void Draw(Painter painter, Color tint)
    {
        if (Mesh is not null)
            painter.DrawMesh(Mesh, tint, Material);
    }
}
