using System.Diagnostics;
using System.Globalization;
using Marrowvale.Desktop;

namespace Marrowvale.Authoring;

/// <summary>
/// Resident memory, and the time of every shown frame, while a new player plays in the real window at its own size: the
/// whole of the first chapter, from its opening story to its ending, through the pointer, with all that he meets on the
/// way, and then the six largest boards. Each window size runs in a process of its own, with the game's own runtime
/// settings, so that nothing measured before weighs on it, and held to four cores, as on a smaller machine.
/// </summary>
internal sealed class PlayedMemory
{
    /// <summary>Given after "bench", it makes the process this play alone.</summary>
    public const string OwnProcessArgument = "--played";

    public const string HeightArgument = "--height";

    /// <summary>The windows that displays 1400 and 2160 pixels high give the game, with the most that each may hold.</summary>
    public static readonly IReadOnlyDictionary<int, int> Budgets = new Dictionary<int, int> { [1248] = 380, [1936] = 450 };

    /// <summary>How much more home may hold after the chapter than after its third level.</summary>
    private const int HomeGrowthBudget = 30;

    /// <summary>Longer than any picture that is no longer drawn is kept.</summary>
    private const float RestTime = 12;

    private const double Megabyte = 1 << 20;

    private const string HomeMeasuredFirst = "Meadow03";
    private const string WatchedGoldLevel = "Meadow05";
    private const string GiftAndWardrobeLevel = "Meadow06";

    /// <summary>Its box is the first whose second opening, for an advert, gives half of an outfit.</summary>
    private const string BoxAgainLevel = "Meadow06";

    /// <summary>A level without a guide, of three folds.</summary>
    private const string RestartedLevel = "Meadow07";

    /// <summary>Six cells wide, and five by five.</summary>
    private static readonly string[] LargestBoards = ["Town08", "Temple05", "West04", "Town10", "Workshop10", "Temple10"];

    private readonly int height;
    private readonly WindowedGame game;
    private readonly NewPlayer player;
    private readonly MemoryTrace trace = new();
    private readonly FrameTrace frames = new();
    private readonly List<string> homes = [];
    private double afterThird;
    private double afterChapter;
    private double? afterBoards;
    private int chapterWon;
    private int boardsWon;

    private PlayedMemory(GameWindow window, int height, TextWriter trail)
    {
        this.height = height;
        game = new WindowedGame(window, trace, frames);
        player = new NewPlayer(game, trail);
    }

    private int Width => game.View.Width;

    /// <summary>
    /// Plays in a new process for each window size, one after the other, and gives the lines that each reports. Each is
    /// held to the first four cores that the bench may use, where it has so many.
    /// </summary>
    public static IEnumerable<string> InOwnProcesses()
    {
        // One after the other, since both windows would share one display server, whose work for each would weigh on
        // the other's frames.
        var allowed = Cores.Allowed();
        IReadOnlyList<int>? cores = Cores.Launcher is null || allowed.Count < Cores.Held ? null : [.. allowed.Take(Cores.Held)];
        return [.. Budgets.Keys.SelectMany(height => InOwnProcess(height, cores))];
    }

    /// <param name="cores">The cores to hold the play to, or null for all.</param>
    private static IReadOnlyList<string> InOwnProcess(int height, IReadOnlyList<int>? cores)
    {
        var dotnet = Environment.ProcessPath!;
        var start = new ProcessStartInfo(cores is null ? dotnet : Cores.Launcher!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (cores is not null)
        {
            foreach (var argument in Cores.Holding(cores))
                start.ArgumentList.Add(argument);
            start.ArgumentList.Add(dotnet);
        }

        // The collector works beside the game, as in the game's own program; the authoring commands turn that off.
        start.Environment["DOTNET_gcConcurrent"] = "1";
        if (Path.GetFileNameWithoutExtension(dotnet) == "dotnet")
            start.ArgumentList.Add(typeof(PlayedMemory).Assembly.Location);
        foreach (var argument in (string[])["bench", OwnProcessArgument, HeightArgument, $"{height}"])
            start.ArgumentList.Add(argument);

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        process.WaitForExit();
        if (lines.Length > 0)
            return lines;
        var why = errors.Result.Trim().Split('\n').LastOrDefault(text => text.Trim() != "") ?? "no reason given";
        return [$"resident while played at height {height}: the play failed: {why.Trim()}"];
    }

    /// <summary>
    /// Plays in this process, which must have done nothing else, and gives the bench's lines and whether the play went
    /// through; the trace of the play goes to the error stream, ended by the reason when it failed.
    /// </summary>
    public static (IReadOnlyList<string> Lines, bool HasPlayed) Measure(int height, TextWriter traceOutput)
    {
        if (!Budgets.ContainsKey(height))
            throw new UsageException($"The played memory has budgets for windows {string.Join(" and ", Budgets.Keys)} high");

        Host.WarmUp();
        using var window = new GameWindow(height, waitsForDisplay: false);
        traceOutput.WriteLine("the trail:");
        var played = new PlayedMemory(window, height, traceOutput);
        var clock = Stopwatch.StartNew();
        string? failure = null;
        using (played.game)
        {
            try
            {
                played.Play();
            }
            catch (InvalidOperationException e)
            {
                failure = e.Message;
            }
        }

        foreach (var line in FrameReport.TraceLines(played.frames))
            traceOutput.WriteLine(line);
        foreach (var line in played.trace.Lines().Concat(played.homes))
            traceOutput.WriteLine(line);
        traceOutput.WriteLine($"played for {clock.Elapsed.TotalSeconds:F0} s; the kernel's highest count: "
            + $"{StatusFigure("VmHWM") / Megabyte:F0} MB");
        if (failure is null)
            return ([played.MemoryLine(), played.FramesLine(), played.BudgetLine()], true);
        traceOutput.WriteLine(failure);
        return ([$"resident while played at height {height}: the play failed: {failure}"], false);
    }

    private string MemoryLine()
    {
        var peak = trace.Peak;
        var boards = boardsWon == LargestBoards.Length ? ", then the six largest boards" : "";
        var after = afterBoards is { } value ? $", and {value:F0} MB after the boards" : "";
        return $"resident while played at {Size} ({Played()}{boards}): peak {peak.Resident / Megabyte:F0} MB "
            + $"in {peak.Where} ({StatusFigure("VmHWM") / Megabyte:F0} MB at the kernel's highest count, between frames "
            + $"too), {afterThird:F0} MB at home after {HomeMeasuredFirst} and {afterChapter:F0} MB after the "
            + $"chapter{after} (budget {Budgets[height]} MB, home within {HomeGrowthBudget} MB)";
    }

    private string Size => $"{Width} x {height}";

    private string FramesLine() => FrameReport.Line(frames, $"at {Size}, {Cores.Described()}");

    private string BudgetLine() => FrameReport.BudgetLine(frames, Size);

    /// <summary>What was played of the chapter, as far as it was seen.</summary>
    private string Played()
    {
        string[] parts =
        [
            .. Named("its story", "a story"), .. Named("guides", "a guide"), .. Named("end screens", "an end screen"),
            .. Named("boxes", "a box"), .. Named("adverts", "an advert"), .. Named("the daily gift", "the daily gift"),
            .. Named("a box opened again", "the box opened again"), .. Named("the wardrobe", "the wardrobe"),
            .. Named("the settings", "the settings"), .. Named("a restart", "a restart"), .. Named("the tip", "the tip"),
            .. Named("its ending", "the ending"),
        ];
        var chapter = chapterWon == 10 ? "chapter 1" : $"{chapterWon} levels of chapter 1";
        return parts.Length == 0 ? chapter : $"{chapter} with {string.Join(", ", parts[..^1])} and {parts[^1]}";

        IEnumerable<string> Named(string name, string seen) => player.Seen.Contains(seen) ? [name] : [];
    }

    private static MainUI Ui => Controller.instance.mainUI;

    private void Play()
    {
        // A new player's game opens with a story, which is watched to its end.
        player.Await(() => Controller.instance?.mainUI is not null && Ui.skipText.Object.ActiveInScene, "The opening story");
        game.CheckSize(height);
        player.HomeAfter.UnionWith([HomeMeasuredFirst, GiftAndWardrobeLevel, "Meadow10"]);
        player.MultipliesGoldIn.Add(WatchedGoldLevel);
        player.OpensBoxAgainIn.Add(BoxAgainLevel);
        player.RestartsIn.Add(RestartedLevel);

        player.PlayUntil(() => game.Save.completeLevel >= 2, "Meadow02's win");
        player.AskForTip();
        player.PlayUntil(() => player.IsRestingHome && player.HomeFrom == HomeMeasuredFirst, "Home after Meadow03");
        afterThird = AtHome(HomeMeasuredFirst);

        // The daily gift is due from the fifth level on. The box of the sixth, opened again, gives half of an outfit, so
        // that home shows the wardrobe, which is looked into; the settings are looked into as home is left.
        player.PlayUntil(() => player.IsRestingHome && player.HomeFrom == GiftAndWardrobeLevel, "Home after Meadow06");
        game.Run(2);
        player.PlayUntil(() => player.IsRestingHome, "Home after the daily gift");
        player.LeaveHome();

        // Home after the chapter comes after the next chapter's map and opening story, with a tutorial over it.
        player.PlayUntil(() => player.IsHome && player.HomeFrom == "Meadow10", "Home after the chapter");
        chapterWon = game.Save.curSceneId > 1 ? 10 : game.Save.completeLevel;
        afterChapter = AtHome("the chapter");

        PlayLargestBoards();
    }

    /// <summary>Each board is loaded as the level reloads are, and won, with its end screen; home comes after the last.</summary>
    private void PlayLargestBoards()
    {
        var rows = GlobalController.Instance.csvLevel.units.Concat(GlobalController.Instance.csvMystic.units).ToList();
        player.StaysAtEndScreen = true;
        foreach (var map in LargestBoards)
        {
            var row = rows.Single(row => row.Map == map);
            Controller.Reload(row, showHome: false);
            game.Step();
            if (map == LargestBoards[^1])
            {
                player.StaysAtEndScreen = false;
                player.HomeAfter.Add(map);
            }
            AwaitRestingEndScreen();
            boardsWon++;
        }

        player.PlayUntil(() => player.IsHome && player.HomeFrom == LargestBoards[^1], "Home after the boards");
        afterBoards = AtHome("the boards");
    }

    /// <summary>Until the end screen has stood with nothing more on it for a second, or home has come after the last board.</summary>
    private void AwaitRestingEndScreen()
    {
        do
        {
            player.PlayUntil(() => player.IsRestingAtEndScreen || player.HomeFrom is not null, "The end screen");
            if (player.HomeFrom is not null)
                return;
            game.Run(1);
        }
        while (!player.IsRestingAtEndScreen);
    }

    /// <summary>The resident memory once home has been shown for a while, in megabytes.</summary>
    private double AtHome(string after)
    {
        game.Run(RestTime);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // A second, for what the finalisers let go of to be given back.
        game.Run(1);
        var resident = trace.Resident() / Megabyte;
        var managed = GC.GetGCMemoryInfo();
        homes.Add($"home after {after}: {resident:F0} MB, of which the collector has {managed.TotalCommittedBytes / Megabyte:F0} MB "
            + $"and {managed.HeapSizeBytes / Megabyte:F0} MB in use");
        player.LeaveHome();
        return resident;
    }

    private static double StatusFigure(string name)
    {
        const double Kilobyte = 1024;
        var line = File.ReadLines("/proc/self/status").First(line => line.StartsWith(name + ":", StringComparison.Ordinal));
        return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * Kilobyte;
    }

    /// <summary>
    /// A new player's game that shows every frame in the window, hears it as the sound device would, and samples the
    /// memory after each: sound is synthesised only once a device asks for it.
    /// </summary>
    private sealed class WindowedGame(GameWindow window, MemoryTrace trace, FrameTrace frames) : HeadlessGame
    {
        private readonly float[] heard = new float[Mixer.SampleRate / Time.FramesPerSecond * Mixer.Channels];
        private double drawn;

        /// <summary>Where the last frame was drawn in the window, in pixels.</summary>
        public SkiaSharp.SKRectI View { get; private set; }

        public override void Step()
        {
            var start = Stopwatch.GetTimestamp();
            base.Step();
            var stepped = Stopwatch.GetTimestamp();
            Mixer.Fill(heard);
            var filled = Stopwatch.GetTimestamp();
            window.Show(this, static (game, canvas, view, gpu) =>
            {
                game.View = view;
                var drawing = Stopwatch.GetTimestamp();
                game.Draw(canvas, view, gpu);
                game.drawn = Stopwatch.GetElapsedTime(drawing).TotalMilliseconds;
            });
            var took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var step = Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds;
            var shown = Stopwatch.GetElapsedTime(filled).TotalMilliseconds - drawn;
            var (level, moment) = (PlayedMoment.Level, PlayedMoment.Now());
            frames.Record(took, level, moment, new FrameParts(step, drawn, shown));
            trace.Sample(level, moment);
        }

        /// <summary>A display smaller than the window may clip it, and then the pictures are smaller than measured for.</summary>
        public void CheckSize(int height)
        {
            if (View.Height != height)
            {
                throw new InvalidOperationException(
                    $"The window is drawn {View.Width} x {View.Height} and not {height} high on this display");
            }
        }
    }
}
