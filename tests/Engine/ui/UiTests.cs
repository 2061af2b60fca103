/*
 * Checks layout, pointer routing, scrolling and text measurement on a canvas that covers the
 * screen. Layout is compared with coordinates worked out by hand, while pointer tests record the
 * name of each clicked button in clicks, so one list shows both which buttons answered and in what
 * order.
 */
namespace Marrowvale.Tests;

public sealed class UiTests : EngineTest
{
    private readonly Canvas canvas = Canvas.OverScreen("Canvas", 1080, layer: 1, cameraOrder: 0);
    private readonly List<string> clicks = [];

    [Fact]
    public void RectanglesFollowAnchorsPivotAndParent()
    {
        var panel = canvas.AddRect("Panel").Stretched(left: 80, top: 20);
        var corner = panel.AddRect("Corner", 100, 40).Anchored(Align.TopLeft).Pivoted(Align.TopLeft).At(10, -10);
        // The canvas is 1080 by 1920, so the panel's top left is (80, 1900). The corner's own top
        // left is then (90, 1890), and half its size further in lies (140, 1870).
        Assert.Equal(new Vector2(1000, 1900), panel.Size);
        Assert.Equal(new Vector2(140, 1870), corner.ScreenCenter);

        panel.Stretched();
        Assert.Equal(new Vector2(60, 1890), corner.ScreenCenter);
    }

    [Fact]
    public void TheTopmostSolidThingGetsAClickEvenWithinOneFrame()
    {
        var below = AddButton(canvas, "below");
        var above = AddButton(canvas, "above");
        // The fill covers both buttons but is not solid, so clicks must pass through it.
        canvas.AddFill("Glass", Color.Black);
        // Press and release are queued together, so both arrive before the next step and the click
        // must not be lost.
        Input.Enqueue(InputEvent.Button(PointerButton.Primary, true, above.Rect.ScreenCenter));
        Input.Enqueue(InputEvent.Button(PointerButton.Primary, false, above.Rect.ScreenCenter));
        Host.Step(2);

        // Without the pointer, the upper button lets the click fall to the one below. The swipe
        // then leaves that button before release, so it does not count as a click.
        above.With(new Group { TakesPointer = false });
        Host.Click(above);
        Host.Swipe(below.Rect.ScreenCenter, Vector2.Zero);
        below.Interactable = false;
        Host.Click(below);

        Assert.Equal(["above", "below"], clicks);
    }

    [Fact]
    public void AScrollViewScrollsClipsAndTakesTheDragFromItsButtons()
    {
        var view = canvas.AddRect("List", 200, 400).Scrolling(new ScrollView { HasInertia = false });
        view.Content.With(new GridLayout { CellSize = new Vector2(200), FitsContent = true });
        var rows = Enumerable.Range(0, 4).Select(i => AddButton(view.Content, $"row {i}")).ToList();
        Host.Step();

        // Row 2 begins at 400, just past the view's height, so it is clipped and cannot be clicked
        // until scrolled into sight.
        Host.Click(rows[2]);
        Host.Swipe(rows[1].Rect.ScreenCenter, rows[1].Rect.ScreenCenter + new Vector2(0, 150));
        Assert.Equal(150, view.Offset, 0.1f);
        Host.Feed(InputEvent.Wheel(-9));
        Host.Click(rows[3]);

        // Four rows of 200 in a view of 400 leave 400 to scroll, where the wheel stops.
        Assert.Equal(400, view.Offset);
        Assert.Equal(["row 3"], clicks);
    }

    [Fact]
    public void TextWrapsAtSpacesAndTagsTakeNoRoom()
    {
        var text = canvas.AddRect("Text", 1000, 100).With(new Text { Value = "fold fold", FontSize = 40, LineSpacing = 1 });
        var width = text.PreferredWidth;
        text.Value = "fold <color=#ff0000>fold</color>";
        Assert.Equal((width, 40), (text.PreferredWidth, text.PreferredHeight));

        // Five units too narrow for both words, the text breaks at the space into two lines of 40.
        text.Sized(width - 5, 100);
        Assert.Equal(80, text.PreferredHeight);
    }

    private Button AddButton(Component parent, string name) =>
        parent.AddRect(name, 200, 200).With(new Image()).Solid().With(new Button { Action = () => clicks.Add(name) });
}
