namespace Marrowvale.Engine;

/// <summary>Reuses copies of one object: a copy that is given back is hidden and kept for the next request.</summary>
public sealed class Pool(SceneObject original, Transform? parent)
{
    private readonly Stack<SceneObject> spare = new();

    public void Preload(int count)
    {
        while (spare.Count < count)
            Despawn(original.Copy(parent));
    }

    public SceneObject Spawn()
    {
        SceneObject? item;
        while (spare.TryPop(out item) && item.IsDestroyed)
            continue;

        item ??= original.Copy(parent);
        item.Active = true;
        return item;
    }

    public void Despawn(SceneObject item)
    {
        item.Active = false;
        if (!spare.Contains(item))
            spare.Push(item);
    }
}
