namespace Marrowvale.Engine;

/// <summary>Templates and other things made in code, reached by resource path.</summary>
public static class Resources
{
    private static readonly Dictionary<string, Lazy<object>> Entries = [];
    private static readonly Dictionary<string, Func<string, object?>> Folders = [];

    public static IEnumerable<string> Paths => Entries.Keys;

    /// <summary>Registers a template whose builder returns any component of its root object.</summary>
    public static void AddTemplate(string path, Func<Component> build) => Add(path, () => new Template(build));

    /// <summary>Registers a resource that is made when it is first asked for.</summary>
    public static void Add(string path, Func<object> make) => Entries.Add(path, new Lazy<object>(make));

    /// <summary>Registers the reader of every path in a folder such as "MapData/"; it gets the rest of the path.</summary>
    public static void AddFolder(string folder, Func<string, object?> read) => Folders.Add(folder, read);

    public static T? Find<T>(string path) where T : class
    {
        if (typeof(T) == typeof(Sprite))
            return Sprite.Find(path) as T;
        if (Entries.TryGetValue(path, out var entry))
            return entry.Value as T;

        var nameStart = path.IndexOf('/') + 1;
        return Folders.GetValueOrDefault(path[..nameStart])?.Invoke(path[nameStart..]) as T;
    }

    public static T Load<T>(string path) where T : class =>
        Find<T>(path) ?? throw new FileNotFoundException($"There is no {typeof(T).Name} at \"{path}\"");

    internal static void Reset()
    {
        Entries.Clear();
        Folders.Clear();
    }
}
