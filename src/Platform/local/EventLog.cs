using System.Text;

namespace Marrowvale.Platform;

/// <summary>The analytics events, one to a line: the name, a space and the JSON.</summary>
public static class EventLog
{
    public const int MostBytes = 256 * 1024;

    public static string FilePath => Path.Combine(DataFolder.Path, "events.log");

    /// <summary>A full file loses its older half. An event that can't be written is dropped.</summary>
    internal static void Append(string name, string json)
    {
        var line = $"{name} {json}\n";
        try
        {
            if (new FileInfo(FilePath) is { Exists: true } file && file.Length + Encoding.UTF8.GetByteCount(line) > MostBytes)
            {
                var lines = File.ReadAllLines(FilePath);
                File.WriteAllLines(FilePath, lines[((lines.Length + 1) / 2)..]);
            }
            File.AppendAllText(FilePath, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"The event {name} could not be written: {e.Message}");
        }
    }
}
