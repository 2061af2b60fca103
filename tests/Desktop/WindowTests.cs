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
        display = ":" + Start("Xvfb", "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp").StandardOutput.ReadLine();
        var game = StartGame();

        // 900 x 960 leaves a bar of 180 pixels on each side of the game's 540.
        var window = "";
        Repeat(() => window = XDoTool("search --onlyvisible --name ^Marrowvale$"), until: () => window != "");
        XDoTool($"windowmove {window} 0 0 windowsize --sync {window} 900 960");

        Repeat(() => XDoTool($"{MoveTo(skip)} click 1"), until: () => Logged("gt_start_play"));
        var playAndSwipe = $"{MoveTo(play)} click 1 {MoveTo(from)} mousedown 1 {MoveTo(to)} mouseup 1";
        Repeat(() => XDoTool(playAndSwipe), until: () => Logged("gt_end_play"));

        using var reader = new HeadlessGame(new HostOptions { DataFolder = DataPath });
        Assert.Equal(1, reader.Save.completeLevel);

        string MoveTo(Vector2 point) => $"mousemove {180 + (int)point.X / 2} {960 - (int)point.Y / 2}";

        bool Logged(string name) =>
            Path.Combine(DataPath, events) is var path && File.Exists(path) && File.ReadAllText(path).Contains(name);

        void Repeat(Action action, Func<bool> until)
        {
            for (var clock = Stopwatch.StartNew(); !until(); Thread.Sleep(500))
            {
                Assert.False(game.HasExited, game.HasExited ? game.StandardError.ReadToEnd() : "");
                Assert.True(clock.Elapsed < Patience, "The game did not answer the mouse");
                action();
            }
        }
    }

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(started))
        {
            process.Kill();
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
        var to = from + (step.isX == 1 ? Vector2.UnitX : Vector2.UnitY) * step.dir * 200;
        return (skip, ui.playText.Rect.ScreenCenter, from, to, Path.GetRelativePath(DataFolder.Path, EventLog.FilePath));
    }

    private Process StartGame() => Start("dotnet", $"\"{Path.Combine(AppContext.BaseDirectory, "Marrowvale.Desktop.dll")}\"");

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
