/*
 * Moves the game's clock by hand and checks the rewards that depend on it: the timed box, the
 * daily reward, tap gold and the skill offer. Start boots a game with a chosen completed level and
 * sets the clock to Morning, from which the tests count their offsets. Rewards are requested
 * through game.User, and the results are read from the return value, the event log or the saved
 * record. Several of these queries change the record, so the order of calls matters.
 */
namespace Marrowvale.Tests;

public sealed class ClockRewardTests
{
    private static readonly DateTime Morning = new(2025, 3, 5, 6, 0, 0);

    [Fact]
    public void TheTimedBoxComesAfterChapterOneAndThenEveryFourHours()
    {
        using var game = Start(completeLevel: 5);
        Assert.Equal((false, -1), Box(game));

        // Level 5 of the first chapter is not enough and level 6 is, so the box appears in the
        // same game without a restart.
        game.Save.completeLevel = 6;
        Assert.Equal((true, -60), Box(game));
        Assert.Equal(new(RewardType.Gold, 200), game.User.GetTimeBox(isAd: false));
        // The event gives coin_left as 0 beside 200 coins gained, so it carries the balance from
        // before the payment.
        Assert.Contains("\"coin_num\":200,\"coin_left\":0", game.EventsNamed("gt_get_coins")[0]);

        // The wait is 240 minutes from the claim. At 239 minutes 60 seconds remain and a free
        // claim gives null; at 240 it pays again.
        game.Clock.Now = Morning.AddMinutes(239);
        Assert.Equal((true, 60), Box(game));
        Assert.Null(game.User.GetTimeBox(isAd: false));
        game.Clock.Now = Morning.AddMinutes(240);
        Assert.NotNull(game.User.GetTimeBox(isAd: false));
    }

    [Fact]
    public void AnAdvertTakesThePlaceOfTheRunningWait()
    {
        using var game = Start();
        game.User.GetTimeBox(isAd: false);
        game.Clock.Now = Morning.AddHours(1);

        // The advert's box is drawn by chance, so either outcome is accepted.
        Assert.True(game.User.GetTimeBox(isAd: true) is (RewardType.Gold, 1000) or (RewardType.Skin, 2));
        Assert.Equal((false, 3600), Box(game));
    }

    [Fact]
    public void TheThirdBoxOfADayHidesItAndTheCountGoesOnNextDay()
    {
        using var game = Start();
        foreach (var hours in new[] { 0, 4, 8 })
        {
            game.Clock.Now = Morning.AddHours(hours);
            game.User.GetTimeBox(isAd: false);
        }
        // Boxes at 06:00, 10:00 and 14:00 make three, and the stored refresh time then jumps to
        // one second past the next midnight.
        Assert.Equal("03/06/2025 00:00:01", game.OnDisk.lastTimeBoxRefreshTime);

        // March 6 is the day of the stored refresh time, so the count runs on from 3 to 4. By
        // March 8 the stored March 7 has passed and the count restarts at 1.
        game.Clock.Now = Morning.AddDays(1);
        game.User.GetTimeBox(isAd: false);
        Assert.Equal((4, "03/07/2025 00:00:01"), (game.OnDisk.timeBoxCountToday, game.OnDisk.lastTimeBoxRefreshTime));

        game.Clock.Now = Morning.AddDays(3);
        game.User.GetTimeBox(isAd: false);
        Assert.Equal(1, game.OnDisk.timeBoxCountToday);
    }

    /// <summary>
    /// The clock stands at March 5 in each row. February 5 has the same day number and is not due,
    /// and neither is a time that lies ahead of the clock.
    /// </summary>
    [Theory]
    [InlineData(4, "", false)]
    [InlineData(5, "", true)]
    [InlineData(5, "03/05/2025 00:00:00", false)]
    [InlineData(5, "03/04/2025 23:59:00", true)]
    [InlineData(5, "02/05/2025 12:00:00", false)]
    [InlineData(5, "03/06/2025 12:00:00", false)]
    public void TheDailyRewardIsDueOnAnotherDayOfTheMonth(int completeLevel, string last, bool isDue)
    {
        using var game = Start(completeLevel);
        game.Save.lastDailyRewardGetTime = last;

        Assert.Equal(isDue, game.User.ShouldShowDailyReward(out _));
    }

    [Fact]
    public void TheDailyRewardsAreTakenInOrderUntilNoneIsLeft()
    {
        using var game = Start();
        SevenRewards gold = new(RewardType.Gold, 100, "", 3), skin = new(RewardType.Skin, 2, "", 2);
        Settings.sevenRewards = [gold, gold, skin, skin];

        var rewards = new List<RewardData>();
        // The clock must move on a day after each claim, since a second reward is not due on the
        // same date. The loop ends only when ShouldShowDailyReward reports that the list is used
        // up.
        for (; game.User.ShouldShowDailyReward(out var day); game.Clock.Now += TimeSpan.FromDays(1))
            rewards.Add(game.User.OnGetDailyReward(isAd: day == 1));

        // The second day is taken with an advert, so 100 is multiplied by the entry's 3. The
        // repeated skin entry pays 1600 gold instead, and 100 + 300 + 1600 makes the 2000 on disk.
        Assert.Equal(
            [new(RewardType.Gold, 100), new(RewardType.Gold, 300), new(RewardType.Null, 2), new(RewardType.Gold, 1600)],
            rewards);
        Assert.Equal(2000, game.OnDisk.gold);
    }

    [Fact]
    public void FourTapGiftsAreGivenADay()
    {
        using var game = Start();
        for (var i = 0; i < 5; i++)
            game.User.OnRefreshTapGold();
        // Five calls leave 100 gold, so four pay 25 each and the fifth pays nothing.
        Assert.Equal((100, false), (game.OnDisk.gold, game.User.ShouldShowTapGold()));

        game.Clock.Now = Morning.AddDays(1);
        Assert.True(game.User.ShouldShowTapGold());
        // Asking whether the gift is due also resets the count and saves it, so this check must
        // follow the call above.
        Assert.Equal(0, game.OnDisk.tapGoldGetTimes);
    }

    [Fact]
    public void ASkillIsOfferedAfterTenSecondsAndThenHourly()
    {
        using var game = Start();

        // The times must be asked in rising order, because a positive answer starts the next hour:
        // 11 fails after 10 has succeeded, and 3610 is 10 + 3600.
        Assert.Equal([10, 3610], new[] { 0, 9, 10, 11, 3609, 3610 }.Where(seconds =>
        {
            game.Clock.Now = Morning.AddSeconds(seconds);
            return game.User.ShouldShowSkillUnlockMsg();
        }).ToList());
    }

    private static TestGame Start(int completeLevel = 6)
    {
        var game = TestGame.Bare(new() { completeLevel = completeLevel });
        game.Clock.Now = Morning;
        return game;
    }

    private static (bool IsShown, float Seconds) Box(TestGame game) => (game.User.ShouldShowTimeBox(out var seconds), seconds);
}
