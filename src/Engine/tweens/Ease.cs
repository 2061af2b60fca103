/*
 * Turns the share of time passed into the share of the way covered, which tweens multiply by their
 * distance. At pins both ends to exactly 0 and 1, but between them the Back and Elastic curves
 * leave that range: InBack stays negative until t is about 0.63.
 */
namespace Marrowvale.Engine;

public enum Ease
{
    Linear, InQuad, OutQuad, OutCubic, InOutSine, InBack, OutBack, InOutBack, OutElastic, OutBounce,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>How far a motion has come when the share <paramref name="t"/> of its time has passed.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.OutCubic => 1 - (1 - t) * (1 - t) * (1 - t),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.InOutBack => t < 0.5f ? Ease.InBack.At(2 * t) / 2 : (1 + Ease.OutBack.At(2 * t - 1)) / 2,
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * float.CosPi(t * 20 / 3),
        Ease.OutBounce => Bounce(t * 2.75f),
        _ => t,
    };

    /// <summary>
    /// Four parabolas that meet at 1: the time, stretched to 2.75, touches 1 at 1, 2, 2.5 and 2.75,
    /// with dips to 0.75, 0.9375 and 0.984375 between.
    /// </summary>
    private static float Bounce(float t) => t switch
    {
        < 1 => t * t,
        < 2 => (t - 1.5f) * (t - 1.5f) + 0.75f,
        < 2.5f => (t - 2.25f) * (t - 2.25f) + 0.9375f,
        _ => (t - 2.625f) * (t - 2.625f) + 0.984375f,
    };
}
