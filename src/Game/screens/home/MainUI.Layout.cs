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

    private const float LeastTitle = 0.3f;
    private const float LeastPlay = 0.6f;
    private const float LeastMedal = 0.6f;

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

        var layout = new HomeLayout(homeView, Controller.instance.OccupiedCellImages());
        var room = homeView.Area;
        room = new Box(room.X + EdgeRoom, room.Y, room.Width - 2 * EdgeRoom, room.Height - TopRowDepth);
        var band = room.Height * BandShare;
        var (upper, lower) = (room with { Y = room.Max.Y - band, Height = band }, room with { Height = band });
        layout.Place(AtOwnPlace(playSlot), lower, LeastPlay);

        var leftSide = room with { Width = SideReach };
        var rightSide = room with { X = room.Max.X - SideReach, Width = SideReach };
        var medals = Medals(left).Select(medal => (medal, leftSide)).Concat(Medals(right).Select(medal => (medal, rightSide)));
        foreach (var (medal, side) in medals.OrderBy(pair => pair.medal.AnchoredPosition.Y))
            layout.Place(medal, side, LeastMedal);
        layout.Place(AtOwnPlace(titleRect), upper, LeastTitle);

        for (var i = 0; i < panels.Length; i++)
            panels[i].AnchoredPosition = slid[i];
    }

    private IEnumerable<UiRect> Medals(UiRect side) =>
        side.Children.OfType<UiRect>().Where(medal => medal.Object.Active).Select(AtOwnPlace).ToList();

    private UiRect AtOwnPlace(UiRect piece)
    {
        if (ownPlaces.TryGetValue(piece, out var own))
            (piece.AnchoredPosition, piece.LocalScale) = own;
        else
            ownPlaces[piece] = (piece.AnchoredPosition, piece.LocalScale);
        return piece;
    }
}
