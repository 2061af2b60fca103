using nkast.Aether.Physics2D.Dynamics.Contacts;
using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Marrowvale.Engine;

/// <summary>The solver's world, with a stand-in for each collider that is shown.</summary>
internal sealed class Simulation
{
    /// <summary>Three times the usual, because a figure is about three units tall.</summary>
    private static readonly Vector2 Gravity = new(0, -30);

    private readonly Aether.World world = new(Gravity.ToAether());
    private readonly List<StandIn> standIns = [];
    private readonly List<(Collider A, Collider B)> begun = [];
    private readonly Linkage linkage;
    private bool hasLostCollider;

    public Simulation(IEnumerable<Collider> colliders)
    {
        linkage = new Linkage(world, standIns);
        world.ContactManager.BeginContact += Note;
        foreach (var collider in colliders)
            Add(collider);
    }

    public void Add(Collider collider) => standIns.Add(new StandIn(collider.Transform, collider, world));

    public void Remove(Collider collider)
    {
        var index = standIns.FindIndex(standIn => standIn.Collider == collider);
        world.Remove(standIns[index].Solid);
        standIns.RemoveAt(index);
        hasLostCollider = true;
    }

    public void Step()
    {
        var hasChanged = hasLostCollider;
        hasLostCollider = false;
        foreach (var standIn in standIns)
            hasChanged |= standIn.FollowScene();
        hasChanged |= linkage.FollowScene();

        // The solver doesn't wake a body when the scenery round it is moved or taken away.
        var isAnyAwake = false;
        foreach (var standIn in standIns)
            isAnyAwake |= standIn.StaysAwake(hasChanged);
        if (!isAnyAwake)
            return;

        world.Step(Time.PhysicsDelta);
        foreach (var standIn in standIns)
            standIn.MoveObject();

        // Notices come after the step, because a handler may hide or move anything.
        foreach (var (a, b) in begun)
        {
            Notify(a, b);
            Notify(b, a);
        }
        begun.Clear();
    }

    private bool Note(Contact contact)
    {
        begun.Add(((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag));
        return true;
    }

    private static void Notify(Collider collider, Collider other)
    {
        if (collider.IsDestroyed || !collider.Object.Has<IContactHandler>(out var handler))
            return;
        if (collider.IsTrigger || other.IsTrigger)
            handler.OnTriggerEntered(other);
        else
            handler.OnCollisionEntered(other);
    }
}
