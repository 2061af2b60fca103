namespace Marrowvale.Game;

// Where the home screen's pieces stand: as near their own places as they can without hiding an item of the board.
public sealed partial class MainUI
{
    /// <summary>The depth of the top row, with the gold, the level strip and the settings, below the screen's top.</summary>
    private const float TopRowDepth = 165;

    /// <summary>The room kept free at the screen's sides; at the bottom the banner's margin keeps it.</summary>
    private const float EdgeRoom = 8;

    /// <summary>How far in from its side a medal may stand.</summary>
    private const float SideReach = 460;

    /// <summary>The share of the screen's height, at its top and at its bottom, in which the title and the play button stay.</summary>
    private const float BandShare = 0.3f;

    /// <summary>Below about half its size the title's word is hard to read; only where not even that fits does it shrink on.</summary>
    private const float LeastTitle = 0.45f;
    private const float LastResortTitle = 0.3f;
    private const float LeastPlay = 0.8f;

    /// <summary>Play shrinks below its least only where no medal's giving way leaves it room.</summary>
    private const float LastResortPlay = 0.6f;
    private const float LeastMedal = 0.6f;

    /// <summary>
    /// A column shrinks below a medal's least only to keep to its side, where the strips round the board are a little too
    /// narrow for it, rather than stand far in over the board.
    /// </summary>
    private const float LastResortColumn = 0.5f;

    /// <summary>The two sides' medals share one size unless one side could be more than two tenths larger; the rest is for rounding.</summary>
    private const float SharedSizeSlack = 0.21f;

    public UiRect titleRect = null!;
    public UiRect playSlot = null!;

    /// <summary>Each piece's own place and size, from which every layout starts.</summary>
    private readonly Dictionary<UiRect, (Vector2 Position, Vector3 Scale)> ownPlaces = [];

    /// <summary>Lays the pieces out as they will stand once the panels have slid in.</summary>
    private void LayOutHome()
    {
        UiRect[] panels = [left, right, top, bottom];
        var slid = panels.Select(panel => panel.AnchoredPosition).ToArray();
        (left.AnchoredPosition, right.AnchoredPosition) = (left.AnchoredPosition with { X = 0 }, right.AnchoredPosition with { X = 0 });
        (top.AnchoredPosition, bottom.AnchoredPosition) = (top.AnchoredPosition with { Y = TopShown }, bottom.AnchoredPosition with { Y = 0 });

        var room = homeView.Area;
        room = new Box(room.X + EdgeRoom, room.Y, room.Width - 2 * EdgeRoom, room.Height - TopRowDepth);
        // The title takes its place before the medals only where after them it would be too small to read, and only
        // if the medals still find their columns.
        var medalsFirst = LayOut(room, isTitleFirst: false);
        if (medalsFirst.Size < LeastTitle && LayOut(room, isTitleFirst: true) is var titleFirst
            && (!titleFirst.IsTidy || titleFirst.Size <= medalsFirst.Size))
            LayOut(room, isTitleFirst: false);

        for (var i = 0; i < panels.Length; i++)
            panels[i].AnchoredPosition = slid[i];
    }

    /// <summary>Lays out the pieces; tells the title's size and whether every piece is clear and each side one column.</summary>
    private (float Size, bool IsTidy) LayOut(Box room, bool isTitleFirst)
    {
        var layout = new HomeLayout(homeView, Controller.instance.OccupiedCellImages());
        var band = room.Height * BandShare;
        var (upper, lower) = (room with { Y = room.Max.Y - band, Height = band }, room with { Height = band });
        var isTidy = layout.Place(AtOwnPlace(playSlot), lower, LeastPlay, LastResortPlay);
        var ownTitle = AtOwnPlace(titleRect).LocalScale.X;
        if (isTitleFirst)
            isTidy &= layout.Place(titleRect, upper, LeastTitle, LastResortTitle);

        var leftSide = room with { Width = SideReach };
        var rightSide = room with { X = room.Max.X - SideReach, Width = SideReach };
        (IReadOnlyList<UiRect> Medals, Box Region)[] sides = [(Medals(left), leftSide), (Medals(right), rightSide)];
        sides = [.. sides.Where(side => side.Medals.Count > 0)];
        var sizes = sides.Select(side => layout.ColumnSize(side.Medals, side.Region, LeastMedal, LastResortColumn)).ToArray();
        var shared = sizes.Where(size => size > 0).DefaultIfEmpty(0).Min();
        for (var i = 0; i < sides.Length; i++)
        {
            var size = sizes[i] - shared <= SharedSizeSlack ? shared : sizes[i];
            if (size > 0 && layout.PlaceColumn(sides[i].Medals, sides[i].Region, size, LeastMedal))
                continue;
            layout.PlaceInOrder(sides[i].Medals, sides[i].Region, LeastMedal);
            isTidy = false;
        }

        if (!isTitleFirst)
            isTidy &= layout.Place(titleRect, upper, LeastTitle, LastResortTitle);
        return (titleRect.LocalScale.X / ownTitle, isTidy);
    }

    /// <summary>The side's medals that are shown, from the top, at their own places.</summary>
    private List<UiRect> Medals(UiRect side) =>
        [.. side.Children.OfType<UiRect>().Where(medal => medal.Object.Active).Select(AtOwnPlace).OrderByDescending(medal => medal.AnchoredPosition.Y)];

    private UiRect AtOwnPlace(UiRect piece)
    {
        if (ownPlaces.TryGetValue(piece, out var own))
            (piece.AnchoredPosition, piece.LocalScale) = own;
        else
            ownPlaces[piece] = (piece.AnchoredPosition, piece.LocalScale);
        return piece;
    }
}
