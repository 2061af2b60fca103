namespace Marrowvale.Engine;

/// <summary>Fades everything below its object, and can let the pointer through it.</summary>
public sealed class Group : Component
{
    public float Alpha { get; set; } = 1;
    public bool TakesPointer { get; set; } = true;
}
