namespace Marrowvale.Game;

/// <summary>One chapter on the map.</summary>
public sealed class MapUnit : Component
{
    public Image bg = null!;
    public Image lockImg = null!;
    public UiRect rectTf = null!;

    /// <summary>The path on to the next chapter, whose children are its dots; only a chapter behind the player has one.</summary>
    [NotCopied] public UiRect line = null!;
}
