/*
 * Takes payment for the wardrobe cell that was pressed. ClickUnlock stores the cell's position in
 * curUnlockIdx and picks an advert, a purchase or an offer of gold for an advert; a paid step ends
 * in UnlockComplete. The advert callbacks run later and read CurUnit again, so they act on
 * whatever cell curUnlockIdx names by then.
 */
using static Marrowvale.Game.ScreenUtil;
using static Marrowvale.Game.TamberSdkManager;

namespace Marrowvale.Game;

// Paying for skins with gold and with adverts, and the ways to more gold.
public sealed partial class RoleSkinView
{
    /// <summary>Offers an advert when the gold falls short.</summary>
    public VideoPopupBox goldPopUp = null!;

    /// <summary>
    /// Zero or below means the skin can be paid for: a price of 500 with 420 gold gives 80, with
    /// 500 gold 0. It is worked out on each read, so it follows the wallet.
    /// </summary>
    private int Shortfall => UserData.SkinPrice(CurUnit.id) - UserData.gold;

    public void ClickGoldAdHanlder() =>
        Controller.instance.ShowRewardAd(WatchGoldAdComplete, QV_AD_POSTION_TYPE_UNLOCK, QV_AD_POSTION_NAME_UNLOCK_SKIN_GOLD);

    private void ClickUnlock(int skinId)
    {
        // Must come first, because CurUnit and Shortfall below both read this position.
        curUnlockIdx = Skins.GetUnitById(skinId).idx;
        if (CurUnit.IsForAdverts)
        {
            Controller.instance.ShowRewardAd(UnlockComplete, QV_AD_POSTION_TYPE_UNLOCK, QV_AD_POSTION_NAME_UNLOCK_AD_SKIN);
        }
        else if (Shortfall > 0)
        {
            OfferGoldAd();
        }
        else
        {
            UserData.OnBuySkin(skinId);
            UnlockComplete();
        }
    }

    private void UnlockComplete()
    {
        // Gold purchases pass here too, after OnBuySkin. The returned record replaces the cell's
        // own, so IsOwned below sees the new state; a skin that still needs adverts only gets its
        // price redrawn.
        SetProgress(CurUnit, UserData.OnWatchSkinAd(CurUnit.id));
        if (CurUnit.IsOwned)
        {
            CurUnit.StopPulse();
            Screens.getView.ShowSkin(CurUnit.id, true, false, PopUpUnit);
            ScrollToCurUnit();
        }

        RefreshGold();
    }

    private void OfferGoldAd()
    {
        goldPopUp.goldText.Value = Screens.endView.popGold.Value = $"{Setting.adGold}";
        goldPopUp.show(PopUpBoxData.AdGold(Doc("text3", Shortfall), ClickCertainSkinAd, ClickCancleAd));
        LogAdOffer(QV_AD_POSTION_TYPE_UNLOCK, QV_AD_POSTION_NAME_UNLOCK_SKIN_GOLD);
    }

    private void ClickCertainSkinAd() =>
        Controller.instance.ShowRewardAd(WatchCertainSkin, QV_AD_POSTION_TYPE_UNLOCK, QV_AD_POSTION_NAME_UNLOCK_SKIN_GOLD);

    private void WatchCertainSkin()
    {
        // The reward is handled before Shortfall is read again. If 80 was missing and the wallet
        // grew by 100, Shortfall is -20 and the purchase goes through at once; had 150 been
        // missing, 50 remains and nothing is bought.
        WatchGoldAdComplete();
        if (Shortfall <= 0)
            ClickUnlock(CurUnit.id);
    }

    private void WatchGoldAdComplete()
    {
        UserData.OnWatchGoldAd();
        OnGetGold(Setting.adGold, UserData.gold, GOLD_GET_METHOD_SKIN_AD);
        // ClickGoldAdHanlder leads here without opening the box, hence the check.
        if (goldPopUp.cg.Object.Active)
            goldPopUp.onShowComplete();

        RefreshGold();
        Screens.SetGold();
        Screens.getView.ShowGold(Setting.adGold, null, false);
    }

    private void ClickCancleAd()
    {
        if (!RuntimeDataManager.Instance.IsGoldRenerationUnlock())
            return;

        PopUpBox.instance.show(new PopUpBoxData
        {
            content = Doc("text93"),
            okTxt = Doc("text59"),
            cancleTxt = Doc("text42"),
            hasCancle = true,
            okHandler = ClickGoToPrey,
        });
    }

    private void ClickGoToPrey()
    {
        // Leaves without the closing slide and without asking for the main screen, since
        // OnClickPrey follows directly.
        CloseWithoutShowMainUI();
        Screens.OnClickPrey();
    }
}
