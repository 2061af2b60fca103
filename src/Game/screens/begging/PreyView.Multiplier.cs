/*
 * Drives the multiplier button through three phases, one branch of RunMultiplierTimers for each:
 * the multiplier runs, the button waits outside, or the offer stands. A completed advert starts
 * the multiplier, and the frame that brings multiTime to zero or below ends it. The two offer
 * timers stand still meanwhile. IsMultiplied rests on multiTime alone, whereas the scenes read
 * RuntimeDataManager.doubleTime.
 */
using static Marrowvale.Game.ScreenUtil;
using static Marrowvale.Game.TamberSdkManager;

namespace Marrowvale.Game;

// The production line, and the multiplier whose button comes and goes.
public sealed partial class PreyView
{
    private const int BaseGoldPerHour = Setting.goldPerMin * 60;
    private const int MultipliedGoldPerHour = BaseGoldPerHour * Setting.goldMultiRate;
    private const float MultiplierSeconds = Setting.goldMultiMin * 60;
    private const float MultipliedMusicSpeed = 4;
    /// <summary>
    /// Also sets when the skill message changes its text in ShowMsg, so a new value moves both.
    /// </summary>
    private const float OfferSeconds = 10;
    private const float SecondsBetweenOffers = 60;
    private const float MultiBtnIn = -140;
    private const float MultiBtnOut = 140;

    public UiRect multiRect = null!;
    public Text multiCountText = null!;
    public Text multiTimeText = null!;
    public Image goldCircle = null!;
    public Text productionText = null!;
    public Text extraProdctionText = null!;
    public UiRect productionBg = null!;

    /// <summary>Seconds of the multiplier that are left.</summary>
    private float multiTime;

    /// <summary>Seconds until the button slides in.</summary>
    private float multiShowTime = 20;

    /// <summary>Seconds until the button slides out.</summary>
    private float multiHideTime = OfferSeconds;

    private bool IsMultiplied => multiTime > 0;

    public void OnClickDouble()
    {
        if (!IsMultiplied)
            Controller.instance.ShowRewardAd(OnDoubleAdComplete, QV_AD_POSTION_TYPE_MULTI, QV_AD_POSTION_NAME_BEG_MULTI);
    }

    private void OnDoubleAdComplete()
    {
        RuntimeDataManager.Instance.OnDoubleGold();
        // Must come before the calls below: ShowMultiBtn and SetProduction read IsMultiplied to
        // choose what they show.
        multiTime = MultiplierSeconds;
        ShowMultiBtn();
        curScene!.OnDouble();
        AudioController.Instance.ChangeBgSpeed(MultipliedMusicSpeed);
        SetProduction();
    }

    private void RunMultiplierTimers()
    {
        if (IsMultiplied)
        {
            multiTime -= Time.Delta;
            ShowTimeLeft(MathF.Max(0, multiTime));
            // Tested again after the subtraction, so EndMultiplier runs once, in the frame that
            // reaches or crosses zero.
            if (!IsMultiplied)
                EndMultiplier();
        }
        else if (multiShowTime > 0)
        {
            multiShowTime -= Time.Delta;
            if (multiShowTime > 0)
                return;

            // The offer is refilled before the button is shown, because ShowMultiBtn draws the
            // circle from multiHideTime.
            multiHideTime = OfferSeconds;
            ShowMultiBtn();
        }
        else if (multiHideTime > 0)
        {
            multiHideTime -= Time.Delta;
            // The circle empties with the offer: 4 of 10 seconds left give 0.4. The clamp covers a
            // last frame that goes below zero.
            goldCircle.Fill = MathF.Max(0, multiHideTime) / OfferSeconds;
            if (multiHideTime > 0)
                return;

            multiShowTime = SecondsBetweenOffers;
            HideMultiBtn();
        }
    }

    private void EndMultiplier()
    {
        multiRect.SlideX(MultiBtnOut, 0.5f).Ease(Ease.InBack);
        curScene!.OnDoubleEnd();
        AudioController.Instance.ChangeBgSpeed(1);
        SetProduction();
    }

    private void ResetMultiBtn()
    {
        multiCountText.Value = Doc("text89", Setting.goldMultiRate);
        SetMultiBtnContent();
        // A running multiplier brings the button in with its time left; otherwise it is put
        // outside at once, without a slide.
        if (IsMultiplied)
            ShowMultiBtn();
        else
            multiRect.AnchoredPosition = multiRect.AnchoredPosition with { X = MultiBtnOut };
    }

    private void ShowMultiBtn()
    {
        // A slide still under way would compete with the new one for the button's position.
        multiRect.KillTweens();
        multiRect.SlideX(MultiBtnIn, 0.5f).Ease(Ease.OutBack);
        SetMultiBtnContent();
        LogAdOffer(QV_AD_POSTION_TYPE_MULTI, QV_AD_POSTION_NAME_BEG_MULTI);
    }

    private void HideMultiBtn()
    {
        multiRect.KillTweens();
        multiRect.SlideX(MultiBtnOut, 0.3f).Ease(Ease.InBack);
    }

    private void SetMultiBtnContent()
    {
        if (IsMultiplied)
        {
            ShowTimeLeft(multiTime);
            return;
        }

        multiTimeText.Value = Doc("text75", Setting.goldMultiMin);
        goldCircle.Fill = multiHideTime / OfferSeconds;
    }

    private void ShowTimeLeft(float seconds)
    {
        multiTimeText.Value = NumberUtil.numberToTime(seconds, 2);
        goldCircle.Fill = seconds / MultiplierSeconds;
    }

    private void SetProduction()
    {
        // The multiplied figure leaves out the skill rate; the plain one includes it and drops any
        // fraction.
        var goldPerHour = IsMultiplied ? MultipliedGoldPerHour : (int)(UserData.SkillAdRate * BaseGoldPerHour);
        productionText.Value = $"+{goldPerHour}{Doc("text81")}";
        // The background follows the text with 110 to spare: a text 200 wide gives 310.
        productionBg.SizeDelta = productionBg.SizeDelta with { X = productionText.PreferredWidth + 110 };
        extraProdctionText.Object.Active = skillList.Length > 0;
        extraProdctionText.Value = Doc("text82", Setting.skillAddGoldRate * skillList.Length);
    }
}
