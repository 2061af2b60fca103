using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Marrowvale.Engine;

/// <summary>Keeps the solver's joints in step with the <see cref="Joint"/>s that are shown.</summary>
internal sealed class Linkage(Aether.World world, List<StandIn> standIns)
{
    private List<Link> links = [];

    /// <summary>Says whether anything changed.</summary>
    public bool FollowScene()
    {
        if (Joint.Live.Count == 0 && links.Count == 0)
            return false;

        var before = links;
        links = [.. Joint.Live.Select(joint => LinkFor(joint, before)).OfType<Link>()];

        // A joint has already left the world if one of its bodies has.
        foreach (var ended in before.Except(links).Where(link => world.JointList.Contains(link.Solved)))
            world.Remove(ended.Solved);
        foreach (var unused in standIns.FindAll(standIn => standIn.Collider is null && !IsJoined(standIn)))
        {
            world.Remove(unused.Solid);
            standIns.Remove(unused);
        }

        var hasChanged = !links.SequenceEqual(before);
        if (hasChanged)
            PutParentsFirst();
        foreach (var link in links)
            hasChanged |= link.Joint.Tune(link.Solved);
        return hasChanged;
    }

    private Link? LinkFor(Joint joint, List<Link> known)
    {
        if (joint.ConnectedBody is not { IsLive: true } other || joint.Object.Find<Body>() is not { IsLive: true } body)
            return null;

        var (connected, own) = (EndAt(other), EndAt(body));
        if (known.Find(link => link.Joint == joint && link.Connected == connected && link.Own == own) is { } kept)
            return kept;

        var solved = joint.Create(connected.Solid, own.Solid);
        world.Add(solved);
        return new Link(joint, connected, own, solved);
    }

    /// <summary>A body without a collider gets a shapeless stand-in; so does a held one, which no joint may drag along.</summary>
    private StandIn EndAt(Body body)
    {
        var isShapeless = body.IsHeld || body.Object.Find<Collider>() is not { IsLive: true };
        if (standIns.Find(standIn => standIn.Transform == body.Transform && standIn.Collider is null == isShapeless) is { } found)
            return found;

        var made = new StandIn(body.Transform, null, world);
        made.FollowScene();
        standIns.Add(made);
        return made;
    }

    private bool IsJoined(StandIn standIn) => links.Exists(link => link.Connected == standIn || link.Own == standIn);

    /// <summary>Moving a bone carries its children along, so they must be put in their places after it.</summary>
    private void PutParentsFirst()
    {
        var ordered = standIns.OrderBy(standIn => Depth(standIn.Transform)).ToList();
        standIns.Clear();
        standIns.AddRange(ordered);

        static int Depth(Transform node) => node.Parent is null ? 0 : Depth(node.Parent) + 1;
    }

    private sealed record Link(Joint Joint, StandIn Connected, StandIn Own, Aether.Joints.Joint Solved);
}
