namespace Marrowvale.Game;

/// <summary>A named command on an object, for a developer's control to call.</summary>
public sealed class EditorButton : Component
{
    public string buttonName = "Call";
    [Bound] public Action? OnStartEvent;

    public void Call() => OnStartEvent?.Invoke();
}
