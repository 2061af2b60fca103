namespace Marrowvale.Game;

/// <summary>Knows the crazy heads of the level, and finds the lines that they stand in.</summary>
public sealed class GameHeadController : Component
{
    private const int ShortestRun = 3;

    private static GameHeadController? instance;

    private readonly List<GameHead> gameHeadList = [];

    public static GameHeadController Instance =>
        instance.Exists() ? instance : instance = new SceneObject(nameof(GameHeadController)).Add<GameHeadController>();

    public void ResetMapArray(GameHead head) => gameHeadList.Add(head);

    /// <summary>Every run is found before any head vanishes, so runs that cross go together.</summary>
    public void CheckCancel()
    {
        gameHeadList.RemoveAll(head => !head.isExist);
        List<GameHead> headToCancel =
        [
            .. gameHeadList.SelectMany(head => RunFrom(head, 1, 0)),
            .. gameHeadList.SelectMany(head => RunFrom(head, 0, 1)),
        ];

        var isNew = false;
        foreach (var head in headToCancel)
            isNew |= head.Cancel();
        if (isNew)
            PlaySound(Settings.scaryBreath);
    }

    /// <summary>The heads with the same face that follow one another from this one on, if there are enough of them.</summary>
    private List<GameHead> RunFrom(GameHead first, int dx, int dy)
    {
        List<GameHead> run = [first];
        while (hasOne(run[^1].x + dx, run[^1].y + dy, first.headData.idx) is { } next)
            run.Add(next);
        return run.Count >= ShortestRun ? run : [];
    }

    private GameHead? hasOne(int x, int y, int headIdx) =>
        gameHeadList.Find(head => head.x == x && head.y == y && head.headData.idx == headIdx);
}
