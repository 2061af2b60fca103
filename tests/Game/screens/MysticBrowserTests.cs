/*
 * Drives the paged browser of mystic groups by drags, wheel notches and button presses, and reads
 * the outcome from the view itself. Browse builds a campaign with the wanted number of groups and
 * opens the browser from the home screen; Drag then swipes, and ShownGroups tells which cells the
 * current page shows. Cells count groups from 0, whereas the rows, the saved progress and
 * View.Show count them from 1.
 */
using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

public sealed class MysticBrowserTests
{
    private static MysterialLevelView View => Ui.mysLevelView;

    /// <summary>
    /// A page with fewer groups than cells switches the spare cells off, so only the active ones
    /// count.
    /// </summary>
    private static int[] ShownGroups =>
        [.. View.CurrentPage.units.Where(unit => unit.Object.Active).Select(unit => unit.levelIdx)];

    /// <summary>
    /// Nine cells fill a page, and the last page also holds the extra part. Nine groups therefore
    /// need a second page without any group, and 31 make pages of 9, 9, 9 and 4.
    /// </summary>
    [Theory]
    [InlineData(9, 2)]
    [InlineData(10, 2)]
    [InlineData(31, 4)]
    public void SwipesTurnThroughAllPagesWithThreeContainers(int groups, int pages)
    {
        using var game = Browse(groups);
        foreach (var page in Enumerable.Range(0, pages))
        {
            Assert.Equal(Enumerable.Range(0, groups).Skip(9 * page).Take(9), ShownGroups);
            Assert.Equal(Screen.Width / 2f, View.CurrentPage.rectTf.ScreenCenter.X, 1f);
            Assert.Equal(page == pages - 1, View.CurrentPage.extra is not null);
            // On the last page this drag pulls past the end, and the checks below expect the index
            // to stay there.
            Drag(game, -400, frames: 4);
        }

        Assert.Equal((pages - 1, 1f), (View.pageScrollView.curPageIdx, View.moreUnit.Object.Get<Group>().Alpha));
        Assert.Equal(pages, View.pageScrollView.dotList.Count);
        Assert.Equal(27, View.contents.Sum(content => content.units.Count));

        Drag(game, 400, frames: 4);
        Assert.Equal(9 * (pages - 2), ShownGroups[0]);
    }

    /// <summary>
    /// A slow drag of 180 springs back while one of 240 turns the page. A quick flick needs only
    /// 120, unless the pointer rests for two frames before the release. A pull to the right on the
    /// first page goes nowhere.
    /// </summary>
    [Theory]
    [InlineData(-180, 30, 0, 0)]
    [InlineData(-240, 30, 0, 1)]
    [InlineData(-120, 3, 0, 1)]
    [InlineData(-120, 3, 2, 0)]
    [InlineData(400, 3, 0, 0)]
    public void APageTurnsByDistanceOrBySpeed(int pixels, int frames, int pause, int page)
    {
        using var game = Browse(10);
        Drag(game, pixels, frames, pause);
        Assert.Equal((page, 960f * page), (View.pageScrollView.curPageIdx, View.pageScrollView.scrollView.Offset));
    }

    [Fact]
    public void TheWheelTurnsOnePageANotchAndStopsAtTheEnds()
    {
        using var game = Browse(10);
        game.MovePointer(Screen.Size / 2);
        // Ten groups make two pages, so the first and the third notch push against an end and
        // change nothing.
        foreach (var (notches, page) in new[] { (1, 0), (-1, 1), (-1, 1), (1, 0) })
        {
            game.Feed(InputEvent.Wheel(notches));
            game.Run(0.5f);
            Assert.Equal((9 * page, 960f * page), (ShownGroups[0], View.pageScrollView.scrollView.Offset));
        }
    }

    [Fact]
    public void EveryGroupHasItsOwnIconNameAndKeepsake()
    {
        using var game = TestGame.Bare(options: new());
        var groups = Global.csvMystic.units2.Select(rows => rows[0]).ToList();
        foreach (var group in groups)
        {
            Assert.NotNull(Sprite.Find("MysticIcon/" + group.Res));
            Assert.NotNull(Sprite.Find("Collection/" + group.ItemRes));
            Assert.NotEmpty(Doc(group.LevelName));
            Assert.NotEmpty(Doc(group.ItemName));
        }

        Assert.Equal(groups.Count, groups.Select(group => (group.Res, group.ItemRes)).Distinct().Count());
    }

    [Fact]
    public void OpeningOnAGroupShowsItsPageAndPulsesItsCell()
    {
        using var game = Browse(20);
        View.Show(13);
        game.Run(0.4f);
        // Group 13 is cell 12, on the second page, which holds 9 to 17. The pulse is caught while
        // it shrinks the cell below full scale.
        Assert.Equal([12], View.CurrentPage.units.Where(unit => unit.rectTf.LocalScale.X < 1).Select(unit => unit.levelIdx));
    }

    [Fact]
    public void OnlyAGroupInProgressStartsItsNextLevel()
    {
        using var game = Browse(3);
        var cells = View.CurrentPage.units.Take(3).ToList();
        Assert.Equal([true, false, false], cells.Select(cell => cell.completedObj.Active));
        Assert.Equal([false, false, true], cells.Select(cell => cell.maskObj.Active));
        Assert.Equal("1/2", cells[1].sliderText.Value);

        // Neither the completed nor the locked group may react, so the browser must still be open
        // before the one in progress is pressed.
        game.Use(cells[0].icon);
        game.Use(cells[2].icon);
        Assert.True(View.Object.Active);

        game.Use(cells[1].icon);
        Assert.True(game.RunUntil(() => Ui.gameView.Object.Active));
        Assert.True(Controller.curLevelUnit is CsvMysticUnit { SceneId: 2, Id: 2 });
    }

    [Fact]
    public void AWonKeepsakeReplaysItsStoryAndComesHome()
    {
        using var game = Browse(3);
        game.Use(View.Transform.FindDescendant("Back")!);
        game.Use(Ui.homeView.FindDescendant("Collection")!);
        var cells = Ui.collectionView.CurrentPage.units.Take(3).ToList();
        Assert.Equal([false, true, true], cells.Select(cell => cell.maskObj.Active));

        // The masked keepsake is pressed first; had it started a story, the level checked below
        // would not be of group 1.
        game.Use(cells[1].icon);
        game.Use(cells[0].icon);
        Assert.True(game.RunUntil(() => Ui.skipText.Object.ActiveInScene));
        Assert.True(Controller.curLevelUnit is CsvMysticUnit { SceneId: 1, Id: 1 });
        Assert.True(game.RunUntil(() => IsReachable(Ui.mysticBtn), seconds: 60));
    }

    /// <summary>The browser on groups of two levels: the first group is completed, the second begun, the others locked.</summary>
    private static TestGame Browse(int groups)
    {
        var rows = Enumerable.Range(1, groups).SelectMany(group => Enumerable.Range(1, 2).Select(
            level => $"{group},{level},Gap,1;0;1,101,West,MeadowOpening,West,MysticWest,ItemWest,West\n"));
        var table = $"SceneId,Id,Map,Steps,SkinId,Scene,Story,Res,LevelName,ItemName,ItemRes\n{string.Concat(rows)}end";
        // The shared options are copied before the table is swapped, so that other tests keep
        // their own content.
        var content = new Dictionary<string, string>(Options.Content!) { ["Csv/MysticLevel.csv"] = table };
        List<MystLvData> progress = [new(1, 2), new(2, 1) { hasGuide = true }];
        var game = Home(2, 1, save => save.mysticDatas = progress, Options with { Content = content });
        game.Use(Ui.mysticBtn);
        game.Run(1);
        return game;
    }

    /// <summary>Drags from the middle of the page, where a cell's button lies under the pointer.</summary>
    private static void Drag(TestGame game, float pixels, int frames, int pause = 0)
    {
        var start = Screen.Size / 2;
        game.Press(start);
        for (var i = 1; i <= frames; i++)
            game.MovePointer(start + new Vector2(pixels * i / frames, 0));

        // Frames without movement use up the speed of the drag, so the release counts as a slow
        // one.
        game.Step(pause);
        game.Release();
        game.Run(1);
    }
}
