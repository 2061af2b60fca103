namespace Marrowvale.Game;

// Where an item is: its cell, its facing, rides on lifts, and the way back in time.
public partial class GameItemBase
{
    public int x
    {
        get => gridData.x;
        set => gridData.x = value;
    }

    public int y
    {
        get => gridData.y;
        set => gridData.y = value;
    }

    /// <summary>1 for right, -1 for left.</summary>
    public int Facing => tf.LocalScale.X < 0 ? -1 : 1;

    /// <summary>The position on the board, even while the item hangs under a lift.</summary>
    public Vector2 BoardPosition =>
        (moveWithSomething ? Level.mapData.Transform.ToLocalPoint(tf.Position) : tf.LocalPosition).XY();

    /// <summary>The board position of the middle of the item's cell.</summary>
    public Vector2 CellCentre => new Vector2(x, y) * Controller.unitSize;

    /// <summary>The cell that the item is over now, which while it moves may not be the one on record.</summary>
    public (int x, int y) CellUnderfoot => (GetIdx(BoardPosition.X), GetIdx(BoardPosition.Y));

    /// <summary>The cell index of a board coordinate.</summary>
    public static int GetIdx(float xy) => (int)((xy + Controller.unitSize / 2) / Controller.unitSize);

    public bool IsOnCellOf(GameItemBase other) => x == other.x && y == other.y;

    public void StartMove(Transform sth)
    {
        moveWithSomething = true;
        tf.SetParent(sth, keepWorld: true);
    }

    /// <summary>The lift that carried the item has stopped.</summary>
    public virtual void Settled(GameItemBase floor, Transform root)
    {
        tf.SetParent(root, keepWorld: true);
        moveWithSomething = false;
        ReadCellFromPosition();
        Level.ResetFoldingRecord(this, floor);
    }

    /// <summary>Takes over the box's fold history, so that time travel puts the item where the box was.</summary>
    public virtual void MoonBoxExchange(GameItemBase moon) => Level.ResetFoldingRecord(this, moon);

    /// <summary>Goes back to where, and as, the stored level has the item.</summary>
    public virtual void OnTraceBack(MapData originData)
    {
        var record = originData.gridList[itemIdx];

        // Whatever had left the board, carried off, faded or burnt away, comes back as it was first drawn.
        if (!isExist)
        {
            if (tf.Parent != Level.mapData.Transform)
                tf.SetParent(Level.mapData.Transform, keepWorld: true);
            Object.Active = record.Object.Active;
            DrawAs(tf, record.Transform);
        }

        inCage = false;
        Restore(record.x, record.y);
        tf.LocalScale = record.Transform.LocalScale;
    }

    /// <summary>Goes back one fold: to the cell of the fold's record or, with none, to the middle of its own.</summary>
    public virtual void OnTraceBackOnce(StepItemData? d) => Restore(d?.x ?? x, d?.y ?? y);

    protected void Face(int direction) => tf.LocalScale = new Vector3(direction < 0 ? -1 : 1, 1, 1);

    protected void ReadCellFromPosition() => (x, y) = CellUnderfoot;

    /// <summary>An item that is put somewhere during a ride leaves the lift.</summary>
    protected void SnapToCell()
    {
        if (moveWithSomething)
            tf.SetParent(Level.mapData.Transform, keepWorld: true);
        moveWithSomething = false;
        tf.LocalPosition = CellCentre.WithZ(tf.LocalPosition.Z);
    }

    /// <summary>How far away the other item is along the row.</summary>
    protected float GapTo(GameItemBase other) => MathF.Abs(other.BoardPosition.X - BoardPosition.X);

    protected float DistanceTo(GameItemBase other) => Vector2.Distance(other.BoardPosition, BoardPosition);

    protected bool HasAWayTo(GameItemBase other) => Level.HasAWay(x, y, other.x, other.y);

    /// <summary>From now on an unfold carries the item with the floor of its cell, or not at all if there is none.</summary>
    protected void FollowFloor() => Level.ResetFoldingRecord(this, Level.GetFloor(x, y));

    /// <summary>The last column that the item reaches when it is shoved along a row.</summary>
    protected int SlideEnd(int row, int dir)
    {
        var column = x;
        while (column + dir >= Level.mapData.startX && column + dir < Level.mapData.endXPlusOne
            && Level.HasAWay(column, row, column + dir, row))
            column += dir;
        return column;
    }

    /// <summary>The last column to one side that something in the air reaches from the item's cell.</summary>
    protected int LastOpenColumn(BlockDir side)
    {
        var column = x;
        while (!Level.IsBlocked(column, y, side))
            column += side == BlockDir.Right ? 1 : -1;
        return column;
    }

    /// <summary>The first row with a floor from the item's own downwards, or else the paper's lowest.</summary>
    protected int LandingRow()
    {
        var row = y;
        while (row > Level.mapData.startY && !Level.HasFloor(x, row))
            row--;
        return row;
    }

    /// <summary>Whether two items shared a cell when the last round ended.</summary>
    protected static bool IsLastTimeTogether(GameItemBase item, GameItemBase item2) => (item.lx, item.ly) == (item2.lx, item2.ly);

    /// <summary>Gives the sprites of an item the colours and materials of its stored form, after a fade or a dissolve.</summary>
    private static void DrawAs(Transform item, Transform stored)
    {
        var sprites = item.Object.AllInChildren<SpriteRenderer>(includeHidden: true);
        var storedSprites = stored.Object.AllInChildren<SpriteRenderer>(includeHidden: true);
        foreach (var (sprite, index) in sprites.Select((sprite, index) => (sprite, index)))
        {
            var original = sprites.Count == storedSprites.Count ? storedSprites[index] : null;
            (sprite.Color, sprite.Material) = original is null ? (sprite.Color with { A = 1 }, null) : (original.Color, original.Material);
        }
    }

    private void Restore(int column, int row)
    {
        isExist = true;
        IsStable = true;
        _updateHandler.Clear();
        (x, y) = (column, row);
        SnapToCell();
    }
}
