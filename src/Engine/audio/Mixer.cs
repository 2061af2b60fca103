namespace Marrowvale.Engine;

/// <summary>
/// Sums what is playing for the sound device, which calls <see cref="Fill"/> from its own thread. Clips are synthesised
/// only once they are asked for there, so a host without a device never pays for them.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 32_000;
    public const int Channels = 2;

    /// <summary>Up to here the sum is left as it is; beyond, it bends towards full scale and never passes it.</summary>
    private const float Knee = 0.7f;

    private static readonly Lock Gate = new();
    private static readonly List<Playback> Playbacks = [];
    private static bool hasDevice;

    /// <summary>Writes the next frames, left sample first, each between -1 and 1.</summary>
    public static void Fill(Span<float> output)
    {
        output.Clear();
        lock (Gate)
        {
            hasDevice = true;
            for (var i = Playbacks.Count - 1; i >= 0; i--)
            {
                if (!Playbacks[i].MixInto(output))
                    Playbacks.RemoveAt(i);
            }
        }

        foreach (ref var sample in output)
        {
            var excess = MathF.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    internal static void Add(Playback playback)
    {
        lock (Gate)
            Playbacks.Add(playback);
    }

    /// <summary>Lets go of a playback. The device still plays out its fade or its last frames.</summary>
    internal static void Release(Playback playback)
    {
        lock (Gate)
        {
            if (!hasDevice)
                Playbacks.Remove(playback);
        }
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            Playbacks.Clear();
            hasDevice = false;
        }
    }
}
