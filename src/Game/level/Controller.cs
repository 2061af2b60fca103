namespace Marrowvale.Game;

/// <summary>
/// Runs one level, from the choice of its row to its win or fail. Every navigation sets the statics and reloads the scene,
/// so a controller and its board are never used twice.
/// </summary>
public sealed partial class Controller : Component
{
    public enum Status { beforeStart, pre, play, folding, wait, end }

    public const string SceneName = "Game";

    /// <summary>The side of a cell.</summary>
    public const float unitSize = 4;

    private const float MaskTime = 0.5f;

    public static Controller instance = null!;

    /// <summary>The stored level to load; null leaves the choice to <see cref="curLevelUnit"/> or the save.</summary>
    public static string? mapName;

    public static CsvLevelUnit? curLevelUnit;

    /// <summary>Play the opening story even if it has been seen.</summary>
    public static bool shouldStory;

    /// <summary>Go home after the story.</summary>
    public static bool shouldOnlyStory;

    /// <summary>Play the ending after the opening.</summary>
    public static bool shouldStoryAll;

    public static bool shouldShowHome = true;
    public static bool shouldShowArrow;

    /// <summary>The player is led through the level's recorded solution.</summary>
    public static bool isGuide;

    /// <summary>The level that was failed last; null after a win.</summary>
    public static CsvLevelUnit? lastFailId;

    /// <summary>Levels won since the last advert.</summary>
    public static int adLevelCount;

    public Camera cam = null!;
    public MainUI mainUI = null!;

    /// <summary>Holds the theme and the paper, and shakes when a fold lands.</summary>
    public UiRect Canvas = null!;

    /// <summary>Holds the cell images.</summary>
    public UiRect tileCanvas = null!;

    /// <summary>The theme or, while one plays, the story.</summary>
    public SceneObj scene = null!;

    public MapData mapData = null!;

    /// <summary>Retries since the last win or advert.</summary>
    public static int failCount { get; private set; }

    public Status curStatus { get; private set; }

    public int gameTime => (int)_gameTimeCount;

    private static CsvLevelUnit Row => curLevelUnit!;

    /// <summary>The row's scene as analytics count it: mystic groups from 101 on.</summary>
    private static int PlayId => Row.SceneId + (Row is CsvMysticUnit ? TamberSdkManager.MysticIdOffset : 0);

    /// <summary>Where an item of a cell stands on the board.</summary>
    public static Vector3 CellPosition(int x, int y, float z = 0) => new(x * unitSize, y * unitSize, z);

    /// <summary>The end is final.</summary>
    public void SetStatus(Status status)
    {
        if (curStatus != Status.end)
            curStatus = status;
    }

    public Routine DelayCall(float d, Action handler) => StartRoutine(Delay(d, handler));

    protected override void OnCreated()
    {
        instance = this;
        Physics.IsSimulating = true;
    }

    private static IEnumerator<Wait> Delay(float d, Action handler)
    {
        yield return Wait.Seconds(d);
        handler();
    }
}
