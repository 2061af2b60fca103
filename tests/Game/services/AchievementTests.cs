/*
 * Checks how achievement progress is rebuilt from a save, announced and claimed. Each test starts
 * a bare game from a chosen save, and the progress tests then raise events on the module behind
 * AchievementModule.Instance. Results are read from the handler's notices, from HasToReward and
 * from the save on disk.
 */
namespace Marrowvale.Tests;

public sealed class AchievementTests
{
    private static AchievementModule Achievements => AchievementModule.Instance;

    [Fact]
    public void TheStartRecountsWhatTheSaveShows()
    {
        using var game = TestGame.Bare(new()
        {
            curSceneId = 2,
            completeLevel = 3,
            skillIds = [20],
            mysticDatas = [new(1, 5), new(2, 1)],
            skins = [Owned(1), Owned(2), Owned(101), new() { skinId = 102, unlockCount = 1 }],
        });

        Assert.Equal(
            [(9, 1), (1, 1), (3, 1), (2, 1), (5, 2), (4, 1)],
            game.OnDisk.achievementDatas.Select(data => (data.achievementId, data.completeCount)));
        Assert.False(Achievements.HasToReward);

        // The first start writes the recounted records but leaves the flag down. The second start
        // finds those records on disk and raises it.
        using var again = game.Restart();
        Assert.True(Achievements.HasToReward);

        static SkinData Owned(int id) => new() { skinId = id, isUnlock = true };
    }

    [Theory]
    [InlineData(2, new int[0])]
    [InlineData(3, new[] { 1, 3, 5 })]
    public void NoticesBeginInChapterThreeAndComeForEveryOtherBeg(int chapter, int[] noticed)
    {
        using var game = TestGame.Bare(new() { curSceneId = chapter });
        var notices = new List<int>();
        Achievements.onCompleteAchievementHandler += state => notices.Add(state.curVal);

        // In chapter 3 the six begs are announced at counts 1, 3 and 5. In chapter 2 they are
        // counted silently, so the save still reaches 6.
        for (var i = 0; i < 6; i++)
            Achievements.OnCompleteAchievement(AchievementType.BegTime);

        Assert.Equal(noticed, notices);
        Assert.Equal(6, game.OnDisk.achievementDatas[^1].completeCount);
    }

    [Fact]
    public void ACountFreezesAtItsTargetAndCanThenBeClaimed()
    {
        using var game = TestGame.Bare(new() { curSceneId = 3 });
        var notices = new List<AchieveState>();
        Achievements.onCompleteAchievementHandler += notices.Add;

        // Tuple elements are evaluated from left to right, so this claim comes after one failure,
        // at 1 of 2, and pays 0.
        Assert.Equal((false, 0), (Fail(), game.User.GetAchievementReward(8)));
        Assert.Equal((false, true), (Fail(), Fail()));
        Assert.Equal([new(8, 0, 1, 2, "Singed"), new(8, 1, 2, 2, "Singed")], notices);
        Assert.Equal((80, 80), (game.User.GetAchievementReward(8), game.OnDisk.gold));
        Assert.False(Fail());

        static bool Fail()
        {
            // Lowering the flag first shows whether this very failure raised it.
            Achievements.HasToReward = false;
            Achievements.OnCompleteAchievement(AchievementType.failTime, extraInfo: "Singed");
            return Achievements.HasToReward;
        }
    }
}
