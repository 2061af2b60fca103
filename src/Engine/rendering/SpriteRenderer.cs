/*
 * Places a sprite around its object's origin by its pivot and hands it to the painter, stretched
 * whole or sliced; the reported area and the drawing start from the same rectangle.
 */
namespace Marrowvale.Engine;

public enum DrawMode { Simple, Sliced }

/// <summary>Draws a sprite in the world, with its pivot on the object.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite
    {
        get;
        set => field = value?.Expected();
    }
    public bool FlipX { get; set; }
    public DrawMode DrawMode { get; set; }

    /// <summary>In units, for <see cref="DrawMode.Sliced"/>.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    protected override void OnShown()
    {
        base.OnShown();
        Sprite?.Expected();
    }

    internal override bool TryGetArea(out Box area)
    {
        area = Sprite is null ? default : AreaOf(Sprite);
        // Mirrors the rectangle about the pivot, to match the flipped plane in Draw: X -0.5 and
        // width 2 give X -1.5.
        if (FlipX)
            area = area with { X = -area.X - area.Width };
        return Sprite is not null;
    }

    internal override void Draw(Painter painter, Color tint)
    {
        if (Sprite is null)
            return;

        var area = AreaOf(Sprite);
        // Must precede the draw call, which reads the painter's plane; the area itself stays
        // unflipped.
        if (FlipX)
            painter.MirrorX();
        if (DrawMode == DrawMode.Simple)
            painter.DrawSprite(Sprite, area, tint, Material);
        else
            painter.DrawSliced(Sprite, area, 1 / Sprite.PixelsPerUnit, tint, Material);
    }

    private Box AreaOf(Sprite sprite)
    {
        var size = DrawMode == DrawMode.Simple ? sprite.Size / Sprite.PixelsPerUnit : Size;
        // The pivot is a share of the size, so (0.5, 0.5) centres the sprite.
        return new Box(-sprite.Pivot * size, size);
    }
}
