/*
 * Kills a role on its own cell as soon as it is told of it, and gathers the others in targets.
 * After the fold it lists the nets, gives the path finder the cells without one as obstacles, and
 * queues CheckCatch. That bites what is within reach, then either hunts the best prey further off
 * or settles on its cell. IsStable stays false from the start of the round until it has settled.
 */
namespace Marrowvale.Game;

/// <summary>Lives on the nets, and crosses them to whoever is held in one. Pushers and teleporters leave it alone.</summary>
public sealed class GameSpider : GameRole
{
    private const float Reach = 1;
    private const float speed = 8;
    private const float DeathDelay = 0.8f;

    /// <summary>In rising order of appetite.</summary>
    private static readonly GridType[] _targetTypes = [GridType.Robber, GridType.Player, GridType.Girl];

    private readonly AStarPathFinding pathFinding = new();

    /// <summary>Burnt nets too: the spider still finds a thread there.</summary>
    private readonly List<GameItemBase> netObjList = [];

    /// <summary>The key of each of those nets' cells.</summary>
    private readonly List<int> netList = [];

    public override void SetBasic()
    {
        // Does its own setup without base.SetBasic, so whatever is added there does not reach the
        // spider.
        tf = Transform;
        (lx, ly) = (x, y);
        FindParts();
        Listen(GridType.Girl, GridType.Robber, GridType.Player, GridType.Arrow, GridType.Lazer, GridType.LazerMirror);
    }

    public override void ResetEachRound()
    {
        targets.Clear();
        _updateHandler.Clear();
        IsStable = false;
    }

    public override void LocationNoticeHandler(GameItemBase other)
    {
        if (other is GameLazer lazer)
            CheckNowAndEachFrame(() => CheckLazer(lazer));
        else if (other is GameArrow)
            WatchHazard(other);
        else if (IsOnCellOf(other))
            other.OnHurtByOthers(this);
        else
            targets.Add(other);
    }

    public override void CheckAfterFolding(MapData mapData)
    {
        // Must come first, as the obstacles are worked out from netList.
        ResetNetList();
        ResetPathFinding();
        _updateHandler.Add(CheckCatch);
    }

    public override void OnHurtByOthers(GameItemBase killer)
    {
        base.OnHurtByOthers(killer);
        ani.Play("Dead");
        Level.Remove(this);
        FadeOut(QuickFade, DeathDelay, Hide);
    }

    /// <summary>
    /// Gives 0 for a robber, 1 for the hero, 2 for the girl, and -1 for a type not in the list.
    /// </summary>
    private static int Appetite(GameItemBase prey) => Array.IndexOf(_targetTypes, prey.GetItemType());

    /// <summary>
    /// On a board 6 wide, (2, 3) gives 2 + 3 * 6 = 20. Keys are unique only for x from 0 to 5: (6,
    /// 0) and (0, 1) both give 6.
    /// </summary>
    private static int KeyOf((int x, int y) cell) => cell.x + cell.y * Level.mapData.width;

    private bool IsNet((int x, int y) cell) => netList.Contains(KeyOf(cell));

    private void ResetNetList()
    {
        netObjList.Clear();
        netObjList.AddRange(Level.mapData.gameItemList.Where(item => item is GameNet));
        netList.Clear();
        netList.AddRange(netObjList.Select(net => KeyOf((net.x, net.y))));
    }

    private void ResetPathFinding()
    {
        var board = Level.mapData;
        var obstacles = from column in Enumerable.Range(0, board.width)
                        from row in Enumerable.Range(0, board.height)
                        where !IsNet((column, row))
                        select (column, row);
        pathFinding.Init(board.width, board.height, Controller.unitSize, [.. obstacles], true);
    }

    private void CheckCatch()
    {
        // With no prey, prey that is not inCage, no path over the nets, or a next point where it
        // already stands, the spider settles instead.
        if (BiteOrChoosePrey() is { inCage: true } prey
            && pathFinding.FindNextPoint(CellCentre, prey.BoardPosition, out var next) && next != BoardPosition)
            Hunt(next);
        else
            Settle();
    }

    /// <summary>Bites whoever is on a net within reach, and returns the tastiest of those on nets further off.</summary>
    private GameRole? BiteOrChoosePrey()
    {
        GameRole? chosen = null;
        // The loop casts, so a newly listened type that is no GameRole must be handled before
        // targets.Add, or this throws.
        foreach (GameRole role in targets)
        {
            if (!role.isExist || !role.Object.Active || !IsNet(role.CellUnderfoot))
                continue;

            // Bites everyone within reach, not just one. Among the rest a tie keeps the earlier:
            // after a robber and then a girl, a hero changes nothing.
            if (role.CheckInteract(tf.Position, Reach))
                role.OnHurtByOthers(this);
            else if (chosen is null || Appetite(role) > Appetite(chosen))
                chosen = role;
        }
        return chosen;
    }

    private void Hunt(Vector2 next)
    {
        IsStable = false;
        ani.Play("Run");
        if (!Move(next))
            return;

        // Reached only on arrival at the point; the nets and the cell are then read again before
        // the next leg.
        ResetNetList();
        ResetPathFinding();
        var from = (x, y);
        ReadCellFromPosition();
        if (from != (x, y) && netObjList.Find(IsOnCellOf) is { } net)
            Level.ResetFoldingRecord(this, net);
    }

    private void Settle()
    {
        ReadCellFromPosition();
        // While something carries the spider it counts as settled, and Move is not called.
        IsStable = moveWithSomething || Move(CellCentre);
        if (IsStable)
            ani.Play("Idle");
    }

    /// <summary>Goes one frame's way towards a board position, and says whether it is there.</summary>
    private bool Move(Vector2 des)
    {
        var distance = Vector2.Distance(BoardPosition, des);
        var step = speed * Time.Delta;
        // At 0.02 seconds a frame the step is 0.16, so a gap of 0.8 closes by a fifth. A gap no
        // longer than the step snaps to the goal, which prevents overshooting and a division by
        // zero.
        var hasArrived = distance <= step;
        tf.LocalPosition = (hasArrived ? des : Vector2.Lerp(BoardPosition, des, step / distance)).WithZ(tf.LocalPosition.Z);
        return hasArrived;
    }
}
