/*
 * Turns each frame's pointer input into calls on handler components. Dispatch builds one event,
 * finds the topmost graphic under it and passes that object to Hover, Press, Drag or Release,
 * which climb to the nearest fitting handler and notify it through Tell. The static fields carry
 * press, drag, hover and selection over to later calls, so Dispatch belongs once in a frame, and
 * Reset clears them together.
 */
namespace Marrowvale.Engine;

/// <summary>Finds what the pointer is on and tells its handlers what the primary button does.</summary>
public static class Pointer
{
    /// <summary>How far, in screen pixels, a press may wander before it is a drag.</summary>
    private const float DragThreshold = 20;

    /// <summary>
    /// Also the memory of the last frame: Dispatch subtracts its Position to get Delta, and keeps
    /// its PressPosition until the next press.
    /// </summary>
    private static PointerEvent current;
    private static SceneObject? pressed;
    /// <summary>
    /// Chosen at the press, but it hears nothing until isDragging is set, once the pointer passes
    /// the threshold.
    /// </summary>
    private static SceneObject? dragged;
    private static SceneObject? hovered;
    private static bool isDragging;

    public static SceneObject? Selected { get; private set; }

    public static bool IsOverUi => HitTest(Input.PointerPosition) is not null;

    /// <summary>The topmost graphic that takes the pointer at a pixel.</summary>
    public static Graphic? HitTest(Vector2 pixel)
    {
        var canvases = new List<Canvas>();
        foreach (var root in World.RootList)
            GatherCanvases(root, canvases);
        // The sort is stable and then reversed, so of canvases with equal keys the one gathered
        // last is tested first. The query is lazy and stops at the first hit.
        return canvases.OrderBy(canvas => (canvas.Camera.Order, canvas.SortingLayer, canvas.SortingOrder))
            .Reverse()
            .Select(canvas => HitTest(canvas.Transform, pixel))
            .FirstOrDefault(hit => hit is not null);
    }

    /// <summary>Whether a shut gate at or above an object keeps the pointer's notices from it.</summary>
    public static bool IsHeld(SceneObject? target)
    {
        for (var node = target?.Transform; node is not null; node = node.Parent)
        {
            var components = node.Object.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerGate { IsShut: true } and Component { IsLive: true })
                    return true;
            }
        }
        return false;
    }

    internal static void Dispatch()
    {
        var position = Input.PointerPosition;
        current = new PointerEvent(position, position - current.Position, Input.WasPressed() ? position : current.PressPosition);
        // Comes before the idle check below, because a selected field must take keys and blink its
        // caret while the pointer rests.
        Tell<ISelectHandler>(Selected, static handler => handler.OnSelectedFrame(current));
        if (current.Delta == Vector2.Zero && !Input.WasPressed() && !Input.WasReleased() && Input.Wheel == 0)
            return;

        var hit = HitTest(position)?.Object;
        // A held hit counts as empty space: hover ends, a press there deselects, and a release
        // there clicks nothing.
        if (IsHeld(hit))
            hit = null;
        Hover(Nearest<IHoverHandler>(hit));
        if (Input.Wheel != 0)
            Tell<IWheelHandler>(Nearest<IWheelHandler>(hit), static handler => handler.OnWheel(Input.Wheel));

        if (Input.WasPressed())
            Press(hit);
        else if (Input.WasReleased())
            Release(hit);
        else if (dragged is not null)
            Drag();
    }

    internal static void Reset() =>
        (current, pressed, dragged, hovered, Selected, isDragging) = (default, null, null, null, null, false);

    private static void Hover(SceneObject? target)
    {
        if (target == hovered)
            return;
        Tell<IHoverHandler>(hovered, static handler => handler.OnPointerExit(current));
        Tell<IHoverHandler>(hovered = target, static handler => handler.OnPointerEnter(current));
    }

    private static void Press(SceneObject? hit)
    {
        (pressed, dragged, isDragging) = (Nearest<IPressHandler>(hit), Nearest<IDragHandler>(hit), false);
        // A press on nothing selectable gives null here, which deselects. The old object is told
        // while Selected still names it, the new one once Selected has moved on.
        if (Nearest<ISelectHandler>(hit) is var chosen && chosen != Selected)
        {
            Tell<ISelectHandler>(Selected, static handler => handler.OnDeselected(current));
            Tell<ISelectHandler>(Selected = chosen, static handler => handler.OnSelected(current));
        }
        Tell<IPressHandler>(pressed, static handler => handler.OnPointerDown(current));
    }

    private static void Drag()
    {
        if (!isDragging)
        {
            // Measured straight from the press, not along the path: from (100, 100), the point
            // (112, 116) is exactly 20 away and starts the drag.
            if (Vector2.Distance(current.Position, current.PressPosition) < DragThreshold)
                return;

            isDragging = true;
            if (pressed != dragged)
            {
                // Scrolling a list lets go of the button that the finger came down on.
                Tell<IPressHandler>(pressed, static handler => handler.OnPointerUp(current));
                // Keeps Release from sending a second OnPointerUp or a click. An object that
                // handles both press and drag stays pressed and can still be clicked after a drag.
                pressed = null;
            }
            Tell<IDragHandler>(dragged, static handler => handler.OnDragBegin(current));
        }
        Tell<IDragHandler>(dragged, static handler => handler.OnDrag(current));
    }

    private static void Release(SceneObject? hit)
    {
        Tell<IPressHandler>(pressed, static handler => handler.OnPointerUp(current));
        // Two nulls are equal too, but Tell ignores a null target.
        if (pressed == Nearest<IPressHandler>(hit))
            Tell<IPressHandler>(pressed, static handler => handler.OnClick(current));
        if (isDragging)
            Tell<IDragHandler>(dragged, static handler => handler.OnDragEnd(current));
        (pressed, dragged, isDragging) = (null, null, false);
    }

    private static SceneObject? Nearest<T>(SceneObject? from) where T : class => (from?.FindInParents<T>() as Component)?.Object;

    private static void Tell<T>(SceneObject? target, Action<T> notice)
    {
        for (int i = 0, count = target?.Components.Count ?? 0; i < count; i++)
        {
            if (target!.Components[i] is T handler and Component { IsLive: true })
                notice(handler);
        }
    }

    private static void GatherCanvases(Transform node, List<Canvas> canvases)
    {
        if (!node.Object.ActiveInScene)
            return;

        // The search stops at the outermost canvas. Graphics of a canvas nested in it are reached
        // by HitTest's walk, in hierarchy order, and a canvas that is not live hides its whole
        // branch.
        if (node.Object.Has<Canvas>(out var canvas))
        {
            if (canvas.IsLive)
                canvases.Add(canvas);
            return;
        }
        foreach (var child in node.ChildList)
            GatherCanvases(child, canvases);
    }

    private static Graphic? HitTest(Transform node, Vector2 pixel)
    {
        var owner = node.Object;
        // These cases rule out the whole branch. Without a clip area, children that stick out of
        // their parent can still be hit.
        if (!owner.ActiveInScene || owner.Find<Group>() is { TakesPointer: false }
            || (owner.Find<ClipArea>() is { IsLive: true } && !node.Rect.ContainsScreenPoint(pixel)))
        {
            return null;
        }

        // Last child first, and children before the node's own graphic.
        for (var i = node.ChildList.Count - 1; i >= 0; i--)
        {
            if (HitTest(node.ChildList[i], pixel) is { } hit)
                return hit;
        }

        var graphic = owner.Find<Graphic>();
        return graphic is { IsLive: true, TakesPointer: true } && node.Rect.ContainsScreenPoint(pixel) ? graphic : null;
    }
}
