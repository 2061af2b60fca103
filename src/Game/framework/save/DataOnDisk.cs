namespace Marrowvale.Game;

/// <summary>All that is saved. The fields are the file's JSON keys, in their order; dates are kept as texts.</summary>
public sealed class DataOnDisk
{
    public bool isForbiden;
    public int completeLevel;
    public int curSceneId = 1;
    public List<int> stars = [];
    public int gold;
    public List<MystLvData> mysticDatas = [];
    public List<SkinData> skins = [new SkinData { skinId = 1, isUnlock = true }];
    public List<int> watchedEndSceneId = [];
    public int storyNum;
    public int openedBoxCount;
    public int showMysticUnlockPop;
    public int showMapSceneId = 1;
    public int showHalfMapSceneId = 1;
    public string registDay = "";
    public int dailyRewardGetCount;
    public string lastDailyRewardGetTime = "";
    public string lastTimeBoxRefreshTime = "";
    public int onlineGold = Setting.goldPerMin;
    public List<int> skillIds = [];
    public int timeBoxCountToday;
    public int adDislikeLevel;
    public string lastSkillRefreshTime = "";
    public int watchADCount;
    public List<AchievementData> achievementDatas = [];
    public bool hasRate;
    public string lastTapGoldTime = "";
    public int tapGoldGetTimes;
}

public sealed class SkinData
{
    /// <summary>The halves received.</summary>
    public int unlockCount;

    public int skinId;
    public bool isUnlock;
    public int watchAdCount;
}

/// <summary>The progress of one mystic group.</summary>
public sealed class MystLvData()
{
    public int id;
    public int completeCount;

    /// <summary>The group's opening story was shown.</summary>
    public bool hasGuide;

    public int RewardedLevelId;

    public MystLvData(int rId, int val) : this() => (id, completeCount) = (rId, val);
}

public sealed class AchievementData
{
    public int achievementId;
    public bool hasRewarded;
    public int completeCount;
}
