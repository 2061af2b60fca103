/*
 * Handles what lies around the home screen's own parts: the transition mask, the skip label, the
 * speech bubble and the room left for the banner. Creation prepares the pop-ups, fits the
 * container and switches the listed parts off; the start then writes the texts. ShowMask and
 * HideMask share maskImg, and a caller that covers the screen has to uncover it again.
 */
namespace Marrowvale.Game;

/// <summary>The root of all screens: it holds every other one, and the mask through which each transition goes.</summary>
public sealed partial class MainUI : Component
{
    /// <summary>How far above its speaker the speech bubble stands, in world units.</summary>
    private const float BubbleLift = 4;

    public UiRect canvas = null!;
    public Camera uiCam = null!;
    public UiRect UIContainer = null!;
    public Image maskImg = null!;
    public Text skipText = null!;
    public Animator girlBubble = null!;
    public TextImgMix guideImgText = null!;
    public FloatNumberModule goldFloatModule = null!;
    public LevelPanel levelPanel = null!;

    public DailyRewardView dailyRewardView = null!;
    public AchievementView achieveView = null!;
    public EndView endView = null!;
    public PreyView preyView = null!;
    public RoleSkinView skinView = null!;
    public MysterialLevelView mysLevelView = null!;
    public CollectionView collectionView = null!;
    public SettingView settingView = null!;
    public TestView testView = null!;
    public GetView getView = null!;
    public MapUI mapUI = null!;
    public GuideView guideView = null!;
    public VideoPopupBox askWatchEnd = null!;
    public PopUpBox popUpBox = null!;
    public ProBoxModule proBoxModule = null!;

    /// <summary>Covers the screen and then calls back; with no duration the call comes first, in this frame.</summary>
    public void ShowMask(float duration, Action? callBack)
    {
        ResetMask();
        if (duration > 0)
        {
            maskImg.Fade(1, duration).OnComplete(callBack);
            return;
        }

        // The black is set after the call, so it overwrites whatever colour the callback leaves on
        // the mask.
        callBack?.Invoke();
        maskImg.Color = Color.Black;
    }

    /// <summary>
    /// The image is switched off only when the fade has ended, as doing so at once would cut the
    /// fade short. ResetMask switches it on again.
    /// </summary>
    public void HideMask(float duration) => maskImg.Fade(0, duration).OnComplete(() => maskImg.Object.Active = false);

    public void SetSkip(bool visible) => skipText.Object.Active = visible;

    public void OnClickSkip() => Controller.instance.SkipStory();

    /// <summary>Types a text in the speech bubble above an anchor, or above the god when there is none.</summary>
    public void ShowBubble(string str, Action? onShowComplte, Transform? anchor)
    {
        guideImgText.Object.Active = true;
        var speaker = anchor.Exists() ? anchor : Controller.instance.god.Transform;
        // The lift is added in world space, before the projection. The viewport fractions are then
        // scaled to the UI: (0.5, 0.6) on a UI of 1000 by 2000 gives (500, 1200). This is worked
        // out once per call, so the bubble does not follow a speaker that moves on.
        var viewport = Controller.instance.cam.WorldToViewport(speaker.Position + new Vector3(0, BubbleLift, 0));
        guideImgText.Rect.AnchoredPosition = new Vector2(viewport.X * UIModule.curUIWidth, viewport.Y * UIModule.curUIHeight);
        guideImgText.SetText(str, onShowComplte);
    }

    /// <summary>The girl has no lines, so her bubble stays closed.</summary>
    public void ShowBubble(Vector3 grilPos)
    {
    }

    public void HideBubble() => girlBubble.Play("Hide");

    protected override void OnCreated()
    {
        popUpBox.init();
        proBoxModule.Init();
        FitContainer();
        // Only the parts listed here are switched off, so a new one that must start closed has to
        // be added.
        Component[] closed = [amazingRect, homeView, gameView, levelPanel, guideImgText, guideAdBubble, guideView, mapUI];
        foreach (var part in closed)
            part.Object.Active = false;

        ShowUnlockedButtons();
        Hide(false);
    }

    protected override void OnStarted() => SetLans();

    /// <summary>
    /// Needs the removal in OnHidden: without it each new showing would add the handler again, and
    /// one event would refresh the gold several times.
    /// </summary>
    protected override void OnShown() => RuntimeDataManager.Instance.onGenerateGold += RefreshPreyGold;

    protected override void OnHidden() => RuntimeDataManager.Instance.onGenerateGold -= RefreshPreyGold;

    /// <summary>
    /// With a banner of 100 and a top margin of 60, the height shrinks by 160 and the centre rises
    /// by 20. For a rect that stretches over its parent, with its pivot in the middle, this leaves
    /// 100 free below and 60 above.
    /// </summary>
    private void FitContainer()
    {
        var topMargin = UIModule.IsLong() > 0 ? UIModule.longTop : 0;
        UIContainer.SizeDelta = new Vector2(0, -UIModule.bannerHeight - topMargin);
        UIContainer.AnchoredPosition = new Vector2(0, (UIModule.bannerHeight - topMargin) / 2);
    }

    private void SetLans()
    {
        playText.FontSize = Global.lanIdx == 0 ? 64 : 80;
        playText.Value = Doc("text1");
        collectionBtnText.Value = Doc("text101");
        levelBtnText.Value = Doc("text49");
        skinBtnText.Value = Doc("text61");
        preFullText.Value = Doc("text77");
        skipText.Value = Doc("text113");
        tipImg.ShowSprite(Settings.curLan.sprTip);
    }

    private void ResetMask()
    {
        maskImg.Object.Active = true;
        maskImg.Color = Color.Clear;
    }
}
