namespace Marrowvale.Game;

/// <summary>One drop of a pool. It is put out when it touches fire.</summary>
public class WaterBall : Component, IContactHandler
{
    public const string WaterTag = "Water";
    public const string FireTag = "Fire";

    private const int PhysicsLayer = 10;
    private const float RestingSpeed = 0.1f;
    private const float PourSpeed = 8;

    /// <summary>How far below the middle of its floor's cell a carried ball is put, in cells.</summary>
    private const float CarriedDepth = 0.2f;

    private static readonly Vector2 Spout = new(0, -1.5f);

    public bool isDead;
    public int x;
    public int y;
    public GameItemBase? referenceFloor;

    /// <summary>The pool that has released the ball.</summary>
    protected GameItemBase? parent;

    private Body rgd = null!;

    public Transform tf => Transform;

    public void Release(GameItemBase pool)
    {
        // Drawn inwards, and fastest in the middle, the balls pour as from a funnel instead of dropping as one block.
        var fromSpout = (tf.Position - pool.tf.Position).XY() - Spout;
        rgd.Velocity = new Vector2(-fromSpout.X, -PourSpeed / (1 + fromSpout.LengthSquared() * 2));
        tf.SetParent(Controller.instance.mapData.Transform, keepWorld: true);
        parent = pool;
        rgd.IsHeld = false;
    }

    /// <summary>Whether the ball rests; one that neither falls nor rises is stopped.</summary>
    public bool IsStable()
    {
        if (rgd.IsSleeping || isDead)
            return true;
        if (MathF.Abs(rgd.Velocity.Y) >= RestingSpeed)
            return false;
        rgd.Velocity = Vector2.Zero;
        return true;
    }

    /// <summary>Gives the ball up: it stays where physics takes it, and counts no more.</summary>
    public void Kill() => isDead = true;

    public void FollowReferenceFloor()
    {
        if (isDead || referenceFloor is not { } floor || (floor.x == x && floor.y == y))
            return;
        tf.LocalPosition = tf.LocalPosition with
        {
            X = tf.LocalPosition.X + (floor.x - x) * Controller.unitSize,
            Y = (floor.y - CarriedDepth) * Controller.unitSize,
        };
        (x, y) = (floor.x, floor.y);
    }

    public virtual void OnCollisionEntered(Collider other)
    {
        if (!isDead && other.Object.Tag == FireTag)
            PutOut();
    }

    public virtual void OnTriggerEntered(Collider other)
    {
    }

    protected override void OnCreated()
    {
        Object.Get<Collider>().Layer = PhysicsLayer;
        rgd = Object.Get<Body>();
    }

    protected void PutOut()
    {
        isDead = true;
        Object.Active = false;
    }
}
