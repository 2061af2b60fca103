/*
 * Works the level editor's board through its own controls: sliders, floor mode, loading,
 * refreshing and test play. EditorTest opens the editor and supplies the gestures; Load stores a
 * sketch, types its name and presses the button, after which Board and gridList show what the
 * editor holds. Play leaves the editor for the game, so those tests wait for Controller to have
 * its map data and then inspect that instead.
 */
using Marrowvale.Authoring;

namespace Marrowvale.Tests;

public sealed class EditorBoardTests : EditorTest
{
    [Fact]
    public void ThereIsNoBoardUntilASliderMoves()
    {
        Take("Key");
        Left(1, 1);
        Assert.Equal((9, 9, 0, ""), (Editor.widthSlider.Value, Editor.heightSlider.Value, Editor.gridList.Count, Board));

        Game.Swipe(Editor.widthSlider.Knob.ScreenCenter, Editor.widthText.Rect.ScreenCenter);
        Left(0, 8);
        Assert.Equal(("1", 9, "Key@0,8"), (Editor.widthText.Value, Editor.gridList.Count, Board));
        // A cell is 4 units wide and records sit in its middle: (0 + 0.5) * 4 = 2 and (8 + 0.5) *
        // 4 = 34.
        Assert.Equal(new Vector3(2, 34, 0), Editor.gridItems[0].tf.Position);
    }

    /// <summary>
    /// In these rows the size is the larger of 2.4 * height and 2.4 * 16 / 9 * width. For 5 by 12
    /// that is 28.8 against 21.3, so the height decides; for 7 by 12 it is 28.8 against 29.87, so
    /// the width does.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 38.4f, 19.8f, 19.8f)]
    [InlineData(5, 12, 28.8f, 11, 26.4f)]
    [InlineData(7, 12, 29.8667f, 15.4f, 26.4f)]
    public void TheCameraFitsTheBoardClearOfTheTools(int width, int height, float size, float x, float y)
    {
        // Both sliders already stand at 9, so the 9 by 9 row needs this move first; setting the
        // same values again would not move a slider, and there would be no board.
        Editor.widthSlider.Value = 1;
        (Editor.widthSlider.Value, Editor.heightSlider.Value) = (width, height);

        Assert.Equal(size, Editor.cam.OrthographicSize, 0.001f);
        Assert.Equal(0, Vector2.Distance(new Vector2(x, y), Editor.cam.Transform.Position.XY()), 0.001f);
        // Cell counts from the middle of a cell, so half a cell more is the outer corner of the
        // last one. No tool may cover it.
        Assert.Null(Pointer.HitTest(Cell(width - 0.5f, height - 0.5f)));
    }

    [Fact]
    public void FloorModeLaysAndLiftsPaperUntilATemplateIsTaken()
    {
        Load("P ~ .");
        Press("Paper");
        Left(1, 0);
        Left(2, 0);
        Left(1, 1);
        Left(1, -2);
        // The first click filled the gap at 1 and the second lifted the floor at 2, while the
        // clicks off the board did nothing. Tiles are placed by their corner, so cells 0 and 1
        // give 0 and 4.
        Assert.Equal([0, 4], Editor.gridList.Select(tile => tile.Position.X));

        Take("Key");
        Left(2, 0);
        Left(1, 0);
        Assert.Equal("Player@0,0 Key@1,0", Board);
    }

    [Fact]
    public void ALoadReplacesTheLevelAndWhatWasTakenUpFromIt()
    {
        Load("P Key");
        // Takes the key up, so that the second load finds a record in hand that it has to clear
        // away as well.
        Left(1, 0);
        Load(string.Join(' ', Enumerable.Repeat(".", 19)) + " P");

        Assert.Equal(("Player@19,0", 20), (Board, Editor.gridList.Count));
        Assert.Null(Editor.Held);
        Assert.Single(World.All<GridItem>(includeHidden: true));
    }

    [Theory]
    [InlineData("Missing", "There is no stored level")]
    [InlineData("", "There is no stored level")]
    [InlineData("../MapData/Meadow01", "There is no stored level")]
    [InlineData("Ragged", "ragged")]
    [InlineData("Heroless", "no hero")]
    public void ANameWithNoSoundLevelIsReportedAndNeitherLoadedNorPlayed(string name, string fault)
    {
        Store("Ragged", Replay.Level("P . / ."));
        Store("Heroless", Replay.Level("Key G"));
        Load("P G");
        // Comes after Load, which types a name of its own; the sound level loaded there must
        // survive both attempts.
        TypeName(name);

        Press("Load");
        Press("Play");
        Game.Step();

        Assert.Equal((MapEditorUI.SceneName, "Player@0,0 Girl@1,0"), (Scenes.Current, Board));
        // One report from Load and one from Play.
        Assert.Equal(2, Game.LogLines.Count(line => line.Contains(fault)));
        Assert.Contains(fault, Editor.hint.text.Value);
        Assert.Equal(2, World.All<GridItem>(includeHidden: true).Count);
    }

    [Fact]
    public void TestPlayRunsTheStoredLevelWithoutTheEdits()
    {
        Load("P_ Key G_");
        // Deletes the key on the board only. Play reads the stored file, so the key is back in the
        // list below.
        Right(1, 0);
        Press("Play");

        Assert.True(Game.RunUntil(() => World.Find<Controller>()?.mapData is not null, seconds: 90));
        Assert.Equal(
            ["Cube", "Player", "Key", "Cube", "Girl"], Controller.instance.mapData.gridList.Select(record => record.Object.Name));
        Assert.True(Physics.IsSimulating);
    }

    [Theory]
    [InlineData("Fair03", "CsvMysticUnit 5-3 FairOpening Fair")]
    [InlineData("Sketch", "CsvLevelUnit 1-2 MeadowOpening Meadow")] // In neither table.
    public void TestPlayRunsUnderTheRowThatNamesTheMap(string name, string expected)
    {
        Load("P_ G_");
        // Replaces the name that Load typed, so the sketch just loaded is what gets played only in
        // the second row.
        TypeName(name);
        Press("Play");

        Assert.True(Game.RunUntil(() => World.Find("storyRoot") is not null, seconds: 5), "No story began");
        var story = World.Find("storyRoot")!.Transform.Children[0].Object.Name;
        Assert.True(Game.RunUntil(() => World.Find<Controller>()?.mapData is not null, seconds: 90));
        var row = Controller.curLevelUnit!;
        Assert.Equal(expected, $"{row.GetType().Name} {row.SceneId}-{row.Id} {story} {Controller.instance.scene.Object.Name}");
    }

    [Fact]
    public void AWonTestPlayOfAMysticLevelCountsAsThatMysticLevel()
    {
        TypeName("Fair03");
        Press("Play");
        Game.Step();
        Controller.instance.SkipStory();

        Assert.True(Game.AwaitPlayer(), "The level did not start");
        Controller.curLevelUnit!.stepRecordDatas.ForEach(step => Game.PlayStep(step));
        // The win counts three levels in mystic group 5 and must leave the progress of the
        // ordinary levels at 0.
        Assert.Equal((0, "5:3"), (Game.Save.completeLevel, string.Join(' ', Game.Save.mysticDatas.Select(Group))));

        static string Group(MystLvData group) => $"{group.id}:{group.completeCount}";
    }

    [Fact]
    public void ARefreshKeepsEachRecordsPlaceAndSettings()
    {
        Load(
            "<P Button(idx=2,oneTime=true) MoveFloor(idx=1) Arrow(turns=2) Mirror(flipY=true) Exit(isOpen=false) / "
            + "Char(idx=2) SpellStuff(idx=1) CrazyHead(idx=1,haskey=2) Police(idx=5,isBad=true) CountBomb(num=5) Paddle(idx=1)",
            guides: """{ "x": 0, "y": 1, "isVertical": false }""");
        var old = World.All<GridItem>();
        var (board, before) = (Board, Snapshot());

        Press("Refresh");
        Game.Step();

        Assert.All(old, record => Assert.True(record.IsDestroyed));
        Assert.Equal(before, Snapshot());
        // The guide line was in the world from the start, as the equal snapshots show, but it
        // enters the editor's list only with the refresh.
        Assert.Equal(board + " GuideLine@0,1", Board);

        // Hidden records are included, and the lines are sorted because a refresh makes new
        // objects whose order in the world may differ.
        static List<string> Snapshot() => [.. World.All<GridItem>(includeHidden: true).Select(Describe).Order()];

        static string Describe(GridItem record)
        {
            // References are left out, as they would point to new objects after a refresh;
            // numbers, flags, enums, structs and strings must come through unchanged.
            var settings = record.GetType().GetFields().Where(field => !field.IsStatic)
                .Select(field => field.GetValue(record)).Where(value => value is ValueType or string);
            return $"{record.Object} {record.tf.Position} {record.tf.Angles} {record.tf.LocalScale} {string.Join(' ', settings)}";
        }
    }

    [Fact]
    public void TheBulkRefreshGoesThroughEveryStoredLevelBehindTheMask()
    {
        Press("Refresh all");
        Assert.Equal(Editor.mask, Pointer.HitTest(Cell(0, 0))?.Object);
        Assert.True(Game.RunUntil(() => !Editor.mask.Active));

        var stored = Content.List(Controller.MapFolder, LevelFile.Ending).Select(LevelFile.PathOf).ToList();
        // Without this check two empty lists would pass the comparison below.
        Assert.NotEmpty(stored);
        Assert.Equal(stored, Game.LogLines.Where(line => line.StartsWith(Controller.MapFolder)));
    }
}
