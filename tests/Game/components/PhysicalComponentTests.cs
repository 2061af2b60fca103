/*
 * Runs the rope, the ragdoll and the platformer under simulated physics and checks where their
 * parts end up. A test asks Props for a freshly built scene, drives the component through its
 * public fields and methods, and lets Host advance the frames before it measures. Resting places
 * are compared within tolerances, since a simulated body settles near its goal and not exactly on
 * it. Floors for the platformer must lie on GroundLayer, which Props.Platformer turns into the
 * player's ground mask.
 */
namespace Marrowvale.Tests;

public sealed class PhysicalComponentTests : EngineTest
{
    private const int GroundLayer = 1;

    [Fact]
    public void ARopeSwingsDownUnderItsHookAndGrowsFromItsLastShownLink()
    {
        var rope = Props.Rope();
        rope.GenerateRope();
        Assert.Equal(7, rope.nodes.Count);
        Assert.Same(rope.nodes[0], rope.first);
        Assert.Same(rope.nodes[6].Object, rope.last!.Object);

        rope.last.Velocity = new Vector2(40, 0);
        Host.Run(0.3f);
        Assert.True(rope.last.Transform.Position.X > 0.5f);
        AssertHangs(7);

        rope.links = 5;
        rope.GenerateRope();
        // A shorter rope switches its spare nodes off but keeps them in the list, so the last
        // shown link is nodes[links - 1] and not the end of nodes.
        Assert.Equal([true, true, true, true, true, false, false], rope.nodes.Select(node => node.Object.Active));
        AssertHangs(5);

        rope.links = 9;
        rope.GenerateRope();
        // Node 7 is new here and must hang from node 6, which was switched off a moment ago.
        Assert.Same(rope.nodes[6].Object, rope.nodes[7].ConnectedBody!.Object);
        AssertHangs(9);

        rope.DisableRope();
        Assert.DoesNotContain(rope.Object.AllInChildren<Collider>(), collider => collider.Enabled);
        rope.hook.At(2, 4);
        AssertHangs(9);

        void AssertHangs(int links)
        {
            // Fifteen seconds give the links' drag time to damp the swing. With the hook at y 5
            // and links of 0.6, seven links put the last node at 5 - 4.2 = 0.8.
            Host.Run(15);
            var expected = rope.hook.Transform.Position - new Vector3(0, links * rope.disFromLast, 0);
            Assert.InRange(Vector3.Distance(expected, rope.nodes[links - 1].Transform.Position), 0, 0.2f);
        }
    }

    [Fact]
    public void ARagdollFallsToTheFloorInOnePiece()
    {
        Props.Slab(0, -0.5f, 40, 0, GroundLayer);
        var doll = Props.Ragdoll().At(0, 6).Turned(25);
        var bones = doll.pelvis.Object.AllInChildren<Transform>().FindAll(bone => bone.Object.Name == "Bone");
        // The pelvis comes first and is skipped, because it falls itself; the other twelve bones
        // must keep their places relative to their parents.
        var offsets = bones.Skip(1).ToDictionary(bone => bone, bone => bone.LocalPosition);
        doll.Generate();
        Host.Run(5);

        Assert.Equal(13, bones.Count);
        Assert.All(bones, bone => Assert.InRange(bone.Position.Y, 0, 2));
        Assert.All(offsets, pair => Assert.InRange(Vector3.Distance(pair.Key.LocalPosition, pair.Value), 0, 0.1f));
    }

    [Fact]
    public void ThePlatformerClimbsASlopeStandsOnItAndJumpsOnce()
    {
        Props.Slab(0, -0.5f, 20, 0, GroundLayer);
        Props.Slab(8, 2, 14, 25, GroundLayer);
        var (player, events) = (Props.Platformer(GroundLayer), "");
        Host.Run(0.5f);

        Host.Feed(InputEvent.Keyboard(Key.Right, isDown: true));
        player.CheckInput();
        Assert.Equal(90, player.rotateOne.LocalAngles.Y);
        Assert.True(Host.RunUntil(() => player.Transform.Position.X > 7, 3));
        player.Move(0);
        Host.Run(0.5f);
        var rest = player.Transform.Position;
        Host.Run(2);
        // The slab's upper face is at about y 2.09 where x is 7, so this range means standing on
        // the slope.
        Assert.InRange(rest.Y, 2, 2.5f);
        Assert.InRange(Vector3.Distance(rest, player.Transform.Position), 0, 0.05f);

        (player.dropHandler, player.landHandler) = (() => events += "drop ", () => events += "land");
        Host.Feed(InputEvent.Keyboard(Key.Space, isDown: true));
        player.Move(0);
        Host.Run(0.3f);
        Assert.True(player.Transform.Position.Y > rest.Y + 1);
        var speed = player.Object.Get<Body>().Velocity;
        player.Jump();
        Assert.Equal(speed, player.Object.Get<Body>().Velocity);
        Host.Run(2);
        // The handlers were attached only after the figure had come to rest, so its first landing
        // is not in the record.
        Assert.Equal("drop land", events);
    }

    [Fact]
    public void ThePlatformerCannotWalkUpASteepSlope()
    {
        Props.Slab(0, -0.5f, 20, 0, GroundLayer);
        Props.Slab(5, 3, 10, 65, GroundLayer);
        var (player, highest) = (Props.Platformer(GroundLayer), 0f);
        for (var frame = 0; frame < 240; frame++)
        {
            player.Move(1);
            Host.Step();
            // The peak is kept per frame, since a climb followed by a slide back would not show in
            // the final position. The steep face meets the floor near x = 3.
            highest = MathF.Max(highest, player.Transform.Position.Y);
        }
        Assert.InRange(player.Transform.Position.X, 1.5f, 4);
        Assert.InRange(highest, 0, 1.5f);
    }

    [Fact]
    public void FallingOffALedgeEndsTheSteeringButLeavesOneJump()
    {
        Props.Slab(0, -0.5f, 2, 0, GroundLayer);
        var player = Props.Platformer(GroundLayer);
        Host.Run(0.5f);
        player.Move(1);
        // The floor ends at x = 1. One call of Move carries the figure over that edge, so steering
        // lasts between calls until the fall ends it.
        Assert.True(Host.RunUntil(() => player.Transform.Position.Y < -1, 3));
        Assert.Equal((180, 0), (player.rotateOne.LocalAngles.Y, player.Object.Get<Body>().Velocity.X));

        player.Jump();
        Assert.True(player.Object.Get<Body>().Velocity.Y > 0);
    }
}
