/*
 * Measures start-up, frame times, memory and reloads, and prints the figures with their budgets.
 * Run makes the window and an instance, and MeasureAll takes the figures in a fixed order through
 * the shared fields game and floor, which it sets in its using blocks. Whatever Report times draws
 * floor frames in between, so it must run while floor is open. The played measurements come last,
 * in processes of their own, after the window is closed.
 */
using System.Diagnostics;
using Marrowvale.Desktop;

namespace Marrowvale.Authoring;

/// <summary>The command "bench": the figures of the speed budget, a line each, from a 540 x 960 window.</summary>
internal sealed class Bench(GameWindow window, TextWriter output)
{
    private const int WindowHeight = 960;
    private const int Reloads = 500;
    private const double Megabyte = 1 << 20;

    private HeadlessGame game = null!;
    private Floor floor = null!;

    /// <summary>
    /// Runs anew on each enumeration. Folds relies on the filter for a first step to swipe.
    /// </summary>
    private static IEnumerable<CsvLevelUnit> Levels =>
        GlobalController.Instance.csvLevel.units.Concat(GlobalController.Instance.csvMystic.units)
            .Where(row => Content.ReadText(LevelFile.PathOf(row.Map)) is not null && row.stepRecordDatas.Count > 0);

    public static void Run(TextWriter output)
    {
        Host.WarmUp();
        using (var window = new GameWindow(WindowHeight, waitsForDisplay: false))
            new Bench(window, output).MeasureAll();
        foreach (var line in PlayedMemory.InOwnProcesses())
            output.WriteLine(line);
    }

    private void MeasureAll()
    {
        // Comes first because the time counts from the start of the process, so any earlier
        // measurement would be added to it.
        MeasureFirstFrame();
        // The late save is written once the data folder is open but before the first step, so it
        // is there when the game boots.
        using (game = new HeadlessGame(beforeBoot: () => IOHelper.SetData(UserDataController.fileName, LateSave())))
        {
            CsvLevelUnit busiest;
            using (floor = Floor.Measure(window))
            {
                output.WriteLine($"floor: {floor.Timings}");
                // A short run ranks the candidates, with one fold for each level and 30 frames for
                // each screen; only the winner gets the long run with floor frames beside it.
                busiest = Levels.ToList().MaxBy(level => Folds(level, 1).Median)!;
                Report($"busiest level in mid-fold ({busiest.Map})", beside => Folds(busiest, 10, beside));
                var (name, open) = Views().MaxBy(view => Frames(view.Open, 30).Median);
                Report($"busiest screen ({name})", beside => Frames(open, 360, beside));
            }

            MeasureIdling(busiest);
            MeasureReloads(busiest);
            MeasureHeadless();
        }
        HomeBench.Run(output);
    }

    /// <summary>
    /// A floor frame follows each measured frame, so that both see the same load on a busy machine; the ratio is of those.
    /// </summary>
    private void Report(string what, Func<Timings, Timings> measure)
    {
        // The call to measure fills this while it returns its own timings. Medians of 3 ms and 2
        // ms print as 1.50 times the floor.
        var beside = new Timings();
        var timings = measure(beside);
        output.WriteLine($"{what}: {timings}, {timings.Median / beside.Median:F2} times the floor beside it "
            + $"({beside.Median:F1} ms) (budget 1.5 times, 16.7 ms)");
    }

    /// <summary>Starts a new player's game just as the desktop program does.</summary>
    private void MeasureFirstFrame()
    {
        var folder = Directory.CreateTempSubdirectory("marrowvale-").FullName;
        using (var host = new Host(new HostOptions { DataFolder = folder }))
        {
            GameSetup.Start();
            while (Scenes.Current != Controller.SceneName)
                host.Step();
            window.Show(host);
            output.WriteLine(
                $"first frame: {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:F2} s (budget 1.2 s)");
        }
        Directory.Delete(folder, recursive: true);
    }

    private void MeasureIdling(CsvLevelUnit level)
    {
        const int IdleFrames = 600;
        Load(level);
        // These frames go uncounted, so that one-off allocations after the load stay out of the
        // figure. The division below drops the fraction: 700,000 bytes over 600 frames print as
        // 1166.
        Play(IdleFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(IdleFrames);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / IdleFrames;
        output.WriteLine($"allocated while idling: {perFrame} B a frame (budget 2048 B)");
    }

    private void MeasureReloads(CsvLevelUnit level)
    {
        var before = (Resident: Resident(), Heap: GC.GetTotalMemory(forceFullCollection: true));
        var timings = new Timings();
        for (var i = 0; i < Reloads; i++)
        {
            Controller.Reload(level, showHome: false);
            // The clock covers the step and the drawing that follow the request, not the call to
            // Reload itself.
            timings.Time(() => Play(1));
        }

        output.WriteLine($"level reload: {timings} (budget 50 ms)");
        output.WriteLine($"resident: {before.Resident:F0} MB, and {Resident():F0} MB after {Reloads} reloads; the heap grew by "
            + $"{(GC.GetTotalMemory(forceFullCollection: true) - before.Heap) / Megabyte:F1} MB (budget 350 MB, no growth)");
    }

    private void MeasureHeadless()
    {
        var (clock, start) = (Stopwatch.StartNew(), Time.UnscaledNow);
        // The time is checked only between rounds of all levels, so a round once begun is
        // finished. The result is game time over clock time: 1,200 game seconds in 4 real ones
        // print as 300.
        while (clock.Elapsed.TotalSeconds < 3)
        {
            foreach (var level in Levels)
            {
                Load(level);
                level.stepRecordDatas.ForEach(step => game.PlayStep(step));
            }
        }
        output.WriteLine(
            $"headless play: {(Time.UnscaledNow - start) / clock.Elapsed.TotalSeconds:F0} times real time (budget 300 times)");
    }

    /// <param name="beside">Gets a floor frame after each measured frame, if given.</param>
    private Timings Folds(CsvLevelUnit level, int count, Timings? beside = null)
    {
        var timings = new Timings();
        for (var i = 0; i < count; i++)
        {
            Load(level);
            Play(2);
            game.Swipe(level.stepRecordDatas[0]);
            // Only frames in mid-fold are timed, so their number depends on how long the fold
            // lasts.
            while (Controller.instance.curStatus == Controller.Status.folding)
                TimeFrame(timings, beside);
        }
        return timings;
    }

    private Timings Frames(Action<MainUI> open, int count, Timings? beside = null)
    {
        Controller.Reload(Levels.Last(), showHome: true);
        game.Run(1);
        open(Controller.instance.mainUI);
        // Half a second of frames goes by untimed, so the first ones after the view opens are not
        // measured.
        Play(Time.FramesPerSecond / 2);
        var timings = new Timings();
        for (var i = 0; i < count; i++)
            TimeFrame(timings, beside);
        return timings;
    }

    private void TimeFrame(Timings timings, Timings? beside)
    {
        timings.Time(() => Play(1));
        if (beside is not null)
            floor.Show(window, beside);
    }

    /// <summary>Starts a level without its guide, which would wait for the player.</summary>
    private void Load(CsvLevelUnit level)
    {
        // This changes the shared table row, so the guide stays off for later loads of the level
        // too.
        level.Guide = 0;
        Controller.Reload(level, showHome: false);
        game.Step();
        game.AwaitPlayer();
    }

    private void Play(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            game.Step();
            window.Show(game);
        }
    }

    /// <summary>
    /// Each action gets a freshly loaded home screen, because Frames reloads before it opens a
    /// view.
    /// </summary>
    private static (string Name, Action<MainUI> Open)[] Views() =>
    [
        ("home", _ => { }),
        ("wardrobe", ui => ui.OnClickSkin()),
        ("mystic levels", ui => ui.OnClickMysterialLevel()),
        ("collection", ui => ui.OnClickCollectionLevel()),
        ("begging", ui => ui.OnClickPrey()),
        ("achievements", ui => ui.ClickAchieve()),
        ("settings", ui => ui.ClickSetting()),
        ("level end", ui => ui.ShowWinView()),
    ];

    /// <summary>Everything unlocked and every story seen.</summary>
    private static DataOnDisk LateSave() => new()
    {
        curSceneId = 6,
        completeLevel = 1,
        storyNum = 6,
        showMapSceneId = 6,
        mysticDatas = [.. Enumerable.Range(1, 6).Select(group => new MystLvData(group, 1) { hasGuide = true })],
    };

    /// <summary>
    /// Garbage is collected and finalizers have run before the reading, so that objects already
    /// dropped weigh less on the figure.
    /// </summary>
    private static double Resident()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return Environment.WorkingSet / Megabyte;
    }
}
