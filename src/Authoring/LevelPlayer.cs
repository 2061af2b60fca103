using Marrowvale.Game.Templates;

namespace Marrowvale.Authoring;

/// <summary>
/// Plays levels that are given as text in the real game, without stories or guides. One player serves any number of levels,
/// but only one game can run in a process at a time.
/// </summary>
public sealed class LevelPlayer : IDisposable
{
    private const string TrialMap = "Trial";

    /// <summary>How long play goes on after the last round, for what needs no round to happen.</summary>
    private const float LingerTime = 2;

    private const float AdvertLoadTime = 8;

    private readonly Dictionary<string, string> standIns = [];
    private readonly CsvLevelUnit row = new() { Id = 1, SceneId = 1, Map = TrialMap };

    public LevelPlayer()
    {
        Game = new HeadlessGame(new HostOptions { Content = standIns });
        Game.User.ShowStory(row.SceneId);

        // The adverts load a few seconds after the start. Once that is over, a search does not repeat it in every branch.
        Scenes.Add(TrialMap, () => { });
        Scenes.Load(TrialMap);
        Game.Run(AdvertLoadTime);
    }

    public HeadlessGame Game { get; }

    /// <summary>A round that is still open counts as stuck, so ask between steps.</summary>
    public Result Result => Level.curStatus switch
    {
        Controller.Status.end => Level.LostBy is null ? Result.Won : Result.Lost,
        Controller.Status.play => Result.Open,
        _ => Result.Stuck,
    };

    public Outcome Outcome => new(
        Result,
        Level.LostBy,
        [Level.mapData.startX, Level.mapData.startY, Level.mapData.endXPlusOne, Level.mapData.endYPlusOne],
        [.. Level.ExistingItems().Select(item => new PlacedItem(item.GetItemType(), item.x, item.y))]);

    private static Controller Level => Controller.instance;

    /// <summary>The row of either table that plays a stored level, if any does.</summary>
    public CsvLevelUnit? FindRow(string map) =>
        Global.csvLevel.units.Concat(Global.csvMystic.units).FirstOrDefault(candidate => candidate.Map == map);

    /// <summary>Starts a level and runs until it waits for the first swipe.</summary>
    /// <exception cref="InvalidDataException">The level is malformed; the message names the file.</exception>
    public void Load(string text, string fileName = "level", string? theme = null)
    {
        StoredLevels.From(new LevelFile(fileName, text)).Peek();
        standIns[LevelFile.PathOf(TrialMap)] = text;
        row.Scene = theme ?? Theme.All[0].Name;
        Restart();
    }

    public void Restart()
    {
        Controller.Reload(row, showHome: false);
        Game.Step();
        Game.AwaitPlayer();
    }

    public Result Step(StepRecordData step)
    {
        Game.PlayStep(step);
        return Result;
    }

    /// <summary>Plays steps for as long as the level takes them, and then lingers unless it has ended.</summary>
    public Outcome Play(IEnumerable<StepRecordData> steps)
    {
        foreach (var step in steps.TakeWhile(_ => Result == Result.Open))
            Step(step);
        if (Result == Result.Open)
            Game.RunUntil(() => Result != Result.Open, LingerTime);
        return Outcome;
    }

    public void Dispose() => Game.Dispose();
}
