namespace Marrowvale.Engine;

/// <summary>The authored files under <c>content/</c>. No path, whoever typed it, leads out of that folder.</summary>
public static class Content
{
    private static readonly Lazy<string> Root = new(FindRoot);

    internal static IReadOnlyDictionary<string, string>? StandIns { get; set; }

    public static string Folder => Root.Value;

    /// <summary>The text of a file such as "Csv/Level.csv", or null when there is none.</summary>
    public static string? ReadText(string path)
    {
        if (StandIns?.GetValueOrDefault(path) is { } standIn)
            return standIn;
        return Locate(path) is { } file && File.Exists(file) ? File.ReadAllText(file) : null;
    }

    /// <summary>The files of one kind below a folder, in order, as paths from that folder without their ending.</summary>
    public static IEnumerable<string> List(string folder, string ending)
    {
        if (Locate(folder.TrimEnd('/')) is not { } directory || !Directory.Exists(directory))
            return [];
        return Directory.EnumerateFiles(directory, "*" + ending, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(directory, file)[..^ending.Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }

    private static string? Locate(string path)
    {
        var isPlain =
            path.AsSpan().IndexOfAny('\\', ':', '\0') < 0 && path.Split('/').All(step => step is not ("" or "." or ".."));
        return isPlain ? Path.Combine(Folder, path) : null;
    }

    /// <summary>The folder lies beside the program or, in a checkout, some levels above it.</summary>
    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(content))
                return content;
        }
        throw new DirectoryNotFoundException($"There is no content folder in or above {AppContext.BaseDirectory}");
    }
}
