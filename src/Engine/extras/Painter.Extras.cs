using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>Replacement shaders, shaded meshes and hairlines.</summary>
internal sealed partial class Painter
{
    private const float HairWidth = 1.5f;

    private ReplacementShader? replacement;

    /// <summary>The picture that a shader gets where there is no texture.</summary>
    private static SKImage WhitePixel =>
        field ??= SKImage.FromPixelCopy(new SKImageInfo(1, 1, SKColorType.Rgba8888), new byte[] { 255, 255, 255, 255 });

    public bool Admits(Material? material) => replacement is null || material?.Tag == replacement.Tag;

    /// <summary>A line between two points of the world, equally thin at any distance.</summary>
    public void DrawHairline(Vector3 from, Vector3 to, Material material)
    {
        if (!Admits(material) || (lens.HasPerspective && MathF.Min(lens.DepthOf(from), lens.DepthOf(to)) <= 0))
            return;

        var (start, end) = (lens.Project(from), lens.Project(to));
        using var shader = Shading(material)?.Shade(WhitePixel);
        Plain(material.Color, material, smooth: true);
        (ink.Shader, ink.StrokeWidth, ink.Cap) = (shader, HairWidth, SKStrokeCap.Round);
        Draw(OpKind.Line, SKMatrix.Identity, new SKRect(start.X, start.Y, end.X, end.Y), isOnce: shader is not null);
    }

    /// <summary>The material whose shader draws in place of this one's, if any shader does.</summary>
    private Material? Shading(Material? material) => replacement?.Material ?? (material?.Shader is null ? null : material);

    private void DrawShadedMesh(Mesh mesh, SKImage picture, Color tint, Material shading)
    {
        using var inPixels = shading.Shade(picture);
        using var shader = inPixels.WithLocalMatrix(SKMatrix.CreateScale(1f / picture.Width, 1f / picture.Height));
        Tinted(tint, shading);
        ink.Shader = shader;
        Draw(OpKind.Vertices, plane, Around(mesh), mesh.Shape, isOnce: true);
    }
}
