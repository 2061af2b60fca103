namespace Marrowvale.Engine;

/// <summary>Places the shown children of its object, each frame, from the upper-left corner.</summary>
public abstract class Layout : Component
{
    [NotCopied] private readonly List<UiRect> shown = [];

    public Vector2 Padding { get; set; }

    /// <summary>The object takes the size of what it holds, as the content of a scroll view must.</summary>
    public bool FitsContent { get; set; }

    /// <summary>Places the children at once, for code that needs their places in this frame.</summary>
    public void Arrange()
    {
        foreach (var child in Transform.ChildList)
        {
            if (child is UiRect { Object.Active: true } rect)
                shown.Add(rect);
        }
        Arrange(shown);
        shown.Clear();
    }

    protected internal override void OnLateFrame() => Arrange();

    private protected abstract void Arrange(List<UiRect> children);

    /// <param name="corner">Right and down from the upper-left corner.</param>
    private protected static void Place(UiRect child, Vector2 corner)
    {
        child.AnchorMin = child.AnchorMax = Align.TopLeft.Share();
        child.AnchoredPosition = new Vector2(corner.X, -corner.Y - child.Size.Y) + child.Pivot * child.Size;
    }
}

/// <summary>Equal cells, row by row. Fitting its content changes only the height.</summary>
public sealed class GridLayout : Layout
{
    public int Columns { get; set; } = 1;
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }

    /// <summary>The first row lies on the lower edge, and the others above it.</summary>
    public bool GrowsUpward { get; set; }

    private protected override void Arrange(List<UiRect> children)
    {
        var pitch = CellSize + Spacing;
        if (FitsContent)
            Rect.Size = Rect.Size with { Y = (children.Count + Columns - 1) / Columns * pitch.Y - Spacing.Y + 2 * Padding.Y };

        for (var i = 0; i < children.Count; i++)
        {
            children[i].SizeDelta = CellSize;
            var corner = Padding + new Vector2(i % Columns, i / Columns) * pitch;
            Place(children[i], GrowsUpward ? corner with { Y = Rect.Size.Y - corner.Y - CellSize.Y } : corner);
        }
    }
}

/// <summary>One row or column of children at their own sizes. Fitting its content changes only the length.</summary>
public sealed class LineLayout : Layout
{
    public bool IsVertical { get; set; }
    public float Spacing { get; set; }
    public Align Align { get; set; } = Align.Center;

    private protected override void Arrange(List<UiRect> children)
    {
        var axis = IsVertical ? Vector2.UnitY : Vector2.UnitX;
        var across = Vector2.One - axis;
        var length = axis * Spacing * Math.Max(0, children.Count - 1);
        foreach (var child in children)
            length += child.Size * axis;
        if (FitsContent)
            Rect.Size = Rect.Size * across + length + 2 * Padding * axis;

        var room = Rect.Size - 2 * Padding;
        var share = Align.Share() with { Y = 1 - Align.Share().Y };
        var pen = Padding + (room - length) * share * axis;
        foreach (var child in children)
        {
            Place(child, pen + (room - child.Size) * share * across);
            pen += (child.Size + new Vector2(Spacing)) * axis;
        }
    }
}
