namespace Marrowvale.Game;

/// <summary>What is drawn over everything else on the board, whatever its order or depth.</summary>
public static class SortingLayers
{
    /// <summary>After-images.</summary>
    public const int Mst = 1;

    /// <summary>What a figure holds up to be read.</summary>
    public const int Role1 = 2;

    public const int Tip = 3;
}
