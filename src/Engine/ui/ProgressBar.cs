namespace Marrowvale.Engine;

/// <summary>Shows how far a value has come towards its maximum, by how much of an image is drawn.</summary>
public sealed class ProgressBar : Component
{
    private float max = 1;
    private float amount;

    public Image Fill { get; set; } = null!;

    public float Max
    {
        get => max;
        set
        {
            max = value;
            Value = amount;
        }
    }

    /// <summary>Kept between 0 and <see cref="Max"/>.</summary>
    public float Value
    {
        get => amount;
        set
        {
            amount = Math.Clamp(value, 0, max);
            Fill.Fill = max > 0 ? amount / max : 0;
        }
    }
}
