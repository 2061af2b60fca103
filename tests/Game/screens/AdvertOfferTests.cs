/*
 * Tries the offers that pay for watching an advert, each with three endings: watched, skipped and
 * no advert ready. The table says how to reach an offer's button, what it pays and which events it
 * reports; one test plays every combination and compares the saved holdings before and after. The
 * methods below the test play up to the buttons and hand back the running game, which the test
 * disposes of. Whatever they earn on the way must be in the save before they return, or it would
 * be counted as the offer's pay.
 */
using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

public sealed class AdvertOfferTests
{
    public enum Ending { Watched, Skipped, NotReady }

    /// <summary>
    /// Reach and Effect are functions because the UI exists only once a game is running; nothing is
    /// played while the table is built. Pay that is not named is zero and is checked as zero.
    /// </summary>
    private static readonly Dictionary<string, Offer> Offers = new()
    {
        ["hint"] = new(InALevel, TamberSdkManager.QV_AD_POSTION_NAME_TIP)
        {
            Shown = null,
            Effect = () => Controller.isGuide,
        },
        ["ending"] = new(AfterAChapter, "WatchEndStory", Gold: 70) { Stays = false, Effect = () => UserData.HasWatchEnd(1) },
        ["gold level"] = new(AfterGoldLevel, "RewardLevelMultiGold", Gold: 450),
        ["level box"] = new(AfterGoldBox, "OpenBoxAgain", Halves: 1),
        ["second half"] = new(AfterSkinBox, "UnlockLevelSkinRightNow", Halves: 1),
        ["second mystic half"] = new(AtHalfAMysticSkin, "UnlockMysticSkinRightNow", Halves: 1),
        ["skill after a keepsake"] = new(AfterAKeepsake, "BegSkill", Skills: 1) { Stays = false },
        ["daily gift"] = new(OnFirstGiftDay, "DailyMulti", Gold: 300),
        ["free timed box"] = new(AfterFreeTimeBox, "TimeBoxMultiGold", Gold: 800),
        ["waiting timed box"] = new(AtWaitingTimeBox, "OpenTimeBox", Gold: 1000) { Shown = null, Stays = false },
        ["multiplier"] = new(() => (Begging(), Ui.preyView.multiCountText), "BegMulti")
        {
            Effect = () => RuntimeDataManager.Instance.doubleTime > 0,
        },
        ["gold bag"] = new(AtTheGoldBag, "BegGoldBag", Gold: 800),
        ["skill message"] = new(AtTheSkillMessage, "BegSkill", Skills: 1) { Stays = false },
        ["gift of gold"] = new(() => AtAGift("Gold"), "TapGetGold", Gold: 800),
        ["gift of a skill"] = new(() => AtAGift("Skill"), "BegSkill", Skills: 1) { Stays = false },
        ["gift of a skin"] = new(() => AtAGift("Skin"), "UnlockLevelSkinRightNow", Halves: 1) { Shown = "TapUnlockSkin" },
        ["wardrobe gold"] = new(() => (Wardrobe(), Ui.skinView.adGoldText), "UnlockSkinGold", Gold: 800) { Shown = null },
        ["wardrobe shortfall"] = new(ShortOfGold, "UnlockSkinGold", Gold: 800),
        ["advert skin"] = new(() => (Wardrobe(), Ui.skinView.skinUnits.First(unit => unit.IsForAdverts).adText), "UnlockAdSkin")
        {
            // The effect is an exact sum over the skins, so an advert that counted twice would
            // fail as surely as one that did not count.
            Shown = null,
            Effect = () => UserData.GetSkinDatas().Sum(skin => skin.watchAdCount) == 1,
        },
    };

    /// <summary>
    /// Pairs each offer with each ending, so 19 offers make 57 cases. Only the name and the ending
    /// are passed, which keeps the cases readable in a test report.
    /// </summary>
    public static IEnumerable<object[]> Cases =>
        from offer in Offers.Keys from end in Enum.GetValues<Ending>() select new object[] { offer, end };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnOfferPaysOnceAndOnlyForAWatchedAdvert(string name, Ending ending)
    {
        var offer = Offers[name];
        var (game, button) = offer.Reach();
        // A deconstructed variable can't be declared with using, so this second name takes care of
        // the disposal, also when an assertion fails.
        using var _ = game;
        var before = Holdings(game);
        // Done only after the button is reached, so that the way there is the same for all three
        // endings.
        if (ending == Ending.NotReady)
            UseUpAdverts(game);

        // The second click tries to start the advert, or the pay, a second time. When no advert is
        // ready, one click is enough to bring up the message.
        game.Use(button, clicks: ending == Ending.NotReady ? 1 : 2);
        if (ending != Ending.NotReady)
            game.WatchAdvert(skip: ending == Ending.Skipped);
        game.Run(1);

        var isPaid = ending == Ending.Watched;
        var paid = (before.Gold + offer.Gold, before.Halves + offer.Halves, before.Skills + offer.Skills);
        // All three holdings are compared at once: the gold level must add 450 gold and leave
        // halves and skills alone. After a skip, or without an advert, nothing may change.
        Assert.Equal(isPaid ? paid : before, Holdings(game));
        Assert.Equal(ending == Ending.NotReady, PopUpBox.instance.cg.Object.Active);
        // The click is reported exactly once whatever the ending, even after two clicks.
        Assert.Contains($"\"{offer.Position}\"", Assert.Single(game.EventsNamed("gt_ad_button_click")));
        var shown = game.EventsNamed("gt_ad_button_show");
        // If Shown is null, the click position must not turn up among the show events. Otherwise
        // the Shown name must, and it can differ: the gift of a skin appears as TapUnlockSkin but
        // is clicked as UnlockLevelSkinRightNow.
        Assert.Equal(offer.Shown is not null, shown.Any(json => json.Contains($"\"{offer.Shown ?? offer.Position}\"")));
        // A skipped offer either stays open for another try or closes, as Stays says.
        if (ending == Ending.Skipped)
            Assert.Equal(offer.Stays, IsReachable(button.Object.FindInParents<Button>()!));
        // An offer with an Effect must have it if and only if the advert was watched. The others
        // show their pay on the reward screen, whose button must then be reachable.
        if (offer.Effect is not null)
            Assert.Equal(isPaid, offer.Effect());
        else if (isPaid)
            Assert.True(IsReachable(Ui.getView.getBtn));
    }

    /// <summary>
    /// Reads the save on disk rather than the one in memory, so pay that was never written does not
    /// count.
    /// </summary>
    private static (int Gold, int Halves, int Skills) Holdings(TestGame game) =>
        (game.OnDisk.gold, game.OnDisk.skins.Sum(skin => skin.unlockCount), game.OnDisk.skillIds.Count);

    /// <summary>
    /// Makes further loads fail first, then watches the advert that is already loaded, so that none
    /// is left. The callbacks are empty, so this advert pays nothing.
    /// </summary>
    private static void UseUpAdverts(TestGame game)
    {
        game.Platform.FailsLoads = true;
        AdManager.Instance.ShowRewardAd(() => { }, () => { }, () => { });
        game.WatchAdvert();
    }

    private static (TestGame, Component) InALevel()
    {
        var game = Home(1, 1);
        game.Use(Ui.playText);
        return (game, Ui.tipBtn);
    }

    /// <summary>
    /// Four levels of the first chapter are won, so one fold ends the chapter and the question
    /// about its ending appears after a while.
    /// </summary>
    private static (TestGame, Component) AfterAChapter()
    {
        var game = Home(1, 4);
        game.Use(Ui.playText);
        game.Fold();
        Assert.True(game.RunUntil(() => Ui.askWatchEnd.cg.Object.Active));
        return (game, Ui.askWatchEnd.okBtn);
    }

    private static (TestGame, Component) AfterGoldLevel()
    {
        var game = Home(1, 3);
        return (game, game.WinLevel().doublePopup.okBtn);
    }

    /// <summary>
    /// The box's own reward is collected first, so the pay measured later is only what the advert
    /// adds.
    /// </summary>
    private static (TestGame, Component) AfterGoldBox()
    {
        var game = Home(1, 2);
        game.Use(game.WinLevel().getText);
        game.Collect();
        return (game, Ui.endView.adBtn.Transform);
    }

    private static (TestGame, Component) AfterSkinBox()
    {
        var game = Home(2, 3, save => save.showHalfMapSceneId = 3);
        game.Use(game.WinLevel().getText);
        return (game, Ui.getView.adBtn);
    }

    /// <summary>
    /// The first half is given directly, without playing for it. It is in the holdings before the
    /// test measures them, so only the second half counts.
    /// </summary>
    private static (TestGame, Component) AtHalfAMysticSkin()
    {
        var game = Home(2, 1);
        Ui.getView.ShowSkin(game.User.OnGetHalfSkin(105).skinId, false, true, null);
        return (game, Ui.getView.adBtn);
    }

    private static (TestGame, Component) AfterAKeepsake()
    {
        var game = Home(2, 1, save => save.mysticDatas = [new(2, 0) { hasGuide = true }]);
        Controller.instance.OnClickMystic(2, 1);
        game.Step();
        game.Fold();
        game.Use(Ui.endView.getText);
        game.Collect();
        return (game, Ui.endView.preyUnlockView.unlockRect);
    }

    /// <summary>
    /// The order within the pair matters: Home has to build the game before the UI is asked for its
    /// button. With no daily reward taken yet, the gift view is open from the start.
    /// </summary>
    private static (TestGame, Component) OnFirstGiftDay() =>
        (Home(2, 1, save => save.dailyRewardGetCount = 0), Ui.dailyRewardView.adBtn.Transform);

    // With every skin owned, the timed box has nothing but gold to give.
    private static (TestGame, Component) AfterFreeTimeBox()
    {
        var game = Home(2, 1, OwnEverySkin);
        game.Use(Ui.timeBox);
        return (game, Ui.timeBox.Object.Get<TimeBox>().doublePopup.okBtn);
    }

    /// <summary>
    /// The free box is opened and its doubling declined, which leaves the box waiting. From then on
    /// a click on the box itself is the offer.
    /// </summary>
    private static (TestGame, Component) AtWaitingTimeBox()
    {
        var game = Home(2, 1, OwnEverySkin);
        game.Use(Ui.timeBox);
        game.Use(Ui.timeBox.Object.Get<TimeBox>().doublePopup.cancleText!);
        game.Collect();
        return (game, Ui.timeBox);
    }

    private static (TestGame, Component) AtTheGoldBag()
    {
        var game = Begging();
        Assert.True(game.RunUntil(() => Ui.preyView.goldBagRect.Object.Active));
        return (game, Ui.preyView.bagText);
    }

    /// <summary>
    /// The last skill refresh is set two hours back, so the message is there as soon as the begging
    /// screen opens. The time is saved in the sortable format "s".
    /// </summary>
    private static (TestGame, Component) AtTheSkillMessage()
    {
        var game = Begging(save => save.lastSkillRefreshTime = $"{Clock.Now.AddHours(-2):s}");
        game.Use(Ui.preyView.msgText);
        return (game, Ui.preyView.preyUnlockView.unlockRect);
    }

    /// <summary>
    /// The test can't choose what a gift holds, so it opens one after another and declines those
    /// that are not wanted. The limit of 40 turns an offer that never comes into a clear failure
    /// instead of an endless loop.
    /// </summary>
    private static (TestGame, Component) AtAGift(string wanted)
    {
        var game = Begging();
        for (var i = 0; i < Setting.tapTimeADay; i++)
            game.User.OnRefreshTapGold();

        for (var tries = 0; tries < 40; tries++)
        {
            var offer = game.OpenGift();
            if (offer.Name == wanted)
                return (game, offer.Accept);

            game.Use(offer.Decline);
            game.Run(0.5f);
        }

        throw new InvalidOperationException($"No gift held a {wanted} offer");
    }

    private static TestGame Wardrobe()
    {
        var game = Home(2, 1, save => save.skins.Add(new SkinData { skinId = 2, isUnlock = true }));
        game.Use(Ui.skinBtnText);
        return game;
    }

    /// <summary>
    /// Picks a skin that is sold for gold at a price above Setting.adGold. The player can't pay it,
    /// so the click opens the pop-up with the advert instead of buying the skin.
    /// </summary>
    private static (TestGame, Component) ShortOfGold()
    {
        var game = Wardrobe();
        game.Use(Ui.skinView.skinUnits.First(unit => unit.goldBtn.Active && unit.csvSkinUnit.Gold > Setting.adGold).goldText);
        return (game, Ui.skinView.goldPopUp.okBtn);
    }

    /// <param name="Reach">Plays up to the offer's button.</param>
    /// <param name="Position">The position name of the click event.</param>
    private sealed record Offer(Func<(TestGame, Component)> Reach, string Position, int Gold = 0, int Halves = 0, int Skills = 0)
    {
        /// <summary>The position name with which the offer is reported when it appears, if it is.</summary>
        public string? Shown { get; init; } = Position;

        /// <summary>The button is still there after a skipped advert.</summary>
        public bool Stays { get; init; } = true;

        /// <summary>For an offer that leads to no reward screen: whether it has paid.</summary>
        public Func<bool>? Effect { get; init; }
    }
}
