namespace Marrowvale.Game;

/// <summary>One paper cell of the board, and the image through which the player sees it.</summary>
public sealed class TileData : Component
{
    public int x;
    public int y;
    public RawImage rawImage = null!;

    public Transform tf => Transform;

    /// <summary>Its first four children are its edge lines, and the fifth is a puff of paper.</summary>
    public UiRect imgRect => rawImage.Rect;
}

/// <summary>On a cell's image: tells the controller which cell is pressed.</summary>
public sealed class TileImg : Component, IPressHandler
{
    public int x;
    public int y;
    public RawImage img = null!;

    public void OnPointerDown(PointerEvent e) => Controller.instance.OnImageDown(this);
}
