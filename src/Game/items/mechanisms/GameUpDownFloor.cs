/*
 * Carries a lift between the two ends of a rail, one trip for each Switch event. CheckAfterInit
 * gathers the rails and the riders once, and ResetEachRound only drops riders that are no longer
 * on its cell. GameEventHandler picks the direction and the stop, and starts the tween and the
 * riders; Arrive then writes the new row, settles the riders and announces the arrival. The row y
 * keeps its old value during the trip.
 */
namespace Marrowvale.Game;

/// <summary>A lift. At every switch it travels to the other end of its rail, with what has stood on it from the start.</summary>
public sealed class GameUpDownFloor : GameItemBase
{
    private const float TripTime = 2;

    private readonly List<GameItemBase> followers = [];
    private readonly List<GameItemBase> rails = [];
    private Tween? trip;

    public override void SetBasic()
    {
        base.SetBasic();
        Listen(GameItemEvent.Switch);
    }

    public override void CheckAfterInit()
    {
        base.CheckAfterInit();

        // Two lifts on one cell must not ride on each other.
        foreach (var item in Level.mapData.gameItemList)
        {
            if (item.GetItemType() == GridType.UpDownFloorRail)
                rails.Add(item);
            else if (item is not GameUpDownFloor && IsOnCellOf(item))
                followers.Add(item);
        }
    }

    public override void ResetEachRound() => followers.RemoveAll(follower => !IsOnCellOf(follower));

    public override void GameEventHandler(GameItemEvent e, object? d)
    {
        // A lift under way is not stable and ignores the switch.
        if (e != GameItemEvent.Switch || !IsStable || rails.Find(rail => rail.y == y || rail.y == y - 1) is not { } _rail)
            return;

        // A rail in the lift's own row leads up; one in the row below leads down.
        var goesUp = _rail.y == y;
        if (!Level.HasTile(x, goesUp ? y + 1 : y - 1))
            return;

        var destination = goesUp ? TopStop() : BottomStop();
        IsStable = false;
        trip = tf.MoveLocalY(destination * Controller.unitSize, TripTime).Ease(Ease.Linear).OnComplete(() => Arrive(destination));
        foreach (var follower in followers.Where(follower => follower.isExist))
            follower.StartMove(tf);
        PlaySound(Settings.updownFloor);
    }

    public override void OnTraceBackOnce(StepItemData? d)
    {
        // A trip left running would go on moving the lift after the trace back, and its arrival
        // would overwrite the row.
        trip?.Kill();
        base.OnTraceBackOnce(d);
    }

    /// <summary>The row just above the highest connected rail, as far as there is paper.</summary>
    private int TopStop()
    {
        // With rails in rows 2 to 4 and paper up to row 5, a lift in row 2 tries 3, then 4, and
        // stops at 5, where no rail follows.
        var row = y + 1;
        while (row < Level.mapData.endYPlusOne && Level.HasTile(x, row + 1) && HasRail(row))
            row++;
        return row;
    }

    private int BottomStop()
    {
        // The way back from row 5 starts at 4 and goes down while the next row has a rail, so it
        // ends at 2, on the lowest rail.
        var row = y - 1;
        while (Level.HasTile(x, row - 1) && HasRail(row - 1))
            row--;
        return row;
    }

    private bool HasRail(int row) => rails.Exists(rail => rail.x == x && rail.y == row);

    private void Arrive(int row)
    {
        // The row is set before the riders settle and the event goes out, so both find the lift in
        // its new cell.
        y = row;
        IsStable = true;
        foreach (var follower in followers.Where(follower => follower is { isExist: true, moveWithSomething: true }))
            follower.Settled(this, tf.Parent!);
        Level.ResetFoldingRecord(this, null);
        Announce(GameItemEvent.UpDownFloor, this);
    }
}
