using Marrowvale.Authoring;
using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

/// <summary>
/// Every level of the campaign is won by its recorded steps, swiped through the pointer: in free play and under the guide
/// that the bulb buys, by a player who swipes as soon as the game lets him and by one who lets every round settle first.
/// </summary>
public sealed class RecordedStepsTests
{
    /// <summary>Longer than any walk, roll, spill or closing door that goes on after the round has been handed back.</summary>
    private const float SettleTime = 8f;

    /// <summary>Frames between a turret's shots.</summary>
    private const int TurretPeriod = 18;

    private const int Chapters = 6;
    private const int Groups = 6;

    private static Controller Level => Controller.instance;

    /// <summary>Each stored level that a table plays, by its map name, read without booting the game.</summary>
    public static TheoryData<string> Maps =>
        [.. new[] { "Csv/Level.csv", "Csv/MysticLevel.csv" }.SelectMany(MapsOf)];

    [Theory]
    [MemberData(nameof(Maps))]
    public void TheStepsWinFreeOrGuidedHastyOrPatient(string map)
    {
        using var game = Home(6, 10, SeenEveryStory, new HostOptions());
        var row = Global.csvLevel.units.Concat(Global.csvMystic.units).Single(unit => unit.Map == map);

        foreach (var (guided, patient) in new[] { (false, false), (false, true), (true, false), (true, true) })
        {
            var before = Level;
            Level.OnClickHomeWithTarget(row);
            Assert.True(game.RunUntil(() => Level != before) && game.AwaitPlayer(), "The level did not start");
            if (guided && !Controller.isGuide)
            {
                game.AwaitAdverts();
                game.Use(Ui.tipBtn);
                game.WatchAdvert();
                Assert.True(game.RunUntil(() => Controller.isGuide && Level.curStatus == Controller.Status.play));
            }

            var mode = $"{(guided ? "guided" : "free")} and {(patient ? "patient" : "hasty")}";
            var start = (Level.player.x, Level.player.y);
            // A goal that a word calls up is off the board until then.
            Assert.True(StandsOnAFloor(Level.player), "The hero has no floor");
            Assert.True(Level.target is not { x: >= 0 } goal || StandsOnAFloor(goal), "The goal has no floor");
            foreach (var (index, step) in row.stepRecordDatas.Index())
            {
                if (patient)
                    game.Run(SettleTime);
                var how = $"{mode}, step {index + 1} ({step})";
                Assert.True(Level.curStatus == Controller.Status.play, $"The level ended before {how}: {Level.LostBy}");
                Assert.True(index > 0 || (Level.player.x, Level.player.y) == start, $"The hero moved before {how}");
                Assert.True(game.PlayStep(step), $"The round of {how} did not close");
            }

            Assert.True(game.RunUntil(() => Level.curStatus == Controller.Status.end, 5), $"{mode}: the last step left it open");
            Assert.True(Level.LostBy is null, $"{mode}: lost by {Level.LostBy}");
        }
    }

    /// <summary>
    /// Turrets fire, and their bullets fly, whatever the round; so a hasty player's first swipe, a frame or two earlier or
    /// later, must not decide whether a bullet meets a boulder in time.
    /// </summary>
    [Theory]
    [MemberData(nameof(Maps))]
    public void TheStepsWinWhicheverFrameTheFirstSwipeComesIn(string map)
    {
        using var player = new LevelPlayer();
        player.Load(Content.ReadText($"MapData/{map}.json")!, map);
        var steps = player.FindRow(map)!.stepRecordDatas;

        for (var delay = 0; delay < TurretPeriod; delay += 2)
        {
            player.Restart();
            player.Game.Step(delay);
            var outcome = player.Play(steps);
            Assert.True(outcome.Result == Result.Won, $"{outcome.Result} by {outcome.Reason} after {delay} frames' delay");
        }
    }

    private static bool StandsOnAFloor(GameItemBase item) => Level.HasFloor(item.x, item.y);

    private static void SeenEveryStory(DataOnDisk save)
    {
        save.storyNum = Chapters;
        save.mysticDatas = [.. Enumerable.Range(1, Groups).Select(group => new MystLvData(group, 6) { hasGuide = true })];
    }

    private static IEnumerable<string> MapsOf(string table)
    {
        var lines = Content.ReadText(table)!.Split('\n').Select(line => line.Trim())
            .Where(line => line.Length > 0 && !line.StartsWith("//") && line != "end").ToList();
        var map = lines[0].Split(',').ToList().IndexOf("Map");
        return lines.Skip(1).Select(line => line.Split(',')[map]);
    }
}
