/*
 * Drains SDL's event queue before each round of game steps and queues what the game understands as
 * its own input. Pump polls until the queue is empty, Translate picks the kind of event, and
 * ButtonOf and KeyOf map its code. A null from Translate means that the event is dropped.
 */
using SDL;
using static SDL.SDL3;

namespace Marrowvale.Desktop;

/// <summary>Hands the window's events to the game. A touch arrives as the mouse's primary button.</summary>
public static unsafe class WindowInput
{
    /// <summary>Takes every waiting event, and says whether the window is still open.</summary>
    public static bool Pump(GameWindow window)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            // Returns at once, so events queued behind the close request stay unread.
            if (e.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                return false;
            if (Translate(e, window) is { } input)
                Input.Enqueue(input);
        }
        return true;
    }

    /// <summary>
    /// A button or key without a counterpart fails its guard and falls through to null. Repeats of
    /// a held key are dropped too, except for Backspace, so that holding it keeps sending presses.
    /// </summary>
    private static InputEvent? Translate(in SDL_Event e, GameWindow window) => e.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => InputEvent.Move(window.ToScreen(e.motion.x, e.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
            when ButtonOf(e.button.Button) is { } button =>
            InputEvent.Button(button, e.button.down, window.ToScreen(e.button.x, e.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => InputEvent.Wheel(e.wheel.y),
        SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(e.key.key) is not Key.None and var key
            && (!e.key.repeat || key == Key.Backspace) => InputEvent.Keyboard(key, e.key.down),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => InputEvent.Text(e.text.GetText() ?? ""),
        _ => null,
    };

    private static PointerButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => PointerButton.Primary,
        SDLButton.SDL_BUTTON_RIGHT => PointerButton.Secondary,
        _ => null,
    };

    /// <summary>
    /// Letters map by their distance from A: SDLK_C is two past SDLK_A and gives Key.A + 2, so Key
    /// must list its letters consecutively and in order.
    /// </summary>
    private static Key KeyOf(SDL_Keycode code) => code switch
    {
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        _ => Key.None,
    };
}
