namespace Marrowvale.Engine;

/// <summary>The pointer and the keyboard as this frame sees them.</summary>
public static class Input
{
    private static readonly Queue<InputEvent> Waiting = new();
    private static readonly HashSet<PointerButton> HeldButtons = [];
    private static readonly HashSet<Key> HeldKeys = [];

    /// <summary>The one press or release of this frame, if any.</summary>
    private static InputEvent? change;

    private static bool isWithheld;

    /// <summary>While set, the UI still hears the pointer, but code that asks here sees no button and no key.</summary>
    public static bool IsCaptured { get; set; }

    public static Vector2 PointerPosition { get; private set; }
    public static float Wheel { get; private set; }
    public static string TypedText { get; private set; } = "";

    /// <summary>The key that went down in this frame, or <see cref="Key.None"/>.</summary>
    public static Key PressedKey => change is { Kind: InputEvent.Kinds.Key, IsDown: true } e ? e.Key : Key.None;

    public static bool WasPressed(PointerButton button = PointerButton.Primary) => Changed(button) && IsHeld(button);

    public static bool WasReleased(PointerButton button = PointerButton.Primary) => Changed(button) && !IsHeld(button);

    public static bool IsHeld(PointerButton button = PointerButton.Primary) => !isWithheld && HeldButtons.Contains(button);

    public static bool WasPressed(Key key) => PressedKey == key;

    public static bool IsHeld(Key key) => !isWithheld && HeldKeys.Contains(key);

    public static void Enqueue(InputEvent input) => Waiting.Enqueue(input);

    /// <summary>
    /// Takes waiting events up to one press or release. A flick that fell between two frames is thus played as a press,
    /// a move while held and a release, and is seen by code that looks once a frame.
    /// </summary>
    internal static void NextFrame()
    {
        (change, Wheel, TypedText, isWithheld) = (null, 0, "", false);
        var start = PointerPosition;
        while (change is null && Waiting.TryPeek(out var next))
        {
            if (next is { Kind: InputEvent.Kinds.Button, IsDown: false } && IsHeld(next.PointerButton) && next.Point != start)
            {
                PointerPosition = next.Point;
                return;
            }
            Take(Waiting.Dequeue());
        }
    }

    internal static void WithholdIfCaptured()
    {
        if (IsCaptured)
            (change, Wheel, TypedText, isWithheld) = (null, 0, "", true);
    }

    internal static void Reset()
    {
        IsCaptured = false;
        Waiting.Clear();
        HeldButtons.Clear();
        HeldKeys.Clear();
        (change, Wheel, TypedText, PointerPosition) = (null, 0, "", -Vector2.One);
    }

    private static bool Changed(PointerButton button) =>
        change is { Kind: InputEvent.Kinds.Button } e && e.PointerButton == button;

    private static void Take(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEvent.Kinds.Move:
                PointerPosition = input.Point;
                break;
            case InputEvent.Kinds.Wheel:
                Wheel += input.Notches;
                break;
            case InputEvent.Kinds.Text:
                TypedText += input.Characters;
                break;
            case InputEvent.Kinds.Button:
                PointerPosition = input.Point;
                if (input.IsDown ? HeldButtons.Add(input.PointerButton) : HeldButtons.Remove(input.PointerButton))
                    change = input;
                break;
            case InputEvent.Kinds.Key:
                _ = input.IsDown ? HeldKeys.Add(input.Key) : HeldKeys.Remove(input.Key);
                change = input;
                break;
        }
    }
}
