namespace Marrowvale.Desktop;

/// <summary>Opens the window, plays until it is closed, and turns whatever goes wrong into words.</summary>
public static class Launcher
{
    /// <summary>The game's folder in the user's local application data.</summary>
    public static string DataPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        GameWindow.Title);

    /// <param name="dataFolder">Where the save, the preferences and the log are kept.</param>
    /// <param name="start">Registers the game's resources and asks for its first scene.</param>
    /// <returns>The exit code of the process.</returns>
    public static int Run(string dataFolder, Action start)
    {
        using var log = new LogFile(dataFolder);
        try
        {
            Play(dataFolder, start, log);
            return 0;
        }
        catch (LaunchException e)
        {
            Console.Error.WriteLine(e.Message);
        }
        catch (Exception e)
        {
            log.Write(e.ToString());
            var message = $"{GameWindow.Title} has stopped: {e.Message}\nThe details are in {log.Path}";
            Console.Error.WriteLine(message);
            GameWindow.ShowError(message);
        }
        return 1;
    }

    private static void Play(string dataFolder, Action start, LogFile log)
    {
        Host.WarmUp();
        using var window = new GameWindow();
        using var speaker = new Speaker();
        using var host = new Host(new HostOptions { DataFolder = dataFolder, Log = log.Write });
        start();

        var pacer = new FramePacer();
        while (WindowInput.Pump(window))
        {
            for (var due = pacer.WaitForSteps(); due > 0; due--)
                host.Step();
            window.Show(host);
        }
    }
}
