/*
 * Assembles the level end screen: gold, progress, two buttons, a time box and the overlay in which
 * a chest is opened. Build creates the EndView first, and the helpers then hang their parts on
 * view.rectTf and store them in the view, whose methods the buttons call. Later siblings are drawn
 * over earlier ones, so the order of the calls in Build matters.
 */
namespace Marrowvale.Game.Templates;

/// <summary>The level end screen. Its owner gives it its dialogs, which lie over the reward screen.</summary>
public static class EndTemplate
{
    private const float ChestY = -30;
    private const float ButtonsY = -500;

    // Low enough that the gold offer, which comes over the box, holds nothing to press where the box's buttons are.
    private const float BoxButtonsY = -660;

    public static EndView Build(Component parent)
    {
        var screen = parent.AddModal("LevelEnd");
        var view = screen.With(new EndView { cg = screen, rectTf = screen.AddRect("Fitted") });
        var page = view.rectTf;
        view.totalGoldText = page.AddWallet(Align.TopLeft, 175, HudTemplate.RowY);
        page.AddPanel(860, 1040).At(0, 140);
        view.titleImg = page.AddImage("Ui/Rewards#ribbon").At(0, 655).Rect;
        view.titleText = page.AddCaption("Title", TypeScale.Display, 660, 130).At(0, 675);
        Gold(view);
        Progress(view);
        Buttons(view);
        view.timeBox = TimeBoxTemplate.Build(page).Rect.At(0, -740);
        BoxOverlay(view);
        // Must come after BoxOverlay: the chest is a sibling of that opaque overlay, not its
        // child, and would be hidden behind it if built earlier.
        Chest(view);
        // Hung on the screen instead of the page, so it is not affected by what is done to rectTf.
        view.preyUnlockView = DialogTemplate.SkillOffer(screen);
        return view;
    }

    private static void Gold(EndView view)
    {
        view.goldRect = view.rectTf.AddRect("Gold").At(0, 455);
        view.goldCg = view.goldRect.With(new Group());
        view.goldText = view.goldRect.AddCaption("Amount", TypeScale.Display, 300, 130).Tinted(Palette.Gold).At(76, 0);
        view.floatGoldCoinRect = view.goldText.AddIcon("coin", 140).Rect;
    }

    private static void Progress(EndView view)
    {
        view.levelCg = view.rectTf.AddRect("Progress").At(0, 290).With(new Group());
        // The bar ends at x = -280 and 280, so the two faces stand just outside it.
        var bar = view.levelSlider = view.levelCg.AddBar(560, 72, Palette.GreenLight);
        view.levelText = bar.AddCaption("Level", TypeScale.Body, 200, 60);
        bar.AddImage("Icon/pip").At(-310, 8).Scaled(1.2f);
        bar.AddImage("Icon/posy").At(316, 4).Scaled(-1.2f, 1.2f);
    }

    private static void Buttons(EndView view)
    {
        view.btnRect = view.rectTf.AddRect("Buttons").At(0, ButtonsY).With(new Group());
        // Home covers x = -430 to -80 and Next -50 to 430: a gap of 30, and together the 860 of
        // the panel above.
        view.homeText = view.btnRect.AddButton("Home", Tone.Blue, view.OnClickHome, 350, 160).At(-255, 0).AddWords("home");
        view.nextText = view.btnRect.AddButton("Next", Tone.Green, view.OnClickNextLevel, 480, 160).At(190, 0)
            .AddWords("play", TypeScale.Title);
    }

    private static void BoxOverlay(EndView view)
    {
        // Opaque once faded in, so that the level and the end screen under it are no longer drawn.
        var overlay = view.boxMask = view.rectTf.AddModal("BoxOverlay", 1);
        overlay.AddRays(1200).At(0, ChestY);
        overlay.AddSparkles(700, 640).At(0, ChestY);

        var open = overlay.AddButton("Open", Tone.Green, view.ClickGet, 480, 160).At(0, BoxButtonsY);
        // Both buttons stand on the same spot, and this wider one, added later, covers the other.
        // The view gets both objects so that it can show one at a time.
        var again = overlay.AddButton("OpenAgain", Tone.Gold, view.ClickGetAgain, 560, 160).At(0, BoxButtonsY);
        (view.getBtn, view.getText) = (open.Object, open.AddWords(size: TypeScale.Title));
        (view.adBtn, view.adBtnText) = (again.Object, again.AddWords("video"));
        view.giveUpText = overlay.AddLink("GiveUp", view.OnClickGiveUp).At(0, BoxButtonsY - 190);
    }

    private static void Chest(EndView view)
    {
        var chest = view.boxCg = view.rectTf.AddRect("Chest").At(0, ChestY).With(new Group());
        // A faint copy lies under the real chest, which is filled from the bottom over it. Keep
        // the two scales equal, or the outlines no longer match.
        chest.AddImage("Ui/Rewards#chest", "Empty").Tinted(Palette.InkSoft.WithAlpha(0.3f)).Scaled(1.25f);
        view.box = chest.AddImage("Ui/Rewards#chest").Scaled(1.25f);
        view.box.FillFrom = FillFrom.Bottom;
        view.percentText = chest.AddCaption("Percent", TypeScale.Title, 460, 96).At(0, -235);
    }
}
