using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

public sealed class AchievementScreenTests
{
    /// <summary>The trophies as the way through the game leaves them at each moment that one waits to be claimed: kind
    /// and count, and a star for a claimed one. The last is a player who has claimed none of them.</summary>
    private static readonly string[] Campaign =
    [
        "9:3 1:3 2:2 3:2 4:0 5:1 6:10 7:2",
        "9:3* 1:5 2:4 3:3 4:0 5:1 6:10 7:2",
        "9:3* 1:6 2:4* 3:5 4:0 5:1 6:110 7:4",
        "9:3* 1:6* 2:4* 3:6 4:0 5:1 6:110 7:4",
        "9:3 1:6 2:4 3:6 4:0 5:1 6:110 7:4",
    ];

    /// <summary>The kinds still open once the chapters and the lands are done, each with two counts short of its
    /// target: one low and one high, so that the rows in progress meet in both orders of their rates.</summary>
    private static readonly (int Kind, int Low, int High)[] LeftAfterTheGame =
        [(4, 1, 3), (5, 2, 3), (6, 110, 900), (7, 4, 27), (8, 3, 29)];

    /// <summary>After the whole game: the chapters, the lands and what was reached on the way to them are claimed, and
    /// each kind still open is in progress, waiting to be claimed or claimed, in every combination in which one to four
    /// of them wait. The first is a player seen with a fifth row out of sight.</summary>
    private static IEnumerable<string> AfterTheGame()
    {
        yield return "9:3* 1:6* 2:4* 3:6* 4:2 5:4 6:400 7:12 8:30";
        var open = LeftAfterTheGame.Length;
        for (var code = 0; code < (int)Math.Pow(3, open); code++)
        {
            var states = Enumerable.Range(0, open).Select(i => code / (int)Math.Pow(3, i) % 3).ToArray();
            if (states.Count(state => state == 1) is 0 or > 4)
                continue;

            foreach (var high in new[] { false, true })
            {
                var rows = LeftAfterTheGame.Select((kind, i) =>
                {
                    var target = Global.csvAchievement.getObj(kind.Kind)!.Condition;
                    var count = (i % 2 == 0) == high ? kind.High : kind.Low;
                    return states[i] switch { 0 => $"{kind.Kind}:{count}", 1 => $"{kind.Kind}:{target}", _ => $"{kind.Kind}:{target}*" };
                });
                yield return string.Join(' ', ["9:3*", "1:6*", "2:4*", "3:6*", .. rows]);
            }
        }
    }

    private static AchievementView View => Ui.achieveView;

    [Fact]
    public void AReachedAchievementIsInSightAndPaysOnce()
    {
        using var game = Home(3, 0, save => save.achievementDatas = [new() { achievementId = 8, completeCount = 999 }]);
        game.Use(Ui.achieveBtn.Transform);
        var row = Row(AchievementType.failTime);
        Assert.True(IsWhollyInView(row));
        Assert.Equal($"{row.csv.Condition}/{row.csv.Condition}", row.numText.Value);

        game.Use(row.gotoText, clicks: 2);
        game.Collect();
        Assert.Equal((row.csv.Gold, $"{row.csv.Gold}"), (game.OnDisk.gold, Ui.goldText.Value));
        Assert.Equal((false, true, true), (row.btn.Active, row.completeText.Object.Active, View.Object.Active));
        Assert.Equal(8, row.rectTf.SiblingIndex);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    [InlineData(1536, 2048)]
    public void WhatCanBeClaimedOnTheWayThroughTheGameIsSeenWithoutScrolling(int width, int height)
    {
        using var game = Home(3, 0, options: Options with { ScreenWidth = width, ScreenHeight = height });
        foreach (var state in Campaign.Concat(AfterTheGame()))
        {
            game.Save.achievementDatas = [.. state.Split(' ').Select(Record)];
            game.Use(Ui.achieveBtn.Transform);
            game.Run(1);
            var claimable = View.achievementViewUnits.Where(unit => !unit.IsClaimed && unit.rate >= 1).ToList();
            Assert.NotEmpty(claimable);
            Assert.All(claimable, unit => Assert.True(IsWhollyInView(unit), $"{unit.titleText.Value} is out of sight in {state}"));
            game.Use(View.Transform.FindDescendant("Close")!);
        }

        static AchievementData Record(string entry) => new()
        {
            achievementId = int.Parse(entry.Split(':')[0]),
            completeCount = int.Parse(entry.Split(':')[1].TrimEnd('*')),
            hasRewarded = entry.EndsWith('*'),
        };
    }

    [Theory]
    [InlineData(AchievementType.UnlockNormalSkin, "Wardrobe")]
    [InlineData(AchievementType.PassAllMystic, "MysticLevels")]
    [InlineData(AchievementType.BegTime, "Begging")]
    [InlineData(AchievementType.PassMain, "Hud")]
    public void AnUnreachedOneLeadsToWhereItIsEarned(AchievementType kind, string screen)
    {
        using var game = Home(3, 0);
        game.Use(Ui.achieveBtn.Transform);
        game.Step();
        View.scrollView.Offset = Row(kind).rectTf.SiblingIndex * AchievementView.RowSize.Y;
        game.Use(Row(kind).gotoText);
        game.Run(1);

        Assert.False(View.Object.Active);
        Assert.Contains(Ui.Transform.Children.Concat(Ui.UIContainer.Children), child => child.Object is { Active: true } shown
            && shown.Name == screen);
    }

    [Fact]
    public void TheNoticeSkipsToTheNewestReportAndTicksOnlyAReachedTarget()
    {
        using var game = Home(3, 0);
        var notice = World.Find<MissionUpdateNotice>()!;
        foreach (var gold in new[] { 10, 20, 30, 5000 })
            AchievementModule.Instance.OnCompleteAchievement(AchievementType.TotalBegGold, gold, true, null);

        var seen = new List<(string, bool)>();
        Assert.True(game.RunUntil(() =>
        {
            seen.Add((notice.numText.Value.Split('/')[0], notice.checkImg.Fill == 1));
            return !notice.rect.Object.Active;
        }));
        Assert.Equal([("0", false), ("10", false), ("60", false), ("5060", false), ("5060", true)], seen.Distinct());
    }

    [Fact]
    public void EveryAchievementIsWithinReach()
    {
        using var game = TestGame.Bare(options: new());
        var tables = GlobalController.Instance;
        var mysticSkins = tables.csvSkin.units.Count(skin => skin.MysticLevel is not null);
        Assert.All(tables.csvAchievement.unitDic.Values, row => Assert.InRange(row.Condition, 1, (AchievementType)row.ID switch
        {
            AchievementType.PassMain or AchievementType.PassTwo => tables.csvLevel.unitDic.Count,
            AchievementType.PassAllMystic => tables.csvMystic.Count,
            AchievementType.UnlockMysticSkin => mysticSkins,
            AchievementType.UnlockNormalSkin => tables.csvSkin.units.Count - mysticSkins,
            AchievementType.UnlockBegSkill => tables.csvSkill.units.Count - 1,
            _ => int.MaxValue,
        }));
    }

    /// <summary>The whole row lies within the list's window, as the list now stands.</summary>
    private static bool IsWhollyInView(AchievementViewUnit unit)
    {
        const float Rounding = 0.5f;
        var (window, area) = (View.scrollView.Rect, unit.rectTf.Area);
        return Y(area.Max.Y) <= window.Area.Max.Y + Rounding && Y(area.Min.Y) >= window.Area.Min.Y - Rounding;

        float Y(float y) => window.ToLocalPoint(unit.rectTf.ToWorldPoint(new Vector3(0, y, 0))).Y;
    }

    private static AchievementViewUnit Row(AchievementType kind) =>
        View.achievementViewUnits.Single(row => row.csv.ID == (int)kind);
}
