namespace Marrowvale.Engine;

/// <summary>Lets the simulation move its object, in the shape of the collider beside it.</summary>
public sealed class Body : Component
{
    /// <summary>A held body stays where its transform puts it and pushes nothing, but its contacts are still noticed.</summary>
    public bool IsHeld { get; set; }

    public bool Turns { get; set; } = true;

    /// <summary>About the share of its speed that the body loses each second.</summary>
    public float Drag { get; set; }

    public Vector2 Velocity { get; set; }

    /// <summary>The body has come to rest, and costs nothing until something changes.</summary>
    [field: NotCopied] public bool IsSleeping { get; internal set; }

    /// <summary>The area of its shape, once it has been simulated.</summary>
    internal float Mass { get; set; } = 1;

    public void AddImpulse(Vector2 impulse) => Velocity += impulse / Mass;

    protected override void OnShown() => Physics.CountBody(1);

    protected override void OnHidden() => Physics.CountBody(-1);
}

/// <summary>Beside a collider: hears of each contact that begins between it and another, one of which has a body.</summary>
public interface IContactHandler
{
    /// <summary>Neither collider is a trigger.</summary>
    void OnCollisionEntered(Collider other);

    void OnTriggerEntered(Collider other);
}
