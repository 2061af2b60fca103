namespace Marrowvale.Engine;

public enum FillFrom { Left, Bottom, Clockwise }

/// <summary>
/// A sprite stretched over the rectangle, as a nine-slice when it has a border; with no sprite, a plain colour.
/// </summary>
public sealed class Image : Graphic
{
    private static readonly List<Image> Opaque = [];

    public Sprite? Sprite { get; set; }

    /// <summary>
    /// Known to have no clear pixel. While it is drawn whole, at full strength, unclipped and over the whole screen,
    /// what would be drawn before it is not drawn at all.
    /// </summary>
    public bool IsOpaque { get; init; }

    internal static List<Image> LiveOpaque => Opaque;

    /// <summary>Fits the sprite into the rectangle without distorting it.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>The share of the picture that is shown.</summary>
    public float Fill { get; set; } = 1;

    public FillFrom FillFrom { get; set; }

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

    protected override void OnShown()
    {
        if (IsOpaque)
            Opaque.Add(this);
    }

    protected override void OnHidden() => Opaque.Remove(this);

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
