namespace Marrowvale.Game;

/// <summary>
/// The level editor: a board of floor tiles on which item records are laid out with mouse and keyboard. It reads stored
/// levels and writes nothing back.
/// </summary>
public sealed partial class MapEditorUI : Component
{
    public const string SceneName = "MapEditor";

    /// <summary>World units to a cell.</summary>
    public const int rate = 4;

    /// <summary>What both sliders read at the start.</summary>
    public const int StartSize = 9;

    public const int TileLayer = 9;

    /// <summary>The camera sees this many times the board, and looks at this share of it.</summary>
    private const float Padding = 1.2f, AimShare = 0.55f;

    /// <summary>A board that is wider than this for its height is fitted by its width.</summary>
    private const float WideAbove = 0.57f;

    /// <summary>Floor mode: a left press lays or lifts a floor tile.</summary>
    public static bool isEditGrid;

    public ChoosePanel choosePanel = null!;
    public Slider widthSlider = null!;
    public Slider heightSlider = null!;
    public Dropdown dropdown = null!;
    public Text widthText = null!;
    public Text heightText = null!;
    public InputField mapText = null!;

    /// <summary>The floor tiles that are shown.</summary>
    public readonly List<Transform> gridList = [];

    /// <summary>What each floor tile is copied from.</summary>
    public Transform prefab = null!;

    public Camera cam = null!;

    /// <summary>The loaded level, under which records are put.</summary>
    public Transform? itemRoot;

    /// <summary>Holds the floor tiles.</summary>
    public Transform flatRoot = null!;

    /// <summary>Keeps the pointer from everything while the bulk refresh runs.</summary>
    public SceneObject mask = null!;

    public EditorHint hint = null!;

    /// <summary>There has been an edit since the last load.</summary>
    public bool changed;

    private Pool _pool = null!;
    private int _width;
    private int _height;
    private Transform?[,] flagArray = new Transform?[0, 0];

    // What the camera was last fitted to, in cells.
    private float _screenWidth, _screenHeight;

    // No board is built until this is positive.
    private float aspect;

    public static MapEditorUI Instance { get; private set; } = null!;

    /// <summary>There is none until a slider has moved or a level is loaded.</summary>
    public bool HasBoard => _width > 0;

    public void OnValChange() => OnWidthChange(null);

    /// <summary>Rebuilds the floor at the sliders' size, on the given cells or else on all.</summary>
    public void OnWidthChange(List<(int x, int y)>? locs)
    {
        if (aspect <= 0)
            return;

        (_width, _height) = (widthSlider.Value, heightSlider.Value);
        flagArray = new Transform?[_width, _height];
        (widthText.Value, heightText.Value) = ($"{_width}", $"{_height}");
        gridList.ForEach(tile => _pool.Despawn(tile.Object));
        gridList.Clear();

        var everyCell = from x in Enumerable.Range(0, _width) from y in Enumerable.Range(0, _height) select (x, y);
        foreach (var (x, y) in locs ?? everyCell)
            LayTile(x, y);
        (_screenWidth, _screenHeight) = FitCamera(cam, _width, _height);
        aspect = _screenWidth / _screenHeight;
    }

    /// <summary>Aims a camera at a board of that size, and returns the size that it shows, in cells.</summary>
    public static (float Width, float Height) FitCamera(Camera camera, int width, int height)
    {
        var padded = new Vector2(width, height) * Padding;
        camera.OrthographicSize = (padded.X / padded.Y > WideAbove ? padded.X / 9 * 16 : padded.Y) / 2 * rate;
        camera.Transform.Position = (new Vector2(width, height) * AimShare * rate).WithZ(camera.Transform.Position.Z);
        return (padded.X, padded.Y);
    }

    public void ClickChangeType()
    {
        changed = true;
        isEditGrid = !isEditGrid;
    }

    protected override void OnCreated()
    {
        Instance = this;
        Physics.IsSimulating = false;
        choosePanel.Object.Active = mask.Active = false;
    }

    protected override void OnStarted()
    {
        _pool = new Pool(prefab.Object, flatRoot);
        widthSlider.Value = heightSlider.Value = StartSize;
        aspect = (float)Screen.Width / Screen.Height;
        guideArray = NewGrid<GridItem>();
        flagArray = NewGrid<Transform>();
        dropdown.Options = dropData1;
        mapText.Value = Controller.mapName ?? "";
    }

    private T?[,] NewGrid<T>() where T : Component => new T?[heightSlider.Max, heightSlider.Max];

    private void LayTile(int x, int y)
    {
        var tile = _pool.Spawn().Transform;
        tile.LocalPosition = Controller.CellPosition(x, y);
        tile.Object.Layer = TileLayer;
        gridList.Add(flagArray[x, y] = tile);
    }

    private void ToggleTile(int x, int y)
    {
        if (x < 0 || y < 0 || x >= flagArray.GetLength(0) || y >= flagArray.GetLength(1))
            return;

        if (flagArray[x, y] is not { } tile)
        {
            LayTile(x, y);
            return;
        }

        _pool.Despawn(tile.Object);
        gridList.Remove(tile);
        flagArray[x, y] = null;
    }
}
