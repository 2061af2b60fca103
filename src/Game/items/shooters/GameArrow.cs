/*
 * Runs a trap through two latches: hasTrigger is set when a victim comes into sight, hasShoot when
 * the shot starts to move. DecideDir picks the sight test for the trap's side, and each CheckHit
 * first tries that test and then reports a touch. SetOff launches the flight, which goes through
 * Fly to Arrive.
 */
namespace Marrowvale.Game;

/// <summary>A one-shot trap on a wall or the ceiling. The first victim that it sees sets it off.</summary>
public class GameArrow : GameItemBase
{
    protected const float speed = 24;
    protected const float FadeTime = 0.5f;

    private const float WarningTime = 0.5f;

    public Transform arrow = null!;

    protected bool hasTrigger;
    protected bool hasShoot;

    private Func<GameItemBase, bool>? _checkTriggerHandler;

    public override void SetBasic()
    {
        base.SetBasic();
        DecideDir();
    }

    public virtual void DecideDir()
    {
        // The trap looks away from the side it hangs on: Left is mounted at negative X and watches
        // to the right. Other directions leave the test null, so CheckHit does not set it off.
        switch (gridData.blockDir)
        {
            case BlockDir.Up:
                Mount(CheckTriggerDown, Vector3.UnitY);
                break;
            case BlockDir.Left:
                Mount(CheckTriggerRight, -Vector3.UnitX);
                break;
            case BlockDir.Right:
                Mount(CheckTriggerLeft, Vector3.UnitX);
                break;
        }
    }

    public virtual bool CheckHit(GameItemBase role)
    {
        if (!hasTrigger && _checkTriggerHandler?.Invoke(role) == true)
            SetOff();
        // False during the warning of 0.5, as hasShoot is not yet set, so a victim can still get
        // out of the way.
        return Touches(role);
    }

    /// <summary>Whether the shot has left, is still shown, and lies within the role's bounds.</summary>
    protected bool Touches(GameItemBase role) => hasShoot && arrow.Object.Active && role.col.Bounds.Contains(arrow.Position.XY());

    protected void ReleaseArrow() => arrow.SetParent(Level.mapData.Transform, keepWorld: true);

    private void Mount(Func<GameItemBase, bool> sightTest, Vector3 side)
    {
        _checkTriggerHandler = sightTest;
        ((GridArrow)gridData).root.LocalPosition = side * GridArrow.Reach;
    }

    private bool CheckTriggerRight(GameItemBase role) => role.CellUnderfoot.y == y
        && BoardPosition.X <= role.BoardPosition.X && role.CellUnderfoot.x <= LastOpenColumn(BlockDir.Right);

    private bool CheckTriggerLeft(GameItemBase role) => role.CellUnderfoot.y == y
        && BoardPosition.X >= role.BoardPosition.X && role.CellUnderfoot.x >= LastOpenColumn(BlockDir.Left);

    /// <summary>
    /// With no closed row below, the limit is int.MinValue and any row beneath the trap is in
    /// sight.
    /// </summary>
    private bool CheckTriggerDown(GameItemBase role) => role.CellUnderfoot.x == x
        && BoardPosition.Y >= role.BoardPosition.Y && role.CellUnderfoot.y >= (FirstClosedRow() ?? int.MinValue);

    private int? FirstClosedRow()
    {
        for (var row = y; row >= 0; row--)
        {
            // Starts with the trap's own row, so a floor directly under it gives y.
            if (Level.IsBlocked(x, row, BlockDir.Down))
                return row;
        }
        return null;
    }

    /// <summary>
    /// The lowest row of the column with a tile, but never above the trap; it ends the flight when
    /// no row is closed.
    /// </summary>
    private int LowestPaperRow()
    {
        var row = 0;
        while (row < y && !Level.HasTile(x, row))
            row++;
        return row;
    }

    private void SetOff()
    {
        hasTrigger = true;
        IsStable = false;
        // Must precede the tween, whose local targets are measured on the board and not on the
        // trap.
        ReleaseArrow();
        // Half a cell is added to end at the cell's edge: closed row 2 gives 1.5 units, the lower
        // side of that row.
        var flight = gridData.blockDir switch
        {
            BlockDir.Up => arrow.MoveLocalY(((FirstClosedRow() ?? LowestPaperRow()) - 0.5f) * Controller.unitSize, speed),
            BlockDir.Left => arrow.MoveLocalX((LastOpenColumn(BlockDir.Right) + 0.5f) * Controller.unitSize, speed),
            _ => arrow.MoveLocalX((LastOpenColumn(BlockDir.Left) - 0.5f) * Controller.unitSize, speed),
        };
        flight.SpeedBased().Ease(Ease.Linear).Delay(WarningTime).OnUpdate(Fly).OnComplete(Arrive);
    }

    private void Fly()
    {
        // Called repeatedly during the flight; the latch keeps the sound to one.
        if (hasShoot)
            return;
        hasShoot = true;
        PlaySound(Settings.shoot);
    }

    private void Arrive()
    {
        IsStable = true;
        FadeOut(FadeTime);
        // The shot can still hurt until it is switched off here, after a delay of 0.5 and a fade
        // of 0.5.
        ColorUtil.doFadeWithChildrenSpr(arrow, 0, FadeTime, delay: FadeTime, () => arrow.Object.Active = false);
    }
}
