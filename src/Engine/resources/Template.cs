namespace Marrowvale.Engine;

/// <summary>A recipe for a tree of objects. No callback runs until the whole tree is built and its references are set.</summary>
public sealed class Template(Func<Component> build)
{
    public static Template Load(string path) => Resources.Load<Template>(path);

    public SceneObject Instantiate(Transform? parent = null) => World.Build(() =>
    {
        var root = build().Object;
        root.Transform.SetParent(parent, keepWorld: false);
        return root;
    });

    public T Instantiate<T>(Transform? parent = null) where T : class => Instantiate(parent).Get<T>();

    /// <summary>Builds the tree outside the world, only to be read: none of its callbacks ever runs.</summary>
    public SceneObject Peek() => World.BuildApart(() => build().Object);
}
