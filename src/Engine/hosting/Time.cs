namespace Marrowvale.Engine;

/// <summary>Game time. Every frame is exactly one sixtieth of a second long, whatever the display does.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;
    public const float UnscaledDelta = 1f / FramesPerSecond;
    public const float PhysicsDelta = 0.02f;

    /// <summary>Absorbs the rounding of summed frames, so that half a second is 30 frames and not 31.</summary>
    internal const float Tolerance = 1e-4f;

    /// <summary>How fast scaled time runs; 0 holds it still.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The scaled length of this frame.</summary>
    public static float Delta { get; private set; }

    /// <summary>Scaled seconds since the game started.</summary>
    public static double Now { get; private set; }

    public static double UnscaledNow => (double)Frame / FramesPerSecond;

    public static long Frame { get; private set; }

    internal static void Advance()
    {
        Frame++;
        Delta = UnscaledDelta * Scale;
        Now += Delta;
    }

    internal static void Reset() => (Scale, Delta, Now, Frame) = (1, 0, 0, 0);
}
