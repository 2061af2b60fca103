/*
 * Builds form controls as extension methods that add drawn parts under a parent and then attach
 * the component that runs them. Each method creates the visible pieces first, because the slider,
 * toggle, input field and dropdown are handed references to their knob, mark, text lines or popup.
 * The caller's action goes straight into the component. AddLine supplies the text lines of the
 * input field and the dropdown, and AddCardButton also makes the dropdown's row pattern.
 */
namespace Marrowvale.Game.Templates;

/// <summary>The controls of the authors' tools, in the look of the <see cref="UiKit"/>.</summary>
public static class FormKit
{
    /// <summary>
    /// Height of sliders, input fields and dropdowns; a toggle is taller, at the 100 units of its
    /// box.
    /// </summary>
    public const float RowHeight = 72;

    private const float Inset = 24;
    private const float KnobSize = 62;

    public static Slider AddSlider(this Component parent, string name, int min, int max, Action action, float width)
    {
        // The clear image gives the area a surface of its own, larger than the thin track, without
        // drawing anything.
        var area = parent.AddRect(name, width, RowHeight).With(new Image { Color = Color.Clear }).Solid();
        // The track is 12 units longer than the area at either end, so that it reaches further
        // under the overhanging knob.
        area.AddImage("Ui/Bar#track").Sized(width + Inset, 30);

        // At either end half of the knob hangs over the slider's own area.
        var knob = area.AddImage("Ui/Home#knob").Sized(KnobSize, KnobSize).Solid();
        return area.With(new Slider { Min = min, Max = max, Action = action, Knob = knob.Rect });
    }

    /// <summary>A box to tick, with its label on the right.</summary>
    public static Toggle AddToggle(this Component parent, string label, Action action, float width)
    {
        const float BoxSize = 100;
        var area = parent.AddRect(label, width, BoxSize).With(new Image { Color = Color.Clear }).Solid();
        var box = area.AddCard(BoxSize, BoxSize).Anchored(Align.Left).Pivoted(Align.Left);
        // The label begins 112 units from the left, the box's 100 and a gap of 12. Its text also
        // names the control's object.
        area.AddLabel("Label", TypeScale.Body, 0, 0, Align.Left).Stretched(left: BoxSize + Inset / 2).Value = label;
        return area.With(new Toggle { Action = action, Mark = box.AddIcon("check", 76).At(0, 4).Hidden().Object });
    }

    /// <summary>
    /// Prompt and typed text are two lines in the same place, and the field receives the prompt's
    /// object apart from its text. The caret is a child of the text line, 3 units wide, and starts
    /// hidden.
    /// </summary>
    public static InputField AddInputField(this Component parent, string placeholder, Action action, float width)
    {
        var pill = parent.AddPill(width, RowHeight).Named(placeholder).Solid();
        var prompt = AddLine(pill, "Placeholder").Tinted(Palette.StoneShade);
        prompt.Value = placeholder;
        var text = AddLine(pill, "Text");
        var caret =
            text.AddRect("Caret", 3, TypeScale.Small).Anchored(Align.Left).With(new Image { Color = Palette.Ink }).Hidden();
        return pill.With(new InputField { Action = action, Text = text, Caret = caret.Rect, Placeholder = prompt.Object });
    }

    /// <summary>Its list opens as a sheet in the middle of the canvas, with so many columns and rows in view.</summary>
    public static Dropdown AddDropdown(this Component parent, string name, Action action, float width, int columns, int rows)
    {
        var pill = parent.AddPill(width, RowHeight).Named(name).Solid();
        pill.AddIcon("arrow", 44).Anchored(Align.Right).At(-42, 0).Turned(-90);
        // The parent must already be under a canvas, because the list is a screen of that canvas
        // and not a child of the pill.
        var popup = parent.Object.FindInParents<Canvas>()!.AddScreen(name + "List");
        var dropdown = pill.With(new Dropdown { Action = action, Caption = AddLine(pill, "Caption"), Popup = popup });
        // A press beside the list closes it. The veil comes after the dropdown because it needs
        // its Close method, and before the panel so that it lies behind it.
        popup.AddVeil().With(new Button { Action = dropdown.Close });

        var cell = new Vector2(236, 100);
        // With 3 columns and 5 rows the view is 708 by 500 and the panel around it 818 by 650.
        // Further rows are reached by scrolling.
        var size = cell * new Vector2(columns, rows);
        var list = popup.AddPanel(size.X + 110, size.Y + 150).AddRect("List", size.X, size.Y).Scrolling(new ScrollView());
        list.Content.With(new GridLayout { Columns = columns, CellSize = cell, FitsContent = true });

        // A hidden pattern for the rows, with a label above and a smaller note below.
        var row = dropdown.RowPattern = list.Content.AddCardButton("Row", cell.X, cell.Y).Hidden();
        row.Face!.AddLabel("Label", TypeScale.Small, cell.X - Inset, 42).At(0, 19);
        row.Face!.AddLabel("Note", TypeScale.Note, cell.X - 1.5f * Inset, 32).At(0, -15).Tinted(Palette.InkSoft);
        return dropdown;
    }

    /// <summary>A quiet button for long lists, whose listeners are added at run time.</summary>
    public static Button AddCardButton(this Component parent, string name, float width, float height)
    {
        // No action is given here, so the button does nothing until a listener is added.
        var button = parent.AddHotspot(name, null, width, height);
        button.Face!.AddCard(width, height);
        return button;
    }

    /// <summary>
    /// Insets both ends and forbids wrapping, so that long text stays on the pill's one line.
    /// </summary>
    private static Text AddLine(Image pill, string name)
    {
        var text = pill.AddLabel(name, TypeScale.Small, 0, 0, Align.Left).Stretched(left: Inset, right: Inset);
        text.Wraps = false;
        return text;
    }
}
