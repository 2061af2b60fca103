/*
 * Turns a level file into a board of item records. Register ties the map folder to a lookup that
 * reads the named file and wraps it in a template, whose Build makes the board. Build places every
 * item and guide through Place, which instantiates the item's template, puts it on its cell and
 * applies its settings through Apply and Read. Anything that doesn't fit is reported by throwing
 * the file's Refusal, so a faulty level yields no board. Settings take effect on the records in a
 * second pass, once all of them exist.
 */
using System.Reflection;
using System.Text.Json;

namespace Marrowvale.Game.Templates;

/// <summary>The templates "MapData/NAME": a level file, built from the records under "Items/".</summary>
public static class StoredLevels
{
    /// <summary>These fields say what a record is, which is the template's business.</summary>
    private static readonly string[] KindFields = ["itemType", "gridType", "roleType", "toolType"];

    /// <summary>
    /// The file is read when its name is looked up, not at registration. If there is no text the
    /// lookup gives null instead of throwing.
    /// </summary>
    public static void Register() => Resources.AddFolder(Controller.MapFolder, name =>
    {
        var path = LevelFile.PathOf(name);
        return Content.ReadText(path) is { } text ? From(new LevelFile(path, text)) : null;
    });

    public static Template From(LevelFile file) => new(() => Build(file));

    private static MapData Build(LevelFile file)
    {
        // An item's place is the middle of its cell, while the board camera counts from the cell's corner.
        var root = new SceneObject("Board").Transform.At(BoardPieces.Half, BoardPieces.Half).OnLayer(Layers.Board);
        var map = root.With(new MapData { width = file.Width, height = file.Height, tileList = [.. file.Paper] });
        // Place creates objects, so the query is run once and stored by ToList; going through it
        // again would build every item a second time.
        var records = file.Items.Select(item => Place(file, item, root)).ToList();
        map.guideList = [.. file.Guides.Select(guide => Place(file, guide, root))];
        // Only the items are searched, so a guide can't stand in for the hero.
        if (!records.Exists(record => record.GetGridType() == GridType.Player))
            throw file.Refusal("there is no hero: no item is a \"Player\"");

        // Letters take their look from the word puzzle, wherever it stands in the list.
        foreach (var record in records.Concat(map.guideList).OrderBy(record => record is GridChar))
            record.ApplySettings();
        // Hidden records are gathered after ApplySettings has run on all and are added behind the
        // visible ones. OfType drops the nulls of records that hide nothing.
        map.gridList = [.. records, .. records.Select(record => record.HiddenRecord).OfType<GridItem>()];
        return map;
    }

    private static GridItem Place(LevelFile file, StoredItem item, Transform root)
    {
        var template = Resources.Find<Template>(GridItem.Folder + item.Template)
            ?? throw file.Refusal($"there is no template \"{item.Template}\"");
        var record = template.Instantiate<GridItem>(root);
        record.Put(item.X, item.Y);
        foreach (var setting in item.Settings)
            Check(Apply(record, setting));
        // This check comes after the last setting, so it judges the finished record and not a
        // half-set one.
        Check(record.FindFault());
        return record;

        void Check(string? fault)
        {
            if (fault is not null)
                throw file.Refusal($"{item}: {fault}");
        }
    }

    /// <summary>Says what is wrong with the setting, if anything.</summary>
    private static string? Apply(GridItem record, JsonProperty setting)
    {
        var (name, value) = (setting.Name, setting.Value);
        // "turns" is read as a whole number and any other name as a bool; what doesn't fit becomes
        // null. The refusals for arrows and cannons must stay above the general cases, which would
        // otherwise accept those settings.
        switch (name, Read(value, name == "turns" ? typeof(int) : typeof(bool)))
        {
            case ("flipX" or "flipY", true) when record.GetGridType() == GridType.Arrow:
                return $"it is aimed with \"turns\", not with \"{name}\"";
            case ("turns", not 0) when record.GetGridType() == GridType.Cannon:
                return "it is aimed with \"flipX\", not with \"turns\"";
            case ("flipX", true):
                record.MirrorX();
                return null;
            case ("flipY", true):
                record.MirrorY();
                return null;
            case ("turns", int turns):
                // The low two bits bring any number to 0 to 3 quarter turns: 5 gives 1, and -1
                // gives 3.
                for (var i = 0; i < (turns & 3); i++)
                    record.Turn();
                return null;
            // What is left here is a flip set to false, which changes nothing, or a value of the
            // wrong kind, which Read gave as null.
            case ("flipX" or "flipY" or "turns", var given):
                return given is null ? Unfit() : null;
        }

        // The lookup finds public instance fields under their exact names, so properties and
        // private fields count as missing.
        var field = record.GetType().GetField(name, BindingFlags.Instance | BindingFlags.Public);
        if (field is null || KindFields.Contains(name))
            return $"it has no field \"{name}\"";
        if (Read(value, field.FieldType) is not { } read)
            return Unfit();
        field.SetValue(record, read);
        return null;

        // Raw JSON may span several lines; folding them keeps the message on one.
        string Unfit() => $"\"{name}\" can't be {value.GetRawText().ReplaceLineEndings(" ")}";
    }

    /// <summary>
    /// Nothing is converted: 1.5 or "3" for an int gives null, and so does a JSON null. IsDefined
    /// runs before Parse because Parse alone would also accept an enum's number as text, such as
    /// "3", or names joined by commas.
    /// </summary>
    private static object? Read(JsonElement value, Type type) => value.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False when type == typeof(bool) => value.GetBoolean(),
        JsonValueKind.Number when type == typeof(int) && value.TryGetInt32(out var number) => number,
        JsonValueKind.String when type == typeof(string) => value.GetString(),
        JsonValueKind.String when type.IsEnum && Enum.IsDefined(type, value.GetString()!) => Enum.Parse(type, value.GetString()!),
        _ => null,
    };
}
