using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Marrowvale.Authoring;

namespace Marrowvale.Tests;

/// <summary>
/// Tests the rules by replay: a sketch of a board, steps played through the pointer, and what must hold afterwards.
/// <code>Replay.Check("P_ . G_", "1;0;1", "won Player@2,0");</code>
/// </summary>
public static partial class Replay
{
    /// <param name="sketch">See <see cref="Level"/>.</param>
    /// <param name="expected">
    /// Facts with blanks between: <c>won</c>, <c>lost</c> or <c>open</c>; a fail reason as <c>by=Lurker</c>;
    /// <c>Robber@2,0</c> for an item of that kind on that cell; <c>-Robber</c> when none is left; <c>bounds=1,0,3,1</c>.
    /// </param>
    public static void Check(string sketch, string steps, string expected)
    {
        using var player = Start(sketch);
        Expect(player.Play(Swipes.Parse(steps)), expected);
    }

    /// <summary>For a test that looks closer, or between the steps.</summary>
    public static LevelPlayer Start(string sketch)
    {
        var player = new LevelPlayer();
        player.Load(Level(sketch));
        return player;
    }

    public static void Expect(Outcome outcome, string expected)
    {
        List<string> facts =
        [
            $"{outcome.Result}".ToLowerInvariant(),
            $"by={outcome.Reason}",
            $"bounds={string.Join(',', outcome.Bounds)}",
            .. outcome.Items.Select(item => $"{item.Kind}@{item.X},{item.Y}"),
        ];
        var gone = Enum.GetValues<GridType>().Except(outcome.Items.Select(item => item.Kind)).Select(kind => $"-{kind}");
        var untrue = expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Except(facts).Except(gone).ToList();
        Assert.True(untrue.Count == 0, $"Expected {string.Join(' ', untrue)}, but the board is: {string.Join(' ', facts)}");
    }

    /// <summary>
    /// The level file for a sketch: rows from the top with <c>/</c> between, cells with blanks between. A cell is <c>~</c> for no
    /// paper, <c>.</c> for bare paper, or template names joined by <c>+</c>, where <c>P</c> is the hero and <c>G</c> the girl. A
    /// closing <c>_</c> lays a floor block, a leading <c>&lt;</c> faces left, and settings follow the name:
    /// <c>Button(idx=1,oneTime=true)</c>.
    /// </summary>
    public static string Level(string sketch)
    {
        var rows = sketch.Split('/').Select(row => row.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)).ToList();
        return JsonSerializer.Serialize(new
        {
            paper = rows.Select(row => string.Concat(row.Select(cell => cell == "~" ? '.' : '#'))),
            items = from row in rows.Index()
                    from cell in row.Item.Index()
                    from name in Names(cell.Item)
                    select Item(name, cell.Index, rows.Count - 1 - row.Index),
        });
    }

    private static IEnumerable<string> Names(string cell) =>
        (cell.EndsWith('_') ? "Cube+" + cell[..^1] : cell).Split('+').Where(name => name is not ("" or "." or "~"));

    private static JsonObject Item(string written, int x, int y)
    {
        var parts = ItemPattern().Match(written).Groups;
        var template = parts["name"].Value switch { "P" => "Player", "G" => "Girl", var name => name };
        var item = new JsonObject { ["template"] = template, ["x"] = x, ["y"] = y };
        if (parts["left"].Success)
            item["flipX"] = true;
        var settings = parts["settings"].Value.Split(',', StringSplitOptions.RemoveEmptyEntries);
        foreach (var setting in settings.Select(pair => pair.Split('=')))
            item[setting[0]] = JsonNode.Parse(setting[1]);
        return item;
    }

    [GeneratedRegex(@"^(?<left><)?(?<name>\w+)(\((?<settings>.*)\))?$")]
    private static partial Regex ItemPattern();
}
