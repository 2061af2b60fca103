namespace Marrowvale.Engine;

/// <summary>What templates are written in. Each call returns what it made or changed, so that calls chain.</summary>
public static class SceneBuilders
{
    public static Transform AddChild(this Component parent, string name) => new SceneObject(name, parent.Transform).Transform;

    /// <summary>A child that shows a sprite and is named after it, unless it is given a name.</summary>
    public static SpriteRenderer AddSprite(this Component parent, string path, string? name = null)
    {
        var sprite = Sprite.Load(path);
        return parent.AddChild(name ?? sprite.Name).With(new SpriteRenderer { Sprite = sprite });
    }

    /// <summary>Adds a component to the same object, and returns the new component.</summary>
    public static T With<T>(this Component sibling, T component) where T : Component => sibling.Object.Add(component);

    public static Animator Animate(this Component sibling, params IReadOnlyList<Clip> states) =>
        sibling.With(new Animator { States = states });

    /// <summary>The local position or, for a UI element, the anchored position.</summary>
    public static T At<T>(this T component, float x, float y, float z = 0) where T : Component
    {
        component.Transform.LocalPosition = new Vector3(x, y, z);
        (component.Transform as UiRect)?.AnchoredPosition = new Vector2(x, y);
        return component;
    }

    public static T Scaled<T>(this T component, float x, float? y = null) where T : Component
    {
        component.Transform.LocalScale = new Vector3(x, y ?? x, 1);
        return component;
    }

    /// <summary>In degrees, counter-clockwise.</summary>
    public static T Turned<T>(this T component, float degrees) where T : Component
    {
        component.Transform.LocalAngles = new Vector3(0, 0, degrees);
        return component;
    }

    public static T Named<T>(this T component, string name) where T : Component
    {
        component.Object.Name = name;
        return component;
    }

    public static T Hidden<T>(this T component) where T : Component
    {
        component.Object.Active = false;
        return component;
    }

    public static T OnLayer<T>(this T component, int layer) where T : Component
    {
        component.Object.Layer = layer;
        return component;
    }

    public static T Tinted<T>(this T renderer, Color color) where T : Renderer
    {
        renderer.Color = color;
        return renderer;
    }

    /// <summary>Gives every renderer at and below the object a sorting order.</summary>
    public static T Ordered<T>(this T component, int order) where T : Component
    {
        foreach (var renderer in component.Object.AllInChildren<Renderer>(includeHidden: true))
            renderer.SortingOrder = order;
        return component;
    }
}
