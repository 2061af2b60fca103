/*
 * Replays presses that come too early, too late or in the middle of a transition, in a small
 * campaign and in the full one. Home starts a game at the wanted level, Use and Click press
 * things, and the checks read which views are active. The tests of the daily gift save the changed
 * count and restart, since the new game reads it from disk. The last test presses at many moments
 * around the gold offer, for every matching level and several screen shapes.
 */
using Marrowvale.Authoring;
using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

/// <summary>Presses at awkward moments, each of which once broke the game.</summary>
public sealed class HasteTests
{
    [Fact]
    public void GoingHomeInTheVeryFrameOfTheLevelEndGoesHome()
    {
        const int WinToLevelEnd = 90;
        // Tries 86, 87 and 88 frames, each in a new game, so that a click falls in the critical
        // frame or right beside it.
        for (var frames = WinToLevelEnd - 4; frames <= WinToLevelEnd - 2; frames++)
        {
            using var game = Home(2, 1);
            game.Use(Ui.playText);
            game.Fold();
            game.Step(frames);
            game.Click(Ui.homeBtn);
            game.Run(1);
            // Home(2, 1) starts level 2, so a current level of 3 shows that the win counted
            // although the player left at once.
            Assert.Equal((3, true), (Controller.curLevelUnit!.Id, Ui.homeView.Object.Active));
        }
    }

    [Fact]
    public void TheHomeButtonsAreDeadWhileTheySlideAway()
    {
        using var game = Home(2, 1);
        game.Use(Ui.playText);
        // No time passes between the two presses, so this one meets the buttons while they are
        // still leaving.
        game.Click(Ui.mysticBtn);
        Assert.False(Ui.mysLevelView.Object.Active);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDailyGiftDoesNotFollowThePlayerIntoALevel(bool plays)
    {
        using var game = Home(2, 1);
        game.Save.dailyRewardGetCount = 0;
        game.User.SaveToDisk();
        using var nextDay = game.Restart();
        // The press has to come before the gift opens. Left alone, the gift is there by the final
        // check.
        nextDay.Run(0.8f);
        if (plays)
            nextDay.Click(Ui.playText);
        nextDay.Run(2);
        Assert.Equal(!plays, Ui.dailyRewardView.Object.Active);
    }

    [Fact]
    public void TurningDownAMysticSkinLeavesItsGroupLocked()
    {
        using var game = Home(2, 1);
        Ui.getView.ShowSkinOffer(105);
        game.Use(Ui.getView.giveUpText);
        game.Run(15);
        // A count of -1 means that the group is still locked. The reachable button shows that no
        // view was left lying over the home screen.
        Assert.Equal(-1, game.User.MysticCompleteCount(2));
        Assert.True(IsReachable(Ui.mysticBtn));
    }

    [Fact]
    public void ATutorialThatEndedInTheMysticBrowserDoesNotGoOnInTheWardrobe()
    {
        using var game = Home(2, 1, save => save.skins.Add(new SkinData { skinId = 101, isUnlock = true }));
        Ui.GuideMystic();
        game.Run(1);
        game.Click(Ui.mysticBtn);
        game.Use(Ui.mysLevelView.CurrentPage.units[1].unlockBtn);
        game.Run(2);
        // Both are checked, because the wardrobe must open as usual while the guide stays away.
        Assert.Equal((true, false), (Ui.skinView.Object.Active, Ui.guideView.Object.Active));
    }

    [Fact]
    public void TheDailyGiftDoesNotOpenOverTheTrophies()
    {
        using var game = Home(3, 0);
        game.Save.dailyRewardGetCount = 0;
        game.User.SaveToDisk();
        using var nextDay = game.Restart();
        nextDay.Run(0.8f);
        nextDay.Click(Ui.achieveBtn.Transform.Rect);
        nextDay.Run(2);
        Assert.Equal((true, false), (Ui.achieveView.Object.Active, Ui.dailyRewardView.Object.Active));

        // The gift is put off and not lost: it opens at the next return home from a level.
        nextDay.Use(Ui.achieveView.Transform.FindDescendant("Close")!);
        nextDay.WinLevel();
        nextDay.Use(Ui.endView.homeText);
        Assert.True(nextDay.RunUntil(() => Ui.dailyRewardView.Object.ActiveInScene));
    }

    [Fact]
    public void TheGoldLevelsOfferWaitsUntilItsBoxHasBeenCollected()
    {
        // Switches on one flag in a copy of the level table and leaves the shared options as they
        // are. Replace changes nothing if the row's text is different, so this must follow any
        // edit of that row.
        var levels = Options.Content!["Csv/Level.csv"].Replace("1,3,Gap,1;0;1,0,0,0,100", "1,3,Gap,1;0;1,0,0,1,100");
        using var game = Home(1, 2, options: Options with { Content = new Dictionary<string, string>(Options.Content) { ["Csv/Level.csv"] = levels } });
        game.Use(Ui.playText);
        game.Fold();
        game.Use(Ui.endView.getText);
        // Two seconds are longer than the offer's usual delay, so its absence shows that it waits
        // for the box's reward.
        game.Run(2);
        Assert.False(Ui.endView.doublePopup.cg.Object.ActiveInScene);

        game.Collect();
        Assert.True(game.RunUntil(() => IsReachable(Ui.endView.doublePopup.cancleText!.Object.FindInParents<Button>()!)));
    }

    /// <summary>
    /// OpensOrNothing is for moments at the edge of a change, where either result is accepted. The
    /// other two allow exactly one.
    /// </summary>
    private enum BoxPress { Opens, Nothing, OpensOrNothing }

    /// <summary>Seconds after the box's Open button shows, and what a press at its place may do then.</summary>
    private static readonly (float Time, BoxPress Does)[] BoxPresses =
    [
        (0, BoxPress.OpensOrNothing), (0.1f, BoxPress.OpensOrNothing), (0.3f, BoxPress.Opens), (0.5f, BoxPress.Opens),
        (0.75f, BoxPress.Opens), (0.8f, BoxPress.OpensOrNothing), (0.85f, BoxPress.Nothing), (0.9f, BoxPress.Nothing),
        (1, BoxPress.Nothing), (1.1f, BoxPress.Nothing), (1.25f, BoxPress.Nothing), (1.5f, BoxPress.Nothing),
        (2, BoxPress.Nothing),
    ];

    /// <summary>Each level of the campaign that pays in diamonds and opens a box, at each screen shape.</summary>
    public static TheoryData<int, int, int, int> GoldBoxLevels
    {
        get
        {
            // After blank lines, comments and the "end" mark are dropped, the first row holds the
            // column names.
            var rows = Content.ReadText("Csv/Level.csv")!.Split('\n').Select(line => line.Trim())
                .Where(line => line.Length > 0 && !line.StartsWith("//") && line != "end").Select(line => line.Split(',')).ToList();
            // Finds a cell by its column's name, so columns may be moved. An unknown name gives
            // index -1 and throws.
            string Cell(string[] row, string column) => row[Array.IndexOf(rows[0], column)];
            var data = new TheoryData<int, int, int, int>();
            foreach (var row in rows.Skip(1).Where(row => int.Parse(Cell(row, "IsGold")) > 0 && Cell(row, "Key") == "100"))
            {
                // Each level found gives three cases, one for each screen shape.
                foreach (var (width, height) in new[] { (1080, 1920), (1080, 2400), (1536, 2048) })
                    data.Add(int.Parse(Cell(row, "SceneId")), int.Parse(Cell(row, "Id")), width, height);
            }
            return data;
        }
    }

    /// <summary>
    /// The gold offer comes over the box 0.8 s after its Open button, and fades in. A press meant for Open, however late,
    /// opens the box or does nothing; it never turns the offer down unseen, nor asks for its advert.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoldBoxLevels))]
    public void APressMeantForTheBoxNeverAnswersTheGoldOffer(int chapter, int level, int width, int height)
    {
        var shape = new HostOptions { ScreenWidth = width, ScreenHeight = height };
        foreach (var (time, does) in BoxPresses)
        {
            // Every moment gets a game of its own, because a press changes the save. One level
            // less is completed, so that Play starts the wanted one.
            using var game = Home(chapter, level - 1, save => save.storyNum = 9, shape);
            var end = Ui.endView;
            game.Use(Ui.playText);
            var row = Controller.curLevelUnit!;
            // Sets the count one below this level's box, so that opening it makes the two equal.
            // With a box id of 5, the count goes from 4 to 5, which is how the press is judged
            // below.
            game.Save.openedBoxCount = row.RewardBoxId - 1;
            foreach (var step in row.stepRecordDatas)
            {
                Assert.True(game.AwaitPlayer() && Controller.instance.curStatus == Controller.Status.play, $"{row.Map} ended early");
                game.PlayStep(step);
            }
            // The last level of a chapter first offers its ending, which this player turns down.
            var ending = Ui.askWatchEnd.cancleText!;
            Assert.True(game.RunUntil(() => end.getBtn.ActiveInScene || ending.Object.ActiveInScene), $"{row.Map} was not won");
            if (!end.getBtn.ActiveInScene)
                game.Use(ending);
            Assert.True(game.RunUntil(() => end.getBtn.ActiveInScene), $"{row.Map} did not offer its box");

            // The place is noted while the button shows. The later click goes to that point and so
            // hits whatever lies there by then.
            var place = end.getBtn.Transform.Rect.ScreenCenter;
            game.Run(time);
            game.Click(place);
            var opened = game.Save.openedBoxCount == row.RewardBoxId;
            var when = $"{row.Map} at {width} x {height}, {time} s after Open showed";
            // Fails if the result is the one that this moment rules out. At 0.3 s the rule is
            // Opens, so a shut box fails. OpensOrNothing equals neither value and lets both pass.
            Assert.True(does != (opened ? BoxPress.Nothing : BoxPress.Opens), $"{when}: the box {(opened ? "opened" : "stayed shut")}");
            Assert.Equal(opened, !end.getBtn.ActiveInScene);
            Assert.True(game.EventsNamed("gt_ad_button_click").Length == 0, $"{when}: an advert was asked for");

            // An unopened box gives nothing, so this is true at once. Otherwise the presses are
            // repeated until the reward has gone.
            Assert.True(game.RunUntil(() => TakeTheBoxReward(game), 10), $"{when}: the box's reward stayed");
            var offer = end.doublePopup;
            // The offer must still be there to answer, which shows that the earlier press did not
            // turn it down.
            Assert.True(game.RunUntil(() => IsReachable(offer.cancleText!.Object.FindInParents<Button>()!), 3), $"{when}: no gold offer");
        }
    }

    /// <summary>Takes what the box gave, if anything: true once the reward screen has gone.</summary>
    private static bool TakeTheBoxReward(TestGame game)
    {
        var get = Ui.getView;
        // Giving up is tried first, and the get button is pressed only if that did not work.
        if (get.Object.ActiveInScene && !Press(game, get.giveUpText))
            Press(game, get.getText);
        return !get.Object.ActiveInScene;
    }
}
