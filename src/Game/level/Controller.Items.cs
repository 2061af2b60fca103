namespace Marrowvale.Game;

// What the items talk through: notices, events and questions about cells.
public sealed partial class Controller
{
    public readonly List<GridType> floorTypes = [GridType.Cube, GridType.UpDownFloor];

    private readonly Dictionary<GridType, List<GameItemBase>> locationListeners = [];
    private readonly Dictionary<GameItemEvent, List<GameItemBase>> GameItemEventListener = [];

    /// <summary>The items that take part, in board order; those added meanwhile are visited too.</summary>
    public IEnumerable<GameItemBase> ExistingItems()
    {
        for (var i = 0; i < mapData.gameItemList.Count; i++)
        {
            if (IsExisting(mapData.gameItemList[i]))
                yield return mapData.gameItemList[i];
        }
    }

    /// <summary>The images of the cells on which something other than a floor stands, which the home screen leaves in sight.</summary>
    public IEnumerable<UiRect> OccupiedCellImages() =>
        ExistingItems()
            .Where(item => !floorTypes.Contains(item.GetItemType()) && item.GetItemType() != GridType.GuideLine && HasTile(item.x, item.y))
            .Select(item => tileArray[item.x, item.y]![0].imgRect)
            .Distinct();

    /// <summary>After each fold the listener is told of every item of that kind.</summary>
    public void AddLocationListener(GridType t, GameItemBase listener) => Listen(locationListeners, t, listener);

    public void AddGameItemEventListener(GameItemEvent t, GameItemBase listener) => Listen(GameItemEventListener, t, listener);

    public void DispatchMsg()
    {
        foreach (var item in ExistingItems())
        {
            foreach (var listener in ListenersOf(locationListeners, item.GetItemType()))
                listener.LocationNoticeHandler(item);
        }
    }

    public void DispatchGameItemEvent(GameItemEvent e, object? payload)
    {
        foreach (var listener in ListenersOf(GameItemEventListener, e))
            listener.GameEventHandler(e, payload);
    }

    /// <summary>Takes an item off the board for good: no unfold moves it or brings it back. Its object stays.</summary>
    public void Remove(GameItemBase item)
    {
        item.isExist = false;
        foreach (var fold in stepDatas)
            fold.items.RemoveAll(entry => entry.item == item);
    }

    public bool HasTile(int x, int y) =>
        x >= 0 && x < mapData.width && y >= 0 && y < mapData.height && tileArray[x, y] is not null;

    public bool HasItem(int x, int y) => FindOn(x, y, 0, static (_, _) => true) is not null;

    /// <summary>A still floor block holds things up, and so does the edge of the paper, except in the bottom row.</summary>
    public bool HasFloor(int x, int y) =>
        (y >= 1 && !HasTile(x, y - 1))
        || FindOn(x, y, this, static (item, self) => self.IsFloor(item) && item.IsStable) is not null;

    public GameItemBase? GetFloor(int x, int y) => FindOn(x, y, this, static (item, self) => self.IsFloor(item));

    /// <summary>The first teleporter on the board but this one, even if it has been removed.</summary>
    public GameItemBase? GetAnotherTransport(GameTransport gt) =>
        mapData.gameItemList.Find(item => item != gt && item.GetItemType() == GridType.Transport);

    /// <summary>Whether that side of a cell is closed, by the paper's edge or by an item in the cell.</summary>
    public bool IsBlocked(int x, int y, BlockDir dir)
    {
        var lacksPaper = dir switch
        {
            BlockDir.Left => !HasTile(x - 1, y),
            BlockDir.Right => !HasTile(x + 1, y),
            BlockDir.All => !HasTile(x, y),
            _ => false,
        };
        return lacksPaper || FindOn(x, y, dir, static (item, side) => item.gridData.blockDir == side) is not null;
    }

    /// <summary>Whether one can walk along a row from one cell to another. The last cell needs no floor.</summary>
    public bool HasAWay(int fx, int fy, int tx, int ty)
    {
        if (fy != ty)
            return false;

        var (step, front, back) = fx < tx ? (1, BlockDir.Right, BlockDir.Left) : (-1, BlockDir.Left, BlockDir.Right);
        for (var x = fx; x != tx; x += step)
        {
            var next = x + step;
            if (!HasFloor(x, fy) || IsBlocked(x, fy, front) || IsBlocked(next, fy, back) || IsBlocked(next, fy, BlockDir.All))
                return false;
        }
        return true;
    }

    protected override void OnPhysicsStep() => mapData?.gameItemList.RemoveAll(static item => item.IsDestroyed);

    private static bool IsExisting(GameItemBase item) => item is { IsDestroyed: false, isExist: true };

    private static void Listen<T>(Dictionary<T, List<GameItemBase>> table, T subject, GameItemBase listener) where T : notnull
    {
        if (!table.TryGetValue(subject, out var listeners))
            table[subject] = listeners = [];
        if (!listeners.Contains(listener))
            listeners.Add(listener);
    }

    /// <summary>An item that starts listening meanwhile hears from the next time on.</summary>
    private static IEnumerable<GameItemBase> ListenersOf<T>(Dictionary<T, List<GameItemBase>> table, T subject) where T : notnull
    {
        var listeners = table.GetValueOrDefault(subject);
        for (int i = 0, count = listeners?.Count ?? 0; i < count; i++)
        {
            if (listeners![i].isExist)
                yield return listeners[i];
        }
    }

    private bool IsFloor(GameItemBase item) => floorTypes.Contains(item.GetItemType());

    /// <summary>The test gets its argument handed in, so that these queries, asked every frame, allocate nothing.</summary>
    private GameItemBase? FindOn<T>(int x, int y, T argument, Func<GameItemBase, T, bool> test)
    {
        foreach (var item in mapData.gameItemList)
        {
            if (item.x == x && item.y == y && IsExisting(item) && test(item, argument))
                return item;
        }
        return null;
    }
}
