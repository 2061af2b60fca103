/*
 * Counts taps towards a gift and then picks what the gift holds. CountTap fills the bar and at
 * Setting.tapCount hands over to SetTapReward, which shows the full box and makes it clickable.
 * OnClickTapReward empties the count and tries gold, a skill and a skin in turn, ending with an
 * advert for gold. FadeIdleTapPanel hides an unfilled panel after a pause, and the next counted
 * tap brings it back.
 */
using static Marrowvale.Game.ScreenUtil;
using static Marrowvale.Game.TamberSdkManager;

namespace Marrowvale.Game;

// The gift box that fills with taps.
public sealed partial class PreyView
{
    private const float TapPanelLinger = 2;
    private const float FillingGiftX = 195;
    private const float FillingGiftScale = 0.6f;

    /// <summary>The panel's fade starts from this alpha, which thereby marks it as started.</summary>
    private const float FadingAlpha = 0.98f;

    /// <summary>No gift of gold has been given in this run.</summary>
    private static bool isFirstTap = true;

    public Group tapCg = null!;
    public ProgressBar tapSlider = null!;
    public Button tapGift = null!;
    public Text tapText = null!;
    public UiRect giftRect = null!;

    /// <summary>The filling box and the full one.</summary>
    public Sprite[] boxSprs = [];

    public VideoPopupBox goldPopUp = null!;

    private int tapCount;
    private double lastTapTime;
    private Tween? tapBoxSeq;
    private Sequence? tapBoxMoveSeq;
    private Tween? tapFadeTweener;

    public void OnClickTapReward()
    {
        tapCount = 0;
        SetTapReward();
        // The chain stops at the first offer made. With gold ruled out, and both a skill and a
        // skin to be had, even draws from 0 to 1 give the skill 40%, the skin 0.6 times 0.7 or
        // 42%, and the advert the remaining 18%.
        if (!TryGiveTapGold() && !TryOfferSkill() && !TryOfferSkin())
            OfferGoldAd();
    }

    private void CountTap()
    {
        // Only a counted tap moves lastTapTime, so quick tapping still counts once every
        // tapGoldGap.
        if (tapCount >= Setting.tapCount || IsMultiplied || Time.Now - lastTapTime < Setting.tapGoldGap)
            return;

        tapFadeTweener?.Kill();
        tapFadeTweener = tapCg.Fade(1, 3).SpeedBased();
        tapSlider.Value = ++tapCount;
        lastTapTime = Time.Now;
        if (tapCount == Setting.tapCount)
        {
            SetTapReward();
            return;
        }

        giftRect.LocalScale = new Vector3(FillingGiftScale);
        tapCg.Transform.Shake(0.2f, 20, 30, 50);
    }

    private void FadeIdleTapPanel()
    {
        // A full box stays in view. Otherwise the fade starts once: it sets the alpha to 0.98,
        // which this test then takes for a fade under way.
        if (tapCount >= Setting.tapCount || Time.Now - lastTapTime <= TapPanelLinger || tapCg.Alpha <= FadingAlpha)
            return;

        tapFadeTweener?.Kill();
        tapCg.Alpha = FadingAlpha;
        tapFadeTweener = tapCg.Fade(0, 0.3f);
    }

    private void SetTapReward()
    {
        var isFull = tapCount >= Setting.tapCount;
        tapBoxSeq?.Kill();
        tapBoxMoveSeq?.Kill();
        tapFadeTweener?.Kill();
        tapSlider.Max = Setting.tapCount;
        tapSlider.Value = tapCount;
        tapSlider.Object.Active = !isFull;
        tapText.Value = Doc("text107");
        tapCg.Alpha = isFull ? 1 : 0;
        // Unseen or unfilled, the gift must not swallow the taps that are meant to fill it.
        tapCg.TakesPointer = tapGift.Interactable = isFull;
        giftRect.Object.Get<Image>().Sprite = boxSprs[isFull ? 1 : 0];
        // A tween stopped halfway leaves its tilt, size and place behind, so all three are set
        // anew.
        giftRect.LocalAngles = Vector3.Zero;
        giftRect.LocalScale = new Vector3(FillingGiftScale);
        giftRect.AnchoredPosition = giftRect.AnchoredPosition with { X = FillingGiftX };
        if (isFull)
            PresentFullBox();
    }

    private void PresentFullBox()
    {
        tapBoxSeq = giftRect.Rattle().Delay(1);
        tapBoxMoveSeq = new Sequence(this)
            .Append(giftRect.SlideX(0, 0.2f).Ease(Ease.Linear))
            .Append(giftRect.ScaleTo(1.2f, 0.5f).Ease(Ease.InOutBack));
    }

    private bool TryGiveTapGold()
    {
        // Until the first gift of gold in a run the even chance is skipped, but ShouldShowTapGold
        // must agree in either case.
        if (!((Rng.Value < 0.5f || isFirstTap) && UserData.ShouldShowTapGold()))
            return false;

        isFirstTap = false;
        UserData.OnRefreshTapGold();
        RefreshGold();
        Screens.getView.ShowGold(Setting.tapGold, null, false);
        return true;
    }

    private bool TryOfferSkill()
    {
        var draw = Rng.Value;
        Log.Write($"{draw}");
        if (draw >= 0.4f)
            return false;

        nextSkillId = UserData.NextSkill();
        // ClickMsg reads nextSkillId, and serves here to open the unlock panel without the
        // message.
        if (nextSkillId > 0)
            ClickMsg();

        return nextSkillId > 0;
    }

    private static bool TryOfferSkin()
    {
        if (Rng.Value >= 0.7f)
            return false;

        int[] candidates = [UserData.GetNormalSkinId(false), UserData.GetLockedMysticId(), UserData.GetNormalSkinId(true)];
        // The order of the array is the order of preference. Find returns 0 when no candidate is
        // positive, so no offer is made and the caller goes on to the advert.
        var skinId = Array.Find(candidates, id => id > 0);
        if (skinId > 0)
            Screens.getView.ShowSkinOffer(skinId);

        return skinId > 0;
    }

    private void OfferGoldAd()
    {
        goldPopUp.goldText.Value = Screens.endView.popGold.Value = $"{Setting.adGold}";
        goldPopUp.show(PopUpBoxData.AdGold(Doc("text108"), ClickGoldAdHanlder, null));
        LogAdOffer(QV_AD_POSTION_TYPE_UNLOCK, QV_AD_POSTION_NAME_TAP_AD_GOLD);
    }

    private void ClickGoldAdHanlder() =>
        Controller.instance.ShowRewardAd(WatchGoldAdComplete, QV_AD_POSTION_TYPE_UNLOCK, QV_AD_POSTION_NAME_TAP_AD_GOLD);
}
