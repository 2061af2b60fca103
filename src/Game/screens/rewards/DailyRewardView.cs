/*
 * Takes the player from the check that a claim is due to the closing of the panel. Show sets
 * curIdx, which curRewardData and the drawing methods read, so it has to come before them. A press
 * enters at ClickGet and reaches OnGetReward at once, or through OnGetRewardAd after an advert.
 * There UserData grants the reward, Screens.getView presents it, and the completion callback
 * closes the panel.
 */
using static Marrowvale.Game.ScreenUtil;
using static Marrowvale.Game.TamberSdkManager;

namespace Marrowvale.Game;

/// <summary>The run of daily rewards, from which the player claims today's, plain or multiplied by an advert.</summary>
public sealed class DailyRewardView : Component
{
    /// <summary>Where the plain button stands to make room for the advert button.</summary>
    private const float PairedButtonX = -210;

    public Text titleText = null!;
    public Text getText = null!;
    public Text goldText = null!;
    public Text rateText = null!;
    public UiRect GetBtnRect = null!;
    public SceneObject adBtn = null!;

    /// <summary>The background of a day to come.</summary>
    public Color normalCol = new(0, 0, 0, 0.2f);
    public DailyRewardUnit[] dailyRewardUnits = [];
    public UiRect rect = null!;
    public Group cg = null!;

    /// <summary>Today's day, from 0.</summary>
    public int curIdx { get; private set; }
    public SevenRewards curRewardData => Settings.sevenRewards[curIdx];

    /// <summary>Opens the panel if a claim is due.</summary>
    public void Show()
    {
        if (!UserData.ShouldShowDailyReward(out var today))
            return;

        curIdx = today;
        Object.Active = true;
        cg.FadeIn(0.2f);
        rect.PopIn(0.5f, 0.3f);
        titleText.Value = Doc("text97");
        ShowButtons();
        for (var day = 0; day < dailyRewardUnits.Length; day++)
            ShowDay(dailyRewardUnits[day], day);
    }

    public void ClickGet(bool isAd)
    {
        if (isAd)
            Controller.instance.ShowRewardAd(OnGetRewardAd, QV_AD_POSTION_TYPE_MULTI, QV_AD_POSTION_NAME_DAILY_MULTI);
        else
            OnGetReward(false);
    }

    public void OnGetRewardAd() => OnGetReward(true);

    public void OnGetReward(bool isAd)
    {
        // With both buttons gone before the grant, nothing is left here to press for a second
        // claim; ShowButtons restores them at the next opening.
        adBtn.Active = GetBtnRect.Object.Active = false;
        var reward = UserData.OnGetDailyReward(isAd);
        if (reward.rewardType != RewardType.Gold)
        {
            // Ownership is read after the grant, so the reward just given is counted.
            Screens.getView.ShowSkin(reward.IdOrVal, UserData.OwnsSkin(reward.IdOrVal), false, OnGetShowComplete);
            return;
        }

        Screens.getView.ShowGold(reward.IdOrVal, OnGetShowComplete, false);
        Screens.SetGold();
    }

    public void OnGetShowComplete() => Close();

    public void Close()
    {
        adBtn.Transform.KillTweens();
        cg.Fade(0, 0.2f).Delay(0.1f);
        // The fade ends together with this scaling, at 0.1 + 0.2 = 0.3 seconds, and only then is
        // the object switched off.
        rect.ScaleTo(0.5f, 0.3f).Ease(Ease.OutBack).OnComplete(() => Object.Active = false);
    }

    private static string Describe(SevenRewards reward)
    {
        if (reward.rewardType == RewardType.Gold)
            return $"x{reward.numOrId}";

        var skin = Global.csvSkin.GetUnitById(reward.numOrId);
        // For gold extraVal is the multiplier, but for a skin a value above 1 picks the name of
        // its mystic group, so that skin must have a MysticLevel.
        return Doc(reward.titleIdx, Doc(reward.extraVal > 1 ? skin.MysticLevel!.LevelName : skin.SkinName));
    }

    private void ShowButtons()
    {
        var isGold = curRewardData.rewardType == RewardType.Gold;
        getText.Value = Doc("text7");
        GetBtnRect.Object.Active = true;
        GetBtnRect.AnchoredPosition = GetBtnRect.AnchoredPosition with { X = isGold ? PairedButtonX : 0 };
        adBtn.Active = isGold;
        if (!isGold)
            return;

        adBtn.Transform.Pulse(1, 1.3f, 0.5f);
        // The total after the advert: 100 gold with an extraVal of 3 shows 300 here and x3 in the
        // rate label.
        goldText.Value = $"{curRewardData.extraVal * curRewardData.numOrId}";
        rateText.Value = $"x{curRewardData.extraVal}";
        LogAdOffer(QV_AD_POSTION_TYPE_MULTI, QV_AD_POSTION_NAME_DAILY_MULTI);
    }

    private void ShowDay(DailyRewardUnit unit, int day)
    {
        var isToday = day == curIdx;
        unit.dayText.Value = Doc("text98", day + 1);
        unit.dayText.Color = isToday ? Color.White : Color.Black;
        unit.dayText.OutlineWidth = isToday ? unit.outline : 0;
        unit.numText.Value = Describe(Settings.sevenRewards[day]);
        // With curIdx 2, days 0 and 1 are masked and lose their background, day 2 is white and
        // later days take normalCol.
        unit.maskobj.Active = day < curIdx;
        unit.bgImg.Object.Active = day >= curIdx;
        unit.bgImg.Color = isToday ? Color.White : normalCol;
    }
}
