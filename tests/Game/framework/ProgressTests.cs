/*
 * Follows a player's progress through levels, mystic groups, skins and reward boxes. Each test
 * starts a bare game with a chosen record, calls the user controller as the game would, and
 * compares the return values with the saved record or the event log. The rows passed in come from
 * the loaded tables, so Level and Mystic may be called only once a game has started. Gold, skin
 * halves and opened boxes build up in one record, which makes the order of calls part of each
 * expectation.
 */
namespace Marrowvale.Tests;

public sealed class ProgressTests
{
    private static CsvLevelUnit Level(int chapter, int id) =>
        Global.csvLevel.GetUnitBySceneAndLevel(chapter, id)!;

    private static CsvMysticUnit Mystic(int group, int id) => Global.csvMystic.GetUnitById2(group, id)!;

    /// <summary>
    /// The record stands at chapter 2, level 2. The chapter is weighed before the level, so level 1
    /// of chapter 3 counts while level 6 of chapter 1 does not, and neither does a replay of the
    /// current level.
    /// </summary>
    [Theory]
    [InlineData(2, 3, true)]
    [InlineData(3, 1, true)]
    [InlineData(2, 2, false)]
    [InlineData(1, 6, false)]
    public void OnlyAWinThatMovesForwardCounts(int chapter, int id, bool counts)
    {
        using var game = TestGame.Bare(new() { curSceneId = 2, completeLevel = 2 });
        // The step lets the start-up events go out first, so that the slice below holds only what
        // the win sent.
        game.Step();
        var before = game.Events.Length;

        game.User.OnCompleteLevel(Level(chapter, id), 12);

        var saved = game.OnDisk;
        Assert.Equal(counts ? (chapter, id, 50) : (2, 2, 0), (saved.curSceneId, saved.completeLevel, saved.gold));
        var sent = game.Events[before..].Select(line => line.Split(' ')[0]);
        Assert.Equal(counts ? ["gt_get_coins", "gt_levelup", "gt_end_play"] : [], sent);
    }

    [Fact]
    public void AGoldLevelPaysAtLeastFiftyAndItsAdvertTopsThatUp()
    {
        using var game = TestGame.Bare();
        new SceneObject("Level").Add<Controller>();

        // No gold was collected, so the payout is the minimum of 50.
        game.User.OnCompleteLevel(Level(1, 2), 0);
        Assert.Equal(50, game.OnDisk.gold);
        game.User.OnDoubleRewardLevel();
        game.User.EndStoryGold(Level(1, 2));
        // The level is worth 500 once the advert has topped up the 50 already paid, and the end of
        // the story adds 70.
        Assert.Equal(500 + 70, game.OnDisk.gold);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void APlayerWhoGetsWellIntoChapterTwoWithoutAnAdvertIsNoted(int adverts, int dislike)
    {
        // Both players reach the same level; a single watched advert is enough to keep the mark
        // off the record.
        using var game = TestGame.Bare(new() { watchADCount = adverts });

        game.User.OnCompleteLevel(Level(2, 4), 0);

        Assert.Equal(dislike, game.OnDisk.adDislikeLevel);
    }

    [Fact]
    public void AMysticGroupOpensWithItsSkinPaysEachLevelOnceAndStartsTheBegging()
    {
        using var game = TestGame.Bare();
        var user = game.User;
        // The first half leaves the group locked, shown by -1; the second completes skin 101 and
        // opens it with a count of 0.
        user.OnGetHalfSkin(101);
        Assert.Equal((-1, false), (user.MysticCompleteCount(1), user.HasUnfinishedMystic()));
        user.OnGetHalfSkin(101);
        Assert.Equal((0, true), (user.MysticCompleteCount(1), user.HasUnfinishedMystic()));

        // Levels 1, 2 and 5 pay 50 each and the repeats pay nothing, which gives 150. The count
        // becomes 5, the highest level reached, not the number of levels won.
        foreach (var id in new[] { 1, 2, 2, 1, 5 })
            user.OnCompleteMysticLevel(Mystic(1, id), 0);
        game.Run(1);
        // A new record already holds a pile of 5, so an unchanged 5 after a second shows that
        // begging has not begun.
        Assert.Equal((150, 5, 5), (game.OnDisk.gold, user.MysticCompleteCount(1), user.onlineGold));

        // The sixth level finishes the group, and within a second the pile grows from 5 to 10.
        user.OnCompleteMysticLevel(Mystic(1, 6), 0);
        game.Run(1);
        Assert.Equal((false, 10), (user.HasUnfinishedMystic(), user.onlineGold));
        Assert.StartsWith("""{"play_id":101,"play_level":6,""", game.EventsNamed("gt_end_play")[^1]);
    }

    /// <summary>
    /// The skin costs 999. One half brings that to 499.5, rounded up to 500, so 499 is refused and
    /// 500 leaves nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 998, 998)]
    [InlineData(0, 999, 0)]
    [InlineData(1, 499, 499)]
    [InlineData(1, 500, 0)]
    public void AHalfHalvesThePriceRoundingUp(int halves, int gold, int left)
    {
        using var game = TestGame.Bare(new() { gold = gold, skins = [new() { skinId = 2, unlockCount = halves }] });

        game.User.OnBuySkin(2);

        Assert.Equal((left, left == 0), (game.OnDisk.gold, game.OnDisk.skins[0].isUnlock));
    }

    /// <summary>
    /// Each letter is one step: a is an advert, h a half. Three adverts unlock the skin, one half
    /// lowers that to two in either order, and two halves need no advert.
    /// </summary>
    [Theory]
    [InlineData("aaa")]
    [InlineData("haa")]
    [InlineData("aah")]
    [InlineData("hh")]
    public void AdvertsAndHalvesUnlockASkinWithTheLastOfThese(string steps)
    {
        using var game = TestGame.Bare();

        var user = game.User;
        var owned = steps.Select(step => (step == 'a' ? user.OnWatchSkinAd(3) : user.OnGetHalfSkin(3)).isUnlock).ToList();

        // The first true must sit at the last step, so unlocking too early fails as well as not
        // unlocking.
        Assert.Equal(steps.Length - 1, owned.IndexOf(true));

        // The skin is owned before the achievement recounts, whichever step unlocked it.
        var counted = user.GetAchievementData(AchievementType.UnlockNormalSkin).completeCount;
        user.OnUnlockSkin(3);
        Assert.Equal(counted, user.GetAchievementData(AchievementType.UnlockNormalSkin).completeCount);
        Assert.True(counted > 0);
    }

    [Fact]
    public void EachLevelBoxOpensOnceWithGoldOrHalfASkin()
    {
        using var game = TestGame.Bare();
        var gold = new RewardData(RewardType.Gold, 150);

        // The rows are opened in table order, and levels without a box give null.
        Assert.Equal(
            [null, gold, gold, gold, new(RewardType.Skin, 101), gold, new(RewardType.Skin, 2), gold, null, null, null],
            Global.csvLevel.units.Select(game.User.OnClickLevelBox));
        Assert.Null(game.User.OnClickLevelBox(Level(2, 2)));
        // Five gold boxes of 150 make 750, and with the two skin boxes seven have been opened. The
        // refused second opening changes neither number.
        Assert.Equal((750, 7), (game.OnDisk.gold, game.OnDisk.openedBoxCount));

        // The box of a mystic level gives its skin the first time and gold the second, unlike the
        // campaign box above, which gives nothing.
        Assert.Equal(new(RewardType.Skin, 3), game.User.OnClickLevelBox(Mystic(1, 3)));
        Assert.Equal(gold, game.User.OnClickLevelBox(Mystic(1, 3)));
        Assert.Equal(new(RewardType.Collection, 1), game.User.OnClickLevelBox(Mystic(1, 6)));
    }

    [Fact]
    public void TheAdvertBoxCompletesNormalSkinsThenBeginsLateMysticOnesThenGivesGold()
    {
        using var game = TestGame.Bare();

        var given = Enumerable.Range(0, 6).Select(_ => game.User.OnClickLevelBox2(Level(1, 3)).IdOrVal).ToList();

        // Skins 2 and 3 take two halves each. Skin 105 receives only its first half, and after
        // that the box pays 1000 gold.
        Assert.Equal([2, 2, 3, 3, 105, 1000], given);
        Assert.Equal(1000, game.OnDisk.gold);
    }

    [Fact]
    public void ChanceNeverGivesASkinThatOpensAChapter()
    {
        using var game = TestGame.Bare();
        // Drawing gives nothing to the player, so the choices stay the same for all draws; sixty
        // make it very unlikely that one of the three is missed.
        var drawn = Enumerable.Range(0, 60).Select(_ => game.User.GetRandomSkin()).Distinct().Order().ToList();
        Assert.Equal([2, 3, 105], drawn);

        drawn.ForEach(id => game.User.OnGetHalfSkin(id));
        // One half is enough to take a skin out of the draw, and -1 means that none is left.
        Assert.Equal(-1, game.User.GetRandomSkin());
    }

    /// <summary>
    /// With 100 gold in hand and 200 missing, the skin's price after the half is 300. The other
    /// chapters answer -1, for nothing to save towards.
    /// </summary>
    [Theory]
    [InlineData(1, -1)]
    [InlineData(2, 200)]
    [InlineData(3, -1)]
    public void TheGoldMissingForTheNextChapterAllowsForAHalf(int chapter, int missing)
    {
        using var game = TestGame.Bare(new() { curSceneId = chapter, gold = 100 });
        game.User.OnGetHalfSkin(101);

        Assert.Equal(missing, game.User.GoldToBuyNextSkin());
    }
}
