/*
 * Builds the chapter map once, as a hidden screen, and returns the MapUI that drives it. Build
 * makes the screen and the view first, then the content rect, because the first chapter node and
 * the marker hang in it. The chapter node and the two dotted lines are patterns, one of each kind;
 * the notice is a modal laid over the map last.
 */
namespace Marrowvale.Game.Templates;

/// <summary>The chapter map: a folded sheet with a dotted path from chapter to chapter.</summary>
public static class MapTemplate
{
    private const float LandHeight = 1000;
    /// <summary>
    /// Five pictures of 1000 cover 5000 units, which is ten chapter steps of the 500 that a path
    /// climbs.
    /// </summary>
    private const int LandPeriods = 5;

    // The two ways from a chapter at (-195, 0) to the next at (195, 500), round their pictures.
    private static readonly Vector2[][] Paths =
    [
        [new(30, -10), new(95, 0), new(155, 32), new(198, 88), new(214, 155), new(208, 222), new(196, 286)],
        [new(24, 40), new(64, 88), new(58, 150), new(44, 212), new(78, 264), new(138, 272), new(192, 296)],
    ];

    /// <summary>
    /// Scales a dot from nothing to full size in 0.2 seconds; OutBack overshoots a little before it
    /// settles.
    /// </summary>
    private static readonly Clip Step = new Clip("Step", 0.2f).Scale("", (0, 0), Keyframe.Eased(0.2f, 1, Ease.OutBack));
    private static readonly Clip Bobbing =
        new Clip("Bobbing", 1.2f, loops: true).Move("", (0, 0, 0), (0.6f, 0, 16), (1.2f, 0, 0));

    public static MapUI Build(Component parent)
    {
        var screen = parent.AddRect("Map").Stretched().With(new Image { Color = Palette.Paper, IsOpaque = true }).Solid().Hidden();
        var map = screen.With(new MapUI { cg = screen.With(new Group()) });
        // The half step gives the pictures' middles: 500, 1500 and so on up to 4500, so that their
        // edges meet without a gap.
        for (var i = 0; i < LandPeriods; i++)
            screen.AddImage("Ui/Map#land").Anchored(Align.Bottom).At(0, (i + 0.5f) * LandHeight);

        map.content = screen.AddRect("Content").Anchored(Align.Bottom);
        map.mapUnits = [Chapter(map.content)];
        map.linePrefab = [.. Paths.Select(path => Line(screen, path))];
        Marker(map);
        Notice(map);
        return map;
    }

    private static MapUnit Chapter(Component content)
    {
        var node = content.AddRect("Chapter");
        var picture = node.AddRect("Picture").With(new Image());
        return node.With(new MapUnit { rectTf = node, bg = picture, lockImg = node.AddIcon("lock", 150) });
    }

    private static UiRect Line(Component screen, Vector2[] path)
    {
        var line = screen.AddRect("Line").Hidden();
        foreach (var dot in path)
            line.AddImage("Ui/Map#step").At(dot.X, dot.Y).Animate(Step);
        return line;
    }

    private static void Marker(MapUI map)
    {
        map.head = map.content.AddRect("Marker");
        map.head.AddImage("Ui/Map#pin").At(0, 120).Animate(Bobbing);
        // The tail sits 160 left of the bubble's middle, so its x is 195 - 160 = 35, close to the
        // pin.
        map.bubbleRect = map.head.AddRect("Bubble").At(195, 390);
        var bubble = map.bubbleRect.AddBubble(760, 230);
        bubble.AddTail(-160);
        map.bubbleObjRect = bubble.Rect;
        map.bubbleText = map.bubbleRect.AddLabel("Words", TypeScale.Heading, 680, 170).At(0, 5);
    }

    private static void Notice(MapUI map)
    {
        map.unlockCg = map.AddModal("Notice", 0.5f);
        var panel = map.unlockContent = map.unlockCg.AddPanel(860, 580).Rect;
        panel.AddIcon("lock", 170).Anchored(Align.Top).At(0, 0);
        map.unlockContentText = panel.AddLabel("Message", TypeScale.Heading, 710, 240).At(0, 60);
        map.gotoMysticText = panel.AddButton("Go", Tone.Green, map.ClickGotoMystic, 460).At(0, -160).AddWords();
    }
}
