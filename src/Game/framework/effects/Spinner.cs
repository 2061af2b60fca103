namespace Marrowvale.Game;

/// <summary>Turns its object at a constant rate.</summary>
public sealed class Spinner : Component
{
    /// <summary>In degrees, about the object's own axes.</summary>
    public Vector3 RotationPerSecond;

    protected override void OnFrame() => Transform.LocalAngles =
        Angles.FromRotation(Angles.ToRotation(Transform.LocalAngles) * Angles.ToRotation(RotationPerSecond * Time.Delta));
}
