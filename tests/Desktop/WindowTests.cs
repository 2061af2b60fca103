/*
 * Runs the built desktop program as a separate process and judges it from outside, by its exit
 * code, its standard error and the files it writes. StartDisplay brings up a virtual X server,
 * StartGame launches the program, and XDoTool sends it mouse and keys. Start hands the current
 * display and a temporary data home to every process, so StartDisplay must come before whatever
 * needs a window. Dispose kills the latest process first, so that the game goes before its
 * display, and then deletes the temporary folder.
 */
using System.Diagnostics;
using Marrowvale.Authoring;
using Marrowvale.Platform;

namespace Marrowvale.Tests;

/// <summary>The shipped program, in a process of its own.</summary>
public sealed class WindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly string home = Directory.CreateTempSubdirectory("marrowvale-").FullName;
    private readonly List<Process> started = [];
    private string display = "";

    /// <summary>
    /// Start sets XDG_DATA_HOME to the temporary home, so the program's saves and logs land here
    /// and not among the user's own.
    /// </summary>
    private string DataPath => Path.Combine(home, "Marrowvale");

    [Fact]
    public void WithNoDisplayItSaysSoInOneLine()
    {
        var game = StartGame();
        Assert.True(game.WaitForExit(Patience));
        Assert.Equal(1, game.ExitCode);
        Assert.Equal("Marrowvale needs a display, and found none.", game.StandardError.ReadToEnd().Trim());
    }

    [Fact]
    public void TheFirstLevelIsWonWithTheMouseInALetterboxedWindow()
    {
        var (skip, play, from, to, events) = Rehearse();
        StartDisplay();
        var game = StartGame();

        // 900 x 960 leaves a bar of 180 pixels on each side of the game's 540.
        var window = "";
        Repeat(() => window = XDoTool("search --onlyvisible --name ^Marrowvale$"), until: () => window != "");
        XDoTool($"windowmove {window} 0 0 windowsize --sync {window} 900 960");

        // The same click is sent again until the log shows its effect, as an early one may reach a
        // game that is not ready for it.
        Repeat(() => XDoTool($"{MoveTo(skip)} click 1"), until: () => Logged("gt_start_play"));
        var playAndSwipe = $"{MoveTo(play)} click 1 {MoveTo(from)} mousedown 1 {MoveTo(to)} mouseup 1";
        Repeat(() => XDoTool(playAndSwipe), until: () => Logged("gt_end_play"));

        using var reader = new HeadlessGame(new HostOptions { DataFolder = DataPath });
        Assert.Equal(1, reader.Save.completeLevel);

        // Window pixels are half the game's screen units, and y runs down in X but up in the game.
        // The screen point (540, 960) becomes 180 + 270 = 450 and 960 - 480 = 480, the middle of
        // the window.
        string MoveTo(Vector2 point) => $"mousemove {180 + (int)point.X / 2} {960 - (int)point.Y / 2}";

        bool Logged(string name) =>
            Path.Combine(DataPath, events) is var path && File.Exists(path) && File.ReadAllText(path).Contains(name);

        void Repeat(Action action, Func<bool> until)
        {
            for (var clock = Stopwatch.StartNew(); !until(); Thread.Sleep(500))
            {
                // ReadToEnd waits until the stream closes, so the error text is fetched only from
                // a game that has exited.
                Assert.False(game.HasExited, game.HasExited ? game.StandardError.ReadToEnd() : "");
                Assert.True(clock.Elapsed < Patience, "The game did not answer the mouse");
                action();
            }
        }
    }

    [Fact]
    public void AnUncaughtExceptionIsLoggedAndShownInAMessageBox()
    {
        StartDisplay();
        var (copy, line) = CopyBesideADamagedTable();
        var game = StartGame(copy);
        var log = Path.Combine(DataPath, "log.txt");
        var isLogged = () => File.Exists(log) && File.ReadAllText(log).Contains("InvalidDataException");
        Assert.True(SpinWait.SpinUntil(isLogged, Patience), "Nothing was logged");

        // The box holds the program until it is closed; a key closes it.
        Assert.False(game.WaitForExit(TimeSpan.FromSeconds(3)), "No message box was shown");
        foreach (var window in XDoTool("search --onlyvisible --maxdepth 1 --class \"\"").Split('\n'))
            XDoTool($"key --window {window} Return");
        Assert.True(game.WaitForExit(Patience), "The message box did not close");

        Assert.Equal(1, game.ExitCode);
        Assert.Contains($"Marrowvale has stopped: Csv/Level.csv, line {line}:", game.StandardError.ReadToEnd());
        Assert.Contains("at Marrowvale.Game.", File.ReadAllText(log));
    }

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(started))
        {
            process.Kill();
            // Waiting for the process to end keeps it from writing into the folder while that is
            // deleted.
            process.WaitForExit();
            process.Dispose();
        }
        Directory.Delete(home, recursive: true);
    }

    /// <summary>Learns from a headless game where things are on the screen.</summary>
    private static (Vector2 Skip, Vector2 Play, Vector2 From, Vector2 To, string Events) Rehearse()
    {
        using var game = new TestGame();
        game.Run(1);
        var (level, ui) = (Controller.instance, Controller.instance.mainUI);
        var skip = ui.skipText.Rect.ScreenCenter;
        game.Click(skip);
        game.Run(2);

        var step = Controller.curLevelUnit!.stepRecordDatas[0];
        var from = level.StacksOfLine(step.isX == 1, step.XorY).First()[0].imgRect.ScreenCenter;
        // A dir of -1 on an isX step drags 200 units to the left, which MoveTo turns into 100
        // window pixels.
        var to = from + (step.isX == 1 ? Vector2.UnitX : Vector2.UnitY) * step.dir * 200;
        // The path is made relative because the launched game has a data folder of its own; the
        // test joins it to DataPath.
        return (skip, ui.playText.Rect.ScreenCenter, from, to, Path.GetRelativePath(DataFolder.Path, EventLog.FilePath));
    }

    /// <summary>A copy of the program, whose content is the real one but for a table with a word in a number's place.</summary>
    /// <returns>The copy's folder, and the line of the table that is damaged.</returns>
    private (string Folder, int Line) CopyBesideADamagedTable()
    {
        var (copy, content) = (Path.Combine(home, "copy", "game"), Path.Combine(home, "copy", "content"));
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        Directory.CreateDirectory(Path.Combine(content, "Csv"));
        // Csv is left out of the links because one of its tables is rewritten below, and a write
        // through a link would change the real one.
        foreach (var folder in Directory.GetDirectories(Content.Folder).Where(folder => Path.GetFileName(folder) != "Csv"))
            Directory.CreateSymbolicLink(Path.Combine(content, Path.GetFileName(folder)), folder);
        foreach (var table in Directory.GetFiles(Path.Combine(Content.Folder, "Csv")))
            File.Copy(table, Path.Combine(content, "Csv", Path.GetFileName(table)));

        var levels = Path.Combine(content, "Csv", "Level.csv");
        var lines = File.ReadAllLines(levels);
        var first = Array.FindIndex(lines, line => line.StartsWith("1,1,", StringComparison.Ordinal));
        // Splitting into at most three pieces keeps the rest of the row whole: 1,1,5,6 becomes
        // 1,first,5,6.
        lines[first] = "1,first," + lines[first].Split(',', 3)[2];
        File.WriteAllLines(levels, lines);
        return (copy, first + 1);
    }

    /// <summary>
    /// Xvfb picks a free display number and writes it to descriptor 1 once it is ready. ReadLine
    /// waits for that, so 99 gives :99 and programs started next find the server up.
    /// </summary>
    private void StartDisplay() =>
        display = ":" + Start("Xvfb", "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp").StandardOutput.ReadLine();

    private Process StartGame(string? folder = null) =>
        Start("dotnet", $"\"{Path.Combine(folder ?? AppContext.BaseDirectory, "Marrowvale.Desktop.dll")}\"");

    /// <summary>
    /// Reading to the end waits for xdotool to finish, so the commands have been sent when this
    /// returns.
    /// </summary>
    private string XDoTool(string commands) => Start("xdotool", commands).StandardOutput.ReadToEnd().Trim();

    private Process Start(string program, string arguments)
    {
        started.Add(Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
                { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = "", ["XDG_DATA_HOME"] = home, ["SDL_AUDIO_DRIVER"] = "dummy" },
        })!);
        return started[^1];
    }
}
