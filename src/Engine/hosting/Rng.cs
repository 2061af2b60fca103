namespace Marrowvale.Engine;

/// <summary>The game's random numbers, seeded by the host.</summary>
public static class Rng
{
    private static Random rules = new();
    private static Random looks = new();

    /// <summary>From 0 up to 1.</summary>
    public static float Value => rules.NextSingle();

    /// <summary>From <paramref name="min"/> up to, and not including, <paramref name="end"/>.</summary>
    public static int Range(int min, int end) => end <= min ? min : rules.Next(min, end);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    /// <summary>For particles and shakes: a stream of its own, so that a change of look never changes a reward.</summary>
    public static float Decorative(float min, float max) => float.Lerp(min, max, looks.NextSingle());

    internal static void Seed(int seed) => (rules, looks) = (new Random(seed), new Random(~seed));
}
