using static Marrowvale.Game.ScreenUtil;

namespace Marrowvale.Game;

// The home screen: four panels that slide in round the board, and the buttons on them.
public sealed partial class MainUI
{
    private const float SlideTime = 0.3f;
    private const float SideAway = 300;
    private const float BottomAway = -500;
    private const float TopShown = -400;

    /// <summary>How long the daily reward waits for an advert to load.</summary>
    private const float DailyRewardWait = 1.5f;

    public UiRect homeView = null!;
    public UiRect top = null!;
    public UiRect bottom = null!;
    public UiRect left = null!;
    public UiRect right = null!;
    public Text goldText = null!;
    public Text playText = null!;
    public UiRect timeBox = null!;
    public SceneObject gotoBtn = null!;

    public UiRect mysticBtn = null!;
    public SceneObject achieveBtn = null!;
    public SceneObject skinBtn = null!;
    public Text levelBtnText = null!;
    public Text skinBtnText = null!;

    /// <summary>Despite its name, the label of the achievement button.</summary>
    public Text collectionBtnText = null!;
    public SceneObject mysticRedDot = null!;
    public SceneObject skinRedDot = null!;
    public SceneObject achieveRedDot = null!;

    public SceneObject preyBtn = null!;
    public SceneObject preyRedDot = null!;
    public Image preImg = null!;

    /// <summary>The begging button's picture: nearly empty, half full and full.</summary>
    public Sprite[] preSprs = [];
    public Text preText = null!;
    public Text preFullText = null!;

    private bool IsGuiding => guideView.Object.Active || mapUI.Object.Active;

    public void ShowHome()
    {
        homeView.Object.Active = homeView.Object.Get<Group>().TakesPointer = true;
        // The buttons first, so that the layout is made for those that are shown.
        RefreshButtons();
        LayOutHome();
        SlidePanels(0, 0, TopShown, 0, Ease.OutBack);
        levelPanel.SetContent();
        SetGold();

        if (RuntimeDataManager.Instance.IsGoldRenerationUnlock())
            GuideOnlineGold();
        else
            GuideTimeBox();

        if (IsGuiding)
            return;

        // The gift first: the tutorial would point past it, and waits for the next visit.
        OfferDailyReward();
        if (RuntimeDataManager.Instance.IsAchieveUnlock() && !dailyRewardView.Object.Active)
            GuideAchievement();
    }

    /// <summary>Moves the four panels off the screen.</summary>
    public void Hide(bool isTween)
    {
        // A button that is sliding away must not open its screen over the level.
        homeView.Object.Get<Group>().TakesPointer = false;
        // A panel whose pieces the layout moved in from its edge slides further, so that none of them stays in sight.
        if (isTween)
        {
            SlidePanels(away.Left, away.Right, TopShown + away.Top, -away.Bottom, Ease.InBack);
            return;
        }

        Park(left, -away.Left, 0);
        Park(right, away.Right, 0);
        Park(top, 0, MathF.Max(SideAway, TopShown + away.Top));
        Park(bottom, 0, -away.Bottom);
    }

    public void SetGold() => goldText.Value = WalletText;

    public void RefreshPreyGold()
    {
        const int Half = 50;
        const int Full = Setting.maxOnlineGold;
        var waiting = UserData.onlineGold;
        preText.Value = $"x{waiting}";
        preImg.Sprite = preSprs[waiting >= Full ? 2 : waiting >= Half ? 1 : 0];
        preFullText.Object.Active = waiting >= Full;
        preyRedDot.Active = waiting > 0;
    }

    public void ClickStart()
    {
        if (!Controller.instance.ClickStart())
            return;

        Hide(true);
        Controller.instance.DelayCall(SlideTime, ShowGame);
    }

    public void OnClickSkin() => skinView.Show(null);

    public void OnClickMysterialLevel() => mysLevelView.Show();

    public void OnClickCollectionLevel() => collectionView.Show();

    public void ClickAchieve()
    {
        achieveView.Show();
        MarkSeen(UserDataController.CACHE_ACHIEVE_TIP);
        achieveRedDot.Active = false;
    }

    public void OnClickPrey()
    {
        preyView.Show();
        MarkSeen(UserDataController.CACHE_ONLINE_GUIDE_TIP);
    }

    public void ClickSetting()
    {
        settingView.Show();
        testView.Object.Active = false;
    }

    public void ClickGoToEdit() => Scenes.Load(MapEditorUI.SceneName);

    private static void MarkSeen(string preference)
    {
        if (Preferences.GetInt(preference) <= 0)
            Preferences.SetInt(preference, 1);
    }

    // A slide that is still under way would bring the panel back.
    private static void Park(UiRect panel, float x, float y)
    {
        panel.KillTweens();
        panel.AnchoredPosition = new Vector2(x, y);
    }

    private void SlidePanels(float leftX, float rightX, float topY, float bottomY, Ease ease)
    {
        left.SlideX(-leftX, SlideTime).Ease(ease);
        right.SlideX(rightX, SlideTime).Ease(ease);
        top.SlideY(topY, SlideTime).Ease(ease);
        bottom.SlideY(bottomY, SlideTime).Ease(ease);
    }

    private void ShowUnlockedButtons()
    {
        var canBeg = RuntimeDataManager.Instance.IsGoldRenerationUnlock();
        preyBtn.Active = canBeg;
        if (canBeg)
            RefreshPreyGold();

        // The timed box takes the begging button's place until that is unlocked.
        timeBox.AnchoredPosition = timeBox.AnchoredPosition with { Y = canBeg ? 740 : 470 };
        achieveBtn.Active = RuntimeDataManager.Instance.IsAchieveUnlock();
        gotoBtn.Active = false;
    }

    private void RefreshButtons()
    {
        mysticRedDot.Active = UserData.HasUnfinishedMystic() && Preferences.GetInt(UserDataController.CACHE_RED_DOT_MYSTIC) > 0;
        skinRedDot.Active = false;
        achieveRedDot.Active = AchievementModule.Instance.HasToReward;
        skinBtn.Active = UserData.GetSkinDatas().Count > 1;
        if (UserData.CurSceneId <= 1)
            mysticBtn.Object.Active = false;
        if (UserData.CurSceneId == 1 && UserData.CompleteLevel <= 0)
            timeBox.Object.Active = false;
    }

    private void OfferDailyReward()
    {
        if (dailyRewardView.Object.Active)
            return;

        if (AdManager.Instance.IsRewardAdReady())
            dailyRewardView.Show();
        else
            Controller.instance.DelayCall(DailyRewardWait, ShowIfStillHome);

        // Whoever has moved on, or opened a panel over the home screen, gets the gift when he comes back.
        void ShowIfStillHome()
        {
            if (homeView.Object.Get<Group>().TakesPointer && !IsGuiding && !achieveView.Object.Active && !settingView.Object.Active)
                dailyRewardView.Show();
        }
    }
}
