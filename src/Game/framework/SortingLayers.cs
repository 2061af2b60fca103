namespace Marrowvale.Game;

/// <summary>What is drawn over everything else on the board, whatever its order or depth.</summary>
public static class SortingLayers
{
    /// <summary>What a figure holds up to be read.</summary>
    public const int Role1 = 1;

    public const int Tip = 2;
}
