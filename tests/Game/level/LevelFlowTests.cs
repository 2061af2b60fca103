/*
 * Plays whole levels in a small campaign and checks what surrounds them: the choice of level,
 * story, guides, tips, adverts, rewards and the close-up on a loss. A test builds a game from a
 * prepared save or a sketch, drives it through clicks, swipes and passing time, then compares the
 * Controller, the UI and the save. The current Controller and level row are static, and so are
 * switches such as shouldShowArrow, so a game must exist before they are read, and a switch must
 * be set before the step that uses it.
 */
using Marrowvale.Authoring;
using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

/// <summary>What happens round the folding: which level is chosen, the help, the end and the ways on.</summary>
public class LevelFlowTests
{
    /// <summary>
    /// Looked up at each use, because starting a level again can replace the Controller. A test
    /// that needs the earlier one has to keep it in a variable.
    /// </summary>
    private static Controller Level => Controller.instance;
    private static CsvLevelUnit Row => Controller.curLevelUnit!;

    [Theory]
    [InlineData(1, 2, false, "Meadow 3", true)]
    [InlineData(1, 5, false, "Town 1", true)]
    [InlineData(2, 4, false, "Town 4", false)] // Chapter 3 waits for a mystic group.
    [InlineData(2, 4, true, "Workshop 1", true)]
    [InlineData(3, 1, true, "Workshop 1", false)] // All is won.
    public void TheSaveChoosesTheLevel(int chapter, int won, bool hasGroup, string expected, bool starts)
    {
        // With a group, the save holds group 1 with one level done. That alone turns the third
        // case, which stays on Town 4 and can't start, into the fourth, which goes on to Workshop
        // 1.
        using var game = Home(chapter, won, save => save.mysticDatas = hasGroup ? [new MystLvData(1, 1)] : []);
        Assert.Equal(expected, $"{Row.Scene} {Row.Id}");
        Assert.Equal(starts, Level.ClickStart());
        Assert.Equal(starts ? Controller.Status.pre : Controller.Status.beforeStart, Level.curStatus);
    }

    [Fact]
    public void AfterTheLastChapterAnUnfinishedGroupIsNextAndItsEndLeadsHome()
    {
        // Group 1 is finished and group 2 has nothing done yet, so group 2 supplies the next level
        // although the last chapter is won.
        using var game = Home(3, 1, save => save.mysticDatas = [new MystLvData(1, 1), new MystLvData(2, 0) { hasGuide = true }]);
        Assert.Equal("Fair", Row.Scene);
        game.WinLevel();
        Level.OnClickNextLevel();
        game.Run(1);
        Assert.Equal(("Workshop", Controller.Status.beforeStart), (Row.Scene, Level.curStatus));
    }

    [Fact]
    public void AStorySkippedAsItEndsLoadsOneBoardAndLeavesNothingOfItself()
    {
        using var game = new TestGame(options: Options);
        game.Run(1);
        Assert.NotNull(World.Find("storyRoot"));
        Level.SkipStory();
        game.Run(0.3f);
        // The second skip falls 0.3 seconds after the first, while the story is already on its way
        // out. If both skips loaded the level, there would be two MapData objects below.
        Level.SkipStory();
        game.Run(2);
        Assert.Equal(1, game.OnDisk.storyNum);
        Assert.Single(World.All<MapData>());
        Assert.Null(World.Find("storyRoot"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void TheFirstLevelsAreWonByTheirStepsAfterTheirGuides(int id)
    {
        // The save has id - 1 levels won, so level id is the one that comes up. The story already
        // counts as seen and does not stand in the way.
        using var game = new TestGame(new DataOnDisk { storyNum = 1, completeLevel = id - 1 });
        Controller.shouldShowHome = false;
        game.AwaitPlayer();
        Assert.Equal(Row.GuideStep > 0, Level.hand.Object.Active);
        // The steps come from the level's own row, so this also proves that the recorded solution,
        // which the guides and tips rely on, still wins.
        Row.stepRecordDatas.ForEach(step => game.PlayStep(step));
        Assert.Equal(id, game.OnDisk.completeLevel);
    }

    [Fact]
    public void ATipAfterAFoldStartsAgainAndTakesOnlyTheRecordedSwipe()
    {
        using var game = Home(1, 1);
        game.Use(Ui.playText);
        game.AwaitPlayer();
        game.PlayStep(new StepRecordData(0, 0, 1)); // Refused, but it counts as tried.
        // Level would return the new Controller after the restart, so the old one is kept for the
        // comparison.
        var before = Level;
        game.Use(Ui.tipImg);
        game.WatchAdvert();
        game.Run(1);

        Assert.NotSame(before, Level);
        Assert.Equal((true, 0), (Level.hand.Object.Active, Controller.failCount));
        // This swipe differs from the recorded step, so the guide must ignore it: stepDatas stays
        // empty. The recorded one, (1,0,1), is then accepted and wins level 2.
        game.PlayStep(new StepRecordData(1, 2, -1));
        Assert.Empty(Level.stepDatas);
        game.PlayStep(new StepRecordData(1, 0, 1));
        Assert.Equal((false, 2), (Level.hand.Object.Active, game.Save.completeLevel));
    }

    /// <summary>
    /// Three retries bring nothing in chapter 1 with four levels won. In chapter 2 two are still
    /// too few and the third brings the advert.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 3, false)]
    [InlineData(2, 1, 2, false)]
    [InlineData(2, 1, 3, true)]
    public void RetriesBringAFullscreenAdvertOnceTheFirstLevelsAreWon(int chapter, int won, int retries, bool isShown)
    {
        using var game = Home(chapter, won);
        game.Run(40);
        for (var i = 0; i < retries; i++)
        {
            Level.OnClickRefresh();
            game.Run(0.5f);
        }
        // An open advert is recognised by the stopped clock. Showing it sets failCount back to
        // zero; without one, the count equals the retries made.
        Assert.Equal((isShown, isShown ? 0 : retries), (Time.Scale == 0, Controller.failCount));
    }

    [Fact]
    public void AWatchedEndingPaysItsGoldOnceAndLeadsToTheLevelEnd()
    {
        using var game = Home(1, 4);
        var gold = game.WinAndWatchTheEnding();
        // Two clicks on the same button must still add 70 only once.
        game.Use(Ui.popUpBox.okBtn, clicks: 2);
        game.Collect();

        Assert.Equal(gold + 70, game.OnDisk.gold);
        Assert.True(Ui.endView.Object.ActiveInScene);
    }

    /// <summary>
    /// The same single fold wins both boards. The first has four diamonds, three of them beyond the
    /// girl; the second has three, all before her.
    /// </summary>
    [Theory]
    [InlineData("P_ . Diamond_ <G_ Diamond Diamond Diamond", 50)]
    [InlineData("P_ . Diamond_ Diamond_ Diamond_ <G_", 99)]
    public void DiamondsShareTheLevelsGold(string sketch, int gold)
    {
        using var player = Replay.Start(sketch);
        Replay.Expect(player.Play(Swipes.Parse("1;0;1")), "won");
        Assert.Equal(gold, Level.CurDiamondGold);
    }

    /// <summary>The board is drawn into a texture, so only its cell images show where a diamond is seen.</summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    [InlineData(1536, 2048)]
    public void TheGoldOfADiamondRisesFromItsCellAsSeenOnTheFoldedBoard(int width, int height)
    {
        using var game = Home(1, 4, options: new HostOptions { ScreenWidth = width, ScreenHeight = height });
        game.Use(Ui.playText);
        game.AwaitPlayer();
        var gold = Ui.goldFloatModule;
        // A number leaves shown when it is hidden, so a Text that is used again counts as a new
        // number. A diamond stays in paid for good, so it is matched to one number only.
        var (shown, paid) = (new HashSet<Text>(), new HashSet<GameDiamond>());
        var starts = new List<(Vector2 Start, bool IsOnCell, int Layers)>();
        // Serves RunUntil as both probe and stop condition: it notes new numbers on each call and
        // returns true once the level is back in play or has ended.
        bool Watch()
        {
            shown.RemoveWhere(number => !number.Object.ActiveInScene);
            foreach (var number in gold.root.AllInChildren<Text>().Where(t => t.Object.ActiveInScene && shown.Add(t)))
            {
                // Add returns true only for a diamond not matched before. Single then demands
                // exactly one newly taken diamond for each new number, and throws if two were
                // taken between checks.
                var diamond = Level.mapData.gameItemList.OfType<GameDiamond>().Single(d => d.isTaken && paid.Add(d));
                // The offset is in canvas units and ScreenCenter in pixels, hence the scaling by
                // screen width over canvas width. Taking the lift away gives the point from which
                // the number rises.
                var lift = gold.offset * Screen.Width / Ui.canvas.Size.X;
                var (cell, start) = (Level.tileArray[diamond.x, diamond.y]!, number.Rect.ScreenCenter - lift);
                starts.Add((start, cell[^1].imgRect.ContainsScreenPoint(start), cell.Count));
            }
            return Level.curStatus is Controller.Status.play or Controller.Status.end;
        }

        foreach (var step in Row.stepRecordDatas)
        {
            game.Swipe(step);
            Assert.True(game.RunUntil(Watch));
        }
        // The count comes first because Assert.All would also pass on an empty list.
        Assert.Equal(3, starts.Count);
        Assert.Contains(starts, start => start.Layers > 1); // Taken where the paper lies folded.
        Assert.All(starts, start => Assert.True(start.IsOnCell, $"The number at {start.Start} is off its diamond's cell"));
    }

    [Fact]
    public void TheFirstReportEndsTheLevelAndTheCloseUpShowsItsCell()
    {
        using var player = Replay.Start("P_ . . . . . . . <G_");
        // The success reported straight after the failure must change nothing: the result stays
        // lost and no level is added to the save.
        Level.OnFail(8, 0, FailReason.Lurker);
        Level.OnSuccess(0, 0);
        player.Game.Run(1);

        Replay.Expect(player.Outcome, "lost by=Lurker");
        Assert.Equal((0, true), (player.Game.Save.completeLevel, Level.face.Object.Active));
        // Cell 8 is the last of nine in the row, so it lies near the middle of the screen only if
        // the view has moved in on it.
        Assert.InRange(Level.tileArray[8, 0]![0].imgRect.ScreenCenter.X / Screen.Width, 0.4f, 0.6f);
    }

    [Fact]
    public void TheDottedTipRunsByWayOfTheGiftAndThenPlayBegins()
    {
        // The hero stands at (0,2), the flower at (2,1) and the girl at (0,0), so both legs go one
        // cell down and two across. That gives 2 * 9 dashes and three more images, 21 in all.
        using var player = Replay.Start("P_ . . / . . Flower_ / G_ . .");
        // Has to be set before the restart, since the tip is laid out as the level loads.
        Controller.shouldShowArrow = true;
        player.Restart();

        // Each leg has two dashes down and seven across; the two patterns and the arrow are there too.
        Assert.Equal(2 * (2 + 7) + 3, Level.tipRoot.Children.Count);
        Assert.Equal(new Vector2(3.6f, 2), Level.tipArrow.AnchoredPosition);
        player.Game.Run(1.5f);
        Assert.False(Level.tipRoot.Object.Active);
    }
}
