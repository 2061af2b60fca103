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
        canvas.ResetMatrix();
        Plain(material.Color, material, smooth: true);
        (paint.Shader, paint.StrokeWidth, paint.StrokeCap) = (shader, HairWidth, SKStrokeCap.Round);
        canvas.DrawLine(start.X, start.Y, end.X, end.Y, paint);
        paint.Shader = null;
    }

    /// <summary>The material whose shader draws in place of this one's, if any shader does.</summary>
    private Material? Shading(Material? material) => replacement?.Material ?? (material?.Shader is null ? null : material);

    private void DrawShadedMesh(Mesh mesh, SKImage picture, Color tint, Material shading)
    {
        using var inPixels = shading.Shade(picture);
        using var shader = inPixels.WithLocalMatrix(SKMatrix.CreateScale(1f / picture.Width, 1f / picture.Height));
        Tinted(tint, shading).Shader = shader;
        canvas.DrawVertices(mesh.Shape, SKBlendMode.Modulate, paint);
        paint.Shader = null;
    }
}
