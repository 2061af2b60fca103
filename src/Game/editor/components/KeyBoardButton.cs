namespace Marrowvale.Game;

/// <summary>A button that can be polled like a key. Sliding onto it presses it, and sliding off lets it go.</summary>
public sealed class KeyBoardButton : Button, IHoverHandler
{
    private const int Idle = 0;
    private const int Pressed = -1;
    private const int Released = 1;

    public Action<KeyBoardButton>? onKeyDown;

    /// <summary>What has happened and not been polled yet: -1 a press, 1 a release, 0 nothing.</summary>
    public int status { get; set; }

    /// <summary>True once for each press.</summary>
    public bool keyDown() => Consume(Pressed);

    /// <summary>True once for each release.</summary>
    public bool keyUp() => Consume(Released);

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        status = Pressed;
        onKeyDown?.Invoke(this);
    }

    public override void OnPointerUp(PointerEvent e)
    {
        base.OnPointerUp(e);
        status = Released;
    }

    public void OnPointerEnter(PointerEvent e) => OnPointerDown(e);

    public void OnPointerExit(PointerEvent e) => OnPointerUp(e);

    private bool Consume(int wanted)
    {
        if (status != wanted)
            return false;
        status = Idle;
        return true;
    }
}
