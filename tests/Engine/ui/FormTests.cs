/*
 * Drives the form controls (slider, toggle, dropdown and input field) through simulated clicks,
 * swipes and keys, then checks their value, their visible parts and how often their Action ran.
 * Each test builds its controls on the shared canvas with AddSolid, whose solid image is what the
 * pointer hits. The notices counter starts at 0 for each test, because xUnit makes a new instance
 * of the class for each.
 */
namespace Marrowvale.Tests;

public sealed class FormTests : EngineTest
{
    private readonly Canvas canvas = Canvas.OverScreen("Canvas", 1080, layer: 1, cameraOrder: 0);
    private int notices;

    [Fact]
    public void ASliderFollowsPressAndDragInWholeStepsAndNoticesOnlyChanges()
    {
        var track = AddSolid("Slider", 400);
        var slider = track.With(new Slider { Min = 1, Max = 5, Knob = track.AddRect("Knob"), Action = () => notices++ });
        var middle = track.Rect.ScreenCenter;

        // Values 1 to 5 over a track of 400 lie 100 apart with 3 in the middle, so -110 and -90
        // both round to 2 and the second click changes nothing.
        Host.Click(middle + new Vector2(-110, 0));
        Host.Click(middle + new Vector2(-90, 0));
        Assert.Equal((2, 1), (slider.Value, notices));
        Assert.Equal(middle.X - 100, slider.Knob.ScreenCenter.X, 0.1f);

        // The drag ends far beyond the track and above it; the value stops at Max.
        Host.Swipe(middle, middle + new Vector2(500, 300));
        Assert.Equal(5, slider.Value);

        (notices, slider.Value) = (0, -3);
        // A value set from code is also clamped, here from -3 to 1, and also runs the Action.
        Assert.Equal((1, 1), (slider.Value, notices));
    }

    [Fact]
    public void AToggleFlipsOnAClickAndItsCopyKeepsTheActionButNotTheMark()
    {
        var box = AddSolid("Toggle", 100);
        var toggle = box.With(new Toggle { Mark = box.AddRect("Mark").Hidden().Object, Action = () => Log.Write("flipped") });
        var copy = toggle.Copy(canvas.Transform).At(300, 0);

        Host.Click(copy);
        // The click has already turned the copy on, so this is no change and must not log a second
        // time.
        copy.IsOn = true;

        Assert.Equal((false, true), (toggle.IsOn, copy.IsOn));
        Assert.Equal(["flipped"], Host.LogLines);
    }

    [Fact]
    public void ADropdownListsItsCurrentOptionsAndClosesOnAChoice()
    {
        var list = canvas.AddRect("List").At(0, -300).With(new LineLayout { IsVertical = true }).Hidden();
        // The row stays hidden as the pattern for the shown ones, so the searches below, which
        // skip hidden objects, do not count it.
        var row = list.AddRect("Row", 200, 100).With(new Image()).Solid().With(new Button()).Hidden();
        row.AddRect("Label").With(new Text());
        row.AddRect("Note").With(new Text());
        var dropdown = AddSolid("Dropdown", 200).With(
            new Dropdown { Caption = AddText(), Popup = list.Transform, RowPattern = row, Action = () => notices++ });
        // A first opening with other options shows that rows are made from the current ones and
        // that old rows do not linger.
        dropdown.Options = [new("stale")];
        Host.Click(dropdown);
        dropdown.Close();

        dropdown.Options = [new("red"), new("green", "go")];
        Host.Click(dropdown);
        Assert.Equal(["red", "", "green", "go"], list.Object.AllInChildren<Text>().Select(text => text.Value));
        Host.Click(list.Object.AllInChildren<Button>()[1]);

        Assert.Equal((1, "green", 1, false), (dropdown.Value, dropdown.Caption.Value, notices, list.Object.Active));
    }

    [Fact]
    public void AnInputFieldTakesKeysOnlyWhileItIsSelected()
    {
        var text = AddText();
        var field = AddSolid("Field", 400).With(new InputField
        {
            Text = text,
            Caret = text.AddRect("Caret").Hidden(),
            Placeholder = canvas.AddRect("Placeholder").Object,
            Action = () => notices++,
        });

        Host.Feed(InputEvent.Text("before"));
        Host.Click(field);
        Host.Tap(Key.Backspace);
        Host.Feed(InputEvent.Text("fold😀"));
        // The emoji is two UTF-16 units, but one Backspace must remove it whole and leave "fold".
        Host.Tap(Key.Backspace);
        Host.Tap(Key.Enter);
        Assert.True(field.Caret.Object.Active);

        Host.Click(Vector2.Zero);
        Host.Feed(InputEvent.Text("after"));
        Host.Tap(Key.Enter);
        // Text typed before selection and after the click elsewhere is ignored, and the Action has
        // run once in all, not once per edit.
        Assert.Equal(("fold", 1, false, false), (field.Value, notices, field.Placeholder.Active, field.Caret.Object.Active));
    }

    private Image AddSolid(string name, float width) => canvas.AddRect(name, width, 100).With(new Image()).Solid();

    private Text AddText() => canvas.AddRect("Text", 400, 100).With(new Text());
}
