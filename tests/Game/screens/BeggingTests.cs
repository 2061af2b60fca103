/*
 * Plays the begging screen inside a simulated game, from the gold that waits there to skills
 * bought and scenes switched. Most tests open it through Begging with a prepared save, press or
 * tap, let game time run, and then compare the widgets with the save or the logged events. Time
 * moves only as the helpers run it, so the order of presses and runs decides what each assertion
 * sees. Several numbers are limits on either side of a moment, and changing one run shifts the
 * checks after it.
 */
using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

public sealed class BeggingTests
{
    /// <summary>
    /// Looked up at each use rather than kept in a field, because a restarted level puts another
    /// object behind Ui.
    /// </summary>
    private static PreyView View => Ui.preyView;

    [Theory]
    [InlineData(3, 3)]
    [InlineData(100, 15)]
    public void ATapOffTheButtonsCollectsAllTheWaitingGold(int waiting, int coins)
    {
        // The waiting gold and the coins that show it differ in number: 3 gold lie as 3 coins, but
        // 100 gold lie as only 15.
        using var game = Begging(save => save.onlineGold = waiting);
        Assert.Equal(coins, View.curGolds.Count);

        game.Use(View.multiCountText);
        game.WatchAdvert(skip: true);
        // Neither the press on the multiplier nor the skipped advert may collect. With a balance
        // of zero here, the gold asserted below can come from the scene taps alone.
        Assert.Equal(0, game.Save.gold);

        game.TapScene(times: 4);
        Assert.Equal((waiting, $"{waiting}", 0), (game.OnDisk.gold, View.goldText.Value, View.curGolds.Count));
        // Four taps leave one distinct object more than the coins at the start, 4 for 3 and 16 for
        // 15, so coins must be used again instead of made for each tap.
        Assert.Equal(coins + 1, View.golds.Distinct().Count());

        game.Use(View.Transform.FindDescendant("Back")!);
        Assert.True(game.RunUntil(() => IsReachable(Ui.preyBtn.Transform)));
        Assert.False(View.root.Object.Active);
        Assert.Single(game.Events, line => line.Contains("BegViewTotal"));
    }

    /// <summary>A screen wider than 9:16 enlarges the scene about its ground, and the coins must come down with it.</summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    [InlineData(1536, 2048)]
    public void TheCoinsLieOnThePavementBelowTheChalkAtEveryShape(int width, int height)
    {
        var shape = Options with { ScreenWidth = width, ScreenHeight = height };
        using var game = Begging(save => save.onlineGold = 15, shape);
        var act = Assert.IsType<PreySceneBeg>(View.curScene);
        var chalk = act.floorText.Rect;
        var (corner, size) = (chalk.Area.Min, chalk.Area.Size);
        Vector2[] corners = [corner, corner + size, corner + size * Vector2.UnitX, corner + size * Vector2.UnitY];
        // All four corners go through the text's transform and the lowest is taken, so the bottom
        // is right even if the chalk is turned or skewed.
        var chalkBottom = corners.Min(point => chalk.ToWorldPoint(point.WithZ()).Y);
        // The resting height is taken as an offset from the scene's own position. ToLocalPoint
        // below undoes the scene's scale, so each coin must show this same local height however
        // much the screen's shape enlarges the scene.
        var restOnPavement = act.endPos.Y - act.tf.Position.Y;

        Assert.Equal(15, View.curGolds.Count);
        Assert.All(View.curGolds, coin =>
        {
            var (place, radius) = (coin.Transform.Position, coin.Size.Y * coin.Transform.LocalScale.Y / 2);
            Assert.Equal(restOnPavement, act.tf.ToLocalPoint(place).Y, 0.01f);
            Assert.True(place.Y + radius < chalkBottom, $"A coin at {place.Y} reaches up to the chalk at {chalkBottom}");
        });
    }

    [Fact]
    public void TheMultiplierPoursCoinsForAMinuteAndCollectsThemItself()
    {
        using var game = Begging(save => save.onlineGold = 0);
        game.Use(View.multiCountText);
        game.WatchAdvert();
        // Half of the boosted minute: the circle stands at 0.5, and gold has reached the balance
        // although nobody tapped.
        game.Run(30);
        Assert.StartsWith("+30000", View.productionText.Value);
        Assert.Equal(0.5f, View.goldCircle.Fill, 0.02f);
        Assert.Equal(4, AudioController.Instance.bgMusic.Pitch);
        Assert.InRange(game.Save.gold, 200, 260);

        // Taps during the boost must not count towards the gift, so the slider stays at zero.
        game.TapScene(times: 3);
        Assert.Equal(0, View.tapSlider.Value);

        // 30 s and 31 s make 61 s, just past the minute, so production falls from 30000 to 300 and
        // the music returns to pitch 1.
        game.Run(31);
        Assert.StartsWith("+300 ", View.productionText.Value);
        Assert.Equal((140f, 1f), (View.multiRect.AnchoredPosition.X, AudioController.Instance.bgMusic.Pitch));
        // The first half brought 200 to 260, so the whole minute should bring about 500. Gold that
        // is produced but not yet collected sits in onlineGold, hence the sum.
        Assert.InRange(game.Save.gold + game.Save.onlineGold, 480, 510);
    }

    [Fact]
    public void ThirtySlowTapsFillTheGiftWhoseFirstPrizeIsGold()
    {
        using var game = Begging(save => save.onlineGold = 0);
        game.Click(View.tapGift);
        // The second press follows too soon to count, so the slider shows 1 and not 2.
        game.Click(View.tapGift);
        Assert.Equal(1, View.tapSlider.Value);

        game.Run(3);
        Assert.Equal(0, View.tapCg.Alpha);
        // One counted press and 28 taps make 29, one short, so the gift is still locked. The
        // single tap after it is the thirtieth.
        game.TapScene(times: 28);
        Assert.False(View.tapGift.Interactable);

        game.TapScene();
        game.Use(View.tapGift);
        Assert.Equal((25, "25", 0f), (game.OnDisk.gold, View.goldText.Value, View.tapSlider.Value));
        Assert.True(Ui.getView.Object.Active);
    }

    [Theory]
    [InlineData(true, true, "Gold Skill Skin")]
    [InlineData(false, true, "Gold Skin")]
    [InlineData(true, false, "Gold Skill")]
    [InlineData(false, false, "Gold")]
    public void AfterTheDaysFreeGoldTheGiftOffersWhatIsLeftToGain(bool hasSkillLeft, bool hasSkinLeft, string offers)
    {
        using var game = Begging(save =>
        {
            save.skillIds = hasSkillLeft ? [] : [2, 3, 4, 5];
            if (!hasSkinLeft)
                OwnEverySkin(save);
        });
        // Uses up the day's free gold first; otherwise the gift would pay gold directly, as in the
        // test above, and offer nothing to decline.
        for (var i = 0; i < Setting.tapTimeADay; i++)
            game.User.OnRefreshTapGold();

        var seen = new SortedSet<string>();
        // Sixteen openings give each kind a chance to appear. The sorted set drops repeats and
        // fixes the order, so the result compares as one string.
        for (var i = 0; i < 16; i++)
        {
            var offer = game.OpenGift();
            seen.Add(offer.Name);
            // Declining keeps the save as it was prepared. An accepted skill or skin would change
            // what is left to gain for the next opening.
            game.Use(offer.Decline);
            game.Run(0.5f);
        }

        Assert.Equal(offers, string.Join(' ', seen));
    }

    [Fact]
    public void TheGoldBagComesAfterTenSecondsAndGoesAfterTenMore()
    {
        using var game = Begging(save => save.onlineGold = 0);
        var bag = View.goldBagRect.Object;
        Assert.False(bag.Active);
        Assert.True(game.RunUntil(() => bag.Active, seconds: 10));
        // The bag is looked at 9.5 s and 10.5 s after it appeared, which brackets its ten seconds.
        game.Run(9.5f);
        Assert.True(IsReachable(View.goldBagRect));
        game.Run(1);
        Assert.False(bag.Active);
    }

    [Fact]
    public void TheMessageSellsASkillWhoseSceneJoinsTheRound()
    {
        using var game = Begging(save => save.lastSkillRefreshTime = $"{Clock.Now.AddHours(-2):s}");
        Assert.False(View.switchSkillText.Object.ActiveInScene);
        game.Use(View.msgText);
        game.Use(View.preyUnlockView.unlockText);
        game.WatchAdvert();
        game.Use(Ui.getView.getBtn);
        Assert.IsType<PreySceneGuitar>(View.curScene);
        // The new skill raises production from 300 to 330, a tenth more.
        Assert.StartsWith("+330", View.productionText.Value);

        game.Use(View.switchSkillText);
        Assert.IsType<PreySceneBeg>(View.curScene);
        game.Run(20);
        Assert.False(View.goldBagRect.Object.Active);
    }

    [Fact]
    public void EveryActPlaysThroughAndTogetherTheyUseAllFourKinds()
    {
        using var game = Begging(save => save.skillIds = [2, 3, 4, 5]);
        var kinds = new HashSet<Type>();
        // One switch for each row of the skill table makes a full round, so the last switch must
        // lead back to the begging scene.
        foreach (var _ in Global.csvSkill.units)
        {
            kinds.Add(View.curScene!.GetType());
            Assert.Empty(View.curScene.Object.AllInChildren<Animator>().SelectMany(animator => animator.Faults()));
            // The steps are awaited in list order, so a script that sticks in one state fails at
            // the next step.
            foreach (var script in View.curScene.Object.AllInChildren<AnimatorCustomPlay>())
                Assert.All(script.playDatas, step => Assert.True(game.RunUntil(() => script.ani.CurrentState == step.aniName)));

            game.Use(View.switchSkillText);
        }

        Assert.Equal(4, kinds.Count);
        Assert.IsType<PreySceneBeg>(View.curScene);
    }

    [Fact]
    public void TheStoneBreaksOnEverySecondBlowAndComesBackEvenAtSpeed()
    {
        using var game = Begging(save => save.skillIds = [4]);
        game.Use(View.switchSkillText);
        var act = Assert.IsType<PreySceneStone>(View.curScene);
        game.Use(View.multiCountText);
        game.WatchAdvert();

        // Stages are indexes into stoneSprs: they fall by one and wrap from 0 to 2. Each picture
        // must also be fully opaque within two seconds, so a fade that the boosted speed cuts
        // short would fail.
        foreach (var stage in new[] { 1, 0, 2, 1, 0, 2, 1 })
            Assert.True(game.RunUntil(() => act.stoneSpr.Sprite == act.stoneSprs[stage] && act.stoneSpr.Alpha == 1, seconds: 2));
    }

    [Fact]
    public void BowsCountAtMostEveryTwoSeconds()
    {
        using var game = Begging(save => save.onlineGold = 0);
        game.TapScene(times: 20);
        // Twenty taps count as two bows, so the achievement follows elapsed time and not the
        // number of taps.
        Assert.Equal(2, game.User.GetAchievementData(AchievementType.BegTime).completeCount);
    }
}
