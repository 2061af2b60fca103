/*
 * Turns the text of a level file into a board size, paper cells and two lists of records, all in
 * the constructor. Parse gives the root object, ReadRows the paper, and ReadItem each record,
 * which is held against the board size read just before. The first fault found ends the reading
 * with an exception from Refusal, so a finished LevelFile has passed the checks made here.
 */
using System.Text.Json;

namespace Marrowvale.Game;

/// <summary>One entry of a level file. Its settings are the keys that place the record or set one of its fields.</summary>
public sealed record StoredItem(string Template, int X, int Y, IReadOnlyList<JsonProperty> Settings)
{
    public override string ToString() => $"{Template} at ({X}, {Y})";
}

/// <summary>A stored level as it is written; "docs/levels.md" gives the format. A malformed file is refused.</summary>
public sealed class LevelFile
{
    public const string Ending = ".json";

    private const char PaperMark = '#';
    private const char HoleMark = '.';
    private const string GuideTemplate = "GuideLine";

    private static readonly string[] Sections = ["paper", "items", "guides"];
    private static readonly string[] PlaceKeys = ["template", "x", "y"];

    private readonly string fileName;

    public LevelFile(string fileName, string text)
    {
        this.fileName = fileName;
        var root = Parse(text);
        // Without this a misspelt section would pass for an absent one, which Section reads as
        // empty.
        foreach (var section in root.EnumerateObject().Where(section => !Sections.Contains(section.Name)))
            throw Refusal($"\"{section.Name}\" is not part of a level");

        var rows = ReadRows(root);
        (Width, Height) = (rows[0].Length, rows.Count);
        // The file's first row is the top of the board, while y counts from the bottom: of three
        // rows, y 0 is rows[2]. Cells come column by column, each from the bottom up.
        Paper =
        [
            .. from x in Enumerable.Range(0, Width)
               from y in Enumerable.Range(0, Height)
               where rows[Height - 1 - y][x] == PaperMark
               select (x, y),
        ];
        Items = [.. Section(root, "items").Select(entry => ReadItem(entry, isGuide: false))];
        Guides = [.. Section(root, "guides").Select(entry => ReadItem(entry, isGuide: true))];
    }

    public int Width { get; }
    public int Height { get; }
    public IReadOnlyList<(int x, int y)> Paper { get; }
    public IReadOnlyList<StoredItem> Items { get; }
    public IReadOnlyList<StoredItem> Guides { get; }

    public static string PathOf(string name) => Controller.MapFolder + name + Ending;

    public InvalidDataException Refusal(string fault) => new($"{fileName}: {fault}");

    private JsonElement Parse(string text)
    {
        try
        {
            // A key given twice makes the parser throw, as broken syntax does, and the catch turns
            // both into a refusal. The refusal of a root that is no object isn't a JsonException,
            // so it passes through.
            var root = JsonElement.Parse(text, new JsonDocumentOptions { AllowDuplicateProperties = false });
            return root.ValueKind == JsonValueKind.Object ? root : throw Refusal("a level is a JSON object");
        }
        catch (JsonException e)
        {
            throw Refusal($"this is not valid JSON: {e.Message}");
        }
    }

    private List<JsonElement> Section(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var list))
            return [];
        return list.ValueKind == JsonValueKind.Array ? [.. list.EnumerateArray()] : throw Refusal($"\"{name}\" must be a list");
    }

    private List<string> ReadRows(JsonElement root)
    {
        var rows = Section(root, "paper").ConvertAll(
            row => row.ValueKind == JsonValueKind.String ? row.GetString()! : throw Refusal("each row of \"paper\" is a text"));
        if (rows.Find(row => row.Any(mark => mark is not (PaperMark or HoleMark))) is { } odd)
            throw Refusal($"the row \"{odd}\" may hold only {PaperMark} for paper and {HoleMark} for none");
        if (rows.Find(row => row.Length != rows[0].Length) is { } ragged)
            throw Refusal($"the rows are ragged: \"{ragged}\" is not as long as \"{rows[0]}\"");
        // A missing or empty section is refused here too, so the constructor can rely on rows[0].
        return rows.Exists(row => row.Contains(PaperMark)) ? rows : throw Refusal("there is no paper");
    }

    private StoredItem ReadItem(JsonElement entry, bool isGuide)
    {
        if (entry.ValueKind != JsonValueKind.Object)
            throw Refusal($"{OneLine(entry)} is not an item");

        // A guide may leave its template out, and one that isn't a text counts as left out.
        var template = entry.TryGetProperty("template", out var name) && name.ValueKind == JsonValueKind.String
            ? name.GetString()!
            : isGuide ? GuideTemplate : throw Refusal($"{OneLine(entry)} needs a \"template\"");
        // The keys that give no place go into Settings without a check.
        var item = new StoredItem(
            template, Coordinate("x"), Coordinate("y"), [.. entry.EnumerateObject().Where(key => !PlaceKeys.Contains(key.Name))]);
        if (isGuide && template != GuideTemplate)
            throw Refusal($"{item} is under \"guides\", which may hold only a {GuideTemplate}");
        // Tests the bounds alone, so an item may stand where there is no paper. With a Width of 5,
        // x runs from 0 to 4.
        if (item.X < 0 || item.X >= Width || item.Y < 0 || item.Y >= Height)
            throw Refusal($"{item} is off the board, which is {Width} by {Height}");
        return item;

        // The kind is tested first because TryGetInt32 throws on anything but a number. It gives
        // false for 2.5 or a value too large for an int.
        int Coordinate(string key) =>
            entry.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n)
                ? n
                : throw Refusal($"{OneLine(entry)} needs a whole number \"{key}\"");
    }

    private static string OneLine(JsonElement entry) => entry.GetRawText().ReplaceLineEndings(" ");
}
