using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>A sprite's pixels at one scale.</summary>
internal sealed class Raster(SKImage image, float scale)
{
    private SKShader? pattern;

    public SKImage Image => image;
    public float Scale => scale;
    public long LastUsed { get; set; }

    /// <summary>The picture as a unit square that repeats sideways.</summary>
    public SKShader Pattern => pattern ??= image.ToShader(
        SKShaderTileMode.Repeat, SKShaderTileMode.Clamp, Painter.Smooth,
        SKMatrix.CreateScale(1f / image.Width, 1f / image.Height));

    public bool DisposeIfUnusedSince(long frame)
    {
        if (LastUsed >= frame)
            return false;
        pattern?.Dispose();
        image.Dispose();
        return true;
    }
}
