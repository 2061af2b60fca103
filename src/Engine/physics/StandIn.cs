using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Marrowvale.Engine;

/// <summary>What the solver holds for one collider, and the traffic between the two.</summary>
internal sealed class StandIn(Collider collider, Aether.World world)
{
    private readonly Body? body = collider.Object.Find<Body>();
    private Aether.Fixture? fixture;
    private Matrix4x4 placed;
    private Build built;

    public Collider Collider => collider;
    public Aether.Body Solid { get; } = world.CreateBody();

    /// <summary>Takes over what the game has changed since the last step, and says whether the shape moved or changed.</summary>
    public bool FollowScene()
    {
        var transform = collider.Transform;
        var hasMoved = fixture is null || placed != transform.ToWorld;
        if (hasMoved)
        {
            placed = transform.ToWorld;
            Solid.SetTransform(transform.Position.XY().ToAether(), float.DegreesToRadians(transform.Angles.Z));
        }

        var isDynamic = body is { IsLive: true };
        var scale = hasMoved ? transform.Scale.XY() : built.Scale;
        var wanted = new Build(scale, isDynamic, collider.IsTrigger || (isDynamic && body!.IsHeld), collider.Friction);
        var isRebuilt = fixture is null || wanted != built;
        if (isRebuilt)
            Rebuild(wanted);
        if (isDynamic)
            Drive(body!);
        return hasMoved || isRebuilt;
    }

    public bool StaysAwake(bool isWoken)
    {
        if (built.IsDynamic && isWoken)
            Solid.Awake = true;
        return built.IsDynamic && Solid.Awake;
    }

    public void MoveObject()
    {
        if (!built.IsDynamic || body is null)
            return;
        (body.Velocity, body.IsSleeping) = (Solid.LinearVelocity.ToVector(), !Solid.Awake);
        if (body.IsHeld)
            return;

        var transform = collider.Transform;
        transform.Position = Solid.Position.ToVector().WithZ(transform.Position.Z);
        if (body.Turns)
            transform.Angles = new Vector3(0, 0, float.RadiansToDegrees(Solid.Rotation));
        placed = transform.ToWorld;
    }

    private void Rebuild(Build wanted)
    {
        if (fixture is not null)
            Solid.Remove(fixture);
        Solid.BodyType = wanted.IsDynamic ? Aether.BodyType.Dynamic : Aether.BodyType.Static;
        fixture = Solid.CreateFixture(collider.ShapeAt(wanted.Scale));
        (fixture.Tag, fixture.IsSensor, fixture.Friction) = (collider, wanted.IsSensor, wanted.Friction);
        built = wanted;
    }

    private void Drive(Body driver)
    {
        (Solid.FixedRotation, Solid.LinearDamping, Solid.IgnoreGravity) = (!driver.Turns, driver.Drag, driver.IsHeld);
        Solid.LinearVelocity = driver.IsHeld ? default : driver.Velocity.ToAether();
    }

    private readonly record struct Build(Vector2 Scale, bool IsDynamic, bool IsSensor, float Friction);
}
