namespace Marrowvale.Game;

// The saved side of the achievements; AchievementModule does the counting.
public sealed partial class UserDataController
{
    /// <summary>The entry of an achievement, which is made if it has none.</summary>
    public AchievementData GetAchievementData(AchievementType t)
    {
        if (_dataOnDisk.achievementDatas.Find(data => data.achievementId == (int)t) is { } known)
            return known;

        var added = new AchievementData { achievementId = (int)t };
        _dataOnDisk.achievementDatas.Add(added);
        return added;
    }

    public void RefreshAchievement(AchievementType t, int num) => Store(ref GetAchievementData(t).completeCount, num);

    /// <summary>Claims an achievement and returns its gold, or 0 when it is not reached yet.</summary>
    public int GetAchievementReward(int id)
    {
        var data = GetAchievementData((AchievementType)id);
        var row = Global.csvAchievement.unitDic[id];
        if (data.completeCount < row.Condition)
            return 0;

        data.hasRewarded = true;
        Credit(row.Gold, TamberSdkManager.GOLD_GET_METHOD_ACHIEVE);
        SaveToDisk();
        return row.Gold;
    }
}
