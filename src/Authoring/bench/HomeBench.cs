namespace Marrowvale.Authoring;

/// <summary>
/// The figure "showing home": how long the home screen takes to come up on each main level, the first time in its scene,
/// at the three screen shapes; a line for each shape with its worst level.
/// </summary>
internal static class HomeBench
{
    private const double Budget = 4;
    private const int Tries = 3;

    private static readonly (int Width, int Height)[] Shapes = [(1080, 1920), (1080, 2400), (1536, 2048)];

    public static void Run(TextWriter output)
    {
        foreach (var (width, height) in Shapes)
        {
            var (level, time) = Worst(width, height);
            output.WriteLine($"showing home at {width} x {height}: worst {level}, {time:F2} ms (budget {Budget:F0} ms)");
        }
    }

    /// <summary>The level whose home is slowest to show, with its fastest of a few tries, so that a busy moment counts less.</summary>
    private static (string Level, double Time) Worst(int width, int height)
    {
        using var game = new HeadlessGame(new HostOptions { ScreenWidth = width, ScreenHeight = height }, () =>
        {
            IOHelper.SetData(UserDataController.fileName, Unlocked());
            foreach (var tip in (string[])["cacheOnlineGuideTip", "chacheTimeBox", "cacheAchieveTip", "cacheGoldMysticTip"])
                Preferences.SetInt(tip, 1);
        });
        var (worst, slowest) = ("", 0.0);
        foreach (var row in GlobalController.Instance.csvLevel.units)
        {
            var fastest = double.MaxValue;
            for (var i = 0; i < Tries; i++)
            {
                (game.Save.curSceneId, game.Save.completeLevel) = (row.SceneId, row.Id - 1);
                Controller.Reload(row, showHome: false);
                game.Step(2);
                var timings = new Timings();
                timings.Time(Controller.instance.mainUI.ShowHome);
                fastest = Math.Min(fastest, timings.Median);
            }
            if (fastest > slowest)
                (worst, slowest) = (row.Map, fastest);
        }
        return (worst, slowest);
    }

    /// <summary>Every button shown: begging, trophies, the timed box, the mystic levels and a second outfit.</summary>
    private static DataOnDisk Unlocked()
    {
        var save = new DataOnDisk
        {
            curSceneId = 6,
            completeLevel = 1,
            storyNum = 9,
            showMapSceneId = 6,
            dailyRewardGetCount = 7,
            mysticDatas = [.. Enumerable.Range(1, 6).Select(group => new MystLvData(group, 1) { hasGuide = true })],
        };
        save.skins.Add(new() { skinId = 2 });
        return save;
    }
}
