/*
 * Builds a test panel that five quick presses on another graphic open: a modal with a scrolling
 * grid of buttons, an advert toggle and a button that clears the save. Build makes the controls
 * and hands them to one TestView, whose methods they call back.
 */
namespace Marrowvale.Game.Templates;

public static class TestViewTemplate
{
    private const float ButtonWidth = 290;
    private const int RowsInView = 10;

    /// <param name="knocker">Five quick presses on it open the panel.</param>
    public static TestView Build(Component parent, Graphic knocker)
    {
        var screen = parent.AddModal("TestView");
        var view = screen.With(new TestView());
        knocker.Solid().With(new SecretKnock { action = view.show });

        // Shrinks the panel on screens lower than the standard height, to 0.9 at nine tenths of
        // it, but never enlarges it.
        var panel = screen.AddPanel(1000, 1700).At(0, -30).Scaled(MathF.Min(1, screen.Rect.Size.Y / UIModule.uiStandardHeight));
        panel.AddTitle(620).Value = "Test panel";
        panel.AddCloseButton(view.ClickClose);

        var cell = new Vector2(ButtonWidth, TestView.RowHeight);
        var size = cell * new Vector2(TestView.Columns, RowsInView);
        var well = panel.AddWell(size.X + 24, size.Y + 24).At(0, 60);
        view.scrollRect = well.AddRect("Jumps", size.X, size.Y).Scrolling(new ScrollView());
        view.scrollRect.Content.With(new GridLayout { Columns = TestView.Columns, CellSize = cell });
        // The hidden pattern is as large as a grid cell and hangs on the panel, outside the
        // scrolled content.
        var jump = panel.AddCardButton("Jump", cell.X, cell.Y).Hidden();
        jump.Face!.AddLabel("Name", TypeScale.Small, cell.X - 40, cell.Y - 40).At(0, 4);
        view.btnPrefab = jump.Rect;

        view.adToggle = panel.AddToggle("Adverts", view.onClickToggle, 320).At(-270, -705);
        panel.AddButton("Clear", Tone.Red, view.ClickClear, 420).At(170, -708).AddWords().Value = "Clear the save";
        return view;
    }
}
