namespace Marrowvale.Engine;

/// <summary>Runs its actions when a graphic at or below its object is clicked.</summary>
public class Button : Component, IPressHandler
{
    private const float PressedScale = 0.94f;

    /// <summary>Listeners added at run time; a copy of the button has none.</summary>
    public event Action? Clicked;

    /// <summary>What the template bound. It runs before the listeners, and a copy of the button keeps it.</summary>
    [field: Bound] public Action? Action { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>The child that gives way under the pointer; the button's own scale stays free for the game's tweens.</summary>
    public Transform? Face { get; set; }

    public void ClearListeners() => Clicked = null;

    public virtual void OnPointerDown(PointerEvent e) => Face?.LocalScale = new Vector3(Interactable ? PressedScale : 1);

    public virtual void OnPointerUp(PointerEvent e) => Face?.LocalScale = Vector3.One;

    public virtual void OnClick(PointerEvent e)
    {
        if (!Interactable)
            return;

        var listeners = Clicked;
        Action?.Invoke();
        listeners?.Invoke();
    }

    protected override void OnHidden() => Face?.LocalScale = Vector3.One;
}
