/*
 * Keeps texts in a sorted map in memory and mirrors them as one JSON object in the player's
 * folder. DataFolder.Open must run before Load, because the path is built from DataFolder.Path.
 * Reads touch only the map; a change updates it first and then rewrites the whole file through
 * SafeFile.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Marrowvale.Engine;

/// <summary>Small integers and texts that outlive the game; each change is written at once.</summary>
public static class Preferences
{
    private static readonly SortedDictionary<string, string> Values = new(StringComparer.Ordinal);

    internal static string FilePath => Path.Combine(DataFolder.Path, "preferences.json");

    public static bool Has(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key, fallback);

    /// <summary>
    /// A missing key, a text that is no whole number or one beyond the int range fails to parse and
    /// gives the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetString(string key, string value)
    {
        // An unchanged value costs no disk write.
        if (Values.GetValueOrDefault(key) == value)
            return;
        Values[key] = value;
        Save();
    }

    public static void Clear()
    {
        Values.Clear();
        Save();
    }

    internal static void Load()
    {
        Values.Clear();
        if (!File.Exists(FilePath))
            return;

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            foreach (var entry in document.RootElement.EnumerateObject())
                Values[entry.Name] = entry.Value.GetString() ?? "";
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // A root that is no object or a value that is no text also lands here. Entries read so
            // far are dropped, and the file is moved away before a later save can replace it.
            Values.Clear();
            SafeFile.SetAside(FilePath);
        }
    }

    private static void Save()
    {
        using var buffer = new MemoryStream();
        // This block must close before the buffer is read: disposing the writer flushes its last
        // bytes.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in Values)
                json.WriteString(key, value);
            json.WriteEndObject();
        }

        try
        {
            SafeFile.Write(FilePath, Encoding.UTF8.GetString(buffer.ToArray()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The map keeps the change, so the next save writes it too.
            Log.Write($"The preferences could not be written: {e.Message}");
        }
    }
}
