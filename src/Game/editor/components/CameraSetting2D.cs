namespace Marrowvale.Game;

/// <summary>A record of the portrait reference resolution.</summary>
public sealed class CameraSetting2D : Component
{
    public float standardAspect = 0.5625f;
    public float standardWidth = 720;
    public float standardHeight = 1280;

    public float screenWidth { get; } = 720;
    public float screenHeight { get; } = 1280;
}
