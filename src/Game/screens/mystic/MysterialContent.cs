namespace Marrowvale.Game;

/// <summary>Nine cells that are filled anew for whichever page they stand in for.</summary>
public class MysterialContent : Component
{
    public const int CellsPerPage = 9;

    public List<MysterialViewUnit> units = [];
    public UiRect rectTf = null!;

    /// <summary>A further child that fades in after the cells.</summary>
    public UiRect? extra;

    private Routine? showRoutine;
    private int count;
    private UiRect? popUpOne;

    public void Init(MysterialViewUnit template, Action<int> clickHandler, Action<int> unlockHandler)
    {
        while (units.Count < CellsPerPage)
        {
            var unit = template.Copy(rectTf);
            unit.clickHandler = clickHandler;
            unit.unlockHandler = unlockHandler;
            units.Add(unit);
        }
    }

    /// <summary>Shows the groups from the one at <paramref name="startIdx"/> on.</summary>
    /// <param name="datas">The saved progress. A cell asks the save for its group's state, so that a group without a record shows as locked.</param>
    public virtual void SetContent(List<MystLvData> datas, int startIdx)
    {
        popUpOne?.KillTweens();
        popUpOne?.LocalScale = Vector3.One;
        popUpOne = null;
        FillCells(startIdx, ShowGroup);
    }

    public void Reveal() => showRoutine = StartRoutine(showOneByOne());

    /// <summary>Pulses a cell until the page is filled again.</summary>
    public void PopUp(int idx)
    {
        popUpOne = units[idx].rectTf;
        popUpOne.Pulse(1, 0.8f, 0.5f).Ease(Ease.Linear);
    }

    /// <param name="fill">Gets a cell, its group's first level, the levels won (below 0 while locked) and their number.</param>
    protected void FillCells(int startIdx, Action<MysterialViewUnit, CsvMysticUnit, int, int> fill)
    {
        showRoutine?.Stop();
        count = Math.Clamp(Global.csvMystic.Count - startIdx, 0, CellsPerPage);
        foreach (var (i, unit) in units.Index())
        {
            unit.Object.Active = i < count;
            if (i >= count)
                continue;

            unit.levelIdx = startIdx + i;
            var levels = Global.csvMystic.GetUnits(unit.levelIdx);
            fill(unit, levels[0], UserData.MysticCompleteCount(levels[0].SceneId), levels.Count);
        }
    }

    private static void ShowGroup(MysterialViewUnit unit, CsvMysticUnit group, int won, int size)
    {
        var isInProgress = won >= 0 && won < size;
        unit.icon.Sprite = Sprite.Load("MysticIcon/" + group.Res);
        unit.titleText.Value = Doc(group.LevelName);
        unit.totalBtn.Interactable = unit.slider.Object.Active = isInProgress;
        unit.slider.Value = (float)won / size;
        unit.sliderText.Value = $"{won}/{size}";
        unit.maskObj.Active = won < 0;
        unit.btnText.Value = Doc("text40");
        unit.completedObj.Active = won >= size;
        unit.completeText.Value = Doc("text88");
    }

    private IEnumerator<Wait> showOneByOne()
    {
        foreach (var unit in units)
        {
            unit.cg.Alpha = 0;
            unit.content.AnchoredPosition = unit.content.AnchoredPosition with { Y = -130 };
        }

        extra?.Object.Get<Group>().Alpha = 0;
        yield return Wait.Seconds(0.1f);
        foreach (var unit in units.Take(count))
        {
            unit.cg.Fade(1, 0.2f);
            unit.content.SlideY(0, 0.2f);
            yield return Wait.Seconds(0.05f);
        }

        extra?.Object.Get<Group>().Fade(1, 0.2f).Ease(Ease.OutBack);
    }
}
