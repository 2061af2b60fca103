/*
 * Counts down to the free opening of the box, opens it, and passes the reward to Screens.getView.
 * The save record decides: ReadRule copies its remaining time into rewardBoxTimeCount,
 * SetTimeCount draws the state from that, and OnFrame only counts down between readings. A press
 * goes from ClickBox to OpenBox, directly or after an advert. When the reward screen closes,
 * SetTimeCount shows the box afresh, or the tutorial's box starts the level.
 */
using static Marrowvale.Game.ScreenUtil;
using static Marrowvale.Game.TamberSdkManager;

namespace Marrowvale.Game;

/// <summary>The treasure box that opens for free every four hours, or at once for an advert.</summary>
public sealed class TimeBox : Component
{
    /// <summary>What a free gold box pays in all after the advert.</summary>
    private const int MultipliedGold = Setting.timeBoxGold * Setting.timeBoxGoldRate;

    public Text timeCountText = null!;
    public Text getText = null!;
    public SceneObject boxUnavailableObj = null!;
    public Image rewardBoxOpenNowImg = null!;
    public UiRect boxImg = null!;
    public VideoPopupBox doublePopup = null!;

    /// <summary>The tutorial's copy, which starts the level once its gold has been taken.</summary>
    public bool isGuideBox;

    /// <summary>
    /// The rattle of a ready box, kept so that it can be stopped and is not started twice.
    /// </summary>
    private Tween? seq;

    /// <summary>The seconds until the free opening; the box is ready at 0 or less.</summary>
    public float rewardBoxTimeCount { get; private set; } = Setting.timeboxCountDownMin * 60;

    /// <summary>Asks the save record afresh, and shows the box as hidden, waiting or ready.</summary>
    public void SetTimeCount()
    {
        var wasShown = Object.Active;
        Object.Active = ReadRule();
        if (!Object.Active)
            return;

        // Called only when the box goes from hidden to shown, not at each refresh.
        if (!wasShown)
            Screens.MakeRoomOnHome();

        var isWaiting = rewardBoxTimeCount > 0;
        getText.Object.Active = !isWaiting;
        boxUnavailableObj.Active = isWaiting;
        if (isWaiting)
        {
            seq?.Kill();
            // A rattle stopped in mid-swing would leave the box tilted.
            boxImg.LocalAngles = Vector3.Zero;
            ShowCountdown();
        }
        else if (seq is not { IsPlaying: true })
        {
            seq = boxImg.Rattle();
        }
    }

    public void ClickBox()
    {
        // A waiting box opens for an advert; a ready one asks the save record again, because the
        // local count is only an estimate. If the record disagrees, the press does nothing more
        // and the box stays visible.
        if (rewardBoxTimeCount > 0)
            Controller.instance.ShowRewardAd(() => OpenBox(true), QV_AD_POSTION_TYPE_UNLOCK, QV_AD_POSTION_NAME_TIME_BOX);
        else if (ReadRule() && rewardBoxTimeCount <= 0)
            OpenBox(false);
        else
            return;

        Object.Active = false;
    }

    public void OpenBox(bool isAd)
    {
        // Null means that nothing was granted, so the box is only drawn again from the record.
        if (UserData.GetTimeBox(isAd) is not { } reward)
        {
            SetTimeCount();
            return;
        }

        if (reward.rewardType != RewardType.Gold)
        {
            // The box gives one half of a skin, and the true offers the other for an advert.
            Screens.getView.ShowSkin(reward.IdOrVal, false, true, SetTimeCount);
            return;
        }

        ShowWallets();
        Screens.getView.ShowGold(reward.IdOrVal, isGuideBox ? OnGuideOpenComplete : SetTimeCount, false);
        // Only a free opening is followed by the offer to multiply; gold from an advert is not
        // offered again.
        if (!isAd)
            Controller.instance.DelayCall(0.5f, ShowPop);
    }

    public void ShowPop()
    {
        doublePopup.goldText.Value = $"{MultipliedGold}";
        doublePopup.show(
            PopUpBoxData.MultiGold(Setting.timeBoxGoldRate, DoubleReward, () => Screens.goldText.Value = $"{UserData.gold}"));
        LogAdOffer(QV_AD_POSTION_TYPE_MULTI, QV_AD_POSTION_NAME_TIME_BOX_MULTI_GOLD);
    }

    public void DoubleReward() =>
        Controller.instance.ShowRewardAd(DoubleRewardComplete, QV_AD_POSTION_TYPE_MULTI, QV_AD_POSTION_NAME_TIME_BOX_MULTI_GOLD);

    public void DoubleRewardComplete()
    {
        UserData.OnDoubleTimeBoxGold();
        ShowWallets();
        // If the first gold screen is still open, null keeps its SetTimeCount waiting; if it has
        // closed, that has already run.
        Screens.getView.ShowGold(MultipliedGold, isGuideBox ? Screens.ClickStart : null, false);
        doublePopup.onClickClose();
    }

    public void OnGuideOpenComplete()
    {
        Screens.ClickStart();
        Log.Write("start");
    }

    protected override void OnCreated()
    {
        rewardBoxOpenNowImg.Transform.LocalScale = new Vector3(Global.lanIdx == 0 ? 1.1f : 1.4f);
        rewardBoxOpenNowImg.ShowSprite(Settings.curLan.sprOpenNow);
        getText.Value = Doc("text66");
        SetTimeCount();
    }

    protected override void OnFrame()
    {
        // A ready box has a negative count and is left alone, so the record is not asked in every
        // frame.
        if (rewardBoxTimeCount < 0)
            return;

        var shownSecond = (int)rewardBoxTimeCount;
        rewardBoxTimeCount -= Time.Delta;
        if (rewardBoxTimeCount < 0)
            SetTimeCount();
        else if ((int)rewardBoxTimeCount != shownSecond)
            ShowCountdown();
    }

    private static void ShowWallets()
    {
        Screens.SetGold();
        Screens.endView.ShowWallet();
    }

    private bool ReadRule()
    {
        var isShown = UserData.ShouldShowTimeBox(out var remainTime);
        rewardBoxTimeCount = remainTime;
        return isShown;
    }

    private void ShowCountdown() => timeCountText.Value = NumberUtil.numberToTime(rewardBoxTimeCount, 3);
}
