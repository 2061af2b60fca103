namespace Marrowvale.Game;

/// <summary>Builds a chain of hinged links under a hook.</summary>
public sealed class Rope : Component
{
    public Body hook = null!;

    /// <summary>One link, with a hinge joint and a body.</summary>
    public Template linkPrefab = null!;

    public int links = 7;
    public HingeJoint? first;
    public Body? last;

    /// <summary>Every link made so far, hidden ones too, from the hook down.</summary>
    public List<HingeJoint> nodes = [];

    public float disFromLast = 0.1f;

    /// <summary>Builds the chain, or shows it again with the present number of links.</summary>
    public void GenerateRope()
    {
        var previous = hook;
        for (var i = 0; i < links; i++)
        {
            var isNew = i == nodes.Count;
            var joint = isNew ? AddLink(previous) : nodes[i];
            joint.ConnectedAnchor = new Vector2(0, -disFromLast);

            // A link that joins the chain starts where it will hang; from anywhere else it would whip the rope about.
            if (isNew || !joint.Object.Active)
                joint.Transform.Position = previous.Transform.ToWorldPoint(joint.ConnectedAnchor.WithZ());
            joint.Object.Active = true;
            previous = joint.Object.Get<Body>();
        }

        foreach (var surplus in nodes.Skip(links))
            surplus.Object.Active = false;
    }

    /// <summary>The rope goes on hanging, but touches nothing any more.</summary>
    public void DisableRope()
    {
        foreach (var collider in Object.AllInChildren<Collider>())
            collider.Enabled = false;
    }

    private HingeJoint AddLink(Body previous)
    {
        var joint = linkPrefab.Instantiate<HingeJoint>(Transform);
        joint.ConnectedBody = previous;
        if (nodes.Count == links - 1)
            last = joint.Object.Get<Body>();
        else if (nodes.Count == 0)
            first = joint;
        nodes.Add(joint);
        return joint;
    }
}
