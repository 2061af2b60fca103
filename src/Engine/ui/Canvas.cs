namespace Marrowvale.Engine;

/// <summary>The root of UI: all below it is drawn in tree order, as one piece, and can be hit by the pointer.</summary>
public sealed class Canvas : Component
{
    /// <summary>The camera that shows this canvas; the pointer looks through it.</summary>
    public Camera Camera { get; set; } = null!;

    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>
    /// A canvas that covers the screen and is <paramref name="width"/> units wide, with a camera of its own that sees
    /// only <paramref name="layer"/>. One world unit is one canvas unit, and the origin is the middle of the screen.
    /// </summary>
    public static Canvas OverScreen(string name, float width, int layer, int cameraOrder)
    {
        var rect = SceneObject.NewRect(name);
        rect.Object.Layer = layer;
        rect.SizeDelta = Screen.Size * (width / Screen.Width);
        var camera = new SceneObject("Camera", rect).Add(new Camera
        {
            Projection = Projection.Orthographic,
            OrthographicSize = rect.SizeDelta.Y / 2,
            LayerMask = 1 << layer,
            Order = cameraOrder,
        });
        return rect.Object.Add(new Canvas { Camera = camera });
    }
}

/// <summary>Cuts off, for the eye and for the pointer, whatever of its children lies outside its rectangle.</summary>
public sealed class ClipArea : Component;

/// <summary>
/// Draws its object and all below it into a picture of its own, which is laid over the screen, and drawn again only
/// from where what is in it changes: for a screen that mostly stands still over a busy one.
/// </summary>
public sealed class Retained : Component;
