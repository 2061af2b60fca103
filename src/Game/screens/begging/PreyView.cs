using static Marrowvale.Game.ScreenUtil;
using static Marrowvale.Game.TamberSdkManager;

namespace Marrowvale.Game;

/// <summary>The idle begging game: coins drop into an animated scene, and a tap off the buttons collects them.</summary>
public sealed partial class PreyView : Component
{
    /// <summary>This component's own object, so that it only runs while the screen is open.</summary>
    public UiRect canvasRoot = null!;

    /// <summary>Holds the scenes and the coins, in the world.</summary>
    public Transform root = null!;

    public Text goldText = null!;

    /// <summary>Shows the way out, on the first visit.</summary>
    public Animator quitBubble = null!;

    public Text quitBubbleText = null!;

    private int goldOnShow;
    private bool isFirst;

    public void Show()
    {
        goldCount = 0;
        quitBubble.Object.Active = false;
        var hasMessage = PickMessageSkill();
        multiShowTime = hasMessage ? 10 : 0.5f;
        multiTime = RuntimeDataManager.Instance.doubleTime;
        preyUnlockView.Object.Active = false;
        msgRect.Object.Active = false;
        goldBagRect.Object.Active = false;
        RestoreScene();
        ResetMultiBtn();
        switchSkillText.Value = Doc("text86");
        bagText.Value = $"{Setting.adGold}";
        RefreshGold();

        Controller.instance.OnShowPray(() => Reveal(hasMessage));
        DropWaitingGold();

        isFirst = Preferences.GetInt(UserDataController.CACHE_EVER_OPEN_PREY) <= 0;
        if (isFirst)
            Screens.ShowBubble(Doc("text76"), null, curScene!.guideAnchor);

        var isBagDue = RuntimeDataManager.Instance.OnOpenPreyView();
        if (!hasMessage)
            WatchForGoldBag(isBagDue);

        SetProduction();
        SetTapReward();
        goldOnShow = UserData.gold;
    }

    public void Close()
    {
        tapBoxSeq?.Kill();
        tapBoxMoveSeq?.Kill();
        RuntimeDataManager.Instance.onGenerateGoldBag -= ShowGoldBag;
        AudioController.Instance.ChangeBgSpeed(1);
        Preferences.SetInt(UserDataController.CACHE_SKILL_IDX, skillIdx);
        if (UserData.gold > goldOnShow)
            OnGetGold(UserData.gold - goldOnShow, UserData.gold, GOLD_GET_METHOD_BEG);

        if (isFirst || quitBubble.Object.Active)
        {
            // The first visit leads straight into a level, with no advert in between.
            Controller.adLevelCount = Math.Min(Controller.adLevelCount, 1);
            Controller.instance.OnClickHomeWithTarget(Controller.curLevelUnit);
            return;
        }

        Controller.instance.OnHidePrey(() =>
        {
            canvasRoot.Object.Active = false;
            curScene!.Close();
            root.Object.Active = false;
        });
    }

    protected override void OnShown() => RuntimeDataManager.Instance.onGenerateGold += OnGenerateGold;

    protected override void OnHidden()
    {
        RuntimeDataManager.Instance.onGenerateGold -= OnGenerateGold;
        RuntimeDataManager.Instance.onGenerateGoldBag -= ShowGoldBag;
    }

    protected override void OnFrame()
    {
        RunMultiplierTimers();
        if (Input.WasPressed() && !Pointer.IsOverUi)
        {
            OnCollect();
            CountTap();
        }

        FadeIdleTapPanel();
    }

    private void Reveal(bool hasMessage)
    {
        canvasRoot.Object.Active = true;
        root.Object.Active = true;
        curScene!.Show();
        if (IsMultiplied)
            AudioController.Instance.ChangeBgSpeed(MultipliedMusicSpeed);

        if (hasMessage)
            ShowMsg();
    }

    private void RefreshGold() => goldText.Value = WalletText;

    private void ShowQuitBubble()
    {
        // Old Crease's "tap anywhere" has been done; two bubbles at once would talk over each other.
        Screens.guideImgText.Object.Active = false;
        quitBubble.Object.Active = true;
        quitBubble.Play("Show");
        quitBubbleText.Value = Doc("text111");
        quitBubbleText.FadeIn(0.1f).Delay(0.2f);
    }
}
