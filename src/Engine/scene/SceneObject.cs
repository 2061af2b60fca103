using System.Diagnostics.CodeAnalysis;

namespace Marrowvale.Engine;

/// <summary>A named place in the scene's tree that carries components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private bool active = true;

    public SceneObject(string name, Transform? parent = null) : this(name, new Transform(), parent)
    {
    }

    internal SceneObject(string name, Transform transform, Transform? parent)
    {
        Name = name;
        Transform = transform;
        transform.Object = this;
        components.Add(transform);
        World.Admit(this);
        transform.Attach(parent);
        ActiveInScene = ShouldBeActive;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>The layer, 0 to 31, by which cameras choose what they see; null takes the parent's.</summary>
    public int? Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>Whether a root object is spared when another scene is loaded.</summary>
    public bool SurvivesSceneLoad { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Shows or hides the object and all below it.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshActivity();
        }
    }

    /// <summary>The object and all above it are shown.</summary>
    public bool ActiveInScene { get; private set; }

    internal List<Component> Components => components;

    /// <summary>Set while a template is still building the object.</summary>
    internal bool IsDormant { get; set; }

    private bool ShouldBeActive => active && !IsDormant && !IsDestroyed && (Transform.Parent?.Object.ActiveInScene ?? true);

    /// <summary>A new object that is placed by a <see cref="UiRect"/>.</summary>
    public static UiRect NewRect(string name, Transform? parent = null) =>
        (UiRect)new SceneObject(name, new UiRect(), parent).Transform;

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component that the caller has made, so that its fields are set before its first callback.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Object = this;
        components.Add(component);
        component.Sync();
        return component;
    }

    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public bool Has<T>([NotNullWhen(true)] out T? component) where T : class => (component = Find<T>()) is not null;

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}");

    /// <summary>The first such component on this object or below it, depth first.</summary>
    public T? FindInChildren<T>(bool includeHidden = false) where T : class
    {
        if (Find<T>() is { } own)
            return own;

        foreach (var child in Transform.ChildList)
        {
            if ((includeHidden || child.Object.active) && child.Object.FindInChildren<T>(includeHidden) is { } found)
                return found;
        }
        return null;
    }

    public T GetInChildren<T>(bool includeHidden = false) where T : class =>
        FindInChildren<T>(includeHidden) ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name} below it");

    /// <summary>Every such component on this object and below it, depth first.</summary>
    public List<T> AllInChildren<T>(bool includeHidden = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeHidden);
        return found;
    }

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? FindInParents<T>() where T : class => Find<T>() ?? Transform.Parent?.Object.FindInParents<T>();

    /// <summary>Copies the object and all below it; see <see cref="Copier"/> for what becomes of references.</summary>
    public SceneObject Copy(Transform? parent = null) => World.Build(() => new Copier().Copy(this, parent));

    /// <summary>Calls the method of that name on every component that has one, and says whether any had.</summary>
    public bool Send(string method, object? argument = null) => Messages.Send(this, method, argument);

    /// <summary>Destroys the object and all below it at the end of the frame.</summary>
    public void Destroy() => World.DestroyLater(DestroyNow);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Active = false;
        Dismantle();
        Transform.Detach();
    }

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.Object}/{Name}" : Name;

    internal void RefreshActivity()
    {
        if (ActiveInScene == ShouldBeActive)
            return;

        // The whole tree is marked before any callback runs, so that a callback sees its children as shown.
        var affected = new List<Component>();
        MarkActivity(affected);
        foreach (var component in affected)
            component.Sync();
    }

    private void MarkActivity(List<Component> affected)
    {
        if (ActiveInScene == ShouldBeActive)
            return;

        ActiveInScene = !ActiveInScene;
        affected.AddRange(components);
        foreach (var child in Transform.ChildList)
            child.Object.MarkActivity(affected);
    }

    private void Collect<T>(List<T> found, bool includeHidden)
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in Transform.ChildList)
        {
            if (includeHidden || child.Object.active)
                child.Object.Collect(found, includeHidden);
        }
    }

    private void Dismantle()
    {
        IsDestroyed = true;
        for (var i = 0; i < components.Count; i++)
            components[i].Finish();
        foreach (var child in Transform.ChildList.ToArray())
            child.Object.Dismantle();
    }
}
