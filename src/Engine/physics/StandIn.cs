/*
 * Keeps one solver body in step with one transform, in both directions. Before a solver step,
 * FollowScene pushes the transform, shape settings and velocity into the solver, and StaysAwake
 * then says whether this body gives the solver anything to do. After it, MoveObject writes the
 * result back. The fields `placed` and `built` remember what the solver was last given, so that
 * only differences cost work.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Marrowvale.Engine;

/// <summary>What the solver holds for one collider, and the traffic between the two.</summary>
/// <param name="collider">Null for the end of a joint that has no shape: it touches nothing.</param>
internal sealed class StandIn(Transform transform, Collider? collider, Aether.World world)
{
    private const float ShapelessRadius = 0.25f;

    private Body? body;
    private Matrix4x4 placed;
    private Build built;

    public Transform Transform => transform;
    public Collider? Collider => collider;
    public Aether.Body Solid { get; } = world.CreateBody();

    /// <summary>Takes over what the game has changed since the last step, and says whether the shape moved or changed.</summary>
    public bool FollowScene()
    {
        var isNew = Solid.FixtureList.Count == 0;
        var hasMoved = isNew || placed != transform.ToWorld;
        if (hasMoved)
        {
            placed = transform.ToWorld;
            Solid.SetTransform(transform.Position.XY().ToAether(), float.DegreesToRadians(transform.Angles.Z));
        }

        body ??= transform.Object.Find<Body>();
        // A held body with a collider stays dynamic but becomes a sensor; without a collider it
        // turns static.
        var isDynamic = body is { IsLive: true } && (collider is not null || !body.IsHeld);
        // Scale can't have changed while the matrix is the same, so the built one serves again.
        var scale = hasMoved ? transform.Scale.XY() : built.Scale;
        var isSensor = collider is { IsTrigger: true } || (isDynamic && body!.IsHeld);
        var wanted = new Build(scale, isDynamic, isSensor, collider?.Friction ?? 0);
        var isRebuilt = isNew || wanted != built;
        if (isRebuilt)
            Rebuild(wanted);
        // Comes after the rebuild, because the solver ignores a velocity given to a static body.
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
        // A held body reports its velocity and sleep, but its place stays the game's to set.
        if (body.IsHeld)
            return;

        transform.Position = Solid.Position.ToVector().WithZ(transform.Position.Z);
        if (body.Turns)
            transform.Angles = new Vector3(0, 0, float.RadiansToDegrees(Solid.Rotation));
        // Without this, the next FollowScene would take the solver's own move for a change in the
        // scene and keep waking the bodies.
        placed = transform.ToWorld;
    }

    private void Rebuild(Build wanted)
    {
        while (Solid.FixtureList.Count > 0)
            Solid.Remove(Solid.FixtureList[0]);
        Solid.BodyType = wanted.IsDynamic ? Aether.BodyType.Dynamic : Aether.BodyType.Static;
        foreach (var shape in collider?.ShapesAt(wanted.Scale) ?? [new CircleShape(ShapelessRadius, density: 1)])
        {
            var fixture = Solid.CreateFixture(shape);
            (fixture.Tag, fixture.IsSensor, fixture.Friction) = (collider, wanted.IsSensor, wanted.Friction);
            if (collider is null)
                fixture.CollidesWith = Aether.Category.None;
        }
        // Read once the fixtures are in, since the solver sums their masses.
        if (wanted.IsDynamic)
            body!.Mass = Solid.Mass;
        built = wanted;
    }

    private void Drive(Body driver)
    {
        (Solid.FixedRotation, Solid.LinearDamping, Solid.IgnoreGravity) = (!driver.Turns, driver.Drag, driver.IsHeld);
        Solid.LinearVelocity = driver.IsHeld ? default : driver.Velocity.ToAether();
    }

    /// <summary>
    /// Any difference here rebuilds the fixtures; scale is among them because it is worked into the
    /// shapes.
    /// </summary>
    private readonly record struct Build(Vector2 Scale, bool IsDynamic, bool IsSensor, float Friction);
}
