namespace Marrowvale.Game;

/// <summary>Keeps a level's officers in the order of their numbers, and passes the impostor's part round them.</summary>
public sealed class PoliceModule
{
    private static PoliceModule? _instance;

    private readonly List<GamePolice> polices = [];
    private bool newRound;
    private int badIdx;

    public static PoliceModule instance => _instance ??= new PoliceModule();

    public void Clear() => polices.Clear();

    public void Report(GamePolice curPolice)
    {
        var place = polices.FindIndex(other => other.gridPolice.idx >= curPolice.gridPolice.idx);
        polices.Insert(place < 0 ? polices.Count : place, curPolice);
        if (curPolice.gridPolice.isBad)
            badIdx = curPolice.gridPolice.idx;
    }

    public void ResetEachRound() => newRound = true;

    /// <summary>The number of this round's impostor. The first officer to ask moves the part on.</summary>
    public int GetIdxAfterFolding()
    {
        if (newRound)
        {
            newRound = false;
            badIdx = (badIdx + 1) % polices.Count;
            polices.RemoveAll(officer => !officer.isExist);
        }

        badIdx %= polices.Count;
        return polices[badIdx].gridPolice.idx;
    }
}
