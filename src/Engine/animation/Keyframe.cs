namespace Marrowvale.Engine;

/// <summary>
/// A value at a time, written as a tuple: <c>(time, value)</c> or <c>(time, x, y)</c>, with the ease that leads to it as
/// an optional last member. One value stands for both x and y.
/// </summary>
public readonly record struct Keyframe(float Time, Vector2 Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Keyframe((float Time, float Value) k) => new(k.Time, new Vector2(k.Value));

    public static implicit operator Keyframe((float Time, float X, float Y) k) => new(k.Time, new Vector2(k.X, k.Y));

    public static implicit operator Keyframe((float Time, float X, float Y, Ease Ease) k) =>
        new(k.Time, new Vector2(k.X, k.Y), k.Ease);

    /// <summary>A single value with an ease; as a tuple its ease could be taken for a y of 0.</summary>
    public static Keyframe Eased(float time, float value, Ease ease) => new(time, new Vector2(value), ease);
}
