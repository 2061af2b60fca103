/*
 * Measures how gold piles up over simulated time and when the gold bag arrives. Begging starts a
 * game whose first mystic group is complete, which the generator needs in order to run. The
 * waiting helpers reset what they watch, run the game until it changes and return the elapsed game
 * seconds.
 */
namespace Marrowvale.Tests;

public sealed class IdleGoldTests
{
    private static RuntimeDataManager Generator => RuntimeDataManager.Instance;

    [Fact]
    public void SkillsAreGainedInTableOrderAndSpeedTheGoldUp()
    {
        using var game = Begging(pile: 0);
        // Skill 30 is already owned, so after 20 nothing is left and the next request gives -1.
        game.Save.skillIds.Add(30);
        Assert.Equal((20, 20, -1), (game.User.NextSkill(), game.User.OnGetSkill(), game.User.OnGetSkill()));
        Assert.Equal(1, Preferences.GetInt(UserDataController.CACHE_SKILL_IDX));

        Generator.OnDoubleGold();
        // Just over a minute passes so that the doubling has ended before the interval is
        // measured.
        game.Run(60.1f);
        // The first wait starts somewhere inside an interval and is thrown away; the second then
        // covers a whole one.
        WaitForGold(game);
        Assert.Equal(50, WaitForGold(game), 0.1);
    }

    [Fact]
    public void ThePileStopsAtItsCapExceptInADoubledMinuteAndIsSavedWhenCollected()
    {
        using var game = Begging(pile: 95);
        game.Run(130);
        // The generated gold reaches only the pile in memory. The disk keeps 95 until something
        // saves the record.
        Assert.Equal((100, 95), (game.User.onlineGold, game.OnDisk.onlineGold));

        Generator.OnDoubleGold();
        game.Run(130);
        var pile = game.User.onlineGold;
        // The doubled minute lifts the pile far past 100, and the rest of the 130 seconds does not
        // cut it back. The range allows for where the ticks fall.
        Assert.InRange(pile, 585, 600);

        game.User.OnCollectGold();
        Assert.Equal((pile, 0), (game.OnDisk.gold, game.OnDisk.onlineGold));
        Assert.Equal(pile, game.User.GetAchievementData(AchievementType.TotalBegGold).completeCount);
    }

    [Fact]
    public void TheGoldBagWaitsForAClosedScreenAndComesSoonerInALaterRun()
    {
        using var first = Begging(pile: 0);
        Assert.False(Generator.OnOpenPreyView());
        Assert.Equal(150, WaitForBag(first), 0.2);
        // Opening uses the bag up, so a second attempt fails at once.
        Assert.Equal((true, false), (Generator.OnOpenPreyView(), Generator.OnOpenPreyView()));
        Generator.OnShowBag();
        Assert.Equal(300, WaitForBag(first), 0.5);

        // The restart keeps the save, yet no bag is ready at first, and the wait falls from 150
        // seconds to 10.
        using var second = first.Restart();
        Assert.False(Generator.OnOpenPreyView());
        Assert.Equal(10, WaitForBag(second), 0.1);
    }

    private static TestGame Begging(int pile) => TestGame.Bare(new() { onlineGold = pile, mysticDatas = [new(1, 6)] });

    private static double WaitForGold(TestGame game)
    {
        // Emptying the pile makes the next gain visible and keeps the cap from stopping it.
        game.Save.onlineGold = 0;
        return SecondsUntil(game, () => game.User.onlineGold > 0);
    }

    private static double WaitForBag(TestGame game)
    {
        var hasCome = false;
        Generator.onGenerateGoldBag = () => hasCome = true;
        return SecondsUntil(game, () => hasCome);
    }

    private static double SecondsUntil(TestGame game, Func<bool> condition)
    {
        var start = Time.Now;
        // The limit must stay above the longest expected wait, which is 300 seconds.
        game.RunUntil(condition, seconds: 400);
        return Time.Now - start;
    }
}
