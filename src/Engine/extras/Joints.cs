using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Marrowvale.Engine;

/// <summary>Ties the <see cref="Body"/> beside it to another, with which it then doesn't collide.</summary>
public abstract class Joint : Component
{
    /// <summary>While there is none, or it is hidden, the joint holds nothing.</summary>
    public Body? ConnectedBody { get; set; }

    internal static List<Joint> Live { get; } = [];

    internal abstract Aether.Joints.Joint Create(Aether.Body connected, Aether.Body own);

    /// <summary>Hands the settings to the solver's joint, and says whether that moves the joint.</summary>
    internal abstract bool Tune(Aether.Joints.Joint solved);

    protected override void OnShown() => Live.Add(this);

    protected override void OnHidden() => Live.Remove(this);
}

/// <summary>Pins the object's origin to a point of the connected body, and lets it swing.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>In the connected body's own units.</summary>
    public Vector2 ConnectedAnchor { get; set; }

    internal override Aether.Joints.Joint Create(Aether.Body connected, Aether.Body own) =>
        new Aether.Joints.RevoluteJoint(connected, own, default, default, useWorldCoordinates: false);

    internal override bool Tune(Aether.Joints.Joint solved)
    {
        var hinge = (Aether.Joints.RevoluteJoint)solved;
        var (before, wanted) = (hinge.LocalAnchorA, (ConnectedAnchor * ConnectedBody!.Transform.Scale.XY()).ToAether());
        hinge.LocalAnchorA = wanted;
        return before != wanted;
    }
}

/// <summary>Holds its body at the offset and the angle that it had from the connected one when the two were joined.</summary>
public sealed class RelativeJoint : Joint
{
    /// <summary>How many times a second a bent joint tries to make up its whole error.</summary>
    private const float Eagerness = 4;

    /// <summary>A greater load bends the joint. The default carries a figure's limb, but gives way in a fall.</summary>
    public float MaxTorque { get; set; } = 1.5f;

    // A driven hinge: the solver's own motor joint feeds energy into a chain of bodies, which then never comes to rest.
    internal override Aether.Joints.Joint Create(Aether.Body connected, Aether.Body own) =>
        new Aether.Joints.RevoluteJoint(connected, own, own.Position, useWorldCoordinates: true) { MotorEnabled = true };

    internal override bool Tune(Aether.Joints.Joint solved)
    {
        var hinge = (Aether.Joints.RevoluteJoint)solved;
        if (hinge.BodyB.Awake)
            (hinge.MotorSpeed, hinge.MaxMotorTorque) = (-hinge.JointAngle * Eagerness, MaxTorque);
        return false;
    }
}
