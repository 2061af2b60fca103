namespace Marrowvale.Game;

/// <summary>A character: something that stands on floors, is pushed, falls and lands.</summary>
public abstract class GameRole : GameItemBase
{
    /// <summary>How long the last little step towards someone takes, in seconds.</summary>
    protected const float StepTime = 0.1f;

    private const float pushSpeed = 10;
    private const float FallSpeed = pushSpeed * 2;
    private const float LurkerReach = 1.5f;
    private const float NetReach = 0.4f;
    private const float LazerDoorReach = 0.8f;

    /// <summary>False from the start of a fall until the landing.</summary>
    public bool isLand = true;

    /// <summary>The one walk, slide, fall or step that moves the role now.</summary>
    protected Tween? moveTweener;

    /// <summary>What <see cref="DecideMove"/> does about a noticed item of each kind.</summary>
    protected readonly Dictionary<GridType, Action<GameItemBase>> catchTypeAndHandler = [];

    private Tween? slide;

    /// <summary>Sliding, falling or between teleporters: the role will decide again when it lands.</summary>
    protected bool IsAdrift => !isLand || isTransfering || slide is { IsActive: true };

    public override void SetBasic()
    {
        base.SetBasic();
        FindParts();
        Listen(GridType.Lazer, GridType.Lurker, GridType.LazerDoor, GridType.FireBase, GridType.Cage, GridType.Arrow,
            GridType.Stone, GridType.Net, GridType.Diamond, GridType.LazerMirror, GridType.Cannon, GridType.Poison,
            GridType.DogGirl);
        Listen(GameItemEvent.LazerDoorOpen, GameItemEvent.LazerDoorClose, GameItemEvent.CountBombExplode,
            GameItemEvent.UpDownFloor, GameItemEvent.BlockChange, GameItemEvent.StoneBroke, GameItemEvent.Net);
    }

    public override void OnUpdate() => RunHandlers();

    public override void TransComplete(GameItemBase transTarget)
    {
        base.TransComplete(transTarget);
        targets.RemoveAll(other => other is GameTransport);
        PushMoveComplete();
    }

    public override void OnTraceBack(MapData originData)
    {
        base.OnTraceBack(originData);
        StandStill();
    }

    public override void OnTraceBackOnce(StepItemData? d)
    {
        // A falling hero has no row to go back to.
        if (y < 0)
            ReadCellFromPosition();
        base.OnTraceBackOnce(d);
        StandStill();
    }

    public virtual bool IsAllowedToCatch() => !inCage && isExist;

    /// <summary>Whether a point of the scene is nearer to the middle of the role's body than a distance.</summary>
    public bool CheckInteract(Vector3 pos, float dis) => Vector2.DistanceSquared(pos.XY(), col.Bounds.Center) < dis * dis;

    public void PressButton() => Pose("Jump");

    public void PressSwitch() => Pose("Jump");

    public void DecideMove()
    {
        foreach (var other in targets)
            catchTypeAndHandler.GetValueOrDefault(other.GetItemType())?.Invoke(other);
    }

    /// <summary>A role on the pusher's cell slides along the row as far as there is a way.</summary>
    public void OnPush(int px, int py, int dir)
    {
        if (CellUnderfoot != (px, py))
            return;

        SetStable(false);
        var column = SlideEnd(py, dir);
        slide = Move(tf.MoveLocalX(column * Controller.unitSize, pushSpeed).SpeedBased().OnComplete(PushMoveComplete));
    }

    /// <summary>Lands on the cell where a movement has ended, or falls from it.</summary>
    public void PushMoveComplete()
    {
        ReadCellFromPosition();
        if (Level.HasFloor(x, y))
            OnLand();
        else
            Fall();
    }

    public void OnLand()
    {
        isLand = true;
        ReadCellFromPosition();
        SetStable(true);
        FollowFloor();
        ReDecide();
    }

    public void StopMove()
    {
        moveTweener?.Kill();
        moveTweener = null;
    }

    public void CheckLurker(GameItemBase lurker)
    {
        if (isLand && y == lurker.y && GapTo(lurker) < LurkerReach)
            OnHurtByOthers(lurker);
    }

    public void CheckTransport(GameTransport gt)
    {
        ReadCellFromPosition();
        if (isLand && y == gt.y && GapTo(gt) <= TeleporterReach)
            OnTransport(gt);
    }

    public void CheckStone(GameStone stone)
    {
        if (stone.CheckHit(this))
            OnHurtByOthers(stone);
    }

    public virtual void CheckNet(GameNet item)
    {
        if (item.isExist && IsPassing(item, NetReach))
            Hold();
    }

    public void CheckLazerDoor(GameLazerDoor item)
    {
        if (!item.isOpen && IsPassing(item, LazerDoorReach))
            Hold();
    }

    /// <summary>A door that closes in the row of a role on the move stops the role where it reaches the door.</summary>
    protected void WatchClosingDoor(GameLazerDoor door)
    {
        if (door.y == y && moveTweener is { IsActive: true })
            _updateHandler.Add(() => CheckLazerDoor(door));
    }

    protected void FindParts()
    {
        ani = Object.GetInChildren<Animator>();
        col = Object.GetInChildren<Collider>();
    }

    /// <summary>Puts on the skin that the player has chosen.</summary>
    protected void Dress(bool isMan)
    {
        var skin = Global.csvSkin.getObj(Preferences.GetInt(UserDataController.CACHE_ROLE_IDX));
        RoleSkinView.ChangeRole(skin.ID, isMan, tf);
    }

    /// <summary>Makes a new tween the role's only movement.</summary>
    protected Tween Move(Tween tween)
    {
        StopMove();
        return moveTweener = tween;
    }

    /// <summary>Goes at an even pace to an x of the scene.</summary>
    protected Tween GoTo(float sceneX, float speed) => Move(tf.MoveX(sceneX, speed).SpeedBased().Ease(Ease.Linear));

    protected void OnPush(GameItemBase pusher) => OnPush(pusher.x, pusher.y, pusher.Facing);

    /// <summary>Drops to the first floor below, or to the lowest row.</summary>
    protected void Fall()
    {
        SetStable(false);
        isLand = false;
        Move(tf.MoveLocalY(LandingRow() * Controller.unitSize, FallSpeed).SpeedBased().Ease(Ease.InQuad).OnComplete(OnLand));
    }

    /// <summary>Takes the cell from the position, and says whether the item is now within reach in the same row.</summary>
    protected bool IsPassing(GameItemBase item, float reach)
    {
        ReadCellFromPosition();
        return y == item.y && GapTo(item) < reach;
    }

    /// <summary>The test of whether a beam, a trap or a missile hurts the role; null for anything else.</summary>
    protected Action? HazardTest(GameItemBase other) => other switch
    {
        GameLazer lazer => () => CheckLazer(lazer),
        GameFireBase fireBase => () => CheckBullet(fireBase),
        GameArrow arrow => () => CheckArrow(arrow),
        GameStone stone => () => CheckStone(stone),
        GamePoison poison => () => CheckPoison(poison),
        _ when other.GetItemType() == GridType.Lurker => () => CheckLurker(other),
        _ => null,
    };

    /// <summary>If the item is a hazard, tests it on every frame of the round.</summary>
    protected void WatchHazard(GameItemBase other)
    {
        if (HazardTest(other) is { } test)
            _updateHandler.Add(test);
    }

    /// <summary>A net or a laser door has the role, whose round ends here.</summary>
    protected void Hold(string state = "Lose")
    {
        if (!isLand)
            SnapToCell();
        isLand = true;
        inCage = true;
        Pose(state);
        StopMove();
        SetStable(true);
    }

    /// <summary>Plays a state that shows what has happened to the role.</summary>
    protected virtual void Pose(string state) => ani.Play(state);

    private void StandStill()
    {
        StopMove();
        isLand = true;
        ani.Restart("Idle");
    }
}
