namespace Marrowvale.Game.Templates;

/// <summary>A figure or a prop on the stage: the joints that a story's clip moves, and the timeline of each.</summary>
internal sealed class Piece
{
    private readonly string name;

    public Piece(Component parent, string name, Vector2 place, float size, int order)
    {
        (this.name, Size, Order) = (name, size, order);
        (Place, Scale) = (new Timeline(place), new Timeline(new Vector2(size)));
        Holder = parent.AddChild(name).With(new Group()).Transform;
        Pivot = Holder.AddChild(BodyName).AddChild(PivotName);
    }

    /// <summary>The scale that it came on stage with.</summary>
    public float Size { get; }

    public int Order { get; }
    public Transform Holder { get; }

    /// <summary>What its look hangs from and turns about.</summary>
    public Transform Pivot { get; }

    /// <summary>Null for a prop.</summary>
    public Drama? Puppet { get; private set; }

    public Timeline Place { get; }

    /// <summary>Added to its place: the arc of a leap, a tremble.</summary>
    public Timeline Offset { get; } = new(Vector2.Zero);

    /// <summary>A negative x faces left.</summary>
    public Timeline Scale { get; }

    public Timeline Angle { get; } = new(Vector2.Zero);
    public Timeline Alpha { get; } = new(Vector2.One);
    public Timeline ShadowAlpha { get; } = new(Vector2.One);

    private string BodyName => name + "Body";
    private string PivotName => name + "Pivot";
    private string ShadowName => name + "Shadow";

    /// <summary>Makes it a figure, which turns about its middle and can leave its shadow behind.</summary>
    public void Wear(Animator puppet, float middle)
    {
        Pivot.At(0, middle);
        Puppet = puppet.At(0, -middle).With(new Drama { ani = puppet });

        var shade = puppet.AddChild(ShadowName).With(new Group()).Transform;
        shade.MoveToFirst();
        puppet.Transform.FindDescendant(Rig.Shadow)?.SetParent(shade, keepWorld: false);
    }

    public void WriteTo(Clip clip)
    {
        clip.Move(name, Place.Keys).Fade(name, Alpha.Keys)
            .Move(BodyName, Offset.Keys).Scale(BodyName, Scale.Keys).Turn(PivotName, Angle.Keys);
        if (Puppet is not null)
            clip.Fade(ShadowName, ShadowAlpha.Keys);
    }
}
