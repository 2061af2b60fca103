namespace Marrowvale.Game;

/// <summary>A pool of water or fire. It rides with the paper until the floor under it retracts, and then its balls run free.</summary>
public sealed class GameWater : GameItemBase
{
    private List<WaterBall> balls = [];
    private bool isSaperate;

    public override void SetBasic()
    {
        base.SetBasic();
        balls = Object.AllInChildren<WaterBall>();
        Controller.instance.AddGameItemEventListener(GameItemEvent.MoveFloor, this);
    }

    public override void GameEventHandler(GameItemEvent e, object? d)
    {
        if (e != GameItemEvent.MoveFloor || isSaperate || !SharesCellWith((GameItemBase)d!))
            return;

        isSaperate = true;
        foreach (var ball in balls)
            ball.Release(this);
        ColorUtil.doFadeWithChildrenSpr(tf, 0, time: 0.5f, delay: 0, null);
        _updateHandler = CheckStable;
    }

    public override void ResetEachRound()
    {
        IsStable = false;
        _updateHandler = null;
    }

    public override void CheckAfterFolding(MapData mapData)
    {
        if (!isSaperate)
        {
            IsStable = true;
            return;
        }
        foreach (var ball in balls)
            ball.FollowReferenceFloor();
        _updateHandler = CheckStable;
    }

    public override void OnRoundEnd() => _updateHandler = null;

    protected override void OnFrame() => RunHandlers();

    private void CheckStable()
    {
        var board = Controller.instance;
        IsStable = true;
        foreach (var ball in balls)
        {
            (ball.x, ball.y) = (GetIdx(ball.tf.LocalPosition.X), GetIdx(ball.tf.LocalPosition.Y));
            var rests = ball.IsStable();
            if (ball.isDead)
                continue;
            if (ball.x < board.startX || ball.x >= board.endXPlusOne || ball.y < board.startY || ball.y >= board.endYPlusOne)
                ball.Kill();
            else if (!rests)
                IsStable = false;
            else if (ball.referenceFloor is not { } floor || floor.x != ball.x || floor.y != ball.y)
                ball.referenceFloor = board.GetFloor(ball.x, ball.y);
        }
    }
}
