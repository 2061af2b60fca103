namespace Marrowvale.Game;

/// <summary>The values are the ids of the achievement table's rows.</summary>
public enum AchievementType
{
    PassMain = 1, UnlockMysticSkin, PassAllMystic, UnlockBegSkill, UnlockNormalSkin, TotalBegGold, BegTime, failTime, PassTwo,
}

/// <summary>A step towards an achievement, for the banner that shows it.</summary>
public sealed record AchieveState(int achieveId, int preVal, int curVal, int maxVal, string title);

/// <summary>Counts the progress of the achievements and announces it.</summary>
public sealed class AchievementModule
{
    private static readonly AchievementType[] Recounted =
    [
        AchievementType.PassTwo, AchievementType.PassMain, AchievementType.PassAllMystic,
        AchievementType.UnlockMysticSkin, AchievementType.UnlockNormalSkin, AchievementType.UnlockBegSkill,
    ];

    private static AchievementModule? _instance;

    public Action<AchieveState>? onCompleteAchievementHandler;

    /// <summary>The save record's own entries, so that a claim made there is seen here.</summary>
    public readonly Dictionary<AchievementType, AchievementData> achievementDatas = [];

    public static AchievementModule Instance => _instance ??= new AchievementModule();

    /// <summary>A report found an achievement that was reached earlier and is not claimed.</summary>
    public bool HasToReward { get; set; }

    public void Init()
    {
        foreach (var data in UserData.GetAchievementDatas())
            achievementDatas[(AchievementType)data.achievementId] = data;
        foreach (var type in Recounted)
            OnCompleteAchievement(type, shouldNotice: false);
    }

    /// <param name="num">The gold collected, for <see cref="AchievementType.TotalBegGold"/>.</param>
    /// <param name="extraInfo">The notice's title, for <see cref="AchievementType.failTime"/>.</param>
    public void OnCompleteAchievement(AchievementType t, int num = 0, bool shouldNotice = true, string? extraInfo = null)
    {
        if (!achievementDatas.TryGetValue(t, out var data))
            achievementDatas[t] = data = UserData.GetAchievementData(t);
        if (data.hasRewarded)
            return;

        var row = Global.csvAchievement.unitDic[(int)t];
        var before = data.completeCount;
        if (before >= row.Condition)
        {
            HasToReward = true;
            return;
        }

        var title = t == AchievementType.failTime ? extraInfo ?? "" : Doc(row.AchieveName);
        var count = Count(t, before, num);
        UserData.RefreshAchievement(t, count);

        var isQuietBeg = t == AchievementType.BegTime && count % 2 == 0;
        if (count != before && shouldNotice && !isQuietBeg && RuntimeDataManager.Instance.IsAchieveUnlock())
            onCompleteAchievementHandler?.Invoke(new AchieveState((int)t, before, count, row.Condition, title));
    }

    private static int Count(AchievementType type, int before, int num) => type switch
    {
        AchievementType.PassMain or AchievementType.PassTwo => FinishedChapters(),
        AchievementType.UnlockMysticSkin => OwnedSkins().Count(id => id >= CsvSkin.MysticIdBorder),
        AchievementType.UnlockNormalSkin => OwnedSkins().Count(id => id < CsvSkin.MysticIdBorder),
        AchievementType.PassAllMystic => Global.csvMystic.units2.Count(group => UserData.IsMysticComplete(group[0].SceneId)),
        AchievementType.UnlockBegSkill => UserData.GetSkillList().Length,
        AchievementType.TotalBegGold => before + num,
        AchievementType.BegTime or AchievementType.failTime => before + 1,
        _ => before,
    };

    private static IEnumerable<int> OwnedSkins() =>
        UserData.GetSkinDatas().Where(skin => skin.isUnlock).Select(skin => skin.skinId);

    private static int FinishedChapters() =>
        UserData.CurSceneId - (UserData.CompleteLevel < Global.csvLevel.GetLevelCountBySceneId(UserData.CurSceneId) ? 1 : 0);
}
