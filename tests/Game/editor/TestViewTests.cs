/*
 * Opens the hidden test panel by knocking on the settings title and checks what its buttons do.
 * The constructor starts a game from a seeded save and opens the settings, which Knock needs
 * because it clicks that view's title. The outcome is read from Controller's static fields, which
 * tell the next scene what to play, and from the save and preferences.
 */
namespace Marrowvale.Tests;

public sealed class TestViewTests : IDisposable
{
    private readonly TestGame game = new(save: new DataOnDisk { gold = 77, storyNum = 1 });

    public TestViewTests()
    {
        game.Run(1);
        Ui.ClickSetting();
        game.Run(1);
    }

    private static MainUI Ui => Controller.instance.mainUI;
    private static List<Text> Jumps => Ui.testView.scrollRect.Content.Object.AllInChildren<Text>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void OnlyFiveQuickPressesOpenThePanelAndItsButtonsAreMadeOnce()
    {
        Knock(4);
        // A second's pause discards the first four presses; otherwise the next four would bring
        // the count past five.
        game.Run(1);
        Knock(4);
        Assert.False(Ui.testView.Object.Active);
        Knock(1);
        Assert.True(Ui.testView.Object.Active);

        Ui.ClickSetting();
        Assert.False(Ui.testView.Object.Active);
        game.Run(1);
        Knock(5);

        var (levels, mystic) = (Global.csvLevel, Global.csvMystic);
        // One button for each story group and one for each level, of both tables. The panel has
        // been opened twice by now, so buttons made anew would double the count.
        Assert.Equal(levels.unitDic.Count + mystic.units2.Count + levels.units.Count + mystic.units.Count, Jumps.Count);
        game.Feed(InputEvent.Move(Screen.Size / 2));
        // Scrolls far past the end, so the last button must come within the pointer's reach.
        game.Feed(InputEvent.Wheel(-999));
        Assert.Equal(Jumps[^1].Object.FindInParents<Button>()!.Object, Pointer.HitTest(Jumps[^1].Rect.ScreenCenter)?.Object);
    }

    [Fact]
    public void ALevelButtonStartsThatLevel()
    {
        var row = Global.csvLevel.units[1];
        Knock(5);
        game.Click(Jumps.First(text => text.Value == row.Map));
        game.Step();

        Assert.Equal((row, row.Map, false), (Controller.curLevelUnit, Controller.mapName, Controller.shouldStory));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStoryButtonAsksForTheWholeStoryAndNoLevel(bool isMystic)
    {
        var first = isMystic ? Global.csvMystic.units2[1][0] : Global.csvLevel.unitDic[2][0];
        // A mystic story's button bears its level name, an ordinary one's its group number, here
        // 2.
        var label = first is CsvMysticUnit mystic ? Doc(mystic.LevelName) : "剧情2";
        Knock(5);
        game.Click(Jumps.First(text => text.Value == label));

        Assert.Same(first, Controller.curLevelUnit);
        Assert.True(Controller.shouldStory && Controller.shouldOnlyStory && Controller.shouldStoryAll);
    }

    [Fact]
    public void TheToggleSetsTheAdvertSwitchAndClearWipesSaveAndPreferences()
    {
        Preferences.SetInt("kept", 1);
        Knock(5);
        game.Click(Ui.testView.adToggle);
        game.Click(Ui.testView.Transform.FindDescendant("Clear")!);

        Assert.Equal((false, false), (Global._showAd, Preferences.Has("kept")));
        // The constructor's save held 77 gold; after Clear the stored amount must be that of a
        // fresh save.
        Assert.Equal(new DataOnDisk().gold, game.OnDisk.gold);
    }

    /// <summary>
    /// The clicks follow one another with no wait between them, which keeps them quick enough to
    /// count as one series.
    /// </summary>
    private void Knock(int presses)
    {
        for (var i = 0; i < presses; i++)
            game.Click(Ui.settingView.titleText);
    }
}
