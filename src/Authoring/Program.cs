/*
 * Picks a command by the first word and turns its outcome into an exit code. Run takes its writers
 * as parameters, so a caller other than Main can capture the output. Commands report wrong input
 * by throwing, which Run turns into a message and exit code 1.
 */
using Marrowvale.Desktop;

namespace Marrowvale.Authoring;

/// <summary>The commands behind dev.sh.</summary>
internal static class Program
{
    private const string Usage =
        "Usage: ./dev.sh play LEVEL [--steps STEPS] [--png FILE] | solve LEVEL [--depth N] | open SCENE | bench [--played [--height 1248|1936]]";

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>The window height of "bench --played", by default that of a display 1400 pixels high.</summary>
    private static int PlayedHeight(ReadOnlySpan<string> options) => options switch
    {
        [] => PlayedMemory.Budgets.Keys.First(),
        [PlayedMemory.HeightArgument, var height] when int.TryParse(height, out var pixels) => pixels,
        _ => throw new UsageException(Usage),
    };

    internal static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        try
        {
            switch (args.FirstOrDefault())
            {
                case "play":
                    LevelCommands.Play(args.AsSpan(1), output);
                    return 0;
                case "solve":
                    LevelCommands.Solve(args.AsSpan(1), output);
                    return 0;
                // A wrong number of words fails the pattern and ends at the usage message.
                case "open" when args is [_, var scene]:
                    return OpenCommand.Run(scene);
                case "bench" when args.Length == 1:
                    Bench.Run(output);
                    return 0;
                // This form takes one played measurement in the present process. The span from 2
                // leaves either nothing, which gives the default height, or the height option and
                // its value.
                case "bench" when args is [_, PlayedMemory.OwnProcessArgument, ..]:
                    var (lines, hasPlayed) = PlayedMemory.Measure(PlayedHeight(args.AsSpan(2)), errors);
                    foreach (var line in lines)
                        output.WriteLine(line);
                    return hasPlayed ? 0 : 1;
                default:
                    throw new UsageException(Usage);
            }
        }
        catch (Exception e) when (e is UsageException or LaunchException or InvalidDataException or IOException
            or UnauthorizedAccessException)
        {
            // Only the exception types listed above become a message; any other leaves Run.
            errors.WriteLine(e.Message);
            return 1;
        }
    }
}
