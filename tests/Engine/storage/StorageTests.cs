/*
 * Checks against real files that preferences survive a reload, a damaged file and a failed write,
 * and that content is read only from inside its folder. Load is called before the asserts so that
 * the values come from disk, not from memory.
 */
namespace Marrowvale.Tests;

public sealed class StorageTests : EngineTest
{
    [Fact]
    public void PreferencesOutliveTheGameAndADamagedFileIsKeptAside()
    {
        Preferences.SetInt("number", 3);
        Preferences.SetString("text", "纸");
        Preferences.Load();
        Assert.Equal((3, "纸", 9), (Preferences.GetInt("number"), Preferences.GetString("text"), Preferences.GetInt("other", 9)));

        // Cut-off JSON and JSON of the wrong kind are both set aside; the folder then holds
        // exactly these two texts, so the second did not overwrite the first.
        foreach (var damage in new[] { "{\"number\":", "[]" })
        {
            File.WriteAllText(Preferences.FilePath, damage);
            Preferences.Load();
        }
        Assert.False(Preferences.Has("number"));
        Assert.Equal(
            ["[]", "{\"number\":"], Directory.GetFiles(DataFolder.Path).Select(File.ReadAllText).Order(StringComparer.Ordinal));
        Assert.Equal(2, Host.LogLines.Count);
    }

    [Fact]
    public void AFailedWriteLeavesTheOldPreferencesWhole()
    {
        Preferences.SetInt("number", 1);
        // A folder in the place of the .new file makes the second write fail.
        Directory.CreateDirectory(Preferences.FilePath + ".new");
        Preferences.SetInt("number", 2);
        Preferences.Load();
        Assert.Equal(1, Preferences.GetInt("number"));
    }

    [Fact]
    public void NoPathLeavesTheContentFolder()
    {
        var outside = Path.GetFullPath(Path.Combine(Content.Folder, "../run.sh"));
        Assert.True(File.Exists(outside));
        Assert.NotNull(Content.ReadText("art/palette.json"));
        Assert.All(
            [outside, "../run.sh", "art/../../run.sh", "..\\run.sh", "art/\0", ""], path => Assert.Null(Content.ReadText(path)));
        Assert.Null(Resources.Find<Template>("Items/Nothing"));
    }
}
