namespace Marrowvale.Game;

/// <summary>Knows the crazy heads of the level, and finds the lines that they stand in.</summary>
public sealed class GameHeadController : Component
{
    private const int ShortestRun = 3;

    private static GameHeadController? instance;

    private readonly List<GameHead> gameHeadList = [];
    private readonly List<GameHead> headToCancel = [];
    private int width, height;

    public static GameHeadController Instance =>
        instance.Exists() ? instance : instance = new SceneObject(nameof(GameHeadController)).Add<GameHeadController>();

    public void ResetMapArray(MapData mapData, GameHead head)
    {
        (width, height) = (mapData.width, mapData.height);
        gameHeadList.Add(head);
    }

    /// <summary>Every run is found before any head vanishes, so runs that cross go together.</summary>
    public void CheckCancel()
    {
        gameHeadList.RemoveAll(head => !head.isExist);
        headToCancel.Clear();
        for (var y = 0; y < height; y++)
            CheckContinousX(y);
        for (var x = 0; x < width; x++)
            CheckContinousY(x);

        // Every head asks for the search, and a sound for each of them would add up to a blare.
        var isNew = false;
        foreach (var head in headToCancel)
            isNew |= head.Cancel();
        if (isNew)
            PlaySound(Settings.scaryBreath);
    }

    private void CheckContinousX(int y)
    {
        for (var x = 0; x <= width - ShortestRun; x++)
            getHeads(x, y).ForEach(CheckContinousXItem);
    }

    private void CheckContinousY(int x)
    {
        for (var y = 0; y <= height - ShortestRun; y++)
            getHeads(x, y).ForEach(CheckContinousYItem);
    }

    private void CheckContinousXItem(GameHead head) => MarkRun(head, 1, 0);

    private void CheckContinousYItem(GameHead head) => MarkRun(head, 0, 1);

    /// <summary>Marks the heads with the same face that follow one another from this one on, if there are enough.</summary>
    private void MarkRun(GameHead first, int dx, int dy)
    {
        List<GameHead> run = [first];
        while (hasOne(run[^1].x + dx, run[^1].y + dy, first.headData.idx) is { } next)
            run.Add(next);
        if (run.Count >= ShortestRun)
            headToCancel.AddRange(run);
    }

    private List<GameHead> getHeads(int x, int y) => gameHeadList.FindAll(head => head.x == x && head.y == y);

    private GameHead? hasOne(int x, int y, int headIdx) => getHeads(x, y).Find(head => head.headData.idx == headIdx);
}
