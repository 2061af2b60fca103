/*
 * Keeps the colour of pushers, buttons, laser doors, retracting floors and paddles as an index,
 * idx, into an array of sprites or materials. The C key steps it through the array and back to 0,
 * Refresh copies it from another record, and both go through SetColour, which stores the index and
 * changes the look together. ApplySettings calls Refresh with the record itself, so an idx from a
 * level file is drawn the same way. SetColour makes no range check, so FindFault must have found
 * nothing before it runs.
 */
namespace Marrowvale.Game;

/// <summary>The record of a pusher; its colour <see cref="idx"/> links it to a button.</summary>
public class GridPush : GridItem
{
    public int idx;
    public Sprite[] sprs = [];
    public SpriteRenderer sprd = null!;
    /// <summary>
    /// AddGameComponent picks the item class by this value: Push creates a GamePush and Button a
    /// GameButton, so a GridButton depends on its being set to Button.
    /// </summary>
    public GridType gridType = GridType.Push;

    public override GridType GetGridType() => gridType;

    public override void KeyDown(Key key)
    {
        if (key == Key.X)
            MirrorX();
        else if (key == Key.C)
            SetColour((idx + 1) % sprs.Length);
    }

    public override void Refresh(GridItem other) => SetColour(((GridPush)other).idx);

    public override string? FindFault() => OutOfRange(nameof(idx), idx, 0, sprs.Length - 1);

    private void SetColour(int colour) => sprd.Sprite = sprs[idx = colour];
}

public sealed class GridButton : GridPush
{
    /// <summary>The button works only once.</summary>
    public bool oneTime;

    public override void Refresh(GridItem other)
    {
        base.Refresh(other);
        oneTime = ((GridButton)other).oneTime;
    }
}

public sealed class GridLazerDoor : GridItem
{
    public int idx;
    public LineRenderer[] lrds = [];
    public Material[] mats = [];

    /// <summary>Shows the colour and its shape even while the beams are off.</summary>
    public SpriteRenderer badge = null!;

    /// <summary>
    /// Needs at least as many entries as mats, since the C key and FindFault take their limit from
    /// mats alone.
    /// </summary>
    public Sprite[] badges = [];

    public override GridType GetGridType() => GridType.LazerDoor;

    public override void KeyDown(Key key)
    {
        if (key == Key.C)
            SetColour((idx + 1) % mats.Length);
    }

    public override void Refresh(GridItem other) => SetColour(((GridLazerDoor)other).idx);

    public override string? FindFault() => OutOfRange(nameof(idx), idx, 0, mats.Length - 1);

    private void SetColour(int colour)
    {
        idx = colour;
        badge.Sprite = badges[idx];
        foreach (var beam in lrds)
            beam.Material = mats[idx];
    }
}

/// <summary>The record of a retracting floor. It reports the kind of a floor block, so every query treats it as one.</summary>
public sealed class GridMoveFloor : GridItem
{
    public int idx;
    public Material[] mats = [];
    public MeshRenderer meshRenderer = null!;

    public override void KeyDown(Key key)
    {
        if (key == Key.C)
            SetColour((idx + 1) % mats.Length);
    }

    /// <summary>
    /// The base method would look up the class for Cube and create a plain GameItemBase, so the
    /// moving item is named here.
    /// </summary>
    public override GameItemBase AddGameComponent() => Object.Add<GameMoveFloor>();

    public override void Refresh(GridItem other) => SetColour(((GridMoveFloor)other).idx);

    public override string? FindFault() => OutOfRange(nameof(idx), idx, 0, mats.Length - 1);

    private void SetColour(int colour) => meshRenderer.Material = mats[idx = colour];
}

public sealed class GridPaddle : GridItem
{
    public int idx;
    public Material[] mats = [];
    public MeshRenderer mRdr = null!;

    public override GridType GetGridType() => GridType.Paddle;

    public override void KeyDown(Key key)
    {
        if (key == Key.X)
            MirrorX();
        else if (key == Key.C)
            SetColour((idx + 1) % mats.Length);
    }

    /// <summary>A second paddle may share the cell when it faces the other way.</summary>
    public override bool AllowToPutAnother(GridItem other) => tf.LocalScale.X * other.tf.LocalScale.X <= 0;

    public override void Refresh(GridItem other) => SetColour(((GridPaddle)other).idx);

    public override string? FindFault() => OutOfRange(nameof(idx), idx, 0, mats.Length - 1);

    /// <summary>
    /// The closed side follows the mirroring: a scale X of 1 gives Left, and -1, as MirrorX leaves
    /// it, gives Right.
    /// </summary>
    protected override void OnStarted() => blockDir = tf.LocalScale.X > 0 ? BlockDir.Left : BlockDir.Right;

    private void SetColour(int colour) => mRdr.Material = mats[idx = colour];
}
