/*
 * Forwards each pointer notice to the delegate field that matches it, passing the listener's own
 * object and the event. Callers obtain the listener through Get and then assign the fields; a
 * notice whose field is null is ignored.
 */
namespace common;

/// <summary>Turns the pointer's notices on its object into handlers that code can assign.</summary>
public sealed class EventTriggerListener : Component, IPressHandler, IHoverHandler, IDragHandler, ISelectHandler
{
    /// <summary>
    /// Get returns the same listener to each caller, so assigning with = replaces a handler set
    /// elsewhere, while += keeps both. This goes for the other fields too.
    /// </summary>
    public VoidDelegate? onClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onUp;
    public VoidDelegate? onDrag;
    public VoidDelegate? onEndDrag;
    public VoidBaseDelegate? onSelect;
    public VoidBaseDelegate? onUpdateSelect;
    public VoidDelegate? onBeginDrag;

    public delegate void VoidDelegate(SceneObject go, PointerEvent eventData);

    /// <summary>
    /// Has the same parameters as VoidDelegate but is a separate type, so a variable of one can't
    /// be assigned to the other.
    /// </summary>
    public delegate void VoidBaseDelegate(SceneObject go, PointerEvent eventData);

    /// <summary>The object's listener, which is added if it has none.</summary>
    public static EventTriggerListener Get(SceneObject go) => go.Find<EventTriggerListener>() ?? go.Add<EventTriggerListener>();

    public void OnClick(PointerEvent e) => onClick?.Invoke(Object, e);

    public void OnPointerDown(PointerEvent e) => onDown?.Invoke(Object, e);

    public void OnPointerEnter(PointerEvent e) => onEnter?.Invoke(Object, e);

    public void OnPointerExit(PointerEvent e) => onExit?.Invoke(Object, e);

    public void OnPointerUp(PointerEvent e) => onUp?.Invoke(Object, e);

    public void OnSelected(PointerEvent e) => onSelect?.Invoke(Object, e);

    public void OnSelectedFrame(PointerEvent e) => onUpdateSelect?.Invoke(Object, e);

    public void OnDragBegin(PointerEvent e) => onBeginDrag?.Invoke(Object, e);

    public void OnDrag(PointerEvent e) => onDrag?.Invoke(Object, e);

    public void OnDragEnd(PointerEvent e) => onEndDrag?.Invoke(Object, e);
}
