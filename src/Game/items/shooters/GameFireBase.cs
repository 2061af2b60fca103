/*
 * Shoots a pair of bullets at a steady interval, one each way along its row, and separately keeps
 * a round open by leaving IsStable false. OnFrame does the shooting and the flight; a hold is
 * counted down by StableTimeCount, which HoldRound puts into _updateHandler. Spent bullets stay in
 * the list, inactive, for GenerateBullet to use again, so code that walks the list must check
 * Active.
 */
namespace Marrowvale.Game;

/// <summary>A turret that fires both ways along its row for the whole level.</summary>
public sealed class GameFireBase : GameItemBase
{
    private const float shootGapCount = 0.3f;
    private const float BulletScale = 0.5f;
    private const float BulletSpeed = 8;

    /// <summary>How long the round is held open, so that the bullets can reach someone in the row.</summary>
    private const float HoldForRole = 0.8f;

    private const float HoldAfterLift = 0.5f;

    public Transform bulletPrefab = null!;
    public bool paused;

    private readonly List<Transform> bullets = [];
    private float timeCount;
    private float stableTimeCount;

    private int _dir;

    public int dir => _dir;

    public override void SetBasic()
    {
        base.SetBasic();
        _dir = Facing;
        Listen(GridType.Player, GridType.Girl, GridType.Robber);
    }

    public override void ResetEachRound() => HoldRound(0);

    public override void LocationNoticeHandler(GameItemBase other)
    {
        // The row test applies to all three kinds. The longer time matters only while
        // StableTimeCount is still registered; setting it does not reopen a round that has
        // settled.
        if (other.GetItemType() is GridType.Girl or GridType.Robber or GridType.Player && other.y == y)
            stableTimeCount = HoldForRole;
        else
            TeleportIfOn(other);
    }

    public override void OnUpdate() => RunHandlers();

    public override void Settled(GameItemBase floor, Transform root)
    {
        base.Settled(floor, root);
        HoldRound(HoldAfterLift);
    }

    public bool CheckHit(GameItemBase other)
    {
        // A bullet counts as a point: only its centre is tested, in X and Y.
        var bounds = other.col.Bounds;
        foreach (var bullet in bullets)
        {
            if (bullet.Object.Active && bounds.Contains(bullet.Position.XY()))
                return true;
        }
        return false;
    }

    protected override void OnFrame()
    {
        if (paused)
            return;

        // Starts at zero, so the first unpaused frame that takes time off it fires. Pausing also
        // freezes bullets in flight.
        timeCount -= Time.Delta;
        if (timeCount < 0)
        {
            timeCount = shootGapCount;
            GenerateBullet(1);
            GenerateBullet(-1);
        }
        // New bullets join the list before this loop, because adding to a List during foreach
        // throws.
        foreach (var bullet in bullets)
        {
            if (bullet.Object.Active)
                Move(bullet);
        }
    }

    private void GenerateBullet(int way)
    {
        var bullet = bullets.FindLast(spent => !spent.Object.Active);
        if (bullet is null)
        {
            bullet = bulletPrefab.Copy(Level.mapData.Transform).Named("bullet");
            bullets.Add(bullet);
        }
        // The sign of the X scale stores the bullet's way, which Move reads back: -1 gives -0.5.
        bullet.LocalScale = new Vector3(way, 1, 1) * BulletScale;
        bullet.Position = tf.Position;
        bullet.Object.Active = true;
    }

    private void Move(Transform bullet)
    {
        var way = MathF.Sign(bullet.LocalScale.X);
        bullet.Position += Vector3.UnitX * (Time.Delta * BulletSpeed * way * dir);
        var column = GetIdx(bullet.LocalPosition.X);
        // The turret's own column is exempt. Elsewhere, edge e lets a bullet live only if cells e
        // - 1 and e of this row both have paper.
        if (column != x && !Level.CheckExistBothLeftAndRight(way > 0 ? column : column + 1, y))
            bullet.Object.Active = false;
    }

    private void HoldRound(float seconds)
    {
        stableTimeCount = seconds;
        IsStable = false;
        // Clearing first keeps a second hold from registering the countdown twice, which would run
        // it at double speed.
        _updateHandler.Clear();
        _updateHandler.Add(StableTimeCount);
    }

    private void StableTimeCount()
    {
        stableTimeCount -= Time.Delta;
        // A hold of 0 therefore ends on the first run with time elapsed, unless a role in the row
        // has raised it before then.
        if (stableTimeCount >= 0)
            return;
        IsStable = true;
        _updateHandler.Clear();
    }
}
