namespace Marrowvale.Game;

// Taking records in hand, putting them down and deleting them.
public sealed partial class MapEditorUI
{
    /// <summary>The physics layer on which the pick ray finds records.</summary>
    public const int cubeLayer = 8;

    /// <summary>The records on the board, but for guide lines.</summary>
    public readonly List<GridItem> gridItems = [];

    /// <summary>The records of the cell that was pressed last.</summary>
    public readonly List<GridItem> curTiles = [];

    /// <summary>The guide lines by cell. A destroyed one counts as none.</summary>
    public GridItem?[,] guideArray = new GridItem?[0, 0];

    private GridItem? _curItem;

    /// <summary>The record in hand. One that was taken up from a level goes with that level.</summary>
    public GridItem? Held => _curItem.Exists() ? _curItem : null;

    /// <summary>Takes a fresh copy of an item template in hand.</summary>
    public void ClickObj(string name)
    {
        isEditGrid = false;
        if (Held is { } held)
            Despawn(held.tf);
        _curItem = null;

        var path = GridItem.Folder + name;
        Log.Write(path);
        Hold(Template.Load(path).Instantiate<GridItem>(), name);
    }

    /// <summary>Whether a record may be put on a cell of the board.</summary>
    public bool CheckDown(GridItem item, int x, int y)
    {
        if (item is GridGuide guide)
            return !(guide.isVertical ? guideArray[x, 0] : guideArray[0, y]).Exists();

        return flagArray[x, y].Exists()
            && RecordsOn(x, y).All(other => other.GetGridType() != item.GetGridType() || other.AllowToPutAnother(item));
    }

    public void Put(GridItem item, int x, int y)
    {
        changed = true;
        item.tf.SetParent(itemRoot, keepWorld: true);
        item.Put(x, y);
        if (item.GetGridType() == GridType.GuideLine)
            guideArray[x, y] = item;
        else if (!gridItems.Contains(item))
            gridItems.Add(item);
    }

    public void GetTile(int x, int y)
    {
        curTiles.Clear();
        curTiles.AddRange(RecordsOn(x, y));
    }

    /// <summary>Deletes one of <see cref="curTiles"/>.</summary>
    public void GiveUp(int idx)
    {
        GiveUpItem(curTiles[idx]);
        changed = true;
    }

    /// <summary>Takes one of <see cref="curTiles"/> in hand.</summary>
    public void PickUp(int idx) => Pick(_curItem = curTiles[idx]);

    /// <summary>Takes the held record off the board. A floor block is lost to the pick ray for good.</summary>
    public void Pick(GridItem item)
    {
        changed = true;
        if (item.GetGridType() != GridType.Cube)
        {
            gridItems.Remove(item);
            return;
        }

        var toCheckList = new Queue<GridItem>([item]);
        while (toCheckList.TryDequeue(out var block))
        {
            if (block != item)
                block.tf.SetParent(item.tf, keepWorld: true);
            HideFromRay(block.tf);
            CheckNeighbos(block, toCheckList);
        }
    }

    /// <summary>Unlists a floor block that is picked up. Each comes up alone, so no neighbour is queued after it.</summary>
    public void CheckNeighbos(GridItem item, Queue<GridItem> toCheckList) => gridItems.Remove(item);

    public void GiveUpItem(GridItem item)
    {
        gridItems.Remove(item);
        Despawn(item.tf);
    }

    /// <summary>The object lasts until the end of the frame, but can't be picked any more.</summary>
    public static void Despawn(Transform obj)
    {
        HideFromRay(obj);
        obj.Object.Destroy();
    }

    private static void HideFromRay(Transform obj) => obj.Object.Find<Collider>()?.Layer = 0;

    private IEnumerable<GridItem> RecordsOn(int x, int y) => gridItems.Where(record => (record.x, record.y) == (x, y));

    /// <summary>A record's name is that of its template, by which a refresh finds the template again.</summary>
    private void Hold(GridItem fresh, string name)
    {
        _curItem = fresh;
        fresh.OnSpawn();
        fresh.Object.Name = name;
    }
}
