/*
 * Runs one level in a headless game and prints what came of it. Both commands check their options
 * first, so that a bad one fails before a LevelPlayer boots the game, and both find the level
 * through Load, which also gives its table row. Play follows given or stored steps to an Outcome,
 * while Solve searches for the shortest wins.
 */
using System.Text.Json;

namespace Marrowvale.Authoring;

/// <summary>The commands "play" and "solve". The last line that each prints is JSON.</summary>
internal static class LevelCommands
{
    private const int MostListed = 40;

    public static void Play(ReadOnlySpan<string> words, TextWriter output)
    {
        var arguments = new Arguments(words, "--steps", "--png");
        var steps = arguments["--steps"] is { } given ? Swipes.Parse(given) : null;
        if (arguments["--png"] is "")
            throw new UsageException("--png needs the name of a file");

        using var player = new LevelPlayer();
        var row = Load(player, arguments.Subject);
        // An empty --steps parses to an empty list and plays nothing; only a missing one falls
        // back to the row's steps, and a level without a row gets none.
        var outcome = player.Play(steps ?? row?.stepRecordDatas ?? []);
        if (arguments["--png"] is { } picture)
            player.Game.SavePng(picture);
        output.WriteLine(outcome);
    }

    public static void Solve(ReadOnlySpan<string> words, TextWriter output)
    {
        var arguments = new Arguments(words, "--depth");
        var depth = Solver.DefaultDepth;
        if (arguments["--depth"] is { } given && !(int.TryParse(given, out depth) && depth >= 1))
            throw new UsageException("--depth needs a whole number from 1 up");

        using var player = new LevelPlayer();
        Load(player, arguments.Subject);
        var wins = player.Solve(depth);
        foreach (var win in wins.Take(MostListed))
            output.WriteLine(Swipes.Format(win));
        // All wins have the same length, so the first stands for them; without a win, steps and
        // length are null and count is 0.
        var first = wins.FirstOrDefault();
        var steps = first is null ? null : Swipes.Format(first);
        output.WriteLine(JsonSerializer.Serialize(new { steps, length = first?.Length, count = wins.Count, depth }));
    }

    /// <summary>Loads a level by its name or from a file, and gives the table row of that name if there is one.</summary>
    private static CsvLevelUnit? Load(LevelPlayer player, string? level)
    {
        if (level is null)
            throw new UsageException("Name a level, or give the path of a level file");

        var stored = LevelFile.PathOf(level);
        var (file, text) = Content.ReadText(stored) is { } storedText ? (stored, storedText)
            : File.Exists(level) ? (level, File.ReadAllText(level))
            : throw new FileNotFoundException($"There is no level \"{level}\" under {Controller.MapFolder} or as a file");
        // A file path can find a row too: "drafts/Oak.txt" looks for the map "Oak", whose steps
        // and scene then apply.
        var row = player.FindRow(Path.GetFileNameWithoutExtension(file));
        player.Load(text, file, row?.Scene);
        return row;
    }
}
