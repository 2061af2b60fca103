/*
 * Reads SVG files from the art folder, hands out their sprites and turns a sprite's drawing into
 * Skia commands. Find parses a file on first request and caches the sheet, whose constructor
 * builds the sprites; these call back into Attribute and Numbers for their measures. Later a
 * sprite's lazy picture calls Record, which has Standalone gather the drawing into one tree.
 * Standalone may go back through Sprite.Load and Find to other sheets, so recording can parse
 * further files.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Marrowvale.Engine;

/// <summary>One SVG file: a single drawing, or nested drawings that share its attributes and definitions.</summary>
internal sealed class SpriteSheet
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    /// <summary>
    /// Guarded by a lock on itself. A null value remembers that a path has no file, so it is not
    /// looked for again.
    /// </summary>
    private static readonly Dictionary<string, SpriteSheet?> Sheets = [];

    private readonly string path;
    private readonly XElement root;
    private readonly Dictionary<string, Sprite> byId = [];

    private SpriteSheet(string path, string text)
    {
        this.path = path;
        try
        {
            root = XElement.Parse(text);
        }
        catch (XmlException e)
        {
            throw new InvalidDataException($"art/{path}.svg: {e.Message}", e);
        }

        // The path and root must be set by now, because the Sprite constructor reads both through
        // this sheet.
        foreach (var part in root.Elements(Svg + "svg"))
        {
            var id = (string?)part.Attribute("id") ?? throw new InvalidDataException($"art/{path}.svg has a part with no id");
            byId.Add(id, new Sprite($"{path}#{id}", id, this, part));
        }
        // A file without nested drawings becomes one sprite, under the key that Sprite.Find uses
        // for a path with no '#'.
        if (byId.Count == 0)
            byId[""] = new Sprite(path, Path.GetFileName(path), this, root);
        Parts = [.. byId.Values];
    }

    public IReadOnlyList<Sprite> Parts { get; }

    /// <remarks>Workers find the sheets that a drawing uses while they record it.</remarks>
    public static SpriteSheet? Find(string path)
    {
        lock (Sheets)
        {
            if (!Sheets.TryGetValue(path, out var sheet))
                Sheets[path] = sheet = Content.ReadText($"art/{path}.svg") is { } text ? new SpriteSheet(path, text) : null;
            return sheet;
        }
    }

    public static void WarmUp()
    {
        using var svg = new SKSvg();
        svg.FromSvg($"""
            <svg xmlns="{Svg}" viewBox="0 0 9 9" width="9" height="9"><defs><circle id="a" r="2"/></defs>
            <g stroke="#000" stroke-linejoin="round" transform="rotate(9)"><path d="M0 0C1 2 3 4 5 6Z" opacity=".5"/>
            <rect width="4" height="4" rx="1"/><use href="#a"/></g></svg>
            """);
    }

    public Sprite? Part(string id) => byId.GetValueOrDefault(id);

    public string? Attribute(XElement drawing, string name) => (string?)drawing.Attribute(name) ?? (string?)root.Attribute(name);

    /// <summary>
    /// Gives null when neither the drawing nor the root has the attribute. Only spaces separate: "0
    /// 0 64 32" gives (0, 0, 64, 32), but "0,0,64,32" is one word and throws.
    /// </summary>
    public Vector4? Numbers(XElement drawing, string name)
    {
        if (Attribute(drawing, name)?.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not { } words)
            return null;
        if (words.Length != 4)
            throw new InvalidDataException($"art/{path}.svg: {name} needs four numbers");
        return new Vector4([.. words.Select(word => float.Parse(word, CultureInfo.InvariantCulture))]);
    }

    /// <summary>Turns a drawing into drawing commands that fill <paramref name="size"/> from the origin.</summary>
    public SKPicture Record(XElement drawing, Vector2 size)
    {
        var document = new XElement(
            Svg + "svg",
            new XAttribute("width", size.X),
            new XAttribute("height", size.Y),
            new XAttribute("viewBox", Attribute(drawing, "viewBox")!),
            Standalone(drawing));

        using var svg = new SKSvg();
        using var recorder = new SKPictureRecorder();
        var parsed = svg.FromSvg(ArtPalette.Resolve(document.ToString(SaveOptions.DisableFormatting), path));
        // Played into a second recording because disposing the SKSvg also disposes the picture
        // that it parsed.
        recorder.BeginRecording(SKRect.Create(size.X, size.Y)).DrawPicture(parsed);
        return recorder.EndRecording();
    }

    /// <summary>
    /// A drawing with all that it inherits, and with the sprites of other files that it uses put in their places.
    /// </summary>
    private XElement Standalone(XElement drawing)
    {
        // LINQ to XML copies nodes that already have a parent, so the replacements below leave the
        // sheet's own tree unchanged.
        var group = new XElement(
            Svg + "g",
            Styling(root),
            drawing == root ? null : root.Elements(Svg + "defs"),
            new XElement(Svg + "g", drawing == root ? null : Styling(drawing), drawing.Elements()));

        // Listed first, since replacing elements would disturb a walk still under way.
        foreach (var use in group.Descendants(Svg + "use").ToList())
        {
            // A reference such as "#a" stays, as the root's definitions come along;
            // "Folder/File#part" is replaced by that sprite's drawing.
            if ((string?)use.Attribute("href") is not [not '#', ..] href)
                continue;
            var used = Sprite.Load(href);
            use.ReplaceWith(new XElement(Svg + "g", use.Attribute("transform"), used.Sheet.Standalone(used.Drawing)));
        }
        return group;
    }

    private static IEnumerable<XAttribute> Styling(XElement element) => element.Attributes()
        .Where(a => !a.IsNamespaceDeclaration && a.Name.LocalName is not ("id" or "viewBox" or "width" or "height"));
}
