/*
 * Checks the home screen and what opens from it: layout on several screen shapes, buttons that
 * depend on progress, the level strip, settings, tutorials and the chapter map. Tests prepare a
 * save, start a game, and press or call Ui, then let slides and fades run before they measure. The
 * layout tests walk through every level in the table, turn board tiles and interface pieces into
 * pixel boxes through OnScreen and SeenIn, and look for overlaps. They gather faults in lists, so
 * one run names all the levels at fault.
 */
using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

public sealed class HomeScreenTests
{
    /// <summary>
    /// The height is given for a width of 1080: 1536 by 2048 makes 1080 * 2048 / 1536 = 1440, and
    /// 1440 / 1920 is the scale 0.75. 1120 by 2000 makes 1928.57, which is above 1920, so its scale
    /// stays 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0, 1920, 1, -150)]
    [InlineData(1080, 2340, 1, 2340, 1, -250)]
    [InlineData(1536, 2048, -1, 1440, 0.75f, -150)]
    [InlineData(1120, 2000, 0, 1928.57f, 1, -150)]
    public void HomeButtonsAreInReachAndThenGone(int width, int height, int isLong, float uiHeight, float scale, float margins)
    {
        // A mystic group and a second skin are added so that no button is held back and all eight
        // are there to be checked.
        using var game = Home(3, 0, save => (save.mysticDatas, save.skins) = ([new(1, 1)], [.. save.skins, new() { skinId = 2 }]),
            Options with { ScreenWidth = width, ScreenHeight = height });
        UIModule.ScaleByHeight(out var fitted, out _);
        Assert.Equal((isLong, scale, margins), (UIModule.IsLong(), fitted, Ui.UIContainer.SizeDelta.Y));
        Assert.Equal(uiHeight, UIModule.curUIHeight, 0.01f);

        var buttons = Ui.homeView.Object.AllInChildren<Button>();
        Assert.Equal(8, buttons.Count);
        Assert.All(buttons, button => Assert.True(IsReachable(button) && IsOnScreen(button), button.Object.Name));

        game.Use(Ui.playText);
        game.Run(1);
        Assert.DoesNotContain(Ui.homeView.Object.AllInChildren<Image>(), IsOnScreen);
        Assert.All([Ui.homeBtn, Ui.refreshBtn, Ui.tipBtn], button => Assert.True(IsReachable(button) && IsOnScreen(button)));
    }

    /// <summary>Each side's medals from the top.</summary>
    private static readonly string[][] Orders = [["TimeBox", "Begging", "Achievements"], ["Wardrobe", "Collection", "Mystic"]];

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    [InlineData(1536, 2048)]
    public void NoHomePieceHidesAnItemOnAnyLevel(int width, int height)
    {
        var save = new DataOnDisk { storyNum = 9, dailyRewardGetCount = 7, mysticDatas = [new(1, 99) { hasGuide = true }] };
        save.skins.Add(new() { skinId = 2 });
        using var game = new TestGame(save, new() { ScreenWidth = width, ScreenHeight = height },
            () => Array.ForEach(Tutorials, tip => Preferences.SetInt(tip, 1)));
        game.Step();
        var (hidden, outOfOrder, seen) = (new List<string>(), new List<string>(), 0);
        foreach (var row in Global.csvLevel.unitDic.Values.SelectMany(rows => rows))
        {
            (game.Save.curSceneId, game.Save.completeLevel) = (row.SceneId, row.Id - 1);
            // The save was just set to the point before this row's level, and going home builds
            // that board. The half second lets the panels slide in before they are measured.
            Controller.instance.OnClickHome();
            game.Run(0.5f);
            var cells = OccupiedCells().ToList();
            var pieces = Ui.left.Object.AllInChildren<Button>().Concat(Ui.right.Object.AllInChildren<Button>())
                .Select(medal => medal.Rect).Append(Ui.titleRect).Append(Ui.playSlot);
            // Each covered cell adds an entry, so a piece over three items is listed three times.
            hidden.AddRange(pieces.SelectMany(piece => cells.Where(SeenIn(piece).Overlaps).Select(_ => $"{row.Map} {piece.Object.Name}")));
            seen += cells.Count;
            // Each side reads in its own order from the top, whatever room the board leaves it.
            foreach (var order in Orders)
            {
                var heights = order.Select(name => Ui.homeView.FindDescendant(name)!).Where(medal => medal.Object.Active)
                    .Select(medal => medal.Rect.ScreenCenter.Y).ToList();
                // Screen height grows upwards, so each medal must be strictly higher than the
                // next. Two at equal height count as out of order, and hidden medals were dropped
                // beforehand.
                if (heights.Zip(heights.Skip(1), (above, below) => above <= below).Any(isOut => isOut))
                    outOfOrder.Add($"{row.Map} {order[0]}");
            }
        }
        Assert.Empty(hidden);
        Assert.Empty(outOfOrder);
        // Guards against an empty success: if no occupied cells were found, no piece could hide
        // one and the test would prove nothing.
        Assert.True(seen > 200);
    }

    /// <summary>
    /// The states of the buttons, each on every main level at its own chapter: the first chapter hides the timed box and
    /// the mystic levels, begging may be locked, a second outfit may come while home stands, before it is shown again, and
    /// the timed box may come back while home stands.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, true, false)]
    [InlineData(1080, 1920, false, true)]
    [InlineData(1080, 2400, true, false)]
    [InlineData(1080, 2400, false, true)]
    [InlineData(1536, 2048, true, false)]
    [InlineData(1536, 2048, false, true)]
    public void HomeIsLaidOutForTheButtonsItShowsAndLeavesNothingInSight(int width, int height, bool canBeg, bool hasOutfits)
    {
        var save = new DataOnDisk { storyNum = 9, dailyRewardGetCount = 7, mysticDatas = [new(1, canBeg ? 99 : 1) { hasGuide = true }] };
        if (hasOutfits)
            save.skins.Add(new() { skinId = 2 });
        using var game = new TestGame(save, new() { ScreenWidth = width, ScreenHeight = height }, () =>
        {
            Array.ForEach(Tutorials, tip => Preferences.SetInt(tip, 1));
            Preferences.SetInt(UserDataController.CACHE_EVER_OPEN_PREY, 1);
        });
        game.Step();
        var faults = new List<string>();
        foreach (var row in Global.csvLevel.unitDic.Values.SelectMany(rows => rows))
        {
            (game.Save.curSceneId, game.Save.completeLevel, game.Save.skins) = (row.SceneId, row.Id - 1, [.. save.skins]);
            Controller.instance.OnClickHome();
            game.Run(0.5f);
            // LayoutFaults is lazy, and AddRange runs it here at once, while this state of the
            // screen still stands.
            faults.AddRange(LayoutFaults().Select(fault => $"{row.Map} {fault}"));

            // Another screen takes the whole of it, and home comes back with one more outfit.
            if (canBeg)
                Ui.OnClickPrey();
            else
                Ui.OnClickMysterialLevel();
            game.Run(1.5f);
            faults.AddRange(InSight().Select(piece => $"{row.Map} {piece} stays in sight"));
            // Added while home is out of sight, so only its return can make room for the wardrobe.
            // The skins are copied afresh for each level, which keeps this outfit from reaching
            // the next one.
            game.Save.skins.Add(new() { skinId = 3 });
            if (canBeg)
                Ui.preyView.Close();
            else
                Ui.mysLevelView.ClickClose();
            game.Run(1.5f);
            faults.AddRange(LayoutFaults().Select(fault => $"{row.Map} again: {fault}"));

            // The timed box, gone while it was opened, comes back where home stands laid out without it.
            if (row.SceneId == 1)
                continue;
            // The order matters: home must be hidden and shown again while the box is inactive, so
            // that it is laid out without it.
            Ui.timeBox.Object.Active = false;
            Ui.Hide(false);
            Ui.ShowHome();
            game.Run(0.5f);
            // Brings the box back with no new ShowHome and no run after it, so this call itself
            // must leave a correct layout.
            Ui.timeBox.Object.Get<TimeBox>().SetTimeCount();
            faults.AddRange(LayoutFaults().Select(fault => $"{row.Map} with the box back: {fault}"));
        }
        Assert.Empty(faults);
    }

    /// <summary>Buttons on items or on one another, and buttons that a press at their middle misses.</summary>
    private static IEnumerable<string> LayoutFaults()
    {
        var cells = OccupiedCells().ToList();
        var buttons = Ui.homeView.Object.AllInChildren<Button>();
        // Only the side medals, the title and the play slot are tested for overlap, while the
        // reach test below takes every button that home shows.
        var pieces = Ui.left.Object.AllInChildren<Button>().Concat(Ui.right.Object.AllInChildren<Button>()).Select(button => button.Rect).Append(Ui.titleRect).Append(Ui.playSlot).Select(piece => (piece.Object.Name, Box: SeenIn(piece))).ToList();
        foreach (var (name, box) in pieces)
        {
            if (cells.Any(box.Overlaps))
                yield return $"{name} on an item";
            // Pieces are told apart by name, so two of the same name are not compared. An
            // overlapping pair is reported twice, once from each side.
            foreach (var (other, _) in pieces.Where(piece => piece.Name != name && piece.Box.Overlaps(box)))
                yield return $"{name} on {other}";
        }
        foreach (var button in buttons.Where(button => !IsReachable(button)))
            yield return $"{button.Object.Name} missed at its middle";
    }

    /// <summary>What the home screen shows that lies on the screen.</summary>
    private static IEnumerable<string> InSight()
    {
        // The screen is shrunk by a pixel on each side, so a piece parked exactly against the edge
        // does not count as in sight.
        var screen = new Box(Vector2.Zero, Screen.Size).Grown(-1);
        var parts = Ui.homeView.Object.AllInChildren<Image>().Select(image => image.Rect)
            .Concat(Ui.homeView.Object.AllInChildren<Text>().Where(text => text.Value.Length > 0).Select(text => text.Rect));
        return parts.Where(part => OnScreen(part).Overlaps(screen)).Select(part => part.Object.Name).Distinct();
    }

    [Theory]
    [InlineData(1, 0, "Settings Play Collection")]
    [InlineData(2, 1, "Settings Play TimeBox Collection Mystic")]
    [InlineData(3, 0, "Settings Play TimeBox Achievements Collection Mystic")]
    public void ButtonsComeWithProgress(int chapter, int won, string names)
    {
        using var game = Home(chapter, won);
        // Hidden buttons are left out and the rest come in scene order, so moving a button in the
        // hierarchy changes the expected string.
        Assert.Equal(names, string.Join(' ', Ui.homeView.Object.AllInChildren<Button>().Select(button => button.Object.Name)));
    }

    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(49, 0, true, false)]
    [InlineData(50, 1, true, false)]
    [InlineData(100, 2, true, true)]
    public void TheBeggingButtonShowsTheWaitingGold(int waiting, int picture, bool hasDot, bool isFull)
    {
        using var game = Home(2, 1, save => save.mysticDatas = [new(1, 1)]);
        // Set after home has opened, so the label, dot and picture can only follow through the
        // refresh. The cases sit at the steps: 49 keeps picture 0, 50 brings picture 1, and 100
        // brings picture 2 and the full mark.
        game.Save.onlineGold = waiting;
        Ui.RefreshPreyGold();
        Assert.Equal(($"x{waiting}", hasDot, isFull), (Ui.preText.Value, Ui.preyRedDot.Active, Ui.preFullText.Object.Active));
        Assert.Same(Ui.preSprs[picture], Ui.preImg.Sprite);
    }

    [Fact]
    public void PanelsThatAreHiddenInMidSlideStayAway()
    {
        using var game = Home(2, 1);
        Ui.ShowHome();
        game.Step();
        // Hides the panels one step into their slide. If the slide in were left running, half a
        // second would carry them back from 300 units outside.
        Ui.Hide(false);
        game.Run(0.5f);
        Assert.Equal((-300f, 300f), (Ui.left.AnchoredPosition.X, Ui.right.AnchoredPosition.X));
    }

    [Fact]
    public void TheStripMarksWonLevelsAndTheBoxesStillToCome()
    {
        using var game = Home(1, 2);
        var strip = Ui.levelPanel;
        var pictures = strip.unitList.Select(dot => dot.Children[0].Object.Get<Image>().Sprite);
        // Two won levels give picture 1 twice, the current level gives 2 and the later ones 0. The
        // second child of a dot is its box mark, here only on the third.
        Assert.Equal([1, 1, 2, 0, 0], pictures.Select(picture => Array.IndexOf(strip.sprs, picture)));
        Assert.Equal([false, false, true, false, false], strip.unitList.Select(dot => dot.Children[1].Object.Active));

        strip.SetContent(1, 3);
        // A shorter chapter hides the dots it does not need, so the active ones are counted and
        // not the list.
        Assert.Equal(3, strip.unitList.Count(dot => dot.Object.Active));
        Assert.Equal("3", strip.lvText2.Value);
        Assert.Equal((39f, -39f), (strip.bone.AnchoredPosition.X, strip.lvText1.Rect.AnchoredPosition.X));
    }

    [Fact]
    public void AFailRestartsTheLevelWithAHintAtTheTip()
    {
        using var game = Home(1, 2);
        game.Use(Ui.playText);
        game.Run(1);
        var first = Ui;
        Assert.False(first.guideAdBubble.Object.Active);

        first.OnFail("Caught");
        // The old root is still there 2.45 s after the fail and replaced by 3.45 s. It is held in
        // first because Ui answers the new one from then on.
        game.Run(2.45f);
        Assert.Same(first, Ui);
        game.Run(1);
        Assert.NotSame(first, Ui);
        Assert.True(Ui.guideAdBubble.Object.ActiveInScene);

        game.Use(Ui.homeBtn);
        game.Run(1);
        // The fail, the restart and the way home must log a single end of play between them,
        // marked as unfinished.
        Assert.Contains("未完成", Assert.Single(game.EventsNamed("gt_end_play")));
        Assert.True(Ui.homeView.Object.Active);
    }

    [Fact]
    public void SettingsIgnorePressesWhileTheyMoveAndKeepTheSwitches()
    {
        using var game = Home(1, 2);
        var view = Ui.settingView;
        game.Use(Ui.homeView.FindDescendant("Settings")!);
        // Pressed while the panel is still moving, so the music must stay on.
        game.Click(view.SoundBtn);
        Assert.Equal(1, AudioController.Instance.musicOn);

        game.Use(view.SoundBtn);
        // The fallback of 1 differs from the expected 0, so a switch that was never stored fails
        // here.
        Assert.Equal(0, Preferences.GetInt("CacheMusicOn", 1));
        Assert.Equal((0f, 85f), (view.soundCircle.AnchoredPosition.X, view.vibrateCircle.AnchoredPosition.X));
        game.Use(view.Transform.FindDescendant("Close")!, clicks: 2);
        game.Run(0.3f);
        Assert.False(view.Object.Active);
    }

    [Fact]
    public void ATutorialRunsTheButtonThenTheStepAndGoesOnWithAppendedSteps()
    {
        using var game = Home(1, 2);
        var settings = Ui.homeView.FindDescendant("Settings")!.Rect;
        var close = Ui.settingView.Transform.FindDescendant("Close")!.Rect;
        List<GuideData> steps = [new() { target = settings }];
        // The handler extends the very list that the guide is working through, so the guide must
        // look for a next step after calling it. The button's own action comes first, which is why
        // settings are already open inside.
        steps[0].clickHandler = () =>
        {
            Assert.True(Ui.settingView.Object.Active);
            steps.Add(new GuideData { target = close });
        };

        Ui.guideView.ShowGuide(steps);
        game.Run(1);
        // While the guide points at one button, the others must be out of reach.
        Assert.False(IsReachable(Ui.playSlot.Children[0]));
        game.Click(settings);
        game.Run(1);
        game.Click(close);
        game.Run(1);
        // The end of the guide also has to remove the avatar of the appended step.
        Assert.False(Ui.guideView.Object.Active || Ui.settingView.Object.Active || steps[1].avatar.Exists());
    }

    [Fact]
    public void TheMapStopsAtALockedChapterAndLeadsToItsMysticGroup()
    {
        using var game = Home(2, 4);
        Assert.Equal([false, false, true], Ui.mapUI.mapUnits.Select(unit => unit.lockImg.Object.Active));
        game.Use(Ui.mapUI.gotoMysticText);
        Assert.Contains(Doc("MysticWest"), Ui.mapUI.unlockContentText.Value);
        Assert.Equal((3, false, true), (game.OnDisk.showHalfMapSceneId, Ui.mapUI.Object.Active, Ui.mysLevelView.Object.Active));
    }

    [Fact]
    public void TheWalkIntoAChapterSaysTheClosingWordsWalksTheDotsAndOpensTheNode()
    {
        // The save has shown chapter 1 while the player stands in chapter 2, so the walk between
        // them is still due.
        using var game = Home(2, 0, save => save.showMapSceneId = 1);
        var (map, start, arrived) = (Ui.mapUI, Time.Now, 0.0);
        map.Show(() => arrived = Time.Now, 2);
        var (from, next) = (map.mapUnits[0], map.mapUnits[1]);
        Assert.Equal((false, true, Color.Grey), (from.lockImg.Object.Active, next.lockImg.Object.Active, next.bg.Color));
        Assert.All(from.line.Children, dot => Assert.False(dot.Object.Active));

        // Zero doubles as "not arrived yet"; the callback overwrites it with the time of arrival.
        Assert.True(game.RunUntil(() => arrived > 0, 10));
        // A fixed 4.8 s and 0.2 s for each dot: ten dots would take 6.8 s. The line may have any
        // number of dots, but the wait above ends at 10.
        Assert.Equal(4.8 + 0.2 * from.line.Children.Count, arrived - start, 0.05);
        Assert.All(from.line.Children, dot => Assert.True(dot.Object.Active));
        Assert.Equal((0f, Color.White, next.rectTf), (next.lockImg.Alpha, next.bg.Color, map.head.Parent?.Rect));
        // Arrival alone does not mark the chapter as shown. The save moves to 2 with the closing
        // of the map, checked 0.6 s later.
        Assert.Equal(1, game.OnDisk.showMapSceneId);

        game.Run(0.6f);
        Assert.Equal((false, 2), (map.Object.Active, game.OnDisk.showMapSceneId));
    }

    private static IEnumerable<Box> OccupiedCells()
    {
        var level = Controller.instance;
        GridType[] unseen = [GridType.Cube, GridType.UpDownFloor, GridType.GuideLine];
        // HasTile is asked before the tile array is read, since a place on the grid may have no
        // tile. The first tile at that place gives the cell's box.
        return level.mapData.gameItemList.Where(item => !unseen.Contains(item.GetItemType()) && level.HasTile(item.x, item.y))
            .Select(item => OnScreen(level.tileArray[item.x, item.y]![0].imgRect));
    }

    /// <summary>The pixels that a piece shows, less one on each side, for the edges that it shares with a cell.</summary>
    private static Box SeenIn(UiRect piece)
    {
        var parts = piece.Object.AllInChildren<Image>().Select(image => image.Rect)
            .Concat(piece.Object.AllInChildren<Text>().Where(text => text.Value.Length > 0).Select(text => text.Rect));
        var boxes = parts.Select(OnScreen).ToList();
        // One box around the visible images and non-empty texts, not the piece's own rectangle,
        // which may be larger or smaller than what is drawn. An extent from 100 to 200 becomes 101
        // to 199.
        return Box.Around(boxes.Select(box => box.Min).Concat(boxes.Select(box => box.Max))).Grown(-1);
    }

    private static Box OnScreen(UiRect rect)
    {
        var area = rect.Area;
        // Each of the four corners is converted, because with a turned piece two opposite ones
        // would not give its full extent.
        Vector2[] corners = [area.Min, area.Max, new(area.Min.X, area.Max.Y), new(area.Max.X, area.Min.Y)];
        return Box.Around(corners.Select(rect.LocalToScreen));
    }

    /// <summary>
    /// Judges by the centre alone, so a piece that hangs halfway over the edge can still count as
    /// on or off the screen.
    /// </summary>
    private static bool IsOnScreen(Component element) => new Box(Vector2.Zero, Screen.Size).Contains(element.Rect.ScreenCenter);
}
