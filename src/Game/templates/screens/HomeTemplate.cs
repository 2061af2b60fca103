/*
 * Builds the home screen and stores its parts in the MainUI it is given, whose methods the buttons
 * call. Build needs ui.UIContainer to be set, and creates homeView before the four helpers, which
 * hang their parts on it. The top, bottom, left and right parts are separate rects, so that each
 * can be moved by itself. Extra parents absorb offsets and scales that the moving code need not
 * know of.
 */
namespace Marrowvale.Game.Templates;

/// <summary>The home screen: the title above the board, the play button below it, and medals on either side.</summary>
public static class HomeTemplate
{
    /// <summary>The top panel slides 400 units, too few for the title, so its parent is stretched by this much.</summary>
    private const float TopReach = 1.75f;
    private const float ColumnX = 122;

    // The heights of the medals. A side panel's origin lies below the screen, to keep its column clear of the board.
    private const float SideDrop = -200;
    /// <summary>
    /// Rows are 245 apart. A medal reaches 95 down from its middle and its tag 109, which leaves 41
    /// units before the medal below.
    /// </summary>
    private const float LowRow = 225;
    private const float MiddleRow = 470;
    private const float HighRow = 715;

    /// <summary>
    /// The tracks find their pieces by name, and "pip", "posy" and "heart" match the ends of the
    /// image paths used in Top. Pip hops in the first 1.2 seconds and Posy from 2 to 2.6, so they
    /// take turns. Each track ends at the value it starts with, so the loop has no jump.
    /// </summary>
    private static readonly Clip Peeking = new Clip("Peeking", 4, loops: true)
        .Move("pip", (0, 0, 0), (0.3f, 0, 16), (0.6f, 0, 0), (0.9f, 0, 16), (1.2f, 0, 0))
        .Turn("pip", (0, 0), (1.2f, 0), (2, -7), (3, -7), (4, 0))
        .Move("posy", (2, 0, 0), (2.3f, 0, 16), (2.6f, 0, 0))
        .Turn("posy", (0, 0), (1, 6), (2, 0), (3, -5), (4, 0))
        .Move("heart", (0, 0, 0), (1, 0, 12), (2, 0, 0), (3, 0, 12), (4, 0, 0))
        .Scale("heart", (1.2f, 1), (1.4f, 1.3f), (1.6f, 1), (1.8f, 1.3f), (2, 1));

    private static readonly Clip Breathing = new Clip("Breathing", 1.8f, loops: true).Scale("", (0, 1), (0.9f, 1.04f), (1.8f, 1));

    public static void Build(MainUI ui)
    {
        ui.homeView = ui.UIContainer.AddScreen("Home").With(new Group()).Rect;
        Top(ui);
        Bottom(ui);
        Left(ui);
        Right(ui);
    }

    /// <summary>A round button with its name on a tag below.</summary>
    public static Button AddMedal(this Component parent, string name, Action action)
    {
        // The picture goes on the button's Face, as do the tag, the icon and the red dot, so they
        // stay together.
        var button = parent.AddHotspot(name, action, 190, 190);
        button.Face!.AddImage("Ui/Home#medal");
        return button;
    }

    public static Text AddTag(this Button medal) => medal.Face!.AddCaption("Tag", TypeScale.Small, 224, 50).At(0, -84);

    private static void Top(MainUI ui)
    {
        ui.top = ui.homeView.AddRect("TopReach").Anchored(Align.Top).Scaled(1, TopReach).AddRect("Top");
        // The inverse scale cancels TopReach, so the content keeps its shape. The edge stands at
        // (y + 400) * 1.75 for a panel at y: level with the screen's top at -400, and 700 units
        // above it at 0.
        var edge = ui.top.AddRect("Edge", UIModule.uiStandardWidth).At(0, 400).Scaled(1, 1 / TopReach);
        ui.goldText = edge.AddWallet(Align.Left, 175, HudTemplate.RowY);
        edge.AddIconButton("Settings", Tone.Paper, "gear", ui.ClickSetting)
            .Anchored(Align.Right).At(-96, HudTemplate.RowY).Scaled(0.85f);
        ui.gotoBtn = edge.AddIconButton("Editor", Tone.Blue, "arrow", ui.ClickGoToEdit)
            .Anchored(Align.Right).At(-96, -240).Object;

        var scale = ScreenPieces.BesideBoardScale;
        // The drop is multiplied by the same scale as the title, so its place and size shrink
        // together.
        var title = ui.titleRect = edge.AddRect("Title").At(0, -460 * scale).Scaled(scale);
        // The figures and the heart come before the logo, so that it is drawn over them.
        title.AddImage("Ui/Guide#pip").At(-310, 164).Scaled(0.72f).Turned(4);
        title.AddImage("Ui/Guide#posy").At(326, 150).Scaled(-0.72f, 0.72f).Turned(-4);
        title.AddImage("Figures/Props#heart").At(170, 170).Scaled(0.8f).Turned(14);
        title.AddImage("Ui/Banners#logo");
        title.Animate(Peeking);
    }

    private static void Bottom(MainUI ui)
    {
        ui.bottom = ui.homeView.AddRect("Bottom").Anchored(Align.Bottom);
        // The button breathes, so the home screen moves and scales its slot.
        ui.playSlot = ui.bottom.AddRect("PlaySlot").At(0, 120);
        var play = ui.playSlot.AddButton("Play", Tone.Green, ui.ClickStart, 440, 180);
        ui.playText = play.AddWords("play");
        play.Animate(Breathing);
    }

    private static void Left(MainUI ui)
    {
        ui.left = Side(ui, "Left", Align.BottomLeft);
        // The time box takes the same spot as the begging medal below, which is added later and so
        // lies over it.
        ui.timeBox = TimeBoxTemplate.Build(ui.left).Rect.At(ColumnX, MiddleRow);

        var achieve = PointedAt(ui.left.AddMedal("Achievements", ui.ClickAchieve), ColumnX, LowRow, 120);
        achieve.Face!.AddImage("Ui/Home#trophy").At(0, 6).Scaled(0.9f);
        ui.collectionBtnText = achieve.AddTag();
        (ui.achieveBtn, ui.achieveRedDot) = (achieve.Object, RedDot(achieve));

        var prey = PointedAt(ui.left.AddMedal("Begging", ui.OnClickPrey), ColumnX, MiddleRow, 120);
        // The sprites run from low to full, and preImg starts with the first.
        ui.preSprs = [Sprite.Load("Ui/Home#hatLow"), Sprite.Load("Ui/Home#hatHalf"), Sprite.Load("Ui/Home#hatFull")];
        ui.preImg = prey.Face!.AddImage("Ui/Home#hatLow").At(0, 6);
        ui.preText = prey.AddTag();
        ui.preFullText = prey.Face!.AddCaption("Full", TypeScale.Small, 130, 50).Tinted(Palette.Gold).At(-50, 70).Turned(18);
        (ui.preyBtn, ui.preyRedDot) = (prey.Object, RedDot(prey));
    }

    private static void Right(MainUI ui)
    {
        ui.right = Side(ui, "Right", Align.BottomRight);

        var collection = ui.right.AddMedal("Collection", ui.OnClickCollectionLevel).At(-ColumnX, MiddleRow);
        collection.Face!.AddImage("Ui/Home#album").At(0, 10).Scaled(0.9f);
        // The words are set here because this tag, unlike the others, is not stored in ui.
        collection.AddTag().Value = Doc("text48");

        var mystic = PointedAt(ui.right.AddMedal("Mystic", ui.OnClickMysterialLevel), -ColumnX, LowRow, 290);
        mystic.Face!.AddImage("Ui/Home#mystic").At(0, 8).Scaled(0.9f);
        (ui.mysticBtn, ui.levelBtnText, ui.mysticRedDot) = (mystic.Rect, mystic.AddTag(), RedDot(mystic));

        var skins = ui.right.AddMedal("Wardrobe", ui.OnClickSkin).At(-ColumnX, HighRow);
        skins.Face!.AddImage("Ui/Home#wardrobe").At(0, 4).Scaled(0.9f);
        (ui.skinBtn, ui.skinBtnText, ui.skinRedDot) = (skins.Object, skins.AddTag(), RedDot(skins));
    }

    /// <summary>
    /// The outer rect holds the corner and the drop. The inner one, which is returned, starts at
    /// zero and can be moved without regard to either.
    /// </summary>
    private static UiRect Side(MainUI ui, string name, Align corner) =>
        ui.homeView.AddRect(name + "Origin").Anchored(corner).At(0, SideDrop).AddRect(name);

    private static SceneObject RedDot(Button medal) => medal.Face!.AddRedDot().At(-34, -32).Object;

    /// <summary>Places a medal whose tutorial puts the hand <paramref name="reach"/> units left of its pivot.</summary>
    private static Button PointedAt(Button medal, float x, float y, float reach)
    {
        // Pivot and position shift by the same distance, so the medal stays centred on x. For the
        // mystic medal, 190 wide, the pivot is 0.5 + 290 / 190, about 2.03, placed at -122 + 290 =
        // 168, and the middle is still at -122. The width must not be zero.
        medal.Rect.Pivot = new Vector2(0.5f + reach / medal.Rect.Size.X, 0.5f);
        return medal.At(x + reach, y);
    }
}
