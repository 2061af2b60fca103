using System.Globalization;
using System.Diagnostics;
using Marrowvale.Desktop;

namespace Marrowvale.Authoring;

/// <summary>
/// Resident memory while a new player plays in the real window at its own size: the opening story, three levels won by
/// their recorded steps through the pointer, with their end screens and the box, an advert, and the same three levels
/// again. It runs in a process of its own, with the game's own runtime settings, so that nothing measured before weighs
/// on it.
/// </summary>
internal sealed class PlayedMemory
{
    /// <summary>Given after "bench", it makes the process this play alone.</summary>
    public const string OwnProcessArgument = "--played";

    /// <summary>The window that a display 1400 pixels high gives the game.</summary>
    private const int WindowHeight = 1248;

    private const int Levels = 3;
    private const float SettleTime = 0.5f;
    private const float LongestWait = 90;

    /// <summary>Longer than any picture that is no longer drawn is kept.</summary>
    private const float RestTime = 12;

    private const double Megabyte = 1 << 20;

    /// <summary>What the bench reported before it played, when it measured only level reloads.</summary>
    private const int ReloadsOnly = 336;

    private const int Budget = 380;

    private readonly WindowedGame game;
    private (double First, double Second) atHome;
    private bool hasWatchedAdvert;

    private PlayedMemory(GameWindow window) => game = new WindowedGame(window);

    /// <summary>Plays in a new process, and gives the line that it reports.</summary>
    public static string InOwnProcess()
    {
        var dotnet = Environment.ProcessPath!;
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true };

        // The collector works beside the game, as in the game's own program; the authoring commands turn that off.
        start.Environment["DOTNET_gcConcurrent"] = "1";
        if (Path.GetFileNameWithoutExtension(dotnet) == "dotnet")
            start.ArgumentList.Add(typeof(PlayedMemory).Assembly.Location);
        start.ArgumentList.Add("bench");
        start.ArgumentList.Add(OwnProcessArgument);

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var line = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        return process.ExitCode == 0 ? line : $"resident while played: the play failed: {errors.Result.Trim()}";
    }

    /// <summary>Plays in this process, which must have done nothing else, and reports.</summary>
    public static string Measure()
    {
        Host.WarmUp();
        using var window = new GameWindow(WindowHeight, waitsForDisplay: false);
        var played = new PlayedMemory(window);
        using (played.game)
            played.Play();
        return played.ToString();
    }

    public override string ToString() =>
        $"resident while played (a story, {Levels} levels with their end screens and the box, "
        + $"{(hasWatchedAdvert ? "an advert" : "no advert")}, and the levels again): peak {Peak() / Megabyte:F0} MB, "
        + $"{atHome.First:F0} MB at home after the levels and {atHome.Second:F0} MB after them again "
        + $"({ReloadsOnly} MB when only reloads were measured) (budget {Budget} MB, no growth)";

    private static MainUI Ui => Controller.instance.mainUI;

    private void Play()
    {
        // A new player's game opens with a story, which is watched to its end.
        Await(() => Controller.instance?.mainUI is not null && Ui.skipText.Object.ActiveInScene, "The opening story");
        Await(() => !Ui.skipText.Object.ActiveInScene, "The end of the opening story");
        Await(() => Press(Ui.playText), "The home screen's Play");

        var rows = new List<CsvLevelUnit>();
        for (var i = 0; i < Levels; i++)
        {
            rows.Add(Controller.curLevelUnit!);
            if (i == Levels - 1)
                AskForTip();
            Win();
            LeaveEndScreen(goesOn: i < Levels - 1);
        }
        atHome.First = AtHome();

        foreach (var row in rows)
        {
            Controller.Reload(row, showHome: false);
            Win();
            LeaveEndScreen(goesOn: false);
        }
        atHome.Second = AtHome();
    }

    private void Win()
    {
        Await(() => Controller.instance?.curStatus == Controller.Status.play && Ui.gameView.Object.ActiveInScene,
            "The level's start");
        foreach (var step in Controller.curLevelUnit!.stepRecordDatas)
        {
            if (!game.PlayStep(step))
                throw new InvalidOperationException($"A round of {Controller.curLevelUnit.Map} never closed");
        }
        if (Controller.instance.curStatus != Controller.Status.end || Controller.instance.LostBy is not null)
            throw new InvalidOperationException($"The recorded steps of {Controller.curLevelUnit.Map} did not win it");
    }

    /// <summary>Opens the box when it is full, takes what it holds, and goes on or stays.</summary>
    private void LeaveEndScreen(bool goesOn)
    {
        var end = Ui.endView;
        Await(() => end.Object.ActiveInScene && end.btnRect.Object.ActiveInScene, "The end screen's buttons");
        for (var clock = 0f; clock < LongestWait; clock += SettleTime)
        {
            if (Ui.getView.Object.ActiveInScene)
                Press(Ui.getView.getBtn);
            else if (Press(end.getText) || Press(end.giveUpText))
                continue;
            else if (!goesOn || Press(end.nextText))
                return;
            game.Run(SettleTime);
        }
        throw new InvalidOperationException("The end screen could not be left");
    }

    /// <summary>Watches the advert that pays for a tip, and lets the tip's guide begin.</summary>
    private void AskForTip()
    {
        Await(AdManager.Instance.IsRewardAdReady, "A loaded advert");
        Await(() => Controller.instance?.curStatus == Controller.Status.play && Press(Ui.tipBtn), "The tip button");
        WatchAdvert();
    }

    private void WatchAdvert()
    {
        Await(() => World.Find<AdvertClip>() is not null, "The advert");
        Await(() => World.Find<AdvertClip>() is null, "The advert's end");
        hasWatchedAdvert = true;
    }

    /// <summary>Goes home from the end screen, and gives the resident memory once home has been shown for a while.</summary>
    private double AtHome()
    {
        Await(() => Press(Ui.endView.homeText), "The end screen's Home");
        Await(() => Ui.homeView.Object.ActiveInScene && CanPress(Ui.playText.Object.FindInParents<Button>()!),
            "The home screen");
        game.Run(RestTime);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // A second, for what the finalisers let go of to be given back.
        game.Run(1);
        return Resident() / Megabyte;
    }

    private void Await(Func<bool> condition, string what)
    {
        if (!game.RunUntil(condition, LongestWait))
            throw new InvalidOperationException($"{what} did not come in {LongestWait} s");
    }

    /// <summary>Presses a button as a player would: once it has come to rest, where nothing lies over it.</summary>
    private bool Press(Component target)
    {
        var button = target.Object.FindInParents<Button>();
        if (button is null || !CanPress(button))
            return false;
        game.Run(SettleTime);
        if (!CanPress(button))
            return false;
        game.Click(button.Rect.ScreenCenter);
        return true;
    }

    private static bool CanPress(Button button) =>
        button.Interactable && Presses.IsReachable(button) && Presses.SeenOpacity(button.Transform) > 0.5f;

    /// <summary>The highest resident memory of the process so far, as the kernel counts it, in bytes.</summary>
    private static double Peak() => StatusLine("VmHWM");

    private static double Resident() => StatusLine("VmRSS");

    private static double StatusLine(string name)
    {
        const double Kilobyte = 1024;
        var line = File.ReadLines("/proc/self/status").First(line => line.StartsWith(name + ":", StringComparison.Ordinal));
        return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * Kilobyte;
    }

    /// <summary>A new player's game that shows every frame in the window.</summary>
    private sealed class WindowedGame(GameWindow window) : HeadlessGame
    {
        public override void Step()
        {
            base.Step();
            window.Show(this);
        }
    }
}
