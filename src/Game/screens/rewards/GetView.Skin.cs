/*
 * Presents a skin on the shared reward screen, either as a reward of one or both halves or as an
 * offer. ShowFigures comes first in both cases: it opens the screen, sets the unit that the button
 * handlers read later, and hides the advert controls. Then ShowWholeSkin, OfferHalf or a plain
 * button decides what the player can press. An advert leads from ClickAd to OnSkinAdComplete,
 * which has UserData grant a half and enters ShowSkin again with the result.
 */
using static Marrowvale.Game.ScreenUtil;
using static Marrowvale.Game.TamberSdkManager;

namespace Marrowvale.Game;

// Skins, which are won in two halves: the man, and then the woman.
public sealed partial class GetView
{
    /// <summary>Where the advert button's label stands above the value of the half it offers.</summary>
    private const float LabelOverValueY = 32;

    public SceneObject roleObj = null!;
    public UiRect rolesTf = null!;
    public Image girl = null!;
    public Image boy = null!;
    public Text skinNameText = null!;
    public Text introText = null!;
    public SceneObject valueObj = null!;
    public Text roleValue1Text = null!;
    public Text roleValue2Text = null!;
    public SoundButton adBtn = null!;
    public Text adBtnText = null!;
    public Text giveUpText = null!;

    /// <summary>
    /// Set by ShowFigures and null before it, so the click handlers rely on a skin having been
    /// shown.
    /// </summary>
    private CsvSkinUnit unit = null!;

    /// <param name="ShouldAskAdAgain">Offers the missing half for an advert.</param>
    public void ShowSkin(int skinId, bool isBoth, bool ShouldAskAdAgain, Action? completeHandler)
    {
        // Must precede ShowFigures: FollowWith keeps the old handler only if the screen is already
        // open, and ShowFigures opens it.
        FollowWith(completeHandler);
        ShowFigures(skinId, halves: isBoth ? 2 : 1);
        // Appends to the name that ShowFigures has just written, so the order matters.
        skinNameText.Value += isBoth ? "(<color=#4CFF72FF>2/2</color>)" : "(<color=#4CFF72FF>1</color>/2)";
        if (isBoth)
        {
            ShowWholeSkin();
            return;
        }

        introText.Value = Intro("text39", "text44");
        // Replaces the default label from ShowFigures; it is seen only if OfferHalf then shows the
        // text.
        if (unit.MysticLevel is not null)
            giveUpText.Value = Doc("text59");

        if (ShouldAskAdAgain)
            OfferHalf(OfferName(unit.MysticLevel is not null));
        else
            SetGetButton(Controller.instance.CheckShouldGuideMystic() ? "text23" : "text11", ClickGet);
    }

    /// <summary>Offers a skin that the player does not own.</summary>
    public void ShowSkinOffer(int skinId)
    {
        // Unlike a reward, an offer drops whatever was still waiting to follow.
        completeHandler = null;
        ShowFigures(skinId, halves: 0);
        introText.Value = Intro("text109", "text110");
        adBtnText.Rect.AnchoredPosition = adBtnText.Rect.AnchoredPosition with { Y = LabelOverValueY };
        OfferHalf(QV_AD_POSTION_NAME_TAP_UNLOCK_SKIN);
    }

    public void OnClickUseSkin()
    {
        Screens.skinView.ClickRole(unit.idx);
        ClickGet();
    }

    public void ClickGoToMystic()
    {
        OnClickUseSkin();
        // Until this preference is set, the player is taken to the plain home screen and not to
        // the group.
        if (Preferences.GetInt(UserDataController.CACHE_GOLD_MYSTIC_TIP) == 0)
        {
            Controller.instance.OnClickHome();
            return;
        }

        if (unit.MysticLevel!.SceneId == UserDataController.FirstMysticId)
            OnGuide(6, GUIDE_CLICK_MYSTIC_COMPLETE);
        Controller.instance.OnClickHomeWithTarget(unit.MysticLevel);
    }

    public void ClickSkinGiveUp()
    {
        // Playing a group unlocks it, which turning down the offer of its skin must not do.
        if (unit.MysticLevel is null || UserData.GetSkinRecord(unit.ID) is null)
            ClickGet();
        else
            ClickGoToMystic();
    }

    public void ClickAd() =>
        Controller.instance.ShowRewardAd(
            OnSkinAdComplete, QV_AD_POSTION_TYPE_UNLOCK, OfferName(unit.ID >= CsvSkin.MysticIdBorder));

    /// <summary>
    /// Passing completeHandler on keeps what was to follow the first showing, and the false stops a
    /// further offer after this advert.
    /// </summary>
    public void OnSkinAdComplete() => ShowSkin(unit.ID, UserData.OnGetHalfSkin(unit.ID).isUnlock, false, completeHandler);

    private static string OfferName(bool isMystic) =>
        isMystic ? QV_AD_POSTION_NAME_UNLOCK_MYSTIC_SKIN_IMEDIATLY : QV_AD_POSTION_NAME_UNLOCK_LEVEL_SKIN_IMEDIATLY;

    /// <summary>Opens the screen on a skin's pair of figures, with those that the player lacks in grey.</summary>
    private void ShowFigures(int skinId, int halves)
    {
        CommonShow(roleObj, "text37");
        unit = Global.csvSkin.GetUnitById(skinId);
        // The man is always the first half: with halves at 1 he is in colour and the woman grey,
        // and with 0 both are grey.
        ShowFigure(boy, CsvSkin.manTexturePath, halves >= 1);
        ShowFigure(girl, CsvSkin.womanTexturePath, halves >= 2);
        rolesTf.PopIn(0.3f, 0.5f, to: 0.85f);
        skinNameText.Value = Doc(unit.SkinName);
        skinNameText.FadeIn(0.3f).Ease(Ease.OutBack).Delay(0.2f);
        introText.FadeIn(0.3f).Ease(Ease.OutBack).Delay(0.2f);
        giveUpText.Value = Doc("text42");
        // An earlier showing may have left these on, so they start hidden, and ShowWholeSkin or
        // OfferHalf turns on what it needs.
        giveUpText.Object.Active = adBtn.Object.Active = valueObj.Active = false;
    }

    private void ShowFigure(Image figure, string folder, bool isOwned)
    {
        figure.ShowSprite(Sprite.Load(folder + unit.Res));
        figure.Color = isOwned ? Color.White : Color.Grey;
        figure.FadeIn(0.2f).Delay(0.2f);
    }

    private void ShowWholeSkin()
    {
        introText.Value = Intro("text43", "text45");
        if (unit.MysticLevel is null)
        {
            SetGetButton("text25", OnClickUseSkin);
            return;
        }

        SetGetButton("text27", ClickGoToMystic);
        // For the first mystic group the give-up text stays hidden, which leaves the button to the
        // group as the choice shown.
        if (unit.MysticLevel.SceneId == UserDataController.FirstMysticId)
            OnGuide(5, GUIDE_CLICK_PLAY_WEST_NOW);
        else
            giveUpText.Object.Active = true;
    }

    private void OfferHalf(string positionName)
    {
        LogAdOffer(QV_AD_POSTION_TYPE_UNLOCK, positionName);
        // CommonShow has switched the plain button on, and here the advert button replaces it.
        getBtn.Object.Active = false;
        giveUpText.Object.Active = adBtn.Object.Active = true;

        // A skin that is paid for in adverts has no price to be worth half of, and its label takes the whole button.
        valueObj.Active = unit.Gold > 0;
        adBtnText.Rect.AnchoredPosition = adBtnText.Rect.AnchoredPosition with { Y = valueObj.Active ? LabelOverValueY : 0 };
        adBtnText.Value = Doc("text15");
        // Kept in getTweener so that the next CommonShow can stop the pulse.
        getTweener = adBtn.Transform.Pulse(0.8f, 1.1f, 0.5f);
        giveUpText.FadeIn(0.3f).Delay(1);
        roleValue1Text.Value = Doc("text94");
        // Half the price, rounded up: 301 gold gives 302 / 2 = 151, and 300 gives 301 / 2 = 150.
        roleValue2Text.Value = $"{(unit.Gold + 1) / 2}";
    }

    private string Intro(string mysticKey, string normalKey) =>
        unit.MysticLevel is { } group ? Doc(mysticKey, Doc(group.LevelName)) : Doc(normalKey);
}
