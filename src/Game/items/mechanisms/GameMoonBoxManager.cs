namespace Marrowvale.Game;

/// <summary>Hears from every moon box in a round, so that time is turned back once however many were used.</summary>
public sealed class GameMoonBoxManager
{
    private static GameMoonBoxManager? _instance;

    private readonly Dictionary<GameMoonBox, bool> boxAndCheckStatus = [];
    private bool hasOneUsed;

    public static GameMoonBoxManager Instance => _instance ??= new GameMoonBoxManager();

    public void ClearAllBox()
    {
        boxAndCheckStatus.Clear();
        hasOneUsed = false;
    }

    public void ReportWhenResetEachRound(GameMoonBox box)
    {
        hasOneUsed = false;
        boxAndCheckStatus[box] = false;
    }

    public void ReportWhenCheckAfterFoldingComplete(GameMoonBox box)
    {
        hasOneUsed |= !box.isExist;
        boxAndCheckStatus[box] = true;
        if (hasOneUsed && !boxAndCheckStatus.ContainsValue(false))
            Controller.instance.TimeTravelOnce();
    }
}
