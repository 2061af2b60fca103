namespace Marrowvale.Engine;

/// <summary>Where the pointer is, how far it moved since the last frame, and where it was pressed; in screen pixels.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

// Each kind of notice goes to the nearest object at or above the graphic that was hit which has a handler of that kind.

public interface IPressHandler
{
    void OnPointerDown(PointerEvent e)
    {
    }

    void OnPointerUp(PointerEvent e)
    {
    }

    /// <summary>Pressed and released on the same object, with no other object dragged in between.</summary>
    void OnClick(PointerEvent e)
    {
    }
}

public interface IDragHandler
{
    void OnDragBegin(PointerEvent e)
    {
    }

    void OnDrag(PointerEvent e)
    {
    }

    void OnDragEnd(PointerEvent e)
    {
    }
}

public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent e);

    void OnPointerExit(PointerEvent e);
}

public interface IWheelHandler
{
    void OnWheel(float notches);
}

/// <summary>An object is selected from a press on it until a press elsewhere.</summary>
public interface ISelectHandler
{
    void OnSelected(PointerEvent e)
    {
    }

    void OnSelectedFrame(PointerEvent e)
    {
    }

    void OnDeselected(PointerEvent e)
    {
    }
}

/// <summary>While it is shut, no notice reaches its object or anything below it, nor what lies behind them.</summary>
public interface IPointerGate
{
    bool IsShut { get; }
}
