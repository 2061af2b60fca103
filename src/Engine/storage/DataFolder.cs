namespace Marrowvale.Engine;

/// <summary>The player's own folder: save, preferences and logs.</summary>
public static class DataFolder
{
    public static string Path { get; private set; } = "";

    internal static void Open(string path) => Path = Directory.CreateDirectory(path).FullName;
}
