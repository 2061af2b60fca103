namespace Marrowvale.Engine;

/// <summary>The builders of UI elements. A new element is anchored to the middle of its parent.</summary>
public static class UiBuilders
{
    public static UiRect AddRect(this Component parent, string name, float width = 0, float height = 0) =>
        SceneObject.NewRect(name, parent.Transform).Sized(width, height);

    /// <summary>A child that shows a sprite at its own size and is named after it, unless it is given a name.</summary>
    public static Image AddImage(this Component parent, string path, string? name = null)
    {
        var sprite = Sprite.Load(path);
        return parent.AddRect(name ?? sprite.Name, sprite.Size.X, sprite.Size.Y).With(new Image { Sprite = sprite });
    }

    /// <summary>A child of plain colour that covers its parent.</summary>
    public static Image AddFill(this Component parent, string name, Color color) =>
        parent.AddRect(name).Stretched().With(new Image { Color = color });

    public static T Sized<T>(this T element, float width, float height) where T : Component
    {
        element.Rect.SizeDelta = new Vector2(width, height);
        return element;
    }

    /// <summary>Measures the element's position from that place of its parent.</summary>
    public static T Anchored<T>(this T element, Align place) where T : Component
    {
        element.Rect.AnchorMin = element.Rect.AnchorMax = place.Share();
        return element;
    }

    public static T Pivoted<T>(this T element, Align place) where T : Component
    {
        element.Rect.Pivot = place.Share();
        return element;
    }

    /// <summary>Covers the parent, less margins.</summary>
    public static T Stretched<T>(this T element, float left = 0, float top = 0, float right = 0, float bottom = 0)
        where T : Component
    {
        var rect = element.Rect;
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        rect.SizeDelta = -new Vector2(left + right, top + bottom);
        rect.AnchoredPosition = new Vector2(left, bottom) + rect.SizeDelta * rect.Pivot;
        return element;
    }

    /// <summary>Makes the graphic stop the pointer.</summary>
    public static T Solid<T>(this T graphic) where T : Graphic
    {
        graphic.TakesPointer = true;
        return graphic;
    }

    /// <summary>Makes the rectangle a clipped scroll view, with an empty content as large as itself.</summary>
    public static T Scrolling<T>(this UiRect window, T view) where T : ScrollView
    {
        window.With(new Image { Color = Color.Clear, TakesPointer = true }).With(new ClipArea());
        view.Content = window.AddRect("Content", window.Size.X, window.Size.Y).Anchored(Align.TopLeft).Pivoted(Align.TopLeft);
        return window.With(view);
    }
}
