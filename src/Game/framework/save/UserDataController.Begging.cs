namespace Marrowvale.Game;

// Idle gold, the tap gift and the begging skills.
public sealed partial class UserDataController
{
    private static readonly TimeSpan SkillOfferGap = TimeSpan.FromMinutes(Setting.skillRefreshGapMin);
    private static readonly TimeSpan FirstSkillOfferWait = TimeSpan.FromSeconds(10);

    /// <summary>How much faster than at first the skills make the idle gold come.</summary>
    public float SkillAdRate => 1 + _dataOnDisk.skillIds.Count * Setting.skillAddGoldRate * 0.01f;

    /// <summary>The pile reaches the file with the next write of any rule.</summary>
    public void OnGenerateOnlineGold() => _dataOnDisk.onlineGold += Setting.goldPerMin;

    public void OnCollectGold()
    {
        Achieve(AchievementType.TotalBegGold, onlineGold);
        Credit(onlineGold);
        Store(ref _dataOnDisk.onlineGold, 0);
    }

    /// <summary>Also starts the count afresh on a new day.</summary>
    public bool ShouldShowTapGold()
    {
        if (ParseDate(_dataOnDisk.lastTapGoldTime) is not { } last)
            return true;
        if (!IsToday(last) && _dataOnDisk.tapGoldGetTimes != 0)
            Store(ref _dataOnDisk.tapGoldGetTimes, 0);
        return _dataOnDisk.tapGoldGetTimes < Setting.tapTimeADay;
    }

    public void OnRefreshTapGold()
    {
        if (_dataOnDisk.tapGoldGetTimes >= Setting.tapTimeADay)
            return;

        _dataOnDisk.lastTapGoldTime = DateText(Clock.Now);
        _dataOnDisk.tapGoldGetTimes++;
        Credit(Setting.tapGold);
        SaveToDisk();
    }

    public void OnWatchGoldAd() => Store(ref _dataOnDisk.gold, gold + Setting.adGold);

    /// <summary>The id of the next skill to gain, or -1.</summary>
    public int NextSkill() => NextSkillIndex() is >= 0 and var index ? Skills.units[index].ID : -1;

    /// <summary>Gains the next skill and returns its id, or -1.</summary>
    public int OnGetSkill()
    {
        var index = NextSkillIndex();
        if (index < 0)
            return -1;

        var id = Skills.units[index].ID;
        _dataOnDisk.skillIds.Add(id);
        Preferences.SetInt(CACHE_SKILL_IDX, index);
        SaveToDisk();
        Achieve(AchievementType.UnlockBegSkill);
        return id;
    }

    /// <summary>Whether the hourly offer of a skill is due; a yes uses it up.</summary>
    public bool ShouldShowSkillUnlockMsg()
    {
        if (ParseDate(_dataOnDisk.lastSkillRefreshTime) is not { } last)
        {
            Store(ref _dataOnDisk.lastSkillRefreshTime, DateText(Clock.Now - SkillOfferGap + FirstSkillOfferWait));
            return false;
        }

        if (Clock.Now - last < SkillOfferGap)
            return false;
        Store(ref _dataOnDisk.lastSkillRefreshTime, DateText(Clock.Now));
        return true;
    }

    public bool NextSkillRefreshTime(out DateTime date)
    {
        date = Clock.Now;
        if (!RuntimeDataManager.Instance.IsGoldRenerationUnlock())
            return false;

        date = ParseDate(_dataOnDisk.lastSkillRefreshTime) + SkillOfferGap ?? date;
        return true;
    }

    private int NextSkillIndex() => _dataOnDisk.skillIds.Count >= Skills.Count - 1
        ? -1
        : Skills.units.FindIndex(1, skill => !_dataOnDisk.skillIds.Contains(skill.ID));
}
