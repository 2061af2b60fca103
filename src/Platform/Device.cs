namespace Marrowvale.Platform;

/// <summary>What a phone supplies and the engine does not. On a desktop <see cref="LocalPlatform"/> stands in for it.</summary>
public static class Device
{
    public static IPublisherSdk Sdk { get; set; } = null!;
    public static INativeBridge Bridge { get; set; } = null!;
}
