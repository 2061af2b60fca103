namespace Marrowvale.Game;

/// <summary>The idle begging game: coins drop into an animated scene, and a tap off the buttons collects them.</summary>
public sealed partial class PreyView : Component
{
    private const string SkillIdxKey = "cacheSkillIdx";
    private const string UnlockOffer = "解锁物品";
    private const int AdGold = 800;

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

    private static UserDataController User => GlobalController.Instance.userDataController;

    private static MainUI Home => Controller.instance.mainUI;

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
        bagText.Value = $"{AdGold}";
        RefreshGold();

        Controller.instance.OnShowPray(() => Reveal(hasMessage));
        DropWaitingGold();

        isFirst = Preferences.GetInt("cacheEverOpenPrey") <= 0;
        if (isFirst)
            Home.ShowBubble(Doc("text76"), null, curScene!.guideAnchor);

        var isBagDue = RuntimeDataManager.Instance.OnOpenPreyView();
        if (!hasMessage)
            WatchForGoldBag(isBagDue);

        SetProduction();
        SetTapReward();
        goldOnShow = User.gold;
    }

    public void Close()
    {
        tapBoxSeq?.Kill();
        tapBoxMoveSeq?.Kill();
        RuntimeDataManager.Instance.onGenerateGoldBag -= ShowGoldBag;
        AudioController.Instance.ChangeBgSpeed(1);
        Preferences.SetInt(SkillIdxKey, skillIdx);
        if (User.gold > goldOnShow)
            TamberSdkManager.OnGetGold(User.gold - goldOnShow, User.gold, "BegViewTotal");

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

    private static string Doc(string key) => DataManager.Instance.GetDoc(key);

    private static void ReportOffer(string type, string name) =>
        TamberSdkManager.OnAdEventWithScene("gt_ad_button_show", "RewardVideo", type, name);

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

    private void RefreshGold() => goldText.Value = new BigUnInt(User.gold).ToString();

    private void ShowQuitBubble()
    {
        quitBubble.Object.Active = true;
        quitBubble.Play("Show");
        quitBubbleText.Value = Doc("text111");
        quitBubbleText.Alpha = 0;
        quitBubbleText.Fade(1, 0.1f).Delay(0.2f);
    }
}
