using Marrowvale.Desktop;

namespace Marrowvale.Authoring;

/// <summary>The command "open": boots the game in a window, on a throw-away data folder, and goes to a scene.</summary>
internal static class OpenCommand
{
    public static int Run(string scene)
    {
        var folder = Directory.CreateTempSubdirectory("marrowvale-").FullName;
        var exitCode = Launcher.Run(folder, () =>
        {
            GameSetup.Start();
            if (!Scenes.Exists(scene))
                throw new LaunchException($"There is no scene \"{scene}\"");

            // Posted actions run once the boot scene has started, so this request replaces its own.
            Host.Post(() => Scenes.Load(scene));
        });

        // After a failure the log is worth keeping.
        if (exitCode == 0)
            Directory.Delete(folder, recursive: true);
        return exitCode;
    }
}
