namespace Marrowvale.Game;

// The box at a level's end, the timed box and the seven-day reward.
public sealed partial class UserDataController
{
    private const int TimeBoxesADay = 3;
    private const int DailyRewardFromLevel = 5;
    private const int OwnedSkinDayGold = 1600;
    private const float NormalSkinRate = 0.5f;

    private static readonly TimeSpan TimeBoxWait = TimeSpan.FromMinutes(Setting.timeboxCountDownMin);

    /// <summary>Null when the level has no box, or its box was opened before.</summary>
    public RewardData? OnClickLevelBox(CsvLevelUnit levelUnit)
    {
        if (levelUnit.Key != CsvLevelUnit.BoxKey)
            return null;

        var reward = levelUnit is CsvMysticUnit ? OpenMysticBox(levelUnit) : OpenMainBox(levelUnit.RewardBoxId);
        if (reward is not null)
            SaveToDisk();
        return reward;
    }

    /// <summary>Opens the same box again, after an advert.</summary>
    public RewardData OnClickLevelBox2(CsvLevelUnit levelUnit)
    {
        var prefersNormal = levelUnit.RewardBoxId < Setting.rewardMystickSkinBoxId || Rng.Value < NormalSkinRate;
        var reward = HalfOf(prefersNormal ? GetNormalSkinId(allowComplete: true) : NoSkin)
            ?? HalfOf(GetLockedMysticId())
            ?? Credit(Setting.adBoxGold);
        SaveToDisk();
        return reward;
    }

    /// <param name="remainTime">Seconds until the box opens for free.</param>
    public bool ShouldShowTimeBox(out float remainTime)
    {
        remainTime = -1;
        if (CurSceneId <= 1 && CompleteLevel < Levels.GetLevelCountBySceneId(1))
            return false;

        var waited = Clock.Now - TimeBoxStamp();
        remainTime = (float)(TimeBoxWait - waited.Duration()).TotalSeconds;
        return waited >= TimeSpan.Zero;
    }

    /// <summary>Null when it is too early for a free opening.</summary>
    public RewardData? GetTimeBox(bool isAd)
    {
        var stamp = TimeBoxStamp();
        var now = Clock.Now;
        if (!isAd && now - stamp < TimeBoxWait)
            return null;

        var reward = HalfOf(DrawTimeBoxSkin(isAd)) ?? CreditTimeBox(isAd);
        _dataOnDisk.timeBoxCountToday = IsToday(stamp) ? _dataOnDisk.timeBoxCountToday + 1 : 1;

        // An advert stands in for the wait that was running, so the next wait starts where that would have ended.
        var next = isAd ? stamp + TimeBoxWait : now;
        if (_dataOnDisk.timeBoxCountToday >= TimeBoxesADay)
            next = now.Date.AddDays(1).AddSeconds(1);
        Store(ref _dataOnDisk.lastTimeBoxRefreshTime, DateText(next));
        return reward;
    }

    public void OnDoubleTimeBoxGold()
    {
        Credit(Setting.adGold, TamberSdkManager.GOLD_GET_METHOD_TIME_BOX_AD);
        SaveToDisk();
    }

    public bool ShouldShowDailyReward(out int curDayIdx)
    {
        curDayIdx = _dataOnDisk.dailyRewardGetCount;
        if ((CurSceneId == 1 && CompleteLevel < DailyRewardFromLevel) || curDayIdx >= SevenDays.Length)
            return false;
        return ParseDate(_dataOnDisk.lastDailyRewardGetTime) is not { } last || (Clock.Now > last && !IsToday(last));
    }

    /// <summary>A skin comes back with the type <see cref="RewardType.Null"/>; the screen takes all but gold for one.</summary>
    public RewardData OnGetDailyReward(bool isAd)
    {
        var day = SevenDays[_dataOnDisk.dailyRewardGetCount++];
        _dataOnDisk.lastDailyRewardGetTime = DateText(Clock.Now);
        var reward = day.rewardType switch
        {
            RewardType.Gold => Credit(isAd ? day.numOrId * day.extraVal : day.numOrId),
            RewardType.Skin => OwnsSkin(day.numOrId) ? Credit(OwnedSkinDayGold) : GiveDailySkin(day),
            _ => new RewardData(),
        };
        SaveToDisk();
        return reward;
    }

    private RewardData? OpenMainBox(int box)
    {
        if (box <= _dataOnDisk.openedBoxCount)
            return null;

        _dataOnDisk.openedBoxCount = box;
        return SkinOrBoxGold(box switch
        {
            Setting.rewardMystickSkinBoxId => MysticSkinId(FirstMysticId),
            > Setting.rewardMystickSkinBoxId when box % 2 == 0 => GetNormalSkinId(allowComplete: false),
            _ => NoSkin,
        });
    }

    private RewardData? OpenMysticBox(CsvLevelUnit level)
    {
        if (FindMystic(level.SceneId)?.RewardedLevelId >= level.Id)
            return null;
        return level.Id >= Mystics.GetSubCount(level.SceneId)
            ? new RewardData(RewardType.Collection, level.SceneId)
            : SkinOrBoxGold(GetNormalSkinId(allowComplete: false));
    }

    private RewardData SkinOrBoxGold(int skinId) =>
        HalfOf(skinId) ?? Credit(Setting.boxGold, TamberSdkManager.GOLD_GET_METHOD_LV_BOX);

    /// <summary>When the box's wait began. The first box is ready at once.</summary>
    private DateTime TimeBoxStamp()
    {
        if (ParseDate(_dataOnDisk.lastTimeBoxRefreshTime) is { } stamp)
            return stamp;

        stamp = Clock.Now - TimeBoxWait - TimeSpan.FromMinutes(1);
        Store(ref _dataOnDisk.lastTimeBoxRefreshTime, DateText(stamp));
        return stamp;
    }

    private int DrawTimeBoxSkin(bool isAd)
    {
        var isLucky = Rng.Value < Setting.timeBoxSkinRate;
        if (!isAd && Preferences.GetInt(CACHE_TIME_BOX) <= 0)
        {
            // The first free box always holds gold.
            Preferences.SetInt(CACHE_TIME_BOX, 1);
            return NoSkin;
        }

        if (!isLucky)
            return NoSkin;
        return isAd && MysticCompleteCount(FirstMysticId) >= 0 ? GetRandomSkin() : GetNormalSkinId(allowComplete: false);
    }

    /// <summary>Unlike every other credit, this one is reported with the balance before it.</summary>
    private RewardData CreditTimeBox(bool isAd)
    {
        var (amount, method) = isAd
            ? (Setting.timeBoxGold * Setting.timeBoxGoldRate, TamberSdkManager.GOLD_GET_METHOD_TIME_BOX_AD)
            : (Setting.timeBoxGold, TamberSdkManager.GOLD_GET_METHOD_TIME_BOX);
        TamberSdkManager.OnGetGold(amount, gold, method);
        return Credit(amount);
    }

    private RewardData GiveDailySkin(SevenRewards day)
    {
        OnGetHalfSkin(day.numOrId);
        if (day.extraVal > 1)
            OnGetHalfSkin(day.numOrId);
        return new RewardData(IdOrVal: day.numOrId);
    }
}
