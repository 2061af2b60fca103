using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>
/// A sprite's pixels at one scale, or a tile of them: made in memory, and moved onto the graphics card when first drawn
/// there.
/// </summary>
/// <param name="origin">Where the first pixel lies in the sprite's whole raster at that scale.</param>
/// <param name="shown">The part of the whole raster that a tile stands for; empty for the whole raster.</param>
internal sealed class Raster(SKImage image, float scale, SKPointI origin = default, SKRectI shown = default)
{
    private SKShader? pattern;

    public SKImage Image => image;
    public float Scale => scale;
    public long LastUsed { get; set; }
    public SKPointI Origin => origin;
    public SKRectI Shown => shown;
    public bool IsTile => !shown.IsEmpty;

    /// <summary>Made at half the size wanted, to stand in for the first raster while workers make it.</summary>
    public bool IsMakeshift { get; init; }

    /// <summary>The picture as a unit square that repeats sideways.</summary>
    public SKShader Pattern => pattern ??= image.ToShader(
        SKShaderTileMode.Repeat, SKShaderTileMode.Clamp, Painter.Smooth,
        SKMatrix.CreateScale(1f / image.Width, 1f / image.Height));

    public bool IsOnGpu => image.IsTextureBacked;

    /// <summary>
    /// Moves the pixels onto the graphics card, and lets go of them in memory: the card keeps them, as it would any
    /// picture that it is given to draw, and the game need not keep a second copy.
    /// </summary>
    public void Upload(GRContext gpu)
    {
        if (IsOnGpu || image.ToTextureImage(gpu) is not { } texture)
            return;
        pattern?.Dispose();
        pattern = null;
        image.Dispose();
        image = texture;
    }

    public bool DisposeIfUnusedSince(long frame)
    {
        if (LastUsed >= frame)
            return false;
        pattern?.Dispose();
        image.Dispose();
        return true;
    }
}
