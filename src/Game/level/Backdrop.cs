namespace Marrowvale.Game;

/// <summary>
/// Keeps a theme's scenery whole on every board. The level moves the theme to the board's foot and enlarges it for wide
/// boards; the ground follows the foot, but keeps its size, and the distance stays in the middle of the screen.
/// </summary>
public sealed class Backdrop : Component
{
    public Transform distance = null!;

    protected override void OnStarted()
    {
        Transform.LocalScale /= Transform.Scale;
        distance.Position = distance.Position with { Y = 0 };
    }
}
