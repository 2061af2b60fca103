namespace Marrowvale.Game;

/// <summary>The parts of one figure of a skin. Every set names its parts alike, so that one can replace another.</summary>
public sealed class RoleSprites
{
    public Sprite[] sprites = [];
}
