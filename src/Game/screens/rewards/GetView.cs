namespace Marrowvale.Game;

/// <summary>The screen that every reward passes through, after the save record has granted it.</summary>
public sealed partial class GetView : Component
{
    public UiRect rectTf = null!;
    public UiRect haloRect = null!;
    public Group cg = null!;
    public Text titleText = null!;
    public UiRect getBtnObj = null!;
    public SoundButton getBtn = null!;
    public Text getText = null!;

    public SceneObject goldObj = null!;
    public Group goldCg = null!;
    public Text goldText = null!;
    public SceneObject goldAdGetObj = null!;
    public Text goldAdGetText = null!;
    public Text goldAdGiveupText = null!;
    public Text mysticNeededGoldText = null!;
    public Text mysticNeededGold2Text = null!;
    public UiRect mysticNeededGoldRect = null!;

    public SceneObject collectionObj = null!;
    public Group collectionCg = null!;
    public Text collectionIntroText = null!;
    public Text collectionNameText = null!;
    public Image collectionIcon = null!;

    public SceneObject skillObj = null!;
    public Text skillNameText = null!;
    public Text skillEffectText = null!;
    public Image skillIcon = null!;

    private Tween? rotateTweener;
    private Tween? getTweener;

    /// <summary>Runs once, after the screen has closed.</summary>
    public Action? completeHandler { get; private set; }

    public void ShowGold(int gold, Action? completeHandler, bool OpenAgain)
    {
        FollowWith(completeHandler);
        CommonShow(goldObj, "text28");
        SetGetButton("text24", ClickGet);
        FadeInContent(goldCg);
        goldText.Value = $"{gold}";
        getBtn.Object.Active = !OpenAgain;
        goldAdGetObj.Active = goldAdGiveupText.Object.Active = OpenAgain;
        ShowNeededGold(OpenAgain ? 0 : UserData.GoldToBuyNextSkin());
        if (!OpenAgain)
            return;

        goldAdGiveupText.FadeIn(0.2f).Delay(1.5f);
        goldAdGiveupText.Value = Doc("text42");
        goldAdGetText.Value = Doc("text62");
    }

    /// <param name="id">The mystic group whose item it is.</param>
    public void ShowCollection(int id, Action? completeHandler)
    {
        FollowWith(completeHandler);
        CommonShow(collectionObj, "text54");
        SetGetButton("text24", ClickGet);
        FadeInContent(collectionCg);
        var group = Global.csvMystic.GetUnitById2(id, 1)!;
        collectionNameText.Value = Doc(group.ItemName);
        collectionIntroText.Value = Doc("text53");
        collectionIcon.ShowSprite(Sprite.Load("Collection/" + group.ItemRes));
    }

    public void ShowSkill(int skillId)
    {
        CommonShow(skillObj, "text78");
        SetGetButton("text65", ClickGetSkill);
        var skill = Global.csvSkill.getObjById(skillId);
        skillNameText.Value = Doc(skill.SkillName);
        skillEffectText.Value = Doc("text79", Setting.skillAddGoldRate);
        skillIcon.Sprite = Sprite.Load(CsvSkill.iconPath + skill.Res);
    }

    public void ClickGet()
    {
        // A second press during the fade must not act again, nor reach the screen beneath.
        SetInteractable(false);
        cg.KillTweens();
        cg.Fade(0, 0.3f).OnComplete(() =>
        {
            var handler = completeHandler;
            completeHandler = null;
            Object.Active = false;
            handler?.Invoke();
        });
    }

    public void ClickGetSkill() => Object.Active = false;

    /// <summary>
    /// A reward that comes over another, with nothing of its own to follow, keeps what was to follow the other: the box of
    /// a level end waits for its gold to be taken even when the doubled gold of the level comes first.
    /// </summary>
    private void FollowWith(Action? handler) => completeHandler = handler ?? (Object.Active ? completeHandler : null);

    private static void FadeInContent(Group content) => content.FadeIn(0.2f).Delay(0.2f);

    private void CommonShow(SceneObject content, string titleKey)
    {
        UIModule.ScaleByHeight(out var scale, out var targetHeight);
        rectTf.LocalScale = new Vector3(scale);
        rectTf.SizeDelta = new Vector2(UIModule.curUIWidth, targetHeight);
        rotateTweener?.Kill();
        getTweener?.Kill();
        Object.Active = true;
        roleObj.Active = goldObj.Active = collectionObj.Active = skillObj.Active = false;
        content.Active = true;
        titleText.Value = Doc(titleKey);
        getBtn.ClearListeners();
        getBtn.Object.Active = true;
        SetInteractable(true);

        cg.FadeIn(0.2f);
        haloRect.PopIn(0, 0.5f).Ease(Ease.OutQuad);
        rotateTweener = haloRect.TurnBy(new Vector3(0, 0, 360), 3).Ease(Ease.Linear).Loops(Tween.Forever);
        getBtnObj.PopIn(0, 0.3f).Delay(0.5f);
        PlaySound(Settings.reward);
    }

    private void SetGetButton(string labelKey, Action click)
    {
        getText.Value = Doc(labelKey);
        getBtn.Clicked += click;
    }

    private void SetInteractable(bool isOn)
    {
        foreach (var button in Object.AllInChildren<Button>(includeHidden: true))
            button.Interactable = isOn;
    }

    /// <summary>Tells how much is still missing for the skin that opens the next chapter, if anything is.</summary>
    private void ShowNeededGold(int missing)
    {
        mysticNeededGoldText.Object.Active = missing > 0;
        if (missing <= 0)
            return;

        mysticNeededGoldText.Value = Doc("text99");
        mysticNeededGold2Text.Value = $"{missing}";
        mysticNeededGoldRect.AnchoredPosition = new Vector2(-mysticNeededGold2Text.PreferredWidth / 2 - 5, 0);
    }
}
