/*
 * Reads the palette once, on first use, and serves it as parsed colours or as text put into
 * drawings.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Marrowvale.Engine;

/// <summary>The named colours of "art/palette.json", which drawings write as <c>var(--name)</c>.</summary>
public static partial class ArtPalette
{
    private static readonly Lazy<Dictionary<string, string>> Colors = new(Read);

    public static Color Get(string name) => Color.Parse(Colors.Value[name]);

    /// <summary>
    /// The palette's text goes in as it stands, unparsed; an unknown name throws, naming the
    /// drawing.
    /// </summary>
    internal static string Resolve(string svg, string path) => Reference().Replace(svg, match =>
        Colors.Value.GetValueOrDefault(match.Groups[1].Value)
        ?? throw new InvalidDataException($"art/{path}.svg: {match.Value} is not in the palette"));

    private static Dictionary<string, string> Read()
    {
        // Without any text the palette is empty; a name given twice makes ToDictionary throw.
        using var document = JsonDocument.Parse(Content.ReadText("art/palette.json") ?? "{}");
        return document.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.GetString()!);
    }

    [GeneratedRegex(@"var\(--([\w-]+)\)")]
    private static partial Regex Reference();
}
