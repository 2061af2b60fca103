namespace Marrowvale.Game.Templates;

// Who and what can come on stage.
internal sealed partial class Story
{
    private const float FigureMiddle = 1.4f;

    public Actor Hero(double x, int skin = 1) => Figure(x, parent => Puppets.Hero(parent, skin));

    public Actor Girl(double x, int skin = 1) => Figure(x, parent => Puppets.Girl(parent, skin));

    public Actor Robber(double x, string look = "Rober") => Figure(x, parent => Puppets.Robber(parent, look));

    /// <summary>He is hidden until he is shown.</summary>
    public Actor OldCrease(double x, double y)
    {
        var crease = Figure(x, Puppets.God, size: 0.75);
        crease.Piece.Puppet!.With(new AnimationCallback());
        return crease.Move(x, y, 0).Unseen();
    }

    public Actor Figure(double x, Func<Component, Animator> puppet, double size = 1)
    {
        var piece = AddPiece(stage, x, 0, size);
        piece.Wear(puppet(piece.Pivot).Ordered(piece.Order), FigureMiddle);
        return new Actor(this, piece);
    }

    /// <summary>A sprite with its pivot on a place.</summary>
    public Actor Prop(string picture, double x, double y = 0, double size = 1) => Show(AddPiece(stage, x, y, size), picture);

    /// <summary>A hidden prop that goes wherever its holder does.</summary>
    public Actor Attach(Transform holder, string picture, double size, int order) =>
        Show(AddPiece(holder, 0, 0, size, order), picture).Unseen();

    private Actor Show(Piece piece, string picture)
    {
        piece.Pivot.AddSprite(picture).Ordered(piece.Order);
        return new Actor(this, piece);
    }

    /// <summary>Orders go up in twos, which leaves room for what a figure holds.</summary>
    private Piece AddPiece(Component parent, double x, double y, double size, int? order = null)
    {
        pieces.Add(new Piece(parent, $"Piece{pieces.Count}", Point(x, y), (float)size, order ?? 2 * pieces.Count));
        return pieces[^1];
    }
}
