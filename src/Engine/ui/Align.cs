namespace Marrowvale.Engine;

/// <summary>One of nine places in a rectangle.</summary>
public enum Align { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

public static class Alignment
{
    /// <summary>The place as shares of the rectangle, from (0, 0) at the lower left to (1, 1).</summary>
    public static Vector2 Share(this Align align) => new((int)align % 3 / 2f, 1 - (int)align / 3 / 2f);
}
