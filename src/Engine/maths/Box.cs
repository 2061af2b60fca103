namespace Marrowvale.Engine;

/// <summary>An upright rectangle, given by its lower-left corner and its size.</summary>
public readonly record struct Box(float X, float Y, float Width, float Height)
{
    public Box(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public Vector2 Min => new(X, Y);
    public Vector2 Max => Min + Size;
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;

    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>The two share more than an edge.</summary>
    public bool Overlaps(Box other) => X < other.Max.X && other.X < Max.X && Y < other.Max.Y && other.Y < Max.Y;

    /// <summary>Larger by that much on every side; smaller for a negative amount.</summary>
    public Box Grown(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);

    /// <summary>The smallest box that holds all the points; an empty one where there are none.</summary>
    public static Box Around(IEnumerable<Vector2> points)
    {
        var (min, max, any) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), false);
        foreach (var point in points)
            (min, max, any) = (Vector2.Min(min, point), Vector2.Max(max, point), true);
        return any ? new Box(min, max - min) : default;
    }
}
