namespace Marrowvale.Engine;

/// <summary>
/// Immediate-mode fields and buttons, on a canvas's object: a control is there for as long as it is asked for in every
/// frame. Places are in pixels of a window of the usual size, from its upper-left corner.
/// </summary>
public sealed class Gui : Component
{
    private const float WindowWidth = 540;

    private readonly Dictionary<Box, Control> controls = [];

    /// <summary>Hidden patterns, which give the controls their look. The button has a text below it.</summary>
    public InputField FieldPattern { get; set; } = null!;

    public Button ButtonPattern { get; set; } = null!;

    /// <summary>Shows a text, and returns it with what was typed in this frame.</summary>
    public string TextField(Box place, string text)
    {
        var control = ControlAt(place, FieldPattern);
        var input = (InputField)control.Widget;
        if (input.Value == control.LastText && text != input.Value)
            input.Value = text;
        return control.LastText = input.Value;
    }

    /// <summary>Says whether the button was clicked in this frame.</summary>
    public bool Button(Box place, string label)
    {
        var control = ControlAt(place, ButtonPattern);
        control.Widget.Object.GetInChildren<Text>().Value = label;
        return control.ClickedFrame == Time.Frame;
    }

    protected internal override void OnLateFrame()
    {
        foreach (var control in controls.Values)
            control.Widget.Object.Active = control.AskedFrame == Time.Frame;
    }

    private Control ControlAt(Box place, Component pattern)
    {
        if (!controls.TryGetValue(place, out var control))
            controls[place] = control = AddControl(place, pattern);
        control.AskedFrame = Time.Frame;
        return control;
    }

    private Control AddControl(Box place, Component pattern)
    {
        var zoom = Rect.Size.X / WindowWidth;
        var widget = pattern.Copy(Transform).Anchored(Align.TopLeft).Pivoted(Align.TopLeft);
        var control = new Control(widget.Sized(place.Width * zoom, place.Height * zoom).At(place.X * zoom, -place.Y * zoom));
        (widget as Button)?.Clicked += () => control.ClickedFrame = Time.Frame;
        return control;
    }

    private sealed record Control(Component Widget)
    {
        public long AskedFrame { get; set; }
        public long ClickedFrame { get; set; } = -1;
        public string LastText { get; set; } = "";
    }
}
