/*
 * Draws the tip as a chain of callbacks, in which each finished run of dashes starts the next: up
 * or down to the flower's row, along it to the flower, then the same way on to the target. Without
 * a flower the first leg drops out. Runs share tipDir, which the arrow at the end reads as well.
 * ShowTip without arguments is the way in, and both of its outcomes lead to ChangeStatusToPlay.
 */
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

    /// <summary>Where the way to the goal begins.</summary>
    private GameItemBase LastStop => flower ?? player;

    /// <summary>Moves an element's anchors to one point of its parent, and leaves the element where it is.</summary>
    public static void TransformAnchores(UiRect parent, UiRect rectTf, Vector2 targetAnchored)
    {
        // The position is counted from the anchor, so it is corrected while the old anchor is
        // still there. In a parent 100 wide, going from anchor 0.5 to 0 adds 50.
        rectTf.AnchoredPosition += (rectTf.AnchorMax - targetAnchored) * parent.Size;
        rectTf.AnchorMin = rectTf.AnchorMax = targetAnchored;
    }

    /// <summary>Moves an element's pivot, and leaves the element where it is.</summary>
    public static void TransformPivot(UiRect rectTf, Vector2 targetPivot)
    {
        rectTf.AnchoredPosition += (targetPivot - rectTf.Pivot) * rectTf.Size;
        rectTf.Pivot = targetPivot;
    }

    private void ShowTip()
    {
        // The later steps use target without testing it, so a level with none must leave here.
        if (target is null)
        {
            ChangeStatusToPlay();
            return;
        }

        tipRoot.Object.Active = true;
        if (flower is not null)
            ShowGiftTipY();
        else
            ShowGirlTipY();
    }

    private void ShowGiftTipY()
    {
        player.ani.Play("Hi");
        tipArrow.Object.Active = false;
        DelayCall(1, () => RunAlongColumn(player, flower!, ShowGiftTipX));
    }

    private void ShowGiftTipX(bool isStart) => RunAlongRow(player, flower!, isStart, ShowGiftEnd);

    private void ShowGiftEnd() => Swell(flower!.Transform, 1.4f).OnComplete(ShowGirlTipY);

    private void ShowGirlTipY() => RunAlongColumn(LastStop, target!, ShowGirlTipX);

    private void ShowGirlTipX(bool isStart) => RunAlongRow(LastStop, target!, isStart, ShowTipEnd);

    private void ShowTipEnd()
    {
        ChangeStatusToPlay();
        if (target!.GetItemType() == GridType.Girl)
            target.ani.Play("Kiss");

        tipArrow.Object.Active = true;
        tipArrow.MoveToLast();
        // At tipDir 1 the arrow stands 0.4 of a cell, 1.6 units, left of the target's centre; at
        // -1 it stands as far to the right, with its scale reversed.
        tipArrow.AnchoredPosition = CellCentre(target.x, target.y) - new Vector2(0.4f * tipDir * unitSize, 0);
        tipArrow.LocalScale = new Vector3(tipDir);
        Swell(tipArrow, 1.8f * tipDir);
        tipRoot.Object.Get<Group>().Fade(0, 0.3f).Delay(1).OnComplete(() => tipRoot.Object.Active = false);
    }

    /// <param name="alongRow">Goes on afterwards, and is told whether there was nothing to draw.</param>
    private void RunAlongColumn(GameItemBase from, GameItemBase to, Action<bool> alongRow)
    {
        // In the same row there is no column to draw, so the row run begins at the item itself.
        if (from.y == to.y)
            alongRow(true);
        else
            StartRoutine(ShowTip(from.x, from.y, from.x, to.y, () => alongRow(false), isStart: false));
    }

    private void RunAlongRow(GameItemBase from, GameItemBase to, bool isStart, Action next)
    {
        if (from.x == to.x)
            next();
        else
            StartRoutine(ShowTip(from.x, to.y, to.x, to.y, next, isStart));
    }

    /// <summary>Draws one straight run, dash by dash.</summary>
    private IEnumerator<Wait> ShowTip(int sx, int sy, int ex, int ey, Action callbackHandler, bool isStart)
    {
        tipRoot.MoveToLast();
        // Set before the loop, since both iterators read tipDir as they run. Callers change only
        // one coordinate, so a difference in y means a column.
        tipDir = (ey != sy ? ey < sy : ex < sx) ? -1 : 1;
        foreach (var wait in ey != sy ? DrawColumnRun(ex, sy, ey) : DrawRowRun(ey, sx, ex, isStart))
            yield return wait;
        callbackHandler();
    }

    private IEnumerable<Wait> DrawColumnRun(int x, int sy, int ey)
    {
        for (var y = sy; y != ey; y += tipDir)
        {
            // The first cell starts half a cell out, clear of the item: from y 0 to 1 the dashes
            // stand at 2 and 3 units.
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
            // A run that leaves an item skips one dash, and one that turns a corner skips none.
            // Over one cell that gives 1.5 and 2.5 units, or 0.5, 1.5 and 2.5.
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
}
