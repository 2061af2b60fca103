namespace Marrowvale.Engine;

public enum DrawMode { Simple, Sliced }

/// <summary>Draws a sprite in the world, with its pivot on the object.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public DrawMode DrawMode { get; set; }

    /// <summary>In units, for <see cref="DrawMode.Sliced"/>.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    internal override void Draw(Painter painter, Color tint)
    {
        if (Sprite is null)
            return;

        var size = DrawMode == DrawMode.Simple ? Sprite.Size / Sprite.PixelsPerUnit : Size;
        var area = new Box(-Sprite.Pivot * size, size);
        if (FlipX)
            painter.MirrorX();
        if (DrawMode == DrawMode.Simple)
            painter.DrawSprite(Sprite, area, tint, Material);
        else
            painter.DrawSliced(Sprite, area, 1 / Sprite.PixelsPerUnit, tint, Material);
    }
}
