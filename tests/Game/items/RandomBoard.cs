/*
 * Draws a random board and writes it as a sketch. The constructor picks the size; Draw then places
 * the player, adds two to eight templates with their company, and writes the cells row by row. All
 * of it uses the Random that the caller passes in and goes on using, so one draw more, less or in
 * another place changes what a seed stands for.
 */
namespace Marrowvale.Tests;

/// <summary>Draws a sketch for <see cref="Replay"/> from the whole palette, with every setting that a level can give.</summary>
public sealed class RandomBoard
{
    private static readonly List<string> Palette = new MapEditorUI().dropListItem;

    /// <summary>What a template needs if it is to do anything. A leading <c>+</c> puts that on the template's own cell.</summary>
    private static readonly Dictionary<string, string> Company = new()
    {
        ["Push"] = "Button Button",
        ["Stone"] = "+Push Button",
        ["LazerCage"] = "Button Button",
        ["MoveFloor"] = "Button",
        ["Water"] = "+MoveFloor Button",
        ["Fire"] = "+MoveFloor Button",
        ["Coffin"] = "Zombie Button",
        ["Transport"] = "Transport",
        ["Tube"] = "Tube",
        ["UpDownFloor"] = "+UpDownFloorRail UpDownFloorRail Switch Switch",
        ["Lazer"] = "Mirror Mirror",
        ["Poison"] = "Fan",
        ["Spider"] = "+Net Net Net Net",
        ["CryAngle"] = "AngleLock Cage",
        ["CrazyHead"] = "CrazyHead CrazyHead CrazyHead Shit",
        ["Police"] = "Police Lily",
        ["DogGirl"] = "Dog",
        ["SpellStuff"] = "Char(idx=0) Char(idx=1) Char(idx=2) Char(idx=3)",
    };

    /// <summary>These set the others going or keep the hero alive, so they come up more often.</summary>
    private static readonly string[] Staples =
        ["Girl", "Exit", "Rober", "Transport", "Push", "MoonBox", "UpDownFloor", "LazerCage", "Gun", "Sword", "Spell", "Torch"];

    private readonly Random random;
    private readonly int width;
    /// <summary>
    /// Row after row, the top one first, with width cells to a row.
    /// </summary>
    private readonly List<string>[] cells;

    private RandomBoard(Random random)
    {
        this.random = random;
        width = random.Next(3, 8);
        // Gives three to seven columns and one to four rows, as Next excludes its upper bound. The
        // count is a multiple of width, so Chunk yields full rows.
        cells = [.. Enumerable.Range(0, width * random.Next(1, 5)).Select(_ => new List<string>())];
    }

    public static string Sketch(Random random) => new RandomBoard(random).Draw();

    private string Draw()
    {
        Put("Player", AnyCell());
        for (var count = random.Next(2, 9); count > 0; count--)
            PutWithCompany(random.Next(3) == 0 ? Pick(Staples) : Pick(Palette));

        // Drawn once for the whole board. At 0.3 about three cells in ten get a floor; from 1 up,
        // which is a third of the draws, each cell but the holes has one.
        var floorShare = random.NextDouble() * 1.5;
        var rows = cells.Chunk(width).Select(row => string.Join(' ', row.Select(cell => Write(cell, floorShare))));
        return string.Join(" / ", rows);
    }

    /// <summary>
    /// Company goes in through Put and brings none of its own; otherwise a Transport, whose company
    /// is a Transport, would never come to an end.
    /// </summary>
    private void PutWithCompany(string template)
    {
        var cell = AnyCell();
        Put(template, cell);
        foreach (var other in Company.GetValueOrDefault(template)?.Split(' ') ?? [])
            Put(other.TrimStart('+'), other.StartsWith('+') ? cell : AnyCell());
    }

    /// <summary>
    /// An Arrow gets its direction from turns and is never mirrored. The index may equal Count, so
    /// a newcomer can also go last.
    /// </summary>
    private void Put(string template, List<string> cell)
    {
        var facing = template != "Arrow" && random.Next(2) == 0 ? "<" : "";
        cell.Insert(random.Next(cell.Count + 1), facing + template + Settings(template));
    }

    /// <summary>
    /// A CountBomb gets 1 to 3, because a level with num=0 is refused on loading.
    /// </summary>
    private string Settings(string template) => template switch
    {
        "Button" => $"(idx={Colour()},oneTime={Flag()})",
        "Push" or "LazerCage" or "MoveFloor" => $"(idx={Colour()})",
        "Arrow" => $"(turns={random.Next(4)})",
        "Mirror" => $"(flipY={Flag()})",
        "Exit" => $"(isOpen={Flag()})",
        "CountBomb" => $"(num={random.Next(1, 4)})",
        "CrazyHead" or "HeadTest" => $"(idx={Colour()},haskey={random.Next(3)})",
        "Police" => $"(idx={random.Next(3)},isBad={Flag()})",
        "SpellStuff" or "Char" => $"(idx={random.Next(4)})",
        _ => "",
    };

    /// <summary>
    /// A hole comes up for one in eight of the empty cells and returns before a floor can be added.
    /// </summary>
    private string Write(List<string> cell, double floorShare)
    {
        if (cell.Count == 0 && random.Next(8) == 0)
            return "~";
        return (cell.Count == 0 ? "." : string.Join('+', cell)) + (random.NextDouble() < floorShare ? "_" : "");
    }

    private List<string> AnyCell() => Pick(cells);

    /// <summary>Mostly the first, so that things match.</summary>
    private int Colour() => random.Next(5) == 0 ? 1 : 0;

    private string Flag() => random.Next(2) == 0 ? "true" : "false";

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
