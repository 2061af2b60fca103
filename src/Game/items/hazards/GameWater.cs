/*
 * Holds its balls still until a floor on its cell retracts, then releases them to physics and
 * watches them come to rest. WatchBalls puts CheckStable into the handlers that run each frame,
 * and CheckStable decides there whether the round may go on. It also notes the floor on which each
 * resting ball lies, and after the next fold FollowReferenceFloor uses that floor to carry the
 * ball along. OnRoundEnd ends the watch.
 */
namespace Marrowvale.Game;

/// <summary>A pool of water or fire. It rides with the paper until the floor under it retracts and it spills.</summary>
public sealed class GameWater : GameItemBase
{
    /// <summary>Balls that are jammed together can tremble for ever, so a round waits no longer than this for them.</summary>
    private const float LongestWait = 5;

    private List<WaterBall> balls = [];
    private bool isSaperate;
    private float waitLeft;

    public override void SetBasic()
    {
        base.SetBasic();
        balls = Object.AllInChildren<WaterBall>();
        Listen(GameItemEvent.MoveFloor);
    }

    public override void GameEventHandler(GameItemEvent e, object? d)
    {
        if (e != GameItemEvent.MoveFloor || isSaperate || !IsOnCellOf((GameItemBase)d!))
            return;

        isSaperate = true;
        Log.Write("isSaperate");
        foreach (var ball in balls)
            ball.Release(this);
        FadeOut(0.5f);
        WatchBalls();
    }

    public override void ResetEachRound()
    {
        IsStable = false;
        _updateHandler.Clear();
    }

    public override void CheckAfterFolding(MapData mapData)
    {
        if (!isSaperate)
        {
            IsStable = true;
            return;
        }
        Log.Write($"{isSaperate}");
        // The balls are moved with the fold before the watch starts: if a floor went from column 2
        // to 4, its ball shifts by two columns.
        foreach (var ball in balls)
            ball.FollowReferenceFloor();
        WatchBalls();
    }

    public override void OnRoundEnd() => _updateHandler.Clear();

    protected override void OnFrame() => RunHandlers();

    private void WatchBalls()
    {
        waitLeft = LongestWait;
        // Without the clearing, a second CheckStable would run in the same frame and waitLeft
        // would run out twice as fast.
        _updateHandler.Clear();
        _updateHandler.Add(CheckStable);
    }

    private void CheckStable()
    {
        waitLeft -= Time.Delta;
        var map = Level.mapData;
        // Stable until a ball objects: one restless ball is enough to hold the round, but only
        // while waitLeft is above zero.
        IsStable = true;
        foreach (var ball in balls)
        {
            (ball.x, ball.y) = (GetIdx(ball.tf.LocalPosition.X), GetIdx(ball.tf.LocalPosition.Y));
            var rests = ball.IsStable();
            if (ball.isDead)
                continue;
            // The upper bounds are exclusive: with endXPlusOne at 5, a ball in column 4 stays and
            // one in column 5 is given up.
            if (ball.x < map.startX || ball.x >= map.endXPlusOne || ball.y < map.startY || ball.y >= map.endYPlusOne)
                ball.Kill();
            else if (!rests && waitLeft > 0)
                IsStable = false;
            else if (ball.referenceFloor is not { } floor || floor.x != ball.x || floor.y != ball.y)
                ball.referenceFloor = Level.GetFloor(ball.x, ball.y);
        }
    }
}
