namespace Marrowvale.Engine;

public enum FillFrom { Left, Bottom, Clockwise }

/// <summary>
/// A sprite stretched over the rectangle, as a nine-slice when it has a border; with no sprite, a plain colour.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite
    {
        get;
        set => field = value?.Expected();
    }

    /// <summary>
    /// Known to have no clear pixel, without a look at its sprite's pixels. While an opaque image is drawn whole, upright,
    /// at full strength and unclipped, what would be drawn before it and wholly under it is not drawn at all.
    /// </summary>
    public bool IsOpaque { get; init; }

    /// <summary>Fits the sprite into the rectangle without distorting it.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>The share of the picture that is shown.</summary>
    public float Fill { get; set; } = 1;

    public FillFrom FillFrom { get; set; }

    /// <summary>Cheap to ask: whether <see cref="OpaqueArea"/> may find any.</summary>
    internal bool MayBeOpaque => Fill >= 1 && Material is null && Color.A >= 1
        && (Sprite is null || (!KeepsAspect && (IsOpaque || Sprite.IsOpaque(middleOnly: Sprite.Border != Vector4.Zero))));

    protected override void OnShown()
    {
        base.OnShown();
        Sprite?.Expected();
    }

    public void SizeToSprite() => Rect.SizeDelta = Sprite?.Size ?? Vector2.Zero;

    internal override void Draw(Painter painter, Color tint)
    {
        var area = Rect.Area;
        var isPartial = Fill < 1;
        if (isPartial)
            ClipToFill(painter, area);

        if (Sprite is null)
            painter.Fill(area, tint, Material);
        else if (Sprite.Border != Vector4.Zero)
            painter.DrawSliced(Sprite, area, 1, tint, Material);
        else
            painter.DrawSprite(Sprite, KeepsAspect ? Fit(Sprite.Size, area) : area, tint, Material);

        if (isPartial)
            painter.PopClip();
    }

    /// <summary>
    /// The part of its rectangle where it has no clear pixel when drawn at <paramref name="zoom"/> screen pixels to a unit
    /// each way; none unless it is drawn whole and upright, at full strength.
    /// </summary>
    internal Box? OpaqueArea(Vector2 zoom)
    {
        var area = Rect.Area;
        if (!MayBeOpaque || area.Width <= 0 || area.Height <= 0)
            return null;
        if (Sprite is null || IsOpaque)
            return area;

        if (Sprite.Border == Vector4.Zero)
        {
            var needed = zoom * area.Size / Sprite.Size;
            return Sprite.IsOpaqueAt(MathF.Max(needed.X, needed.Y), middleOnly: false) ? area : null;
        }

        // A nine-slice keeps its border at one unit to a pixel of the drawing, and stretches its middle.
        var border = Sprite.Border;
        var middle = new Box(
            area.X + border.X, area.Y + border.W, area.Width - border.X - border.Z, area.Height - border.Y - border.W);
        return middle.Width > 0 && middle.Height > 0 && Sprite.IsOpaqueAt(MathF.Max(zoom.X, zoom.Y), middleOnly: true)
            ? middle
            : null;
    }

    private void ClipToFill(Painter painter, Box area)
    {
        if (FillFrom == FillFrom.Left)
            painter.PushClip(area with { Width = area.Width * Fill });
        else if (FillFrom == FillFrom.Bottom)
            painter.PushClip(area with { Height = area.Height * Fill });
        else
            painter.PushWedgeClip(area, Fill);
    }

    private static Box Fit(Vector2 size, Box area)
    {
        size *= MathF.Min(area.Width / size.X, area.Height / size.Y);
        return new Box(area.Center - size / 2, size);
    }
}
