namespace Marrowvale.Game;

// Taking folds back: by a swipe, by a moon box, or all at once.
public sealed partial class Controller
{
    /// <summary>Every paper cell with the cell that it began on.</summary>
    private readonly List<StepTileData> originalTileData = [];

    public void UnFolding()
    {
        Vibrate();
        if (_lastStepData is not { } fold)
        {
            isFolding = false;
            return;
        }

        BeginTurn(fold);
        foreach (var (tile, x, y) in fold.tiles)
        {
            Lift(tile, fold.isX);
            MoveTile(tile, (x, y));
            tile.tf.LocalPosition = CellPosition(x, y);
            setImgRect(tile);
        }
        foreach (var moved in fold.items)
        {
            (moved.item.x, moved.item.y) = (moved.x, moved.y);
            PlaceItem(moved.item);
        }

        RestoreBounds(fold);
        TurnFlap(fold, fold.backRotation, HideEdges, () => UnfoldComplete(fold));
        DropLastFold();
        Redraw();

        void HideEdges() => fold.tiles.ForEach(moved => SetEdge(moved.tile.imgRect, false, 0, EdgeCount));
    }

    /// <summary>Undoes the last fold in an instant, and lets every item step back with it.</summary>
    public void TimeTravelOnce()
    {
        if (_lastStepData is not { } fold)
            return;

        RestoreBounds(fold);
        foreach (var (tile, x, y) in fold.tiles)
        {
            MoveTile(tile, (x, y));
            LayDown(tile, withPuff: true);
            PlaySound(Settings.moonBox);
        }
        foreach (var moved in fold.items.ToList())
            moved.item.OnTraceBackOnce(moved);
        foreach (var item in ExistingItems())
            item.OnTraceBackOnce(null);

        Redraw();
        DropLastFold();
        ShakeCanvas();
        CheckAfterFolding();
    }

    /// <summary>Rewinds the whole board to how the level began.</summary>
    public void TimeTravel()
    {
        stepDatas.Clear();
        SetSpan(isX: true, (0, mapData.width));
        SetSpan(isX: false, (0, mapData.height));
        lRdr.Object.Active = false;

        var stored = Template.Load(MapFolder + mapName).Peek().Get<MapData>();
        foreach (var item in mapData.gameItemList)
            item.OnTraceBack(stored);
        foreach (var (tile, x, y) in originalTileData)
        {
            MoveTile(tile, (x, y));
            LayDown(tile, withPuff: true);
        }
        Redraw();
        CheckAfterFolding();
    }

    /// <summary>
    /// Gives an item the fold history of another, so that undoing a fold carries both together. With no reference, no undo
    /// moves the item any more.
    /// </summary>
    public void ResetFoldingRecord(GameItemBase item, GameItemBase? refrence)
    {
        foreach (var fold in stepDatas)
        {
            var mine = fold.items.FindLast(entry => entry.item == item);
            var theirs = fold.items.FindLast(entry => refrence is null ? !entry.item.Exists() : entry.item == refrence);
            if (theirs is null)
                fold.items.Remove(mine!);
            else if (mine is null)
                fold.items.Add(new StepItemData(item, theirs.x, theirs.y));
            else
                (mine.x, mine.y) = (theirs.x, theirs.y);
        }
    }

    private void UnfoldComplete(StepData d)
    {
        foreach (var moved in d.tiles)
            LayDown(moved.tile, withPuff: false);
        paperShadow.Follow();
        isFolding = false;
        CheckAfterFolding();
        Land();
    }

    private void RestoreBounds(StepData fold)
    {
        SetSpan(isX: true, (fold.startX, fold.endX));
        SetSpan(isX: false, (fold.startY, fold.endY));
    }

    private void DropLastFold()
    {
        lRdr.SetPoints(stepDatas[^1].linePoint);
        stepDatas.RemoveAt(stepDatas.Count - 1);
        if (stepDatas.Count == 0)
            lRdr.Object.Active = false;
    }
}
