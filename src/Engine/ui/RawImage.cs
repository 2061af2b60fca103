namespace Marrowvale.Engine;

/// <summary>A part of a render texture, stretched over the rectangle.</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? Texture { get; set; }

    /// <summary>From (0, 0) at the texture's lower left to (1, 1).</summary>
    public Box Uv { get; set; } = new(0, 0, 1, 1);

    internal override bool Reads(RenderTexture texture) => Texture == texture || base.Reads(texture);

    internal override void Draw(Painter painter, Color tint)
    {
        if (Texture?.Picture is { } picture)
            painter.DrawPicture(picture, Uv, Rect.Area, tint, Material);
    }
}
