/*
 * Moves a cloud through a chain of tweens in which each arrival starts the next check. CheckFan
 * looks for a sideways drift, MoveXComplete and CheckY for a rise, and MoveYComplete goes back to
 * CheckFan in the new row. Each pass ends one row higher, so the chain stops at the first row that
 * is missing or blocked, where CheckY sets IsStable.
 */
namespace Marrowvale.Game;

/// <summary>A cloud of gas. After every fold it drifts before a fan and rises a row, in turn, until it is stopped.</summary>
public sealed class GamePoison : GameItemBase
{
    private const float Speed = 4;
    private const float HitDistance = 1;

    private readonly List<GameItemBase> fans = [];
    private Tween? moveTweener;

    public override void SetBasic()
    {
        base.SetBasic();
        Listen(GridType.Fan);
    }

    public override void ResetEachRound()
    {
        // The notices of the round fill the list again, so a fan that is gone or has moved is not
        // remembered from the last one.
        fans.Clear();
        IsStable = false;
    }

    public override void LocationNoticeHandler(GameItemBase other)
    {
        if (other.GetItemType() == GridType.Fan)
            fans.Add(other);
    }

    public override void CheckAfterFolding(MapData mapData)
    {
        // A time travel starts another round while the cloud is still on its way.
        if (moveTweener is { IsActive: true })
        {
            // The old tween must be dead before the cloud is put on a cell, or it would go on
            // moving it beside the new chain.
            moveTweener.Kill();
            SnapToCell();
        }
        CheckFan();
    }

    public bool CheckHit(GameItemBase other) => DistanceTo(other) < HitDistance;

    private void CheckFan()
    {
        if (fans.Find(candidate => candidate.y == y) is not { } fan)
        {
            CheckY();
            return;
        }

        // A fan in column 2 blows a cloud in column 5 to the right, away from itself; on the same
        // column its facing decides.
        var blowsRight = fan.x < x || (fan.x == x && fan.Facing > 0);
        var column = LastOpenColumn(blowsRight ? BlockDir.Right : BlockDir.Left);
        if (column == x)
        {
            MoveXComplete();
            return;
        }

        Drift(tf.MoveLocalX(column * Controller.unitSize, Speed), MoveXComplete);
        PlaySound(Settings.fan);
    }

    private void MoveXComplete()
    {
        x = GetIdx(tf.LocalPosition.X);
        FollowFloor();
        CheckY();
    }

    private void CheckY()
    {
        if (Level.HasTile(x, y + 1) && !Level.IsBlocked(x, y + 1, BlockDir.Down))
            Drift(tf.MoveLocalY((y + 1) * Controller.unitSize, Speed), MoveYComplete);
        else
            IsStable = true;
    }

    private void MoveYComplete()
    {
        y = GetIdx(tf.LocalPosition.Y);
        FollowFloor();
        CheckFan();
    }

    private void Drift(Tween move, Action onArrival)
    {
        IsStable = false;
        moveTweener = move.SpeedBased().Ease(Ease.Linear).OnComplete(onArrival);
    }
}
