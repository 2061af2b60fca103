namespace Marrowvale.Game.Templates;

/// <summary>What teaches the player: the speech bubble and the tutorial overlay.</summary>
public static class GuideTemplate
{
    private const int CellWidth = 26;
    private const int CellHeight = 60;
    private const int Columns = 26;
    private const float FontSize = 48;

    /// <summary>For any bubble whose origin is the tip of its tail.</summary>
    public static readonly Clip[] BubbleStates =
    [
        new Clip("Show", 0.3f).Scale("", (0, 0), Keyframe.Eased(0.3f, 1, Ease.OutBack)),
        new Clip("Hide", 0.25f).Scale("", (0, 1), Keyframe.Eased(0.25f, 0, Ease.InBack)),
    ];

    private static readonly Clip Tapping =
        new Clip("Tapping", 0.9f, loops: true).Move("", (0, 0, -30), (0.45f, 0, 6), (0.9f, 0, -30));

    public static TextImgMix Bubble(Component parent)
    {
        var root = parent.AddRect("GuideBubble").Anchored(Align.BottomLeft).Scaled(ScreenPieces.BesideBoardScale).Hidden();
        var body = root.AddBubble(Columns * CellWidth + 90, CellHeight).Pivoted(Align.Bottom).At(0, 40);
        root.AddImage("Ui/Guide#tail").At(0, 28);

        var text = body.AddLabel("Words", FontSize, Columns * CellWidth + 1, CellHeight, Align.TopLeft)
            .Anchored(Align.TopLeft).Pivoted(Align.TopLeft).At(44, -30);
        (text.Font, text.ShrinksToFit) = (Fonts.Fixed, false);
        (text.CellWidth, text.LineSpacing) = (CellWidth, CellHeight / FontSize);
        body.With(new BubbleBody { text = text.Rect, padding = 70 });

        // An icon is placed by the left edge of its second cell.
        var icons = text.AddRect("Icons").Anchored(Align.TopLeft).At(0, -CellHeight / 2f);
        var icon = icons.AddRect("Icon", CellHeight, CellHeight).Hidden().With(new Image { KeepsAspect = true });
        return root.With(new TextImgMix
        {
            text = text,
            imgs = [icon],
            imgRoot = icons,
            fontWidth = CellWidth,
            fontHeight = CellHeight,
            guideBubble = root.Animate(BubbleStates),
        });
    }

    public static GuideView Overlay(Component parent)
    {
        // The darkening is the root's own picture, so that the copy of a button can be its first child.
        var root = parent.AddVeil().Named("Tutorial").Hidden();
        var hand = root.AddRect("Hand").Hidden();
        hand.AddImage("Ui/Guide#hand").At(0, 10).Animate(Tapping);
        return root.With(new GuideView
        {
            root = root.Rect,
            cg = root.With(new Group()),
            hand = hand,
            introText = root.AddCaption("Intro", TypeScale.Heading, 720, 220),
        });
    }
}
