namespace Marrowvale.Game;

/// <summary>One step of a tutorial.</summary>
public sealed class GuideData
{
    /// <summary>The real button, which the overlay copies and points at.</summary>
    public UiRect target = null!;

    /// <summary>Runs after the button's own action.</summary>
    public Action? clickHandler;

    /// <summary>The overlay's copy of the button.</summary>
    public UiRect? avatar;
    public string content = "";
    public float delay = 0.5f;

    /// <summary>Added to the position of the hand.</summary>
    public Vector2 offset;
    public Vector2 textOffset;
    public Action<SceneObject>? onCreateAvatar;
}
