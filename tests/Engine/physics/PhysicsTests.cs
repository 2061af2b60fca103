/*
 * Builds small scenes of boxes and circles and checks rays, falling, sleeping, contacts and
 * repeatability. Place, Floor and Ball make the objects, and the host runs game time, in which
 * bodies fall only while Physics.IsSimulating is on. That switch is static, so a test that needs
 * it off sets it before running the host.
 */
namespace Marrowvale.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void BoundsAndRaysFollowTheTransformWhileSimulationIsOff()
    {
        Physics.IsSimulating = false;
        var camera = Place(0, 0).At(0, 0, -10).With(new Camera());
        var far = Place(0, 0).With(new BoxCollider { Size = new Vector2(4, 2), Offset = Vector2.UnitX, Layer = 8 });
        var near = Place(0, 0).At(0, 1, -1).With(new CircleCollider { Layer = 8 });
        far.At(1, 1).Scaled(-2, 1);

        // The offset 1 is scaled by -2 and added to x = 1, so the centre is at (-1, 1). The size
        // becomes 8 by 2, and the box starts at (-5, 0).
        Assert.Equal(new Box(-5, 0, 8, 2), far.Bounds);
        // Both colliders lie under this point; near wins because z = -1 is closer to the camera at
        // -10.
        Assert.Same(near, Physics.Raycast(camera, camera.WorldToScreen(near.Transform.Position), 1 << 8));
        Assert.Same(far, Physics.Raycast(camera, camera.WorldToScreen(new Vector3(-2, 1, 0)), 1 << 8));
        Assert.Null(Physics.Raycast(camera, camera.WorldToScreen(new Vector3(-2, 1, 0)), 1 << 9));
        Assert.Null(Physics.Raycast(camera, camera.WorldToScreen(new Vector3(-2, 3, 0)), 1 << 8));

        var hit = Physics.Raycast(new Vector2(0, 5), -Vector2.UnitY, 10, 1 << 8);
        Assert.Equal((far, Vector2.UnitY), (hit?.Collider, hit?.Normal));
        // The ray starts at y = 5 and meets the top of far at y = 2; a reach of 2 falls short.
        Assert.Equal(3, hit!.Value.Distance, 0.001f);
        Assert.Null(Physics.Raycast(new Vector2(0, 5), -Vector2.UnitY, 2, 1 << 8));
    }

    [Fact]
    public void ABodyFallsUnlessItIsHeldOrSimulationIsOff()
    {
        var (free, held) = (Ball(0, 0), Ball(5, 0));
        held.IsHeld = true;
        Physics.IsSimulating = false;
        host.Run(1);
        Assert.Equal(0, free.Transform.Position.Y);

        Physics.IsSimulating = true;
        host.Run(1);
        Assert.True(free.Transform.Position.Y < -5);
        Assert.Equal(0, held.Transform.Position.Y);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASleepingBodyFallsWhenItsFloorIsHiddenOrMovedAway(bool hides)
    {
        var (floor, ball) = (Floor(), Ball(0, 3));
        host.Run(3);
        Assert.True(ball.IsSleeping);
        // The floor's top is at 0.5 and the ball's centre rests half a unit above it.
        Assert.Equal(1, ball.Transform.Position.Y, 0.05f);

        _ = hides ? floor.Hidden() : floor.At(50, 0);
        host.Run(1);
        Assert.True(ball.Transform.Position.Y < -5);
    }

    [Fact]
    public void EachContactIsNoticedOnceAsItBegins()
    {
        Floor().Named("floor");
        var ghost = Place(0, 3).With(new BoxCollider { IsTrigger = true }).Named("ghost");
        var contacts = Ball(0, 6).With(new Contacts());
        host.Run(3);
        // The ball passes through the trigger at 3 and then lies on the floor, and staying in
        // contact adds nothing.
        Assert.Equal(["trigger ghost", "collision floor"], contacts.Seen);

        ghost.At(0, 1);
        host.Run(1);
        Assert.Equal(["trigger ghost", "collision floor", "trigger ghost"], contacts.Seen);
    }

    [Fact]
    public void ASceneLoadLeavesNothingBehindAndAHeapFallsTheSameWayEachTime()
    {
        Scenes.Add("Heap", () =>
        {
            Floor();
            for (var i = 0; i < 12; i++)
                Ball(i % 3 * 0.3f, 1 + i);
        });

        // The positions must match exactly and in the same order. Bodies left from the first load
        // would make the second list longer.
        Assert.Equal(Play(), Play());

        List<Vector3> Play()
        {
            Scenes.Load("Heap");
            host.Run(3);
            return [.. World.All<Body>().Select(ball => ball.Transform.Position)];
        }
    }

    private static Transform Place(float x, float y) => new SceneObject("thing").Transform.At(x, y);

    private static BoxCollider Floor() => Place(0, 0).With(new BoxCollider { Size = new Vector2(20, 1) });

    private static Body Ball(float x, float y) => Place(x, y).With(new CircleCollider()).With(new Body());

    private sealed class Contacts : Component, IContactHandler
    {
        public List<string> Seen { get; } = [];

        public void OnCollisionEntered(Collider other) => Seen.Add($"collision {other.Object.Name}");

        public void OnTriggerEntered(Collider other) => Seen.Add($"trigger {other.Object.Name}");
    }
}
