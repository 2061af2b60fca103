using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>
/// An image that lies opaque over a rectangle of the screen this frame. What its camera or an earlier one draws before
/// it, wholly inside the rectangle, can't be seen.
/// </summary>
/// <param name="Pixels">The screen's pixels that it paints over whole.</param>
/// <param name="Place">Where it comes among the frame's draws: its camera's place, then its own in that camera's list.</param>
internal readonly record struct Cover(SKRectI Pixels, long Place)
{
    /// <summary>Pixels that an upright picture may fall short of a pixel's edge and still cover it: under half of one.</summary>
    private const float Slack = 0.25f;

    /// <summary>The least share of the screen that a cover must hide to pay for looking under it.</summary>
    private const float LeastShare = 0.1f;

    public long Area => (long)Pixels.Width * Pixels.Height;

    /// <summary>The cover that an image makes as its camera draws it there, if it lies upright and hides enough.</summary>
    /// <param name="lens">Its camera's, onto the screen's pixels; the image is drawn at full alpha and unclipped.</param>
    public static Cover? Of(Image image, in Lens lens, SKRectI viewport, long place)
    {
        if (!image.MayBeOpaque || !lens.TryMap(image.Transform.ToWorld, out var toPixels)
            || toPixels.SkewX != 0 || toPixels.SkewY != 0 || toPixels.Persp0 != 0 || toPixels.Persp1 != 0
            || image.OpaqueArea(new Vector2(MathF.Abs(toPixels.ScaleX), MathF.Abs(toPixels.ScaleY))) is not { } area)
        {
            return null;
        }

        var seen = toPixels.MapRect(SKRect.Create(area.X, area.Y, area.Width, area.Height)).Standardized;
        var pixels = SKRectI.Intersect(viewport, new SKRectI(
            (int)MathF.Ceiling(seen.Left - Slack), (int)MathF.Ceiling(seen.Top - Slack),
            (int)MathF.Floor(seen.Right + Slack), (int)MathF.Floor(seen.Bottom + Slack)));
        var cover = new Cover(pixels, place);
        return !pixels.IsEmpty && cover.Area >= LeastShare * viewport.Width * viewport.Height ? cover : null;
    }
}
