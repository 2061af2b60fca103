namespace Marrowvale.Game;

/// <summary>One cell of a path search.</summary>
public sealed class AStarNode(int ix, int iy)
{
    public enum Status { Default, Open, Close }

    public readonly int ix = ix;
    public readonly int iy = iy;

    /// <summary>The cost from the start, and the estimate of what is left.</summary>
    public int GVal, HVal;

    public Status status;
    public bool hasObs;
    public AStarNode? parent;

    public int FVal => GVal + HVal;

    /// <summary>Forgets the last search.</summary>
    public void Reset() => (GVal, HVal, status, parent) = (0, 0, Status.Default, null);

    /// <summary>Forgets the obstacle too.</summary>
    public void Clear()
    {
        Reset();
        hasObs = false;
    }
}
