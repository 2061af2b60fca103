namespace Marrowvale.Engine;

/// <summary>One line of text that takes what is typed, from a press on it until a press elsewhere.</summary>
public sealed class InputField : Component, ISelectHandler
{
    private const float BlinkTime = 1;

    [NotCopied] private float idleTime;

    /// <summary>Runs when Enter is pressed.</summary>
    [field: Bound] public Action? Action { get; set; }

    /// <summary>Shows the value, from its left edge.</summary>
    public Text Text { get; set; } = null!;

    /// <summary>A hidden child of <see cref="Text"/>, anchored to its left edge.</summary>
    public UiRect Caret { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public SceneObject Placeholder { get; set; } = null!;

    public string Value
    {
        get => Text.Value;
        set
        {
            Text.Value = value;
            Placeholder.Active = value.Length == 0;
            idleTime = 0;
        }
    }

    public void OnSelected(PointerEvent e) => idleTime = 0;

    public void OnSelectedFrame(PointerEvent e)
    {
        if (Input.TypedText.Length > 0)
            Value += Input.TypedText;
        if (Input.WasPressed(Key.Backspace) && Value.Length > 0)
            Value = Value[..^(char.IsLowSurrogate(Value[^1]) ? 2 : 1)];
        if (Input.WasPressed(Key.Enter))
            Action?.Invoke();

        Caret.AnchoredPosition = new Vector2(MathF.Min(Text.PreferredWidth, Text.Rect.Size.X), 0);
        Caret.Object.Active = idleTime % BlinkTime < BlinkTime / 2;
        idleTime += Time.UnscaledDelta;
    }

    public void OnDeselected(PointerEvent e) => Caret.Object.Active = false;
}
