namespace Marrowvale.Game;

// The dotted line that leads from the hero, by way of the gift, to his goal.
public sealed partial class Controller
{
    private const int DashesPerCell = 4;
    private const float gap = unitSize / DashesPerCell;

    public UiRect tipRoot = null!;
    public UiRect tipLineVert = null!;
    public UiRect tipLineHori = null!;
    public UiRect tipArrow = null!;

    /// <summary>The direction of the last run of dashes.</summary>
    private int tipDir;

    private void ShowTip()
    {
        if (target is null)
        {
            ChangeStatusToPlay();
            return;
        }

        tipRoot.Object.Active = true;
        tipRoot.MoveToLast();
        StartRoutine(DrawTip(target).GetEnumerator());
    }

    private IEnumerable<Wait> DrawTip(GameItemBase goal)
    {
        if (flower is not null)
        {
            player.ani.Play("Hi");
            tipArrow.Object.Active = false;
            yield return Wait.Seconds(1);
            foreach (var wait in DrawLeg(player, flower))
                yield return wait;

            var pulse = Pulse(flower.Transform, 1.4f);
            yield return Wait.Until(() => !pulse.IsActive);
        }

        foreach (var wait in DrawLeg(flower ?? player, goal))
            yield return wait;
        ShowTipEnd(goal);
    }

    /// <summary>First along the column, then along the row.</summary>
    private IEnumerable<Wait> DrawLeg(GameItemBase from, GameItemBase to) =>
        DrawColumnRun(from.x, from.y, to.y).Concat(DrawRowRun(to.y, from.x, to.x, isStart: from.y == to.y));

    private IEnumerable<Wait> DrawColumnRun(int x, int sy, int ey)
    {
        for (var y = sy; y != ey; y += tipDir)
        {
            tipDir = Math.Sign(ey - sy);
            for (var dash = y == sy ? 2 : 0; dash < DashesPerCell; dash++)
            {
                AddDash(tipLineVert, CellCentre(x, y) + new Vector2(0, tipDir * gap * dash));
                yield return Wait.Seconds(0.1f);
            }
        }
    }

    private IEnumerable<Wait> DrawRowRun(int y, int sx, int ex, bool isStart)
    {
        for (var x = sx; x != ex; x += tipDir)
        {
            tipDir = Math.Sign(ex - sx);
            for (var dash = x == sx && isStart ? 1 : 0; dash < DashesPerCell; dash++)
            {
                AddDash(tipLineHori, CellCentre(x, y) + new Vector2(tipDir * gap * (dash + 0.5f), 0));

                // The last place is the arrow's.
                if (x + tipDir == ex && dash == DashesPerCell - 2)
                    yield break;
                yield return Wait.Seconds(0.08f);
            }
        }
    }

    private void AddDash(UiRect pattern, Vector2 place) => pattern.Copy(tipRoot).At(place.X, place.Y).Object.Active = true;

    private void ShowTipEnd(GameItemBase goal)
    {
        ChangeStatusToPlay();
        if (goal.GetItemType() == GridType.Girl)
            goal.ani.Play("Kiss");

        tipArrow.Object.Active = true;
        tipArrow.MoveToLast();
        tipArrow.AnchoredPosition = CellCentre(goal.x, goal.y) - new Vector2(0.4f * tipDir * unitSize, 0);
        tipArrow.LocalScale = new Vector3(tipDir);
        Pulse(tipArrow, 1.8f * tipDir);
        tipRoot.Object.Get<Group>().Fade(0, 0.3f).Delay(1).OnComplete(() => tipRoot.Object.Active = false);
    }
}
