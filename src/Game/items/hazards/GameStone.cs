/*
 * Rolls when a piston on its cell pushes it, and crumbles when a bomb blows it up or something
 * hurts it. A push runs through OnPush, PushMoveComplete and OnLand, with a fall between the last
 * two if there is no floor where the roll ends. IsStable stays false from the push until the
 * bounce is over. Checks against fire bases and cannons are gathered from the notices in
 * _updateHandler and run by OnUpdate.
 */
namespace Marrowvale.Game;

/// <summary>A boulder that crushes whoever comes close. Pushed, it rolls as far as it can, falls, bounces and is gone.</summary>
public sealed class GameStone : GameItemBase
{
    private const float pushSpeed = 10;
    private const float HitDistance = 2;
    private const float TurnTime = 0.8f;

    private Tween? moveTweener;

    private Transform Picture => tf.Children[0];

    public override void SetBasic()
    {
        base.SetBasic();
        Listen(GameItemEvent.CountBombExplode);
        Listen(GridType.Cannon, GridType.FireBase);
        col = Object.Get<Collider>();
    }

    /// <summary>After a time travel the new round, too, waits for a boulder that is on its way.</summary>
    public override void ResetEachRound() => IsStable = moveTweener is not { IsActive: true };

    public override void LocationNoticeHandler(GameItemBase other)
    {
        switch (other)
        {
            case GameFireBase fireBase:
                CheckNowAndEachFrame(() => CheckBullet(fireBase));
                break;
            case GameCannon cannon:
                _updateHandler.Add(() => CheckArrow(cannon));
                break;
        }
    }

    public override void GameEventHandler(GameItemEvent e, object? d)
    {
        if (e == GameItemEvent.Push && d is GamePush pusher)
            OnPush(pusher.x, pusher.y, pusher.Facing);
        else if (IsBlownUp(e, d))
            Crumble();
    }

    public override void OnUpdate() => RunHandlers();

    public override void OnHurtByOthers(GameItemBase killer)
    {
        // The checks go first, so that a crumbling boulder is not tested against bullets and
        // arrows in later frames.
        _updateHandler.Clear();
        Crumble().Ease(Ease.Linear);
        tf.ScaleTo(1.5f, 0.5f).Delay(0.5f);
    }

    public bool CheckHit(GameRole gameRole) => DistanceTo(gameRole) < HitDistance;

    private void OnPush(int px, int py, int dir)
    {
        // Pistons announce to the whole board, so a boulder has to pick out the push that comes
        // from its own cell.
        if (CellUnderfoot != (px, py))
            return;

        moveTweener?.Kill();
        IsStable = false;
        moveTweener = tf.MoveLocalX(SlideEnd(py, dir) * Controller.unitSize, pushSpeed).SpeedBased().Ease(Ease.Linear)
            .OnComplete(PushMoveComplete);
        // The picture turns without end, once in 0.8 seconds; PushMoveComplete stops it by killing
        // its tweens.
        Picture.TurnBy(new Vector3(0, 0, -360 * dir), TurnTime).Ease(Ease.Linear).Loops(Tween.Forever);
    }

    private void PushMoveComplete()
    {
        // The roll has moved only the transform, so the cell must be read anew before the floor
        // under it is looked up.
        ReadCellFromPosition();
        Picture.KillTweens();
        if (Level.HasFloor(x, y))
        {
            OnLand();
            return;
        }
        moveTweener = tf.MoveLocalY(LandingRow() * Controller.unitSize, 2 * pushSpeed).SpeedBased().Ease(Ease.Linear)
            .OnComplete(OnLand);
    }

    private void OnLand()
    {
        ReadCellFromPosition();
        Level.Remove(this);
        // One unit up and back takes 0.4 seconds each way; the boulder has left the board before
        // this, and IsStable follows after 0.8 seconds.
        tf.MoveLocalY(tf.LocalPosition.Y + 1, 0.4f).Loops(2, yoyo: true).OnComplete(() =>
        {
            Object.GetInChildren<SpriteRenderer>().Fade(0, 0.2f);
            IsStable = true;
        });
        PlaySound(Settings.stone);
    }
}
