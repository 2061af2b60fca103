using Marrowvale.Desktop;

namespace Marrowvale.Authoring;

/// <summary>The commands behind dev.sh.</summary>
internal static class Program
{
    private const string Usage =
        "Usage: ./dev.sh play LEVEL [--steps STEPS] [--png FILE] | solve LEVEL [--depth N] | open SCENE | bench";

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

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
                case "open" when args is [_, var scene]:
                    return OpenCommand.Run(scene);
                case "bench" when args.Length == 1:
                    Bench.Run(output);
                    return 0;
                case "bench" when args is [_, PlayedMemory.OwnProcessArgument]:
                    output.WriteLine(PlayedMemory.Measure());
                    return 0;
                default:
                    throw new UsageException(Usage);
            }
        }
        catch (Exception e) when (e is UsageException or LaunchException or InvalidDataException or IOException
            or UnauthorizedAccessException)
        {
            errors.WriteLine(e.Message);
            return 1;
        }
    }
}
