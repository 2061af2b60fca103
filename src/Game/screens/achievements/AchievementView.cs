/*
 * Shows one row per line of the achievement table, with progress, a button and a claimed mark.
 * Show builds the rows on the first call only, then joins the saved records to them by achievement
 * ID, draws those rows, sorts and fades in. A click either leads to the screen where the goal is
 * earned or claims the gold, after which the row is redrawn and the rows are sorted again. A row
 * whose achievement has no saved record has a null d and keeps the look that BuildUnits gave it.
 */
using static Marrowvale.Game.ScreenUtil;

namespace Marrowvale.Game;

/// <summary>The list of achievements, each with a button that leads to where it is earned or claims its gold.</summary>
public sealed class AchievementView : Component
{
    public static readonly Vector2 RowSize = new(850, 200);

    private static readonly Color Reached = new(48 / 255f, 251 / 255f, 139 / 255f);

    public Group cg = null!;
    public Text titleText = null!;
    public ScrollView scrollView = null!;
    public Sprite btnGotoBg = null!;
    public Sprite btnGetBg = null!;

    /// <summary>In table order. The first is the pattern of the others.</summary>
    public List<AchievementViewUnit> achievementViewUnits = [];

    private readonly Dictionary<int, AchievementViewUnit> AchievementViewDic = [];
    private bool hasInit;

    public void Show()
    {
        AchievementModule.Instance.HasToReward = false;
        if (!hasInit)
            BuildUnits();

        foreach (var record in UserData.GetAchievementDatas())
        {
            // A saved record whose ID is not in the table has no row and is passed over.
            if (!AchievementViewDic.TryGetValue(record.achievementId, out var unit))
                continue;

            unit.d = record;
            SetUnit(unit);
        }

        Sort();
        Object.Active = true;
        cg.FadeIn(0.3f).Ease(Ease.OutBack);
    }

    public void OnClickClose() => Object.Active = false;

    /// <summary>Whether <paramref name="a"/> is to be shown in front of <paramref name="b"/>.</summary>
    private static bool CompareIsAfter(AchievementViewUnit a, AchievementViewUnit b)
    {
        if (a.d is null)
            return b.IsClaimed;

        // An unclaimed row with a record passes rows without one, claimed rows and rows with a
        // lower rate. The comparison is strict, so equal rates do not pass each other.
        return !a.IsClaimed && (b.d is null || b.IsClaimed || b.rate < a.rate);
    }

    private static void GoTo(AchievementType kind)
    {
        switch (kind)
        {
            case AchievementType.PassMain or AchievementType.failTime:
                Screens.ClickStart();
                break;
            case AchievementType.UnlockMysticSkin or AchievementType.UnlockNormalSkin:
                Screens.OnClickSkin();
                break;
            case AchievementType.PassAllMystic:
                Screens.OnClickMysterialLevel();
                break;
            case AchievementType.UnlockBegSkill or AchievementType.TotalBegGold or AchievementType.BegTime:
                Screens.OnClickPrey();
                break;
        }
    }

    private void BuildUnits()
    {
        hasInit = true;
        titleText.Value = Doc("text101");
        foreach (var (i, row) in Global.csvAchievement.unitDic.Values.Index())
        {
            // Units already in the list are used first; with 3 of them and 5 table rows, copies
            // are added at i = 3 and 4. The list must hold at least one unit to copy.
            if (i == achievementViewUnits.Count)
                achievementViewUnits.Add(achievementViewUnits[0].Copy(scrollView.Content));

            var unit = AchievementViewDic[row.ID] = achievementViewUnits[i];
            unit.csv = row;
            unit.clickGetHandler = OnClickUnit;
            unit.titleText.Value = Doc(row.AchieveName);
            unit.contentText.Value = Doc(row.Content);
            unit.goldText.Value = $"{row.Gold}";
            unit.completeText.Object.Active = false;
            unit.gotoText.Value = Doc("text100");
            unit.gotoBgImg.Sprite = btnGotoBg;
            unit.sliderContent.Color = Color.White;
            unit.ShowCount(0);
        }

        scrollView.Content.SizeDelta = RowSize with { Y = RowSize.Y * AchievementViewDic.Count };
    }

    private void SetUnit(AchievementViewUnit unit)
    {
        // Caps the count at the goal, so 7 of 5 shows as 5. An unclaimed row must have a record
        // here, which Show and OnClickUnit see to before the call.
        var count = unit.IsClaimed ? unit.csv.Condition : Math.Min(unit.d!.completeCount, unit.csv.Condition);
        unit.ShowCount(count);
        unit.btn.Active = !unit.IsClaimed;
        unit.completeText.Object.Active = unit.IsClaimed;
        unit.completeText.Value = Doc("text58");
        if (count < unit.csv.Condition)
            return;

        unit.gotoText.Value = Doc("text7");
        unit.gotoBgImg.Sprite = btnGetBg;
        unit.sliderContent.Color = Reached;
    }

    private void OnClickUnit(AchievementViewUnit unit)
    {
        if (unit.IsClaimed)
            return;

        if (unit.d is null || unit.d.completeCount < unit.csv.Condition)
        {
            GoTo((AchievementType)unit.csv.ID);
            OnClickClose();
            return;
        }

        var gold = UserData.GetAchievementReward(unit.csv.ID);
        if (gold <= 0)
            return;

        SetUnit(unit);
        Sort();
        Screens.SetGold();
        Screens.getView.ShowGold(gold, null, false);
    }

    /// <summary>Each row moves up to the table position of the first earlier row that it beats.</summary>
    private void Sort()
    {
        // Only SiblingIndex moves; the list itself keeps table order. If the unit at k = 4 first
        // beats the one at 1, it goes to 1, and if it beats none it goes to 4.
        foreach (var (k, unit) in achievementViewUnits.Index())
        {
            var beaten = achievementViewUnits.FindIndex(0, k, other => CompareIsAfter(unit, other));
            unit.rectTf.SiblingIndex = beaten < 0 ? k : beaten;
        }
    }
}
