namespace Marrowvale.Game;

// Where the home screen's pieces stand: as near their own places as they can without hiding an item of the board.
//
// The rules, in the order in which the pieces are set (HomeLayout finds the spots):
// 1. Only the buttons that are shown are laid out, as the panels will stand once slid in.
// 2. No piece lies within 16 units of another, nor within 6 of a cell with an item; an empty cell, a floor or a guide
//    line may lie under a piece.
// 3. A piece takes the free spot and size that cost least: a unit up or down costs 1, a unit across 2, and each tenth
//    smaller 120.
// 4. Play stays in the bottom band, down to four fifths of its size, and further only where nothing else is free.
// 5. Each side's medals stand as one column in their own order from the top (left: the timed box, begging, trophies;
//    right: outfits, keepsakes, mysteries), at one size, their faces on one line. They stand evenly spaced, or, for 220
//    more, each below the one above in the free stretches of their line. Down to 0.6 of their size; to 0.5 only to keep
//    to their side. The two sides share a size unless one could be more than 0.15 larger. Where no column is free,
//    each medal finds a spot of its own below the one above.
// 6. The title comes last, in the top band, at 0.45 of its size or more; it comes before the medals only where after
//    them it would be smaller than that, and they still find their columns.
// 7. A panel slides away far enough that none of its pieces stays in sight, and never less than its usual distance.
// 8. A layout is kept while the screen, the cells and the buttons shown stay the same; a button that comes back while
//    home stands lays it out again.
public sealed partial class MainUI
{
    /// <summary>The depth of the top row, with the gold, the level strip and the settings, below the screen's top.</summary>
    private const float TopRowDepth = 165;

    /// <summary>How far beyond the screen's edge a panel slides, for the wobbles of what it shows.</summary>
    private const float SlideRoom = 16;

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

    /// <summary>The two sides' medals share one size unless one side could be more than 0.15 larger; the rest is for rounding.</summary>
    private const float SharedSizeSlack = 0.16f;

    public UiRect titleRect = null!;
    public UiRect playSlot = null!;

    /// <summary>Each piece's own place and size, from which every layout starts.</summary>
    private readonly Dictionary<UiRect, (Vector2 Position, Vector3 Scale)> ownPlaces = [];

    /// <summary>What the last layout was made for, and where it set each piece.</summary>
    private (float[] Key, Dictionary<UiRect, (Vector2 Position, Vector3 Scale)> Places)? laidOut;

    /// <summary>How far each panel slides away, in its own units, so that nothing on it stays in sight.</summary>
    private (float Left, float Right, float Top, float Bottom) away = (SideAway, SideAway, -TopShown, -BottomAway);

    /// <summary>
    /// Lays the pieces out as they will stand once the panels have slid in, round the cells of the board and with the
    /// buttons that are shown; the layout is kept while the screen, the cells and the buttons stay the same.
    /// </summary>
    private void LayOutHome()
    {
        UiRect[] panels = [left, right, top, bottom];
        var slid = panels.Select(panel => panel.AnchoredPosition).ToArray();
        (left.AnchoredPosition, right.AnchoredPosition) = (left.AnchoredPosition with { X = 0 }, right.AnchoredPosition with { X = 0 });
        (top.AnchoredPosition, bottom.AnchoredPosition) = (top.AnchoredPosition with { Y = TopShown }, bottom.AnchoredPosition with { Y = 0 });

        var cells = Controller.instance.OccupiedCellImages().ToList();
        var key = LayoutKey(cells);
        if (laidOut is { } last && last.Key.SequenceEqual(key))
        {
            foreach (var (piece, place) in last.Places)
                (piece.AnchoredPosition, piece.LocalScale) = place;
        }
        else
        {
            var room = homeView.Area;
            room = new Box(room.X + EdgeRoom, room.Y, room.Width - 2 * EdgeRoom, room.Height - TopRowDepth);
            // The title takes its place before the medals only where after them it would be too small to read, and only
            // if the medals still find their columns.
            var medalsFirst = LayOut(room, cells, isTitleFirst: false);
            var places = ownPlaces.Keys.ToDictionary(piece => piece, piece => (piece.AnchoredPosition, piece.LocalScale));
            if (medalsFirst.Size < LeastTitle && LayOut(room, cells, isTitleFirst: true) is var titleFirst
                && (!titleFirst.IsTidy || titleFirst.Size <= medalsFirst.Size))
            {
                foreach (var (piece, place) in places)
                    (piece.AnchoredPosition, piece.LocalScale) = place;
            }
            laidOut = (key, ownPlaces.Keys.ToDictionary(piece => piece, piece => (piece.AnchoredPosition, piece.LocalScale)));
            away = (Away(left, Vector2.UnitX, SideAway), Away(right, -Vector2.UnitX, SideAway),
                Away(top, -Vector2.UnitY, -TopShown), Away(bottom, Vector2.UnitY, -BottomAway));
        }

        for (var i = 0; i < panels.Length; i++)
            panels[i].AnchoredPosition = slid[i];
    }

    /// <summary>A button that comes back while home stands, as the timed box does once it can open again, gets its place.</summary>
    public void MakeRoomOnHome()
    {
        if (homeView.Object.Active && homeView.Object.Get<Group>().TakesPointer)
            LayOutHome();
    }

    /// <summary>The screen's size, the box of each cell on it and which medals are shown: what a layout is made for.</summary>
    private float[] LayoutKey(List<UiRect> cells)
    {
        var medals = left.Children.Concat(right.Children).Select(medal => medal.Object.Active ? 1f : 0f);
        var boxes = cells.SelectMany(cell => (Vector2[])[cell.LocalToScreen(cell.Area.Min), cell.LocalToScreen(cell.Area.Max)])
            .SelectMany(corner => (float[])[corner.X, corner.Y]);
        return [Screen.Size.X, Screen.Size.Y, .. medals, .. boxes];
    }

    /// <summary>
    /// How far the panel, standing where it is shown, must slide away, in its own units and at least its usual distance,
    /// for all it shows to leave the screen by the edge that <paramref name="inward"/> points away from.
    /// </summary>
    private static float Away(UiRect panel, Vector2 inward, float usual)
    {
        var parts = panel.Object.AllInChildren<Image>().Select(image => image.Rect)
            .Concat(panel.Object.AllInChildren<Text>().Select(text => text.Rect));
        var (edge, reach) = (Vector2.Dot(inward, Vector2.One) < 0 ? Screen.Size : Vector2.Zero, 0f);
        foreach (var part in parts)
        {
            var area = part.Area;
            foreach (var corner in (Vector2[])[area.Min, area.Max, new(area.Min.X, area.Max.Y), new(area.Max.X, area.Min.Y)])
            {
                // How far in from the screen's edge on that side the corner lies, in pixels.
                reach = MathF.Max(reach, Vector2.Dot(part.LocalToScreen(corner) - edge, inward));
            }
        }
        var parent = panel.Parent!.Rect;
        var pixelsPerUnit = Vector2.Dot(parent.LocalToScreen(inward) - parent.LocalToScreen(Vector2.Zero), inward);
        return MathF.Max(usual, (reach + SlideRoom) / pixelsPerUnit);
    }

    /// <summary>Lays out the pieces; tells the title's size and whether every piece is clear and each side one column.</summary>
    private (float Size, bool IsTidy) LayOut(Box room, List<UiRect> cells, bool isTitleFirst)
    {
        var layout = new HomeLayout(homeView, cells);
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
