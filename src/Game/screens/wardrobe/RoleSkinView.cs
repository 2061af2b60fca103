using static Marrowvale.Game.ScreenUtil;
using static Marrowvale.Game.TamberSdkManager;

namespace Marrowvale.Game;

/// <summary>The wardrobe: a grid of all skins, under two figures that wear the chosen one.</summary>
public sealed partial class RoleSkinView : Component
{
    public const int Columns = 3;
    public const float ColumnStep = 320;
    public const float RowStep = 500;

    /// <summary>The height in the world to which the theme's ground rises, and on which the two figures stand.</summary>
    public const float StageY = 4.8f;

    /// <summary>In table order. The first is the pattern of the others, as is the first of the floors.</summary>
    public List<RoleSkinUnit> skinUnits = [];

    public List<UiRect> floors = [];

    /// <summary>Covers the screen less the stage, so that its size delta is minus the stage's height.</summary>
    public UiRect scrollView = null!;

    public UiRect floorRect = null!;
    public UiRect rolesRect = null!;
    public UiRect contentRect = null!;
    public UiRect backRect = null!;
    public UiRect goldRect = null!;
    public Image[] edges = [];
    public SceneObject girlPtc = null!;
    public SceneObject boyPtc = null!;
    public Transform girl = null!;
    public Transform boy = null!;
    public UiRect checkTf = null!;
    public Image bg = null!;
    public Text goldText = null!;
    public Text titleText = null!;
    public Text adGoldText = null!;
    public SceneObject adBtn = null!;

    /// <summary>The table position of the cell that was last acted on.</summary>
    private int curUnlockIdx;

    private static CsvSkin Skins => Global.csvSkin;

    private RoleSkinUnit CurUnit => skinUnits[curUnlockIdx];

    public static void ChangeRole(int skinId, bool isMan, Transform root) =>
        RoleSprites.Dress(root, isMan, Skins.GetUnitById(skinId).Res);

    /// <summary>Draws a cell as owned.</summary>
    public static void SetUnlock(RoleSkinUnit unit)
    {
        unit.adBtn.Active = unit.goldBtn.Active = unit.sale.Active = unit.lockObj.Active = false;
        unit.girlImg.Color = unit.boyImg.Color = Color.White;
    }

    /// <param name="focusOne">A skin to scroll to and pulse.</param>
    public void Show(CsvSkinUnit? focusOne)
    {
        Preferences.SetInt(UserDataController.CACHE_RED_DOT_SKIN, 0);
        Controller.instance.OnShowSkin();
        FillCells();
        Furnish(Controller.instance.scene);
        SetStage();
        SlideIn();
        ClickRole(Preferences.GetInt(UserDataController.CACHE_ROLE_IDX));
        Object.Active = true;
        StartRoutine(ShowRole());
        if (focusOne is not null)
            Focus(focusOne);

        RefreshGold();
        adGoldText.Value = $"{Setting.adGold}";
    }

    /// <summary>Opens on a skin, with the tutorial pointing at its price.</summary>
    public void GuideShow(CsvSkinUnit focusOne)
    {
        Show(focusOne);
        var step = new GuideData
        {
            target = CurUnit.goldBtn.Transform.Rect,
            content = Doc("text46"),
            offset = new Vector2(0, 150),
            textOffset = new Vector2(0, -130),
        };
        ReportGuideStep();
        StartRoutine(PointAtPrice());

        // Leaving stops it: the tutorial has no skip, and would point at a button that is off the screen.
        IEnumerator<Wait> PointAtPrice()
        {
            yield return Wait.Seconds(0.1f);
            Screens.guideView.ShowGuide([step]);
        }
    }

    /// <summary>Wears the skin at that position of the table.</summary>
    public void ClickRole(int skinIdx)
    {
        var row = Skins.getObj(skinIdx);
        ChangeRole(row.ID, true, boy);
        ChangeRole(row.ID, false, girl);
        checkTf.AnchoredPosition = new Vector2(220 + ColumnStep * (skinIdx % Columns), -280 - RowStep * (skinIdx / Columns));
        Preferences.SetInt(UserDataController.CACHE_ROLE_IDX, skinIdx);
        titleText.Value = Doc(row.SkinName);
    }

    public void ClickClose()
    {
        scrollView.SlideY(-UIModule.curUIHeight - scrollView.SizeDelta.Y / 2, 0.3f).OnComplete(() => Object.Active = false);
        backRect.KillTweens();
        backRect.SlideX(0, 0.1f);
        goldRect.Object.Active = titleText.Object.Active = adBtn.Active = false;
        Leave(showMain: true);
    }

    private static void ReportGuideStep() => OnGuide(4, GUIDE_CLICK_UNLOCK_WEST_ROLE);

    private static void SetProgress(RoleSkinUnit unit, SkinData? record)
    {
        unit.skinData = record;
        if (unit.IsOwned)
            SetUnlock(unit);
        else
            unit.ShowPrice();
    }

    private void CloseWithoutShowMainUI()
    {
        Object.Active = false;
        Leave(showMain: false);
    }

    private void Leave(bool showMain)
    {
        StopRoutines();
        HideFigures();
        Controller.instance.OnHideSkin(showMain);
        CurUnit.StopPulse();
    }

    private void FillCells()
    {
        skinUnits[0].mi.ShowSprite(Settings.curLan.sprMi);
        while (skinUnits.Count < Skins.units.Count)
            skinUnits.Add(skinUnits[0].Copy(rolesRect));

        foreach (var (unit, row) in skinUnits.Zip(Skins.units))
        {
            unit.clickUnlockHandler = ClickUnlock;
            unit.clickRoleHandler = ClickRole;
            unit.SetSkin(row);
            SetProgress(unit, UserData.GetSkinRecord(row.ID));
            unit.StopPulse();
        }
    }

    private void Furnish(SceneObj theme)
    {
        var rows = (Skins.units.Count + Columns - 1) / Columns;
        var height = MathF.Max(rows * RowStep + 200, UIModule.curUIHeight + scrollView.SizeDelta.Y);
        contentRect.SizeDelta = contentRect.SizeDelta with { Y = height };
        while (floors.Count < rows)
            floors.Add(floors[0].Copy(floorRect).At(0, -385 - RowStep * floors.Count));

        bg.Sprite = theme.skinBg;
        foreach (var floor in floors)
            floor.Object.Get<Image>().Sprite = theme.skinFloorSpr;

        foreach (var edge in edges)
            edge.Color = theme.skinEdgeCol;
    }

    private void SetStage()
    {
        titleText.Object.Active = adBtn.Active = goldRect.Object.Active = true;
        HideFigures();
        girl.Position = new Vector3(girl.Position.X, StageY, 0);
        boy.Position = new Vector3(boy.Position.X, StageY, 0);
        if (UIModule.aspect > 0.625f)
            girl.LocalScale = boy.LocalScale = new Vector3(150);
    }

    private void SlideIn()
    {
        // A closing slide that is still under way would hide the view when it ends.
        scrollView.KillTweens();
        scrollView.AnchoredPosition = scrollView.AnchoredPosition with { Y = -UIModule.curUIHeight };
        scrollView.SlideY(scrollView.SizeDelta.Y, 0.3f);
        backRect.AnchoredPosition = backRect.AnchoredPosition with { X = 0 };
        backRect.SlideX(170, 0.3f).Ease(Ease.OutBack);
        goldRect.AnchoredPosition = goldRect.AnchoredPosition with { X = 0 };
        goldRect.SlideX(-260, 0.4f).Ease(Ease.OutBack);
    }

    private IEnumerator<Wait> ShowRole()
    {
        yield return Wait.Seconds(0.3f);
        girlPtc.Active = girl.Object.Active = true;
        yield return Wait.Seconds(0.1f);
        boyPtc.Active = boy.Object.Active = true;
    }

    private void HideFigures() => girl.Object.Active = boy.Object.Active = girlPtc.Active = boyPtc.Active = false;

    private void Focus(CsvSkinUnit row)
    {
        curUnlockIdx = row.idx;
        ScrollToCurUnit();
        Controller.instance.DelayCall(0.5f, PopUpUnitKeep);
        if (row.idx == 0 && GuideView.curGuideOne == GuideView.GuideType.Mystic)
            ReportGuideStep();
    }

    private void ScrollToCurUnit() =>
        scrollView.Object.GetInChildren<ScrollView>().Offset = curUnlockIdx / Columns * RowStep - 200;

    private void PopUpUnit() => CurUnit.tf.ScaleTo(1.5f, 0.2f).Loops(2, yoyo: true);

    private void PopUpUnitKeep() => CurUnit.tf.Pulse(0.9f, 1.1f, 0.4f).Ease(Ease.Linear);

    private void RefreshGold() => goldText.Value = WalletText;
}
