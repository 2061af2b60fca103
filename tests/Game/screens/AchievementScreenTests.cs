using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

public sealed class AchievementScreenTests
{
    private static AchievementView View => Ui.achieveView;

    [Fact]
    public void AReachedAchievementComesFirstAndPaysOnce()
    {
        using var game = Home(3, 0, save => save.achievementDatas = [new() { achievementId = 8, completeCount = 999 }]);
        game.Use(Ui.achieveBtn.Transform);
        var row = Row(AchievementType.failTime);
        Assert.Equal(0, row.rectTf.SiblingIndex);
        Assert.Equal($"{row.csv.Condition}/{row.csv.Condition}", row.numText.Value);

        game.Use(row.gotoText, clicks: 2);
        game.Collect();
        Assert.Equal((row.csv.Gold, $"{row.csv.Gold}"), (game.OnDisk.gold, Ui.goldText.Value));
        Assert.Equal((false, true, true), (row.btn.Active, row.completeText.Object.Active, View.Object.Active));
        Assert.Equal(8, row.rectTf.SiblingIndex);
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

    private static AchievementViewUnit Row(AchievementType kind) =>
        View.achievementViewUnits.Single(row => row.csv.ID == (int)kind);
}
