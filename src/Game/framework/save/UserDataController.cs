/*
 * Loads the save record at start-up, or creates one, and gives the class's other rules the helpers
 * they share. Getters read the live record, and rules change it in memory before SaveToDisk writes
 * all of it. Store does both steps for one field, while Credit only changes the gold and leaves
 * the write to its caller. Init must run before the record is used, and the tables must be loaded
 * before a rule looks something up in them. Small flags live apart from the record, in
 * Preferences.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;

namespace Marrowvale.Game;

/// <summary>Owns the save record and every rule that changes it. A rule ends by writing the whole file.</summary>
public sealed partial class UserDataController : Component
{
    /// <summary>
    /// These strings name values already stored on the device, so changing one, even its spelling,
    /// loses its value. A lost CACHE_EVER_OPEN_PREY, for example, would make the begging screen
    /// count as never opened.
    /// </summary>
    public const string CACHE_LAN_IDX = "cacheLanIdx";
    public const string CACHE_ROLE_IDX = "cacheRoleIdx";
    public const string CACHE_SKILL_IDX = "cacheSkillIdx";
    public const string CACHE_APPSTORE_RATE = "cacheAppstoreRate";
    public const string CACHE_GOLD_MYSTIC_TIP = "cacheGoldMysticTip";
    public const string CACHE_ONLINE_GUIDE_TIP = "cacheOnlineGuideTip";
    public const string CACHE_TIME_BOX = "chacheTimeBox";
    public const string CACHE_ACHIEVE_TIP = "cacheAchieveTip";
    public const string CACHE_EVER_OPEN_PREY = "cacheEverOpenPrey";
    public const string CACHE_RED_DOT_SKIN = "cacheRedDotSkin";
    public const string CACHE_RED_DOT_MYSTIC = "cacheRedDotMystic";

    internal DataOnDisk _dataOnDisk = null!;

    public static string fileName => Path.Combine(DataFolder.Path, "Save", "GameData.sav");

    public int gold => _dataOnDisk.gold;
    public int onlineGold => _dataOnDisk.onlineGold;
    public int CompleteLevel => _dataOnDisk.completeLevel;
    public int CurSceneId => _dataOnDisk.curSceneId;
    public int storyNum => _dataOnDisk.storyNum;
    public int showMapSceneNum => _dataOnDisk.showMapSceneId;
    public int showHalfMapSceneNum => _dataOnDisk.showHalfMapSceneId;

    /// <summary>1 once the pop-up about the mystic levels was shown.</summary>
    public int HasShownMysticPop
    {
        get => _dataOnDisk.showMysticUnlockPop;
        set => Store(ref _dataOnDisk.showMysticUnlockPop, value);
    }

    public bool HasRate
    {
        get => _dataOnDisk.hasRate;
        set => Store(ref _dataOnDisk.hasRate, value);
    }

    private static CsvLevel Levels => Global.csvLevel;
    private static CsvMystic Mystics => Global.csvMystic;
    private static CsvSkin Skins => Global.csvSkin;
    private static CsvSkill Skills => Global.csvSkill;
    private static SevenRewards[] SevenDays => Settings.sevenRewards;

    public void Init()
    {
        IOHelper.CreateDirectory(Path.GetDirectoryName(fileName)!);
        Log.Write(fileName);
        // Null stands for a missing file as well as for one whose content could not be read; both
        // lead to a new record, which is written at once.
        if (Load() is { } saved)
            _dataOnDisk = saved;
        else
            CreateData();
    }

    public void CreateData() => Store(ref _dataOnDisk, new DataOnDisk());

    public void ClearData()
    {
        // This swaps the whole record, so lists handed out earlier still belong to the old one.
        // The flags in Preferences are not part of it and need their own clearing.
        CreateData();
        Preferences.Clear();
    }

    public void SaveToDisk()
    {
        try
        {
            IOHelper.SetData(fileName, _dataOnDisk);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old file is whole and the record is still in memory: the next write may yet keep this progress.
            Log.Write($"The game could not be saved: {e.Message}");
        }
    }

    public void OnRefreshMission() => SaveToDisk();

    public void RecordLastTime() => SaveToDisk();

    /// <summary>
    /// This is the record's own list, not a copy: a change made to it reaches the file with the
    /// next write. GetSkillList, in contrast, returns a new array.
    /// </summary>
    public List<SkinData> GetSkinDatas() => _dataOnDisk.skins;

    public List<MystLvData> MysticLevelData() => _dataOnDisk.mysticDatas;

    public List<AchievementData> GetAchievementDatas() => _dataOnDisk.achievementDatas;

    public int[] GetSkillList() => [.. _dataOnDisk.skillIds];

    public int GetOpenBoxCount() => _dataOnDisk.openedBoxCount;

    public int WatchAdCount() => _dataOnDisk.watchADCount;

    public int AdDiskLikeLv() => _dataOnDisk.adDislikeLevel;

    /// <summary>
    /// Gives 0 for an index outside the list, so a level without a record needs no check.
    /// </summary>
    public int GetStarRecord(int lvIdx) => _dataOnDisk.stars.ElementAtOrDefault(lvIdx);

    public bool IsForbiden() => _dataOnDisk.isForbiden;

    public void Forbid() => Store(ref _dataOnDisk.isForbiden, true);

    public void Allow() => Store(ref _dataOnDisk.isForbiden, false);

    /// <summary>
    /// Written and parsed with the invariant culture, so a change of the device's language cannot
    /// make a saved date unreadable. Fractions of a second are lost.
    /// </summary>
    internal static string DateText(DateTime date) => date.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Callers take null as "never happened" and start their wait or count from there.
    /// </summary>
    private static DateTime? ParseDate(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date) ? date : null;

    /// <summary>Every daily limit compares only the day of the month.</summary>
    private static bool IsToday(DateTime date) => date.Day == Clock.Now.Day;

    private static DataOnDisk? Load()
    {
        try
        {
            return IOHelper.IsFileExists(fileName) ? (DataOnDisk?)IOHelper.GetData(fileName, typeof(DataOnDisk)) : null;
        }
        catch (Exception e) when (e is FormatException or CryptographicException or JsonException)
        {
            // Has to come before the return, because Init answers null by writing a new record
            // under the same name.
            SafeFile.SetAside(fileName);
            return null;
        }
    }

    private static void Achieve(AchievementType type, int num = 0) => AchievementModule.Instance.OnCompleteAchievement(type, num);

    private void Store<T>(ref T stored, T value)
    {
        // The write covers the whole record, so changes made just before the call, such as a
        // Credit, are saved with it.
        stored = value;
        SaveToDisk();
    }

    /// <summary>Adds gold; with a <paramref name="method"/> it is also reported to the analytics.</summary>
    private RewardData Credit(int amount, string? method = null)
    {
        // Added before the report, so the analytics get the balance after the credit. The returned
        // reward allows "HalfOf(...) ?? Credit(...)", where gold is paid only if no skin was
        // given.
        _dataOnDisk.gold += amount;
        if (method is not null)
            TamberSdkManager.OnGetGold(amount, gold, method);
        return new RewardData(RewardType.Gold, amount);
    }
}
