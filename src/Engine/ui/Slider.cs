namespace Marrowvale.Engine;

/// <summary>A whole number that is set by pressing on, or dragging along, the width of its rectangle.</summary>
public sealed class Slider : Component, IPressHandler, IDragHandler
{
    private int amount;

    /// <summary>Runs whenever the value changes, whoever changed it.</summary>
    [field: Bound] public Action? Action { get; set; }

    public int Min { get; set; }
    public int Max { get; set; } = 1;

    /// <summary>A child that stands where the value is.</summary>
    public UiRect Knob { get; set; } = null!;

    /// <summary>Kept between <see cref="Min"/> and <see cref="Max"/>.</summary>
    public int Value
    {
        get => Math.Clamp(amount, Min, Max);
        set
        {
            var before = Value;
            amount = Math.Clamp(value, Min, Max);
            if (amount != before)
                Action?.Invoke();
        }
    }

    public void OnPointerDown(PointerEvent e) => OnDrag(e);

    public void OnDrag(PointerEvent e)
    {
        var share = (Rect.ScreenToLocal(e.Position).X - Rect.Area.Min.X) / Rect.Size.X;
        Value = (int)MathF.Round(float.Lerp(Min, Max, share));
    }

    protected internal override void OnLateFrame() =>
        Knob.AnchorMin = Knob.AnchorMax = new Vector2((float)(Value - Min) / Math.Max(1, Max - Min), 0.5f);
}
