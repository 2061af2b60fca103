using static Marrowvale.Game.ScreenUtil;

namespace Marrowvale.Game;

/// <summary>The browser of the mystic groups. However many pages there are, three containers take turns to show them.</summary>
public class MysterialLevelView : Component
{
    public const float scrollViewWidth = 960;

    private const int LevelsBeforeCollection = 6;

    public Group cg = null!;

    /// <summary>Laid out for a tall screen, and scaled down on a wide one.</summary>
    public UiRect exceptBg = null!;

    /// <summary>The cell after the last group.</summary>
    public UiRect moreUnit = null!;

    public Text titleText = null!;
    public Text moreText = null!;
    public Text? collectionText;
    public SceneObject? collectionBtn;
    public MysterialContent[] contents = [];
    public PageScrollView pageScrollView = null!;
    public MysterialViewUnit unitTemplate = null!;

    private bool hasInit;

    /// <summary>Which container shows the current page.</summary>
    private int midlleIdx = 1;

    private int lastPageIdx;

    /// <summary>The progress of every unlocked group, as the save holds it when the browser opens.</summary>
    private List<MystLvData> levelDatas = [];

    /// <summary>The first level of the group whose unlock button was pressed last.</summary>
    private CsvMysticUnit? _tryUnlockOne;

    public MysterialContent CurrentPage => contents[midlleIdx];

    protected static CsvMystic Groups => Global.csvMystic;

    /// <summary>Asked at the press, since a tutorial that has opened the browser may have ended there.</summary>
    private static bool isGuideShow => Screens.guideView.Object.Active;

    public void Show()
    {
        Screens.Hide(false);
        Preferences.SetInt(UserDataController.CACHE_RED_DOT_MYSTIC, 0);
        Object.Active = true;
        SetContent();
        cg.FadeIn(0.3f);
        collectionText?.Value = Doc("text54");
        collectionBtn?.Active = UserData.MysticCompleteCount(UserDataController.FirstMysticId) >= LevelsBeforeCollection;
    }

    /// <summary>Opens on the page of one group, whose cell pulses.</summary>
    public void Show(int mysticId)
    {
        Show();
        var (page, cell) = Math.DivRem(Groups.GetIdxBySceneId(mysticId), MysterialContent.CellsPerPage);
        JumpTo(page);
        CurrentPage.PopUp(cell);
    }

    public void ClickClose()
    {
        Object.Active = false;
        Screens.ShowHome();
    }

    /// <summary>Adds the tutorial's step on the first group's unlock button.</summary>
    public void GetGuideData(List<GuideData> guideDatas) =>
        guideDatas.Add(new GuideData { target = CurrentPage.units[0].unlockBtn.Rect, offset = new Vector2(0, -120) });

    protected virtual void SetTexts()
    {
        titleText.Value = Doc("text49");
        moreText.Value = Doc("text50");
    }

    protected virtual void OnClickUnit(int idx)
    {
        var levels = Groups.GetUnits(idx);
        var won = UserData.MysticCompleteCount(levels[0].SceneId);
        if (won < 0)
        {
            OnClickUnlockUnit(idx);
            return;
        }

        Controller.instance.OnClickMystic(levels[0].SceneId, levels[Math.Min(won, levels.Count - 1)].Id);
        ClickClose();
    }

    private void OnClickUnlockUnit(int idx)
    {
        _tryUnlockOne = Groups.GetUnits(idx)[0];
        GoToSkin();
    }

    private void GoToSkin()
    {
        var skin = Global.csvSkin.GetUnitById(_tryUnlockOne!.SkinId);
        Object.Active = false;
        if (isGuideShow)
            Screens.skinView.GuideShow(skin);
        else
            Screens.skinView.Show(skin);
    }

    private void SetContent()
    {
        levelDatas = UserData.MysticLevelData();
        SetTexts();
        if (!hasInit)
            Init();

        JumpTo(0);
    }

    private void Init()
    {
        hasInit = true;
        var scale = UIModule.IsLong() < 0 ? UIModule.curUIHeight / UIModule.uiStandardHeight : 1;
        exceptBg.LocalScale = new Vector3(scale);
        exceptBg.SizeDelta = new Vector2(UIModule.curUIWidth, UIModule.curUIHeight) / scale;

        // The last page always has room for the cell that follows the groups.
        pageScrollView.pageCount = Groups.Count / MysterialContent.CellsPerPage + 1;
        pageScrollView.pageWidth = scrollViewWidth;
        pageScrollView.onPageChangeHandler = OnChangePage;
        foreach (var content in contents)
            content.Init(unitTemplate, OnClickUnit, OnClickUnlockUnit);
    }

    private void JumpTo(int pageIdx)
    {
        OnChangePage(pageIdx);
        pageScrollView.curPageIdx = pageIdx;
        pageScrollView.SetContent();
    }

    private void OnChangePage(int pageIdx)
    {
        midlleIdx = ContainerBeside(Math.Sign(pageIdx - lastPageIdx));
        lastPageIdx = pageIdx;
        moreUnit.Object.Active = false;
        for (var side = -1; side <= 1; side++)
            SetPage(contents[ContainerBeside(side)], pageIdx + side);

        CurrentPage.Reveal();
    }

    private int ContainerBeside(int side) => (midlleIdx + side + contents.Length) % contents.Length;

    private void SetPage(MysterialContent content, int pageIdx)
    {
        content.extra = null;
        content.Object.Active = pageIdx >= 0 && pageIdx < pageScrollView.pageCount;
        if (!content.Object.Active)
            return;

        content.SetContent(levelDatas, pageIdx * MysterialContent.CellsPerPage);
        content.rectTf.AnchoredPosition = new Vector2(scrollViewWidth * pageIdx, 0);
        if (pageIdx + 1 < pageScrollView.pageCount)
            return;

        moreUnit.SetParent(content.rectTf, keepWorld: false);
        moreUnit.Object.Active = true;
        content.extra = moreUnit;
    }
}
