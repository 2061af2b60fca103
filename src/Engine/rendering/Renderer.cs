namespace Marrowvale.Engine;

/// <summary>
/// Something flat that a camera draws in its object's plane. Under a <see cref="Canvas"/> renderers are drawn in tree
/// order; elsewhere by sorting layer, then order, then from far to near, and only then in tree order.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>Multiplies the picture.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public Material? Material { get; set; }

    /// <summary>What it draws is about to be seen.</summary>
    protected override void OnShown() => Material?.Texture?.Expected();
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>
    /// A rectangle of its plane that holds all that it draws, for telling what an opaque picture over it hides; false
    /// where that is not known.
    /// </summary>
    internal virtual bool TryGetArea(out Box area)
    {
        area = default;
        return false;
    }

    /// <summary>Whether drawing it may show the picture of <paramref name="texture"/>.</summary>
    internal virtual bool Reads(RenderTexture texture) => Material?.Reads(texture) == true;

    /// <param name="painter">Set up for this object's plane.</param>
    /// <param name="tint">The colour, with the material's colour and the groups' alpha in it.</param>
    internal abstract void Draw(Painter painter, Color tint);
}
