/*
 * Records wins on two separate tracks. The main story keeps one position, a chapter and a level,
 * that only moves forward, while each mystic group has its own entry with a count of levels won.
 * Both completion methods drop replays first, then pay and save, and only then report to the
 * analytics and the achievements. The remaining methods keep marks of what the player has seen,
 * and the dates and counts that start-up reports.
 */
namespace Marrowvale.Game;

// Progress through the chapters and the mystic groups.
public sealed partial class UserDataController
{
    /// <summary>The mystic group whose skin a box helps to buy, and whose end opens the begging.</summary>
    public const int FirstMysticId = 1;

    private const int BeggingUnlockLevel = 6;

    /// <summary>Counts only a win that moves the player forward.</summary>
    public void OnCompleteLevel(CsvLevelUnit levelUnit, int gameTime)
    {
        // With the record at chapter 2, level 3, a win of 2-3 or 1-9 stops here, while 2-4 or 3-1
        // goes on. Without this a replay would pay again and could move the record back.
        if (levelUnit.SceneId < CurSceneId || (levelUnit.SceneId == CurSceneId && levelUnit.Id <= CompleteLevel))
            return;

        (_dataOnDisk.curSceneId, _dataOnDisk.completeLevel) = (levelUnit.SceneId, levelUnit.Id);
        var pay = levelUnit.IsGold < 1 ? Setting.levelGold : Controller.instance.CurDiamondGold;
        Credit(pay, TamberSdkManager.GOLD_GET_METHOD_LV_GOLD);
        // The mark is set only if the player wins level 4 of chapter 2 without having watched an
        // advert.
        if (levelUnit is { SceneId: 2, Id: 4 } && WatchAdCount() <= 0)
            _dataOnDisk.adDislikeLevel = 1;
        SaveToDisk();

        TamberSdkManager.OnCompleteLevel(CurSceneId, CompleteLevel);
        TamberSdkManager.OnEndPlay(CurSceneId, CompleteLevel, TamberSdkManager.QV_PLAY_RRESULT_SUCCESS, gameTime);
        Achieve(AchievementType.PassTwo);
        Achieve(AchievementType.PassMain);
    }

    /// <summary>The advert at a level's end tops its gold up to a fixed sum.</summary>
    public void OnDoubleRewardLevel()
    {
        const int Total = Setting.rewardLevelGold * Setting.rewardLevelAdRate;
        // The win itself has paid CurDiamondGold, so only the difference is added: with a total of
        // 300 and 80 paid, 220.
        Credit(Total - Controller.instance.CurDiamondGold, TamberSdkManager.GOLD_GET_METHOD_LV_GOLD_AD);
        SaveToDisk();
    }

    public void EndStoryGold(CsvLevelUnit unit) => Store(ref _dataOnDisk.gold, gold + unit.EndReward);

    public void OnCompleteMysticLevel(CsvLevelUnit levelUnit, int gameTime)
    {
        var (groupId, level) = (levelUnit.SceneId, levelUnit.Id);
        var group = UnlockMystic(groupId);
        if (group.completeCount >= level)
            return;

        // Init looked at the save only at start-up, so this win has to start the idle gold itself.
        // The replay check above lets it through once.
        if (groupId == FirstMysticId && level == BeggingUnlockLevel)
            RuntimeDataManager.Instance.UnlockPrey();
        group.completeCount = level;
        Credit(Setting.levelGold);
        SaveToDisk();

        var playId = groupId + TamberSdkManager.MysticIdOffset;
        TamberSdkManager.OnCompleteMysticLevel(groupId, level);
        TamberSdkManager.OnEndPlay(playId, level, TamberSdkManager.QV_PLAY_RRESULT_SUCCESS, gameTime);
        Achieve(AchievementType.PassAllMystic);
    }

    /// <summary>The group's entry, which is made and saved if it has none.</summary>
    public MystLvData UnlockMystic(int id)
    {
        if (FindMystic(id) is { } known)
            return known;

        var group = new MystLvData(id, 0);
        _dataOnDisk.mysticDatas.Add(group);
        SaveToDisk();
        return group;
    }

    /// <summary>The levels won in a group, or -1 while it is locked.</summary>
    public int MysticCompleteCount(int sceneId)
    {
        // Before Init there is no record, and every group then counts as locked.
        if (_dataOnDisk is null)
            return -1;
        // An entry decides if there is one. Without it, owning the group's skin opens the group at
        // 0 wins, so a bought skin needs no entry.
        return FindMystic(sceneId)?.completeCount ?? (OwnsSkin(MysticSkinId(sceneId)) ? 0 : -1);
    }

    public bool IsMysticComplete(int sceneId) => MysticCompleteCount(sceneId) >= Mystics.GetSubCount(sceneId);

    /// <summary>
    /// In a group of 6, counts from 0 to 5 match; -1 (locked) and 6 (finished) do not.
    /// </summary>
    public bool HasUnfinishedMystic() =>
        Mystics.units2.Exists(group => MysticCompleteCount(group[0].SceneId) is >= 0 and var won && won < group.Count);

    public bool MysticHasGuide(int id) => FindMystic(id) is { hasGuide: true };

    /// <summary>
    /// Makes the entry if there is none, which also turns a locked group's count from -1 to 0.
    /// </summary>
    public void ShowMysticStory(int id) => Store(ref UnlockMystic(id).hasGuide, true);

    public void ShowStory(int sceneId) => Store(ref _dataOnDisk.storyNum, sceneId);

    public void ShowMapSceneNum(int SceneId) => Store(ref _dataOnDisk.showMapSceneId, SceneId);

    public void ShowHalfMapSceneNum(int scene) => Store(ref _dataOnDisk.showHalfMapSceneId, scene);

    public bool HasWatchEnd(int sceneId) => _dataOnDisk.watchedEndSceneId.Contains(sceneId);

    public void OnWatchEnd(CsvLevelUnit levelUnit)
    {
        if (HasWatchEnd(levelUnit.SceneId))
            return;
        _dataOnDisk.watchedEndSceneId.Add(levelUnit.SceneId);
        SaveToDisk();
    }

    /// <summary>When the game was first started; the first call stamps it.</summary>
    public DateTime RigistDay()
    {
        if (ParseDate(_dataOnDisk.registDay) is { } day)
            return day;

        var now = Clock.Now;
        Store(ref _dataOnDisk.registDay, DateText(now));
        return now;
    }

    public void OnWatchAdComplete() => Store(ref _dataOnDisk.watchADCount, WatchAdCount() + 1);

    /// <summary>
    /// The group's skin is read from its level 1, so the id must belong to a group in the mystic
    /// table.
    /// </summary>
    private static int MysticSkinId(int sceneId) => Mystics.GetUnitById2(sceneId, 1)!.SkinId;

    private MystLvData? FindMystic(int id) => _dataOnDisk.mysticDatas.Find(group => group.id == id);
}
