/*
 * Builds two screens that share one frame: Browser makes the backdrop, heading, three swiped
 * pages, dots and back button, and Levels and Collection add what differs. CollectionView and
 * CollectionContent fit the same frame because they derive from the level view and its page.
 * Browser leaves unitTemplate unset, so its caller has to supply the cell pattern. Both patterns
 * start from Cell, which gives them the click area and the fading group.
 */
namespace Marrowvale.Game.Templates;

/// <summary>The two browsers of the mystic groups: their levels under a night sky, and their items in a cabinet.</summary>
public static class MysticTemplate
{
    private const string Sheet = "Ui/Mystic";
    /// <summary>
    /// A third of the scroll view's width, so the three grid columns fill a page exactly;
    /// PageHeight does the same for three rows, 3 * 430 = 1290.
    /// </summary>
    private const float CellWidth = MysterialLevelView.scrollViewWidth / 3;
    private const float CellHeight = 430;
    private const float PageHeight = 3 * CellHeight;
    private const float IconY = 62;

    /// <summary>The height of a backdrop's picture, enough for the longest screen.</summary>
    private const float BackdropHeight = 2400;

    public static MysterialLevelView Levels(MainUI ui)
    {
        var view = Browser<MysterialLevelView, MysterialContent>(ui, "MysticLevels", "night");
        view.unitTemplate = LevelCell(view);
        // Hangs in exceptBg, as the heading and the pages do, so it moves and hides with them
        // while the backdrop stays.
        var collection = view.exceptBg.AddButton("Collection", Tone.Blue, ui.OnClickCollectionLevel, 480).At(0, -830);
        collection.Face!.AddImage("Ui/Home#album").At(-170, 24).Scaled(0.9f);
        view.collectionText = collection.AddWords().Sized(320, 100).At(50, 8);
        view.collectionBtn = collection.Object;
        return view;
    }

    public static CollectionView Collection(MainUI ui)
    {
        var view = Browser<CollectionView, CollectionContent>(ui, "Collection", "cabinet");
        view.unitTemplate = ItemCell(view);
        return view;
    }

    /// <summary>
    /// Makes the frame for either browser. The type arguments decide which view drives it and which
    /// class each page gets.
    /// </summary>
    private static TView Browser<TView, TPage>(MainUI ui, string name, string backdrop)
        where TView : MysterialLevelView, new()
        where TPage : MysterialContent, new()
    {
        var screen = ui.AddScreen(name);
        var view = screen.With(new TView { cg = screen.With(new Group()) });
        var height = ui.canvas.Size.Y;
        // On a screen taller than 2400 the picture grows with it, so no bare strip is left at the
        // top or bottom.
        var backdropHeight = MathF.Max(BackdropHeight, height);

        // A screen shorter than the standard one gives up the backdrop's top rather than its floor: the floor is cut no more
        // than on a standard screen.
        var cut = (backdropHeight - height) / 2;
        // What a centred picture loses at each end on a standard screen. If the screen is 200
        // shorter than that, cut is 100 greater and the picture rises by 100: the floor loses
        // standardCut as before, and the top loses standardCut + 200. On a standard or taller
        // screen the offset is 0.
        var standardCut = (BackdropHeight - UIModule.uiStandardHeight) / 2;
        screen.AddRect(backdrop).With(new Image { Sprite = Sprite.Load($"{Sheet}#{backdrop}"), IsOpaque = true })
            .Sized(UIModule.uiStandardWidth, backdropHeight).At(0, cut - MathF.Min(cut, standardCut)).Solid();
        screen.AddSparkles(UIModule.uiStandardWidth, ui.canvas.Size.Y);

        var body = view.exceptBg = screen.AddRect("Body");
        view.titleText = body.AddRect("Heading").At(0, 790).AddTitle(680);
        view.pageScrollView = Pages(body);
        // Page adds its rect to the scroll view's content, so pageScrollView has to be set before
        // this line.
        view.contents = [Page(), Page(), Page()];
        view.moreUnit = body.AddRect("More").Hidden().With(new Group()).Rect;
        view.moreUnit.AddImage($"{Sheet}#more");
        view.moreText = view.moreUnit.AddCaption("Words", TypeScale.Small, 240, 140).At(0, -110);
        screen.AddControls().AddBackButton(view.ClickClose);
        return view;

        TPage Page()
        {
            // With anchor and pivot both in the upper left corner, a page's position is the
            // distance of that corner from the content's.
            var page = view.pageScrollView.scrollView.Content.AddRect("Page", MysterialLevelView.scrollViewWidth, PageHeight)
                .Anchored(Align.TopLeft).Pivoted(Align.TopLeft);
            page.With(new GridLayout { Columns = 3, CellSize = new Vector2(CellWidth, CellHeight) });
            return page.With(new TPage { rectTf = page });
        }
    }

    private static PageScrollView Pages(UiRect body)
    {
        var window = body.AddRect("Pages", MysterialLevelView.scrollViewWidth, PageHeight).At(0, 10);
        // The row lays out its dots itself, so a dot added later needs no position. It starts with
        // a single one, in the unchosen look.
        var dots = body.AddRect("Dots", MysterialLevelView.scrollViewWidth, 40).At(0, -690).With(new LineLayout { Spacing = 16 });
        return window.With(new PageScrollView
        {
            scrollView = window.Scrolling(new ScrollView { IsHorizontal = true, HasInertia = false }),
            dotContainer = dots.Rect,
            dotList = [dots.AddImage("Ui/Home#dotAhead")],
            dotSprChosen = Sprite.Load("Ui/Home#dotHere"),
            dotSprUnchosen = Sprite.Load("Ui/Home#dotAhead"),
        });
    }

    /// <summary>
    /// The pattern for a level: a card with picture, name and progress bar, a stamp for a finished
    /// level and a cover for a locked one.
    /// </summary>
    private static MysterialViewUnit LevelCell(Component parent)
    {
        var unit = Cell(parent);
        var face = unit.totalBtn.Face!;
        face.AddCard(CellWidth - 14, CellHeight - 16);
        unit.icon = face.AddRect("Icon", 250, 250).With(new Image()).At(0, IconY + 8);
        unit.titleText = face.AddLabel("Name", TypeScale.Body, 264, 56).At(0, -78);
        unit.slider = face.AddBar(240, 44, Palette.GreenLight).At(0, -145);
        unit.sliderContent = unit.slider.Fill;
        unit.sliderText = unit.slider.AddCaption("Count", TypeScale.Small, 200, 50);

        // Takes the same place as the progress bar, so the two overlap if both are shown.
        var stamp = face.AddImage($"{Sheet}#stamp").At(0, -145).Turned(5);
        (unit.completedObj, unit.completeText) = (stamp.Object, stamp.AddCaption("Words", TypeScale.Small, 130, 50).At(26, 0));

        // The cover hangs beside the open button in the content, not on its face, and is added
        // after it. The unlock button thus lies above the large click area and gets its own
        // presses.
        var mask = unit.content.AddRect("Locked");
        mask.AddImage($"{Sheet}#shade").At(-1, IconY + 10);
        mask.AddIcon("lock", 110).At(0, IconY + 10);
        unit.unlockBtn = mask.AddButton("Unlock", Tone.Gold, unit.OnClickUnlock, 250, 118).At(0, -152).Scaled(0.8f);
        (unit.maskObj, unit.btnText) = (mask.Object, unit.unlockBtn.AddWords());
        return unit;
    }

    /// <summary>
    /// The pattern for an item. It sets neither a slider, a stamp nor an unlock button, so those
    /// fields of the unit keep their defaults here.
    /// </summary>
    private static MysterialViewUnit ItemCell(Component parent)
    {
        var unit = Cell(parent);
        var face = unit.totalBtn.Face!;
        face.AddImage($"{Sheet}#niche");
        unit.icon = face.AddRect("Icon").With(new Image()).At(0, 22).Scaled(0.9f);
        face.AddIcon("play", 54).At(96, -70);
        // Added after the picture and the play sign but before the name, so it covers those two
        // and leaves the name readable.
        unit.maskObj = face.AddImage($"{Sheet}#curtain").Object;
        unit.titleText = face.AddLabel("Name", TypeScale.Small, 236, 50).At(0, -160);
        return unit;
    }

    /// <summary>The hidden pattern of a browser's cells.</summary>
    private static MysterialViewUnit Cell(Component parent)
    {
        var cell = parent.AddRect("Cell", CellWidth, CellHeight).Hidden();
        // The unit has to exist before the hotspot, whose action is bound to this very instance.
        var unit = cell.With(new MysterialViewUnit { rectTf = cell, cg = cell.With(new Group()) });
        unit.content = cell.AddRect("Content");
        unit.totalBtn = unit.content.AddHotspot("Open", unit.OnClick, CellWidth, CellHeight);
        return unit;
    }
}
