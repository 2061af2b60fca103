/*
 * Walks through the campaign's own level, skin and reward tables to check that they can be played
 * to the end. The main test carries one save through the levels in table order, so gold from
 * earlier levels and boxes must cover each later skin. PlayGroup completes a mystic group and
 * opens its boxes, which adds to the same purse. The other tests check where rewards sit and that
 * each skin has a price.
 */
namespace Marrowvale.Tests;

/// <summary>The campaign's own tables, played by someone who finds no diamond, takes no gift and watches no advert.</summary>
public sealed class EconomyTests
{
    [Fact]
    public void LevelGoldAndBoxesPayForEverySkinThatOpensAChapter()
    {
        using var game = TestGame.Bare(options: new());
        var (user, tables) = (game.User, GlobalController.Instance);
        var opened = new List<int>();

        foreach (var level in tables.csvLevel.units)
        {
            // Only the first level of a chapter can carry the condition, and its value is the
            // mystic group whose skin must be bought before going on.
            if (level is { Id: 1, UnlockCondition: > 0 and var group })
            {
                user.OnBuySkin(tables.csvMystic.GetUnitById2(group, 1)!.SkinId);
                // MysticCompleteCount gives 0 for a group that is open but unplayed and -1 for a
                // locked one, so 0 proves that the purchase went through.
                Assert.True(user.MysticCompleteCount(group) == 0, $"{user.gold} gold does not open chapter {level.SceneId}");
                Assert.Equal(new(RewardType.Collection, group), PlayGroup(user, group));
                opened.Add(group);
            }

            // A level of diamonds pays at least what a plain one does.
            level.IsGold = 0;
            // Zero collected gold gives the lowest payout, which makes this the poorest player the
            // tables must support.
            user.OnCompleteLevel(level, 0);
            user.OnClickLevelBox(level);
        }

        Assert.Equal([1, 2, 3, 4], opened);
    }

    [Fact]
    public void TheBoxWithHalfOfTheFirstMysticSkinComesBeforeTheEndOfChapterTwo()
    {
        using var game = TestGame.Bare(options: new());

        // Single also fails when the box is missing from the table or stands on two levels.
        var level = Global.csvLevel.units.Single(row => row.RewardBoxId == Setting.rewardMystickSkinBoxId);

        Assert.True(level is { SceneId: 2, Id: < 10 });
    }

    [Fact]
    public void EverySkinHasAWayToBeWonAndEveryGroupEndsWithItsCollectionItem()
    {
        using var game = TestGame.Bare(options: new());
        var tables = GlobalController.Instance;

        // The inequality of the two tests is an exclusive or: a skin costs gold or adverts, but
        // not both and not neither. The first row is left out.
        Assert.All(tables.csvSkin.units.Skip(1), skin => Assert.True(skin.Gold > 0 != skin.Ad > 0));
        Assert.All(tables.csvMystic.units2, rows =>
            Assert.Equal(RewardType.Collection, PlayGroup(game.User, rows[0].SceneId)?.rewardType));
        // A daily skin entry whose extraVal is not 1 must name a skin that belongs to a mystic
        // group.
        Assert.All(tables.settings.sevenRewards.Where(day => day.rewardType == RewardType.Skin), day =>
            Assert.True(day.extraVal == 1 || tables.csvSkin.GetUnitById(day.numOrId).MysticLevel is not null));
    }

    /// <summary>Returns what the last level's box holds.</summary>
    private static RewardData? PlayGroup(UserDataController user, int group)
    {
        // A group without rows leaves this null, which fails the callers' comparison with a
        // collection item.
        RewardData? last = null;
        foreach (var level in Global.csvMystic.units.Where(row => row.SceneId == group))
        {
            user.OnCompleteMysticLevel(level, 0);
            last = user.OnClickLevelBox(level);
        }
        return last;
    }
}
