/*
 * Loads small tables and texts, sound and broken, and checks how they are read. SmallTables.With
 * replaces a single file, so the rest stays valid and a failure can come only from the replaced
 * text. The sound cases cover column lookup, inheritance, links between tables and text keys; the
 * broken ones check that the start stops with a message naming file and line.
 */
namespace Marrowvale.Tests;

public sealed class TableTests
{
    private const string LevelFile = "Csv/Level.csv";

    private static GlobalController Tables => GlobalController.Instance;

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void RowsAreReadByColumnNameAndInheritFromTheirChaptersFirst(string lineEnd)
    {
        // Columns are found by exact name, so the lower-case id does not disturb Id, and cells or
        // step values beyond the known ones are ignored. Numbers may have spaces or a plus sign,
        // but text keeps its spaces, as in "b ". Reading stops at the END row.
        using var game = TestGame.Bare(options: SmallTables.With(LevelFile, """
            // a comment
            Map,Note,SceneId,Id,Scene,EndReward,Key,Steps,id
            a, any thing ,1, +1 ,Town,70,100,0;3;1|1;2;-1
            // another
            b ,,1,2,Moon,5,20,1;2;-1;9,,extra
            c,,2,1,,0,100,1;0;1
            END of the table
            not,read
            """.ReplaceLineEndings(lineEnd)));
        var levels = Tables.csvLevel;

        // Row b says Moon and 5 but takes Town and 70 from the first row of its chapter. The box
        // ids 1, 0 and 2 number only the rows whose Key is 100.
        Assert.Equal(
            [("a", 1, "Town", 70, 1), ("b ", 2, "Town", 70, 0), ("c", 1, "", 0, 2)],
            levels.units.Select(row => (row.Map, row.Id, row.Scene, row.EndReward, row.RewardBoxId)));
        Assert.Equal([new(0, 3, 1), new(1, 2, -1)], levels.units[0].stepRecordDatas);
        Assert.Equal([new(1, 2, -1)], levels.units[1].stepRecordDatas);
        Assert.Same(levels.units[1], levels.GetUnitByMapName("unknown"));
        Assert.Null(levels.GetUnitBySceneAndLevel(3, 1));
        // A loaded table is kept by file name, so the second request returns the same object even
        // though it names another row type.
        Assert.Same(levels, DataManager.Instance.LoadCsvData(CsvLevel.fileName, typeof(CsvSkin)));
    }

    [Theory]
    [InlineData(LevelFile, "// only this", 1)]
    [InlineData(LevelFile, "SceneId,Steps\n1,1;0;1\n", 3)]
    [InlineData(LevelFile, "SceneId,Steps\none,1;0;1", 2)]
    [InlineData(LevelFile, "SceneId,Steps\n1", 2)]
    [InlineData(LevelFile, "SceneId,Steps\n1,1;0;1|", 2)]
    [InlineData(LevelFile, "SceneId,Steps\n1,1;0;1\n2,1;0;1\n1,1;0;1", 4)]
    [InlineData("Csv/MysticLevel.csv", "SceneId,SkinId,Steps\n1,77,1;0;1", 2)]
    [InlineData("Csv/Skill.csv", "ID\n1\n1", 3)]
    [InlineData("Language/English.json", "{\n\"a\": \"b\"\n\"c\": \"d\"}", 3)]
    public void AMalformedFileStopsTheStartAndIsNamedWithItsLine(string path, string text, int line)
    {
        // The error must come out of the constructor itself, so that no game runs on half-read
        // tables.
        var error = Assert.Throws<InvalidDataException>(() => new Authoring.HeadlessGame(SmallTables.With(path, text)));

        Assert.StartsWith($"{path}, line {line}:", error.Message);
    }

    [Fact]
    public void MysticGroupsAreFoundByIdAndLinkedToTheirSkins()
    {
        using var game = TestGame.Bare();
        var mystics = Tables.csvMystic;

        // An unknown group has 0 levels and position -1 rather than an error; positions count from
        // zero, so group 3 is at 2.
        Assert.Equal((5, 6, 0), (mystics.Count, mystics.GetSubCount(1), mystics.GetSubCount(9)));
        Assert.Equal((2, -1), (mystics.GetIdxBySceneId(3), mystics.GetIdxBySceneId(9)));
        Assert.Equal(101, mystics.GetUnitById2(1, 6)!.SkinId);
        // The link leads from a skin to the first level of its group and stays null for a skin
        // that opens none.
        Assert.Same(mystics.GetUnits(4)[0], Tables.csvSkin.GetUnitById(105).MysticLevel);
        Assert.Null(Tables.csvSkin.GetUnitById(2).MysticLevel);
    }

    [Fact]
    public void TextsAreFoundByKeyAndAMissingKeyIsNamed()
    {
        // A number is returned as its text, and a single name in the list makes the result of
        // GetName certain.
        using var game = TestGame.Bare(options: SmallTables.With(
            "Language/English.json", """{ "AdvertTitle": "A \"show\"", "count": 3, "names": ["Pip"] }"""));
        var texts = DataManager.Instance;

        Assert.Equal(("A \"show\"", "3", "Pip"), (texts.GetDoc("AdvertTitle"), texts.GetDoc("count"), texts.GetName()));
        Assert.Contains("\"text0\"", Assert.Throws<KeyNotFoundException>(() => texts.GetDoc("text0")).Message);
    }
}
