namespace Marrowvale.Game;

/// <summary>The record of one fold: all that it takes to undo it.</summary>
public sealed class StepData
{
    public readonly List<StepTileData> tiles = [];
    public readonly List<StepItemData> items = [];

    /// <summary>Where the turning layer stood: on the fold line.</summary>
    public Vector3 tipPostion;

    /// <summary>The angles that turn the flap back.</summary>
    public Vector3 backRotation;

    /// <summary>The dashed line as it was before this fold.</summary>
    public Vector3[] linePoint = [];

    // The bounds before the fold.
    public int startX;
    public int startY;
    public int endX;
    public int endY;

    /// <summary>The column or row beside the fold line, on the side where the flap lands.</summary>
    public int xOry;

    public int dir;

    /// <summary>A fold of columns, and not of rows.</summary>
    public bool isX;

    /// <summary>The columns or rows that the flap covers once it has landed, the end excluded.</summary>
    public int start;

    public int end;
}

/// <summary>A paper cell and where it lay before a fold.</summary>
public sealed record StepTileData(TileData tile, int x, int y);

/// <summary>An item and where undoing a fold puts it.</summary>
public sealed class StepItemData(GameItemBase item, int x, int y)
{
    public readonly GameItemBase item = item;
    public int x = x;
    public int y = y;
}
