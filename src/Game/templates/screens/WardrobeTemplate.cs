/*
 * Builds the wardrobe in two worlds: the pair of puppets stands on a stage in the scene, and the
 * shelves, buttons and offer dialog lie on the canvas in front of it. Build makes the view first,
 * since each later step fills in its fields. The shelves begin at the height on the canvas that
 * matches the stage's floor in the scene. One floor and one skin cell are made as patterns.
 */
namespace Marrowvale.Game.Templates;

/// <summary>The wardrobe: shelves of skins that slide up under the chapter's scenery, on which the chosen pair stands.</summary>
public static class WardrobeTemplate
{
    private const string Sheet = "Ui/Wardrobe";

    /// <summary>The wardrobe counts the size of its two figures in hundreds.</summary>
    private const float FigureScale = 140;

    /// <summary>
    /// Together with FigureScale it gives a figure its size in the scene: 140 * 0.0145 = 2.03.
    /// </summary>
    private const float StageScale = 0.0145f;

    public static RoleSkinView Build(MainUI ui)
    {
        // The image is clear so that the stage behind it shows, yet Solid still gives the screen a
        // surface that takes presses.
        var view = ui.AddScreen("Wardrobe").With(new Image { Color = Color.Clear }).Solid().With(new RoleSkinView());
        AddFigures(view);
        // Turns a height in the scene, counted up from the middle of the view, into a distance
        // from the top of the canvas. A StageY of 0 gives half the canvas height; one a tenth of
        // ViewHeight below the middle gives 0.5 + 0.1 = 0.6 of it.
        AddShelves(view, stageHeight: ui.canvas.Size.Y * (0.5f - RoleSkinView.StageY / GameScene.ViewHeight));
        AddButtons(view);
        view.goldPopUp = DialogTemplate.Video(view, "GoldOffer");
        return view;
    }

    private static void AddFigures(RoleSkinView view)
    {
        const float WaistY = RoleSkinView.StageY + 3;
        // The stage is a scene object without a parent, so it is no child of the screen and the
        // screen's layout does not reach it.
        var stage = new SceneObject("WardrobeStage").Transform;
        var figures = stage.AddChild("Figures").Scaled(StageScale);
        // Dividing by StageScale cancels the parent's scale: -2.3 / 0.0145 is about -159, which
        // lands at -2.3 on the stage, right where the sparkles are.
        view.boy = figures.AddChild("Boy").At(-2.3f / StageScale, 0).Scaled(FigureScale).Hidden();
        view.girl = figures.AddChild("Girl").At(2.3f / StageScale, 0).Scaled(FigureScale).Hidden();
        Puppets.Hero(view.boy).At(0, 0.1f).StartingWith("Hi");
        // Mirrored so that she faces the other way from how her puppet is drawn; the flip is on
        // the puppet, so view.girl keeps a plain positive scale.
        Puppets.Girl(view.girl).At(0, 0.1f).Scaled(-1, 1).StartingWith("Jump");
        (view.boyPtc, view.girlPtc) = (Sparkles(-2.3f), Sparkles(2.3f));

        SceneObject Sparkles(float x) => stage.AddChild("Sparkles").At(x, WaistY).Hidden().With(new ParticleSystem
        {
            Sprites = [Sprite.Load("Ui/Rewards#sparkle")],
            Colors = [Palette.White, Palette.GoldLight],
            Burst = 16,
            Rate = 1.5f,
            Source = new Vector2(3, 5),
            Lifetime = (0.5f, 0.9f),
            Speed = (2, 6),
            Size = (0.4f, 0.9f),
            Growth = 0.3f,
            Drag = 3,
        }).Object;
    }

    private static void AddShelves(RoleSkinView view, float stageHeight)
    {
        var shelves = view.scrollView = view.AddRect("Shelves").Pivoted(Align.Top).Stretched(top: stageHeight);
        view.bg = shelves.AddFill("Wallpaper", Color.White);
        // Floors, skins and the rosette go into this content and scroll together, while wallpaper,
        // posts, valance and heading stay still.
        var content = view.contentRect = shelves.AddRect("Window").Stretched().Scrolling(new ScrollView()).Content;

        view.floorRect = content.AddRect("Floors").Anchored(Align.Top);
        view.floors = [view.floorRect.AddRect("Floor", UIModule.uiStandardWidth, 70).At(0, -385).With(new Image()).Rect];

        view.rolesRect = content.AddRect("Skins").Stretched();
        view.rolesRect.With(new GridLayout
        {
            Columns = RoleSkinView.Columns,
            CellSize = new Vector2(RoleSkinView.ColumnStep, RoleSkinView.RowStep),
            Padding = new Vector2(60, 50),
        });
        view.skinUnits = [Cell(view.rolesRect)];
        // Added after the skins so that the rosette lies over the cell it marks.
        view.checkTf = content.AddRect("Worn").Anchored(Align.TopLeft);
        view.checkTf.AddImage($"{Sheet}#rosette").At(0, -150);

        var valance = shelves.AddImage($"{Sheet}#valance").Anchored(Align.Top).At(0, -30);
        view.edges = [Post(Align.TopLeft), Post(Align.TopRight), valance];
        // The posts are made after the valance and would cover its ends, so it is moved in front
        // of them. The heading is added only after this, to lie over the valance in turn.
        valance.Transform.MoveToLast();
        view.titleText = shelves.AddRect("Heading").Anchored(Align.Top).At(0, -26).Scaled(0.85f).AddTitle(860);

        // Pivoted at its top and twice the screen's height long, so that its lower end stays out
        // of sight.
        Image Post(Align corner) =>
            shelves.AddImage($"{Sheet}#post").Sized(72, Screen.Height * 2).Anchored(corner).Pivoted(Align.Top);
    }

    private static RoleSkinUnit Cell(UiRect grid)
    {
        const float FiguresY = 64;
        const float FigureSize = 1.05f;
        const float PriceY = -132;
        var cell = grid.AddRect("Skin");
        var unit = cell.With(new RoleSkinUnit { tf = cell });
        var pair = cell.AddHotspot("Wear", unit.ClickRole, 300, 300).At(0, FiguresY).Face!;
        unit.girlImg = pair.AddRect("Woman").With(new Image()).At(60, 0).Scaled(-FigureSize, FigureSize);
        unit.boyImg = pair.AddRect("Man").With(new Image()).At(-60, 0).Scaled(FigureSize);
        unit.lockObj = pair.AddIcon("lock", 84).At(0, -84).Object;
        unit.mi = pair.AddRect("Mystic").With(new Image()).At(0, 146).Scaled(0.8f);

        // Both buttons have the same place, size and action, so the unit shows the one that fits
        // and ClickUnlock has to tell the two cases apart.
        var gold = cell.AddButton("Buy", Tone.Gold, unit.ClickUnlock, 260, 118).At(0, PriceY);
        var advert = cell.AddButton("Watch", Tone.Blue, unit.ClickUnlock, 260, 118).At(0, PriceY);
        (unit.goldBtn, unit.goldText) = (gold.Object, gold.AddWords("coin"));
        (unit.adBtn, unit.adText) = (advert.Object, advert.AddWords("video"));

        var tag = cell.AddImage($"{Sheet}#tag").At(84, PriceY + 62).Turned(14);
        // The words are set here once, and the unit is given only the tag as a whole, to show or
        // hide.
        tag.AddCaption("Words", TypeScale.Small, 96, 44).At(12, 0).Value = Doc("HalfPrice");
        unit.sale = tag.Object;
        return unit;
    }

    private static void AddButtons(RoleSkinView view)
    {
        var controls = view.AddControls();
        // The back button pivots on its right edge and the wallet on its left, each the edge
        // towards the middle. At x = 0 from its corner, either one lies wholly outside the screen,
        // which suits sliding in and out.
        view.backRect = controls.AddBackButton(view.ClickClose).Pivoted(Align.Right).Rect;
        view.goldText = controls.AddWallet(Align.TopRight, 0, HudTemplate.RowY);
        // AddWallet returns the amount's text, so the pill that has to move is its parent.
        // Wrapping the text in another rect would break this.
        view.goldRect = view.goldText.Transform.Parent!.Rect.Pivoted(Align.Left);

        var advert = controls.AddButton("GoldAdvert", Tone.Gold, view.ClickGoldAdHanlder, 260, 118)
            .Anchored(Align.TopRight).At(-138, HudTemplate.RowY - 104).Scaled(0.85f);
        (view.adBtn, view.adGoldText) = (advert.Object, advert.AddWords("video"));
        advert.Face!.AddIcon("coin", 56).Anchored(Align.TopRight).At(-14, -12);
    }
}
