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
        Controller.instance.AddGameItemEventListener(GameItemEvent.CountBombExplode, this);
        Controller.instance.AddLocationListener(GridType.Cannon, this);
        Controller.instance.AddLocationListener(GridType.FireBase, this);
        col = Object.Get<Collider>();
    }

    public override void LocationNoticeHandler(GameItemBase other)
    {
        switch (other)
        {
            case GameFireBase fireBase:
                CheckBullet(fireBase);
                _updateHandler += () => CheckBullet(fireBase);
                break;
            case GameCannon cannon:
                _updateHandler += () => CheckArrow(cannon);
                break;
        }
    }

    public override void GameEventHandler(GameItemEvent e, object? d)
    {
        if (e == GameItemEvent.Push && d is GamePush pusher)
        {
            OnPush(pusher.x, pusher.y, pusher.tf.LocalScale.X < 0 ? -1 : 1);
        }
        else if (e == GameItemEvent.CountBombExplode && SharesCellWith((GameItemBase)d!))
        {
            Dissolve(null);
            Controller.instance.Remove(this);
            Controller.instance.DispatchGameItemEvent(GameItemEvent.StoneBroke, this);
        }
    }

    public override void OnUpdate() => RunHandlers();

    public override void OnHurtByOthers(GameItemBase killer)
    {
        Controller.instance.Remove(this);
        var material = Object.GetInChildren<SpriteRenderer>().Material = GlobalController.Instance.settings.dissolveMat.Copy();
        material.Set("_Amount", 0);
        this.TweenValue(0, 1, 1, amount => material.Set("_Amount", amount)).Ease(Ease.Linear)
            .OnComplete(() => Object.Active = false);
        tf.ScaleTo(1.5f, 0.5f).Delay(0.5f);
        _updateHandler = null;
        Controller.instance.DispatchGameItemEvent(GameItemEvent.StoneBroke, this);
    }

    public bool CheckHit(GameRole gameRole) => Vector2.Distance(tf.Position.XY(), gameRole.tf.Position.XY()) < HitDistance;

    private void OnPush(int px, int py, int dir)
    {
        if (GetIdx(tf.LocalPosition.X) != px || GetIdx(tf.LocalPosition.Y) != py)
            return;

        moveTweener?.Kill();
        IsStable = false;
        moveTweener = tf.MoveLocalX(SlideEnd(py, dir) * Controller.unitSize, pushSpeed).SpeedBased().Ease(Ease.Linear)
            .OnComplete(PushMoveComplete);
        Picture.TurnBy(new Vector3(0, 0, -360 * dir), TurnTime).Ease(Ease.Linear).Loops(Tween.Forever);
    }

    private void PushMoveComplete()
    {
        TakeCellFromPosition();
        Picture.KillTweens();
        if (Controller.instance.HasFloor(x, y))
        {
            OnLand();
            return;
        }
        moveTweener = tf.MoveLocalY(LandingRow() * Controller.unitSize, 2 * pushSpeed).SpeedBased().Ease(Ease.Linear)
            .OnComplete(OnLand);
    }

    private void OnLand()
    {
        TakeCellFromPosition();
        Controller.instance.Remove(this);
        tf.MoveLocalY(tf.LocalPosition.Y + 1, 0.4f).Loops(2, yoyo: true).OnComplete(() =>
        {
            Object.GetInChildren<SpriteRenderer>().Fade(0, 0.2f);
            IsStable = true;
        });
        AudioController.Instance.Play(GlobalController.Instance.settings.stone);
    }
}
