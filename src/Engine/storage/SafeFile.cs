using System.Text;

namespace Marrowvale.Engine;

/// <summary>File operations that never lose what is already on disk.</summary>
public static class SafeFile
{
    /// <summary>Writes beside the file, flushes, and moves over it: a crash leaves the old text or the new, whole.</summary>
    public static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = path + ".new";
        using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Moves a file that can't be read to a name that nothing has yet, and logs it.</summary>
    public static void SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged{n}").First(name => !Path.Exists(name));
        File.Move(path, aside);
        Log.Write($"{Path.GetFileName(path)} is damaged and was kept as {Path.GetFileName(aside)}");
    }
}
