namespace Marrowvale.Engine;

/// <summary>The one portrait screen that the game sees, in pixels counted from its lower-left corner.</summary>
public static class Screen
{
    public const int DefaultWidth = 1080;
    public const int DefaultHeight = 1920;

    public static int Width { get; internal set; } = DefaultWidth;
    public static int Height { get; internal set; } = DefaultHeight;
    public static Vector2 Size => new(Width, Height);
}
