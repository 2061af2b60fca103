/*
 * Builds two views of the achievements: a modal list and a banner at the bottom of the screen.
 * List makes the panel first, then the view that refers to its parts, then the close button and
 * the row that need the view. Notice puts its component on a root that stays shown and hides the
 * card below it. Both draw progress with the same Bar.
 */
namespace Marrowvale.Game.Templates;

/// <summary>The list of achievements, and the banner that reports their progress.</summary>
public static class AchievementTemplate
{
    private const float TallestPanel = 1560;

    public static AchievementView List(MainUI ui)
    {
        var screen = ui.AddModal("Achievements");
        // The panel leaves 270 units of the canvas free until it reaches its cap: a canvas 1700
        // high gives 1430, one 2000 high gives 1560.
        var height = MathF.Min(TallestPanel, ui.canvas.Size.Y - 270);
        var panel = screen.AddPanel(980, height).At(0, -30);
        // The well is 24 wider than a row and 20 higher than the scrolling area inside it, which
        // leaves a rim around the rows. All these heights derive from the panel's, so they shrink
        // together.
        var well = panel.AddWell(AchievementView.RowSize.X + 24, height - 190).At(-4, -10);
        var view = screen.With(new AchievementView
        {
            cg = screen,
            scrollView = well.AddRect("Rows", AchievementView.RowSize.X, height - 210).Scrolling(new ScrollView()),
            titleText = panel.AddTitle(660),
            btnGotoBg = Sprite.Load("Ui/Kit#button-blue"),
            btnGetBg = Sprite.Load("Ui/Kit#button-gold"),
        });
        panel.AddCloseButton(view.OnClickClose);
        // The layout goes on the scroll view's content and stacks the rows from the top, so the
        // row added there needs no position of its own.
        view.scrollView.Content.With(new LineLayout { IsVertical = true, Align = Align.Top });
        view.achievementViewUnits = [Row(view.scrollView.Content)];
        return view;
    }

    public static MissionUpdateNotice Notice(MainUI ui)
    {
        var root = ui.AddRect("AchievementNotice").Anchored(Align.Bottom);
        var card = root.AddCard(860, 150).Hidden();
        card.AddImage("Ui/Home#trophy").At(-350, 16).Turned(10);

        // The title and the check mark share this parent, so they can be moved as one above the
        // bar.
        var words = card.AddRect("Words").At(30, 28);
        var bar = Bar(card, 600).At(30, -28);
        return root.With(new MissionUpdateNotice
        {
            rect = card.Rect,
            cg = card.With(new Group()),
            contentText = words.AddLabel("Title", TypeScale.Body, 600, 60),
            checkImg = words.AddIcon("check", 72).Pivoted(Align.Left),
            slider = bar,
            sliderImg = bar.Fill,
            numText = bar.AddCaption("Count", TypeScale.Small, 300, 50),
        });
    }

    /// <summary>The rules tint the fill white while it grows, so its gold is in the picture.</summary>
    private static ProgressBar Bar(Component parent, float width)
    {
        var bar = parent.AddBar(width, 44, Color.White);
        bar.Fill.Sprite = Sprite.Load("Ui/Bar#goldFill");
        return bar;
    }

    /// <summary>
    /// The unit is created before its parts because the button needs unit.ClickGet as its action;
    /// the remaining fields are filled as each part is made.
    /// </summary>
    private static AchievementViewUnit Row(UiRect list)
    {
        const float TextX = -20;
        const float TextWidth = 460;
        var row = list.AddRect("Row", AchievementView.RowSize.X, AchievementView.RowSize.Y);
        var unit = row.With(new AchievementViewUnit { rectTf = row });
        row.AddCard(row.Size.X, row.Size.Y - 4);
        row.AddImage("Ui/Rewards#gold").Sized(170, 133).At(-332, 24);
        unit.goldText = row.AddCaption("Gold", TypeScale.Body, 140, 56).At(-334, -48);
        unit.titleText = row.AddLabel("Title", TypeScale.Body, TextWidth, 56, Align.Left).At(TextX + 10, 56);
        unit.contentText = row.AddLabel("Goal", TypeScale.Small, TextWidth, 44, Align.Left).At(TextX + 10, 9);
        unit.contentText.Color = Palette.InkSoft;
        unit.slider = Bar(row, TextWidth - 10).At(TextX, -46);
        unit.sliderContent = unit.slider.Fill;
        unit.numText = unit.slider.AddCaption("Count", TypeScale.Small, 300, 50);

        var button = row.AddButton("Button", Tone.Blue, unit.ClickGet, 180, 124).At(316, 0);
        (unit.btn, unit.gotoBgImg) = (button.Object, button.Face!.Object.GetInChildren<Image>());
        unit.gotoText = button.AddWords(size: TypeScale.Body);
        // This lies almost on the button's middle, at 314, 4 against 316, 0, so the two would
        // overlap if both were visible.
        unit.completeText = row.AddCaption("Claimed", TypeScale.Body, 180, 70).Tinted(Palette.GreenLight).At(314, 4).Turned(12);
        return unit;
    }
}
