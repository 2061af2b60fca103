/*
 * Replays a win whose gold is already in the save record, so the displayed wallet starts lower and
 * catches up later. Show puts every element in its starting state and then runs Celebrate, which
 * brings in title, gold, level progress, box and buttons in turn. On a gold level it ends by
 * offering a larger payout for an advert through doublePopup. All steps read the levelUnit that
 * Show sets first.
 */
using static Marrowvale.Game.ScreenUtil;
using static Marrowvale.Game.TamberSdkManager;

namespace Marrowvale.Game;

/// <summary>The screen after a win. The save record has credited it already; this replays the moment, step by step.</summary>
public sealed partial class EndView : Component
{
    /// <summary>What a gold level pays in all after the advert.</summary>
    private const int MultipliedGold = Setting.rewardLevelGold * Setting.rewardLevelAdRate;

    public Group cg = null!;
    public UiRect rectTf = null!;
    public Text titleText = null!;
    public UiRect titleImg = null!;
    public Group levelCg = null!;
    public ProgressBar levelSlider = null!;
    public Text levelText = null!;
    public UiRect timeBox = null!;
    public Text goldText = null!;
    public UiRect goldRect = null!;
    public Group goldCg = null!;
    public UiRect floatGoldCoinRect = null!;
    public Text totalGoldText = null!;
    public Group btnRect = null!;
    public Text homeText = null!;
    public Text nextText = null!;
    public VideoPopupBox doublePopup = null!;
    public Text popGold = null!;

    private CsvLevelUnit levelUnit = null!;
    private int levelCount;

    private bool IsGoldLevel => levelUnit.IsGold > 0;

    public void Show()
    {
        levelUnit = Controller.curLevelUnit!;
        levelCount = levelUnit.SiblingCount();
        preyUnlockView.Object.Active = false;
        UIModule.ScaleByHeight(out var scale, out var targetHeight);
        // Dividing by the scale cancels the scaling below: a UI width of 1080 at scale 0.9 gives
        // 1200, which is drawn 1080 wide.
        rectTf.SizeDelta = new Vector2(UIModule.curUIWidth / scale, targetHeight);
        rectTf.LocalScale = new Vector3(scale);
        titleText.Value = Doc("text20");
        nextText.Value = Doc("text22");
        homeText.Value = Doc("text21");
        Object.Active = true;

        if (UserData.CurSceneId <= 1)
            timeBox.Object.Active = false;
        timeBox.LocalScale = goldRect.LocalScale = Vector3.Zero;
        cg.Alpha = levelCg.Alpha = goldCg.Alpha = btnRect.Alpha = titleText.Alpha = 0;
        // Switched off as well as transparent, so that the buttons cannot be pressed before
        // Celebrate brings them in.
        btnRect.Object.Active = false;
        titleImg.SizeDelta = new Vector2(500, 230);
        // Progress starts at the level before: level 3 of 10 starts at 0.2, and Celebrate moves it
        // to 0.3. The 1f keeps this from being an integer division.
        levelSlider.Value = (levelUnit.Id - 1f) / levelCount;
        levelText.Value = $"{levelUnit.SceneId}-{levelUnit.Id - 1}";
        PrepareGold();
        PrepareBox();
        StartRoutine(Celebrate());
    }

    public void OnClickNextLevel()
    {
        Object.Active = false;
        Controller.instance.OnClickNextLevel();
    }

    public void OnClickHome()
    {
        Object.Active = false;
        Controller.instance.OnClickHome();
    }

    public void DoubleReward() =>
        Controller.instance.ShowRewardAd(
            DoubleRewardComplete, QV_AD_POSTION_TYPE_MULTI, QV_AD_POSTION_NAME_REWARD_LEVEL_MULTI_GOLD);

    public void DoubleRewardComplete()
    {
        UserData.OnDoubleRewardLevel();
        ShowWallet();
        Screens.getView.ShowGold(MultipliedGold, null, false);
        // The offer stays open after ok, so it has to be closed here. Closing also runs its cancel
        // action, ShowWallet, which merely writes the same balance again.
        doublePopup.onClickClose();
    }

    public void ShowWallet() => totalGoldText.Value = WalletText;

    private void PrepareGold()
    {
        var gold = IsGoldLevel ? Controller.instance.CurDiamondGold : Setting.levelGold;
        goldText.Value = $"{gold}";

        // A replayed level credits nothing, so the wallet may hold less than the level's gold.
        totalGoldText.Value = new BigUnInt(Math.Max(0, UserData.gold - gold)).ToString();
        // Depends on the text set above, whose width is measured here: a text 100 wide puts the
        // coin at X = -150.
        floatGoldCoinRect.AnchoredPosition = new Vector2(-(goldText.PreferredWidth + 200) / 2, 0);
    }

    private IEnumerator<Wait> Celebrate()
    {
        cg.Fade(1, 0.1f);
        titleImg.Resize(new Vector2(909, 230), 0.3f);
        yield return Wait.Seconds(0.2f);

        titleText.Fade(1, 0.2f);
        titleText.Rect.ScaleTo(1.5f, 0.2f).Loops(2, yoyo: true);
        PlaySound(Settings.win);
        yield return Wait.Seconds(0.5f);

        // On a gold level the wallet keeps its lower value for now; declining the offer or
        // finishing the advert brings it up to date.
        if (!IsGoldLevel)
            ShowWallet();
        goldCg.Fade(1, 0.1f);
        goldRect.PopIn(0, 0.5f);
        yield return Wait.Seconds(1);

        levelCg.Fade(1, 0.1f);
        this.TweenValue(levelSlider.Value, (float)levelUnit.Id / levelCount, 0.4f, share => levelSlider.Value = share);
        yield return Wait.Seconds(0.3f);

        levelText.Value = $"{levelUnit.SceneId}-{levelUnit.Id}";
        boxCg.Fade(1, 0.1f);
        yield return Wait.Seconds(0.1f);

        FillBox();
        // Longer than the 0.5 that FillBox takes, so the box has reached its final value before it
        // is offered.
        yield return Wait.Seconds(0.8f);

        if (levelUnit.Key == CsvLevelUnit.BoxKey)
        {
            OfferBox();
            yield return Wait.Seconds(0.8f);
        }

        timeBox.PopIn(0, 0.2f);
        btnRect.Object.Active = true;
        btnRect.Fade(1, 0.2f);
        if (!IsGoldLevel)
            yield break;

        // Not over the box's reward, which a quick player may already have opened.
        yield return Wait.Until(() => !Screens.getView.Object.Active);
        OfferMultiGold();
    }

    private void OfferMultiGold()
    {
        popGold.Value = $"{MultipliedGold}";
        // The factor in the message is a whole number, with any remainder cut off: 500 in all
        // against 200 earned reads as 2. Ok starts the advert, and cancel only refreshes the
        // wallet.
        doublePopup.show(PopUpBoxData.MultiGold(MultipliedGold / Controller.instance.CurDiamondGold, DoubleReward, ShowWallet));
        LogAdOffer(QV_AD_POSTION_TYPE_MULTI, QV_AD_POSTION_NAME_REWARD_LEVEL_MULTI_GOLD);
    }
}
