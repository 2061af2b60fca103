namespace Marrowvale.Game;

/// <summary>
/// Anything that stands on the board. After each fold the controller calls <see cref="ResetEachRound"/>, sends the location
/// notices, calls <see cref="CheckAfterFolding"/>, and then <see cref="OnUpdate"/> every frame until all items are stable.
/// </summary>
public partial class GameItemBase : Component
{
    public Animator ani = null!;
    public Transform tf = null!;
    public GridItem gridData = null!;
    public Collider col = null!;

    /// <summary>The item takes part in the game; a removed one may still be seen fading.</summary>
    public bool isExist = true;

    /// <summary>The place of the item's record in the stored level.</summary>
    public int itemIdx;

    /// <summary>The cell on which the last round ended.</summary>
    public int lx, ly;

    /// <summary>The items noticed this round, for the kinds that keep them.</summary>
    protected readonly List<GameItemBase> targets = [];

    /// <summary>Tests that are repeated every frame while the board settles; see <see cref="RunHandlers"/>.</summary>
    protected readonly List<Action> _updateHandler = [];

    /// <summary>Held by a cage, a net or a laser door.</summary>
    public bool inCage { get; protected set; }

    /// <summary>A fold has carried the item during this round.</summary>
    public bool locChangedThisRound { get; set; }

    /// <summary>Riding on a lift.</summary>
    public bool moveWithSomething { get; private set; }

    /// <summary>The item has finished acting; a round stays open while any item has not.</summary>
    public bool IsStable
    {
        get => field && !isTransfering;
        set;
    } = true;

    protected static Controller Level => Controller.instance;

    public virtual void SetBasic()
    {
        tf = Transform;
        (lx, ly) = (x, y);
        Listen(GameItemEvent.Push);
        Listen(GridType.Transport);
    }

    /// <summary>Called when all items have been set up.</summary>
    public virtual void Init(MapData mapData)
    {
    }

    /// <summary>Called once, after the first location notices.</summary>
    public virtual void CheckAfterInit()
    {
        if (GetItemType() == GridType.Cube)
            Object.FindInChildren<MeshRenderer>()?.Material = Level.scene.mat;
    }

    public virtual GridType GetItemType() => gridData.GetGridType();

    public void SetStable(bool val) => IsStable = val;

    public virtual void ResetEachRound()
    {
    }

    public virtual void LocationNoticeHandler(GameItemBase other)
    {
    }

    public virtual void GameEventHandler(GameItemEvent e, object? d)
    {
    }

    public virtual void CheckAfterFolding(MapData mapData)
    {
    }

    public virtual void OnUpdate()
    {
    }

    public virtual void OnRoundEnd()
    {
        locChangedThisRound = false;
        (lx, ly) = (x, y);
    }

    /// <summary>Goes through the round's notices and decision again, because the situation has changed.</summary>
    public virtual void ReDecide()
    {
        _updateHandler.Clear();
        var noticed = targets.ToArray();
        targets.Clear();
        foreach (var other in noticed)
        {
            if (isExist && other.isExist)
                LocationNoticeHandler(other);
        }

        if (isExist)
            CheckAfterFolding(Level.mapData);
    }

    protected static void Announce(GameItemEvent e, object? payload = null) => Level.DispatchGameItemEvent(e, payload);

    /// <summary>Whether the event is the press of a button of this colour.</summary>
    protected static bool IsPressOf(int colour, GameItemEvent e, object? d) =>
        e == GameItemEvent.ButtonPressed && colour.Equals(d);

    /// <summary>Asks for a location notice, each round, about every item of these kinds.</summary>
    protected void Listen(params ReadOnlySpan<GridType> kinds)
    {
        foreach (var kind in kinds)
            Level.AddLocationListener(kind, this);
    }

    protected void Listen(params ReadOnlySpan<GameItemEvent> events)
    {
        foreach (var e in events)
            Level.AddGameItemEventListener(e, this);
    }

    /// <summary>Runs the handler chain in order. A handler that empties the chain ends the run.</summary>
    protected void RunHandlers()
    {
        for (var i = 0; i < _updateHandler.Count; i++)
            _updateHandler[i]();
    }

    /// <summary>Makes a test at once and, unless that was the end of the item, on every frame of the round.</summary>
    protected void CheckNowAndEachFrame(Action test)
    {
        test();
        if (isExist)
            _updateHandler.Add(test);
    }
}
