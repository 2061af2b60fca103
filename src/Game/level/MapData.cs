namespace Marrowvale.Game;

/// <summary>The board, on the root of a stored level: its paper, its records and, in play, its items and bounds.</summary>
public sealed class MapData : Component
{
    public int width;
    public int height;
    public List<GridItem> guideList = [];
    public List<GridItem> gridList = [];

    /// <summary>The cells that have paper at the start.</summary>
    public List<(int x, int y)> tileList = [];

    public List<GameItemBase> gameItemList = [];

    // Where the folded paper lies now.
    public int startX;
    public int endXPlusOne;
    public int startY;
    public int endYPlusOne;

    public GameMe me = null!;
    public List<Transform> roofs = [];
    public bool hasGas;

    public void Init()
    {
        (startX, startY, endXPlusOne, endYPlusOne) = (0, 0, width, height);
        gameItemList = [];
        foreach (var record in gridList)
        {
            var kind = record.GetGridType();
            if (record.AddGameComponent() is not { } item)
            {
                Log.Write("not this type: " + kind);
                continue;
            }

            item.gridData = record;
            item.SetBasic();
            gameItemList.Add(item);
            if (kind == GridType.Player)
                me = (GameMe)item;
            hasGas |= kind == GridType.Poison;
        }

        for (var i = 0; i < gameItemList.Count; i++)
            gameItemList[i].Init(this);
    }

    public void CheckAfterInit()
    {
        CheckAfterFolding();
        Physics.IsSimulating = true;
    }

    public void CheckAfterFolding()
    {
        if (hasGas)
            CheckRoof();
    }

    /// <summary>Closes the paper from above, so that gas can't leave it.</summary>
    public void CheckRoof()
    {
        var count = 0;
        for (var x = 0; x < width; x++)
        {
            for (var y = 1; y <= height; y++)
            {
                if (!Controller.instance.HasTile(x, y))
                    GetRoof(count++).LocalPosition = Controller.CellPosition(x, y);
            }
        }

        foreach (var spare in roofs.Skip(count))
            spare.Object.Active = false;
    }

    public Transform GetRoof(int count)
    {
        if (count >= roofs.Count)
            roofs.Add(Settings.roofPrefab.Instantiate(Transform).Transform);
        roofs[count].Object.Active = true;
        return roofs[count];
    }

    /// <summary>No physics step may run before the items are set up.</summary>
    protected override void OnCreated() => Physics.IsSimulating = false;
}
