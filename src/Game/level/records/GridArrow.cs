namespace Marrowvale.Game;

/// <summary>The record of an arrow shooter or a cannon, whose <see cref="root"/> turns to one side of the cell.</summary>
public sealed class GridArrow : GridItem
{
    /// <summary>From the middle of the cell to the body of a shooter.</summary>
    public const float Reach = 1.45f;

    private static readonly (BlockDir Side, Vector3 Way)[] Quarters =
    [
        (BlockDir.Up, Vector3.UnitY), (BlockDir.Left, -Vector3.UnitX),
        (BlockDir.Down, -Vector3.UnitY), (BlockDir.Right, Vector3.UnitX),
    ];

    public Transform root = null!;
    public Transform arrows = null!;
    public GridType itemType = GridType.Arrow;

    private (BlockDir Side, Vector3 Way) Quarter => Quarters[(int)root.LocalAngles.Z / 90];

    public override GridType GetGridType() => itemType;

    public override void KeyDown(Key key)
    {
        if (key == Key.R)
            Turn();
    }

    public override void Turn()
    {
        root.LocalAngles += new Vector3(0, 0, 90);
        blockDir = Quarter.Side;
        root.LocalPosition = Quarter.Way * Reach;
    }

    public override GameItemBase AddGameComponent()
    {
        var shooter = (GameArrow)base.AddGameComponent()!;
        if (itemType == GridType.Arrow)
            blockDir = Quarter.Side;
        shooter.arrow = arrows;
        return shooter;
    }

    public override void Refresh(GridItem other)
    {
        var from = (GridArrow)other;
        (blockDir, root.LocalAngles, root.LocalPosition) = (from.blockDir, from.root.LocalAngles, from.root.LocalPosition);
    }
}
