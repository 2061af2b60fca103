namespace Marrowvale.Engine;

/// <summary>
/// The transform of a UI element. Its anchors are shares of the parent's rectangle; its size is the span between them
/// plus <see cref="SizeDelta"/>, and its pivot lies <see cref="AnchoredPosition"/> away from them.
/// </summary>
public sealed class UiRect : Transform
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100);

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get => Offset.XY();
        set => Offset = value.WithZ(Offset.Z);
    }

    public Vector2 Size
    {
        get => anchorMin == anchorMax ? sizeDelta : ParentArea.Size * (anchorMax - anchorMin) + sizeDelta;
        set => SizeDelta += value - Size;
    }

    /// <summary>The rectangle in the element's own space.</summary>
    public Box Area => new(-pivot * Size, Size);

    /// <summary>The pixel at which the middle of the element is seen.</summary>
    public Vector2 ScreenCenter => LocalToScreen(Area.Center);

    private protected override Vector2 Origin => ParentArea.Min + ParentArea.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);

    private Box ParentArea => (Parent as UiRect)?.Area ?? default;

    private Camera Camera =>
        Object.FindInParents<Canvas>()?.Camera ?? throw new InvalidOperationException($"{Object} is on no canvas");

    /// <summary>The pixel at which a point of the element's own space is seen.</summary>
    public Vector2 LocalToScreen(Vector2 local) => Camera.WorldToScreen(ToWorldPoint(local.WithZ()));

    /// <summary>The point of the element's own space that is seen at a pixel.</summary>
    public Vector2 ScreenToLocal(Vector2 pixel) => Camera.ScreenToPlane(pixel, ToWorld) ?? Vector2.Zero;

    public bool ContainsScreenPoint(Vector2 pixel) => Camera.ScreenToPlane(pixel, ToWorld) is { } local && Area.Contains(local);
}
