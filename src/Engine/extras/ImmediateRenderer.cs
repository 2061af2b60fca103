namespace Marrowvale.Engine;

/// <summary>A renderer that says what it shows, call by call, each time that a camera draws it.</summary>
public abstract class ImmediateRenderer : Renderer
{
    internal sealed override void Draw(Painter painter, Color tint) => OnDraw(new Pen(painter, Transform));

    /// <summary>Its materials come with each call, so any texture may be among them.</summary>
    internal sealed override bool Reads(RenderTexture texture) => true;

    protected abstract void OnDraw(Pen pen);
}

/// <summary>What an <see cref="ImmediateRenderer"/> draws with.</summary>
public readonly ref struct Pen
{
    private readonly Painter painter;
    private readonly Transform space;

    internal Pen(Painter painter, Transform space) => (this.painter, this.space) = (painter, space);

    /// <summary>A thin line between two points of the renderer's own space.</summary>
    public void Line(Vector3 from, Vector3 to, Material material) =>
        painter.DrawHairline(space.ToWorldPoint(from), space.ToWorldPoint(to), material);

    public void Mesh(Mesh mesh, in Matrix4x4 toWorld, Material material)
    {
        if (painter.Admits(material) && painter.Enter(toWorld))
            painter.DrawMesh(mesh, material.Color, material);
    }
}
