/*
 * Exercises the save file from the cipher to recovery after damage. A record is turned into JSON,
 * enciphered to Base64 and written to SavePath; the start reads it back the same way. StartWith
 * puts chosen text there before the boot, and Restart starts again on whatever the file then
 * holds. The failure tests check that old data survives and that the game still gets a usable
 * record.
 */
namespace Marrowvale.Tests;

public sealed class SaveFileTests
{
    private static string SavePath => UserDataController.fileName;

    [Fact]
    public void TheCipherAgreesWithOpenssl()
    {
        // Made with: openssl enc -aes-256-ecb -K <the passphrase in hex> -base64 -A
        const string Cipher = "Rd56G+zz2v2/1d60TQRAEogGdO8jzpeaHLf4c/AQOhw=";
        // The character outside ASCII makes the test depend on the text being turned into bytes as
        // UTF-8.
        const string Plain = """{"gold":7,"note":"折"}""";
        // The key is these 32 characters taken directly as bytes, the length that AES-256 needs.
        const string Passphrase = "0123456789abcdefghijklmnopqrstuv";

        Assert.Equal(Cipher, IOHelper.RijndaelEncrypt(Plain, Passphrase));
        Assert.Equal(Plain, IOHelper.RijndaelDecrypt(Cipher, Passphrase));
    }

    [Fact]
    public void TheFileHoldsEveryKeyInOrderAndReadsBack()
    {
        // The line breaks serve only the layout and are removed, because the written record is one
        // line. The comparison is exact, so a new, renamed or moved key in DataOnDisk must be
        // matched here.
        var json = """
            {"isForbiden":false,"completeLevel":3,"curSceneId":2,"stars":[],"gold":1234,"mysticDatas":[{"id":1,
            "completeCount":2,"hasGuide":true,"RewardedLevelId":0}],"skins":[{"unlockCount":0,"skinId":1,"isUnlock":true,
            "watchAdCount":0}],"watchedEndSceneId":[1],"storyNum":0,"openedBoxCount":0,"showMysticUnlockPop":0,
            "showMapSceneId":1,"showHalfMapSceneId":1,"registDay":"03/10/2025 12:00:00","dailyRewardGetCount":0,
            "lastDailyRewardGetTime":"","lastTimeBoxRefreshTime":"","onlineGold":5,"skillIds":[],"timeBoxCountToday":0,
            "adDislikeLevel":0,"lastSkillRefreshTime":"","watchADCount":0,"achievementDatas":[{"achievementId":8,
            "hasRewarded":false,"completeCount":1}],"hasRate":false,"lastTapGoldTime":"","tapGoldGetTimes":0}
            """.ReplaceLineEndings("");
        using var game = TestGame.Bare();

        IOHelper.SetData(SavePath, IOHelper.DeserializeObject(json, typeof(DataOnDisk))!);

        Assert.Equal(IOHelper.RijndaelEncrypt(json), System.Text.Encoding.ASCII.GetString(File.ReadAllBytes(SavePath)));
        Assert.Equal((1234, 2), (game.OnDisk.gold, game.OnDisk.mysticDatas[0].completeCount));
    }

    [Fact]
    public void MissingKeysTakeTheValuesOfANewRecord()
    {
        // Unknown keys are ignored, and keys that are absent keep a new record's values: chapter
        // 1, a pile of 5 and skin 1.
        using var game = StartWith(IOHelper.RijndaelEncrypt("""{"gold":40,"unheardOf":1}"""));

        Assert.Equal((40, 1, 5), (game.User.gold, game.User.CurSceneId, game.User.onlineGold));
        Assert.True(game.User.OwnsSkin(1));
    }

    /// <summary>
    /// The rows fail at successive stages: text that is not Base64, Base64 that does not yield a
    /// record, JSON that breaks off, and whole JSON with null where a list is needed.
    /// </summary>
    [Theory]
    [InlineData("not Base64!", false)]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==", false)]
    [InlineData("{\"gold\":", true)]
    [InlineData("{\"skins\":null}", true)]
    public void ADamagedSaveIsKeptAsideAndOverwritesNoEarlierOne(string text, bool isEnciphered)
    {
        var stored = isEnciphered ? IOHelper.RijndaelEncrypt(text) : text;
        using var first = StartWith(stored);
        // A second damaged file is put in place before the restart, so the copy kept from the
        // first start would be lost if both used one name.
        File.WriteAllText(SavePath, "?");
        using var game = first.Restart();

        var keptAside = Directory.GetFiles(Path.GetDirectoryName(SavePath)!, "*damaged*");
        // Sorting by path gives the order in which the copies were made, so the names must sort by
        // age.
        Assert.Equal([stored, "?"], keptAside.Order().Select(File.ReadAllText));
        Assert.Contains(game.LogLines, line => line.Contains("damaged"));
        // The log may report the damage but must not reveal the passphrase.
        Assert.DoesNotContain(game.LogLines, line => line.Contains(BuildSettings.SavePassphrase));
        Assert.Single(game.OnDisk.skins);
    }

    [Fact]
    public void AnEmptyFileIsSimplyReplaced()
    {
        using var game = StartWith("");

        Assert.Equal(1, game.OnDisk.curSceneId);
        // Nothing is worth keeping from an empty file, so the new save is the only file in the
        // directory.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(SavePath)!));
    }

    [Fact]
    public void AFailedWriteLeavesTheOldFileAndTheNextOneCatchesUp()
    {
        using var game = TestGame.Bare(new() { gold = 10 });
        // A directory under this name blocks the write at the new file, before the old save is
        // touched.
        var obstacle = Directory.CreateDirectory(SavePath + ".new");

        game.User.OnWatchGoldAd();
        Assert.Equal(10, game.OnDisk.gold);
        Assert.Contains(game.LogLines, line => line.Contains("could not be saved"));

        obstacle.Delete();
        // The next save writes the whole record, so the 800 gold that stayed in memory reaches the
        // disk: 10 + 800.
        game.User.ShowStory(1);
        Assert.Equal(810, game.OnDisk.gold);
    }

    /// <summary>
    /// The text has to be there before the boot, because that is when the save is read.
    /// </summary>
    private static TestGame StartWith(string fileText) => TestGame.Bare(beforeBoot: () => SafeFile.Write(SavePath, fileText));
}
