/*
 * Runs the game setup inside the launcher, whose result becomes the exit code.
 */
using Marrowvale.Game;

namespace Marrowvale.Desktop;

internal static class Program
{
    private static int Main() => Launcher.Run(Launcher.DataPath, GameSetup.Start);
}
