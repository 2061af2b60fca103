/*
 * Describes one pointer, wheel, key or text event as a value that Input queues and later reads by
 * its kind. Each factory method fills only the members that its kind uses and leaves the rest at
 * their defaults, so check the kind before reading them.
 */
namespace Marrowvale.Engine;

public enum PointerButton { Primary, Secondary }

/// <summary>
/// None stays first, as the zero that events of other kinds carry.
/// </summary>
public enum Key
{
    None, A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Space, Enter, Escape, Backspace, Delete, Left, Right, Up, Down,
}

/// <summary>One thing that the player did. Points are in the game's screen pixels, from the lower-left corner.</summary>
public readonly record struct InputEvent
{
    internal enum Kinds { Move, Button, Wheel, Key, Text }

    internal Kinds Kind { get; private init; }
    internal Vector2 Point { get; private init; }
    internal PointerButton PointerButton { get; private init; }
    internal Key Key { get; private init; }
    internal bool IsDown { get; private init; }
    internal float Notches { get; private init; }
    internal string? Characters { get; private init; }

    public static InputEvent Move(Vector2 point) => new() { Kind = Kinds.Move, Point = point };

    /// <summary>
    /// A release at a new point while the button is held makes Input play a move there one frame
    /// earlier.
    /// </summary>
    public static InputEvent Button(PointerButton button, bool isDown, Vector2 point) =>
        new() { Kind = Kinds.Button, PointerButton = button, IsDown = isDown, Point = point };

    /// <summary>Positive notches roll the wheel away from the player.</summary>
    public static InputEvent Wheel(float notches) => new() { Kind = Kinds.Wheel, Notches = notches };

    /// <summary>
    /// A repeated down of a held key counts as a new press, unlike that of a button.
    /// </summary>
    public static InputEvent Keyboard(Key key, bool isDown) => new() { Kind = Kinds.Key, Key = key, IsDown = isDown };

    public static InputEvent Text(string characters) => new() { Kind = Kinds.Text, Characters = characters };
}
