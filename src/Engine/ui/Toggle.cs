namespace Marrowvale.Engine;

/// <summary>A switch that a click turns on or off.</summary>
public sealed class Toggle : Component, IPressHandler
{
    /// <summary>Runs whenever the state changes, whoever changed it.</summary>
    [field: Bound] public Action? Action { get; set; }

    /// <summary>Shown while the switch is on.</summary>
    public SceneObject Mark { get; set; } = null!;

    public bool IsOn
    {
        get => Mark.Active;
        set
        {
            if (value == IsOn)
                return;
            Mark.Active = value;
            Action?.Invoke();
        }
    }

    public void OnClick(PointerEvent e) => IsOn = !IsOn;
}
