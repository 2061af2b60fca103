namespace Marrowvale.Engine;

/// <summary>The arithmetic that all synthesis shares.</summary>
internal static class Signal
{
    public const float FrameSeconds = 1f / Mixer.SampleRate;

    /// <summary>Overtones above this are left out: they would only be shrill, or fold back out of tune.</summary>
    public const float HighestHertz = 11_000;

    public static int Frames(float seconds) => (int)MathF.Round(seconds * Mixer.SampleRate);

    public static float Sine(double cycles) => MathF.Sin((float)(cycles - (long)cycles) * MathF.Tau);

    /// <summary>Rises smoothly from 0 to 1 as its argument does, and is flat outside.</summary>
    public static float Ramp(float t) => t >= 1 ? 1 : t <= 0 ? 0 : t * t * (3 - 2 * t);

    public static float KeptPerFrame(float decayPerSecond) => MathF.Exp(-decayPerSecond * FrameSeconds);

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    public static float RootMeanSquare(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
            sum += sample * sample;
        return (float)Math.Sqrt(sum / samples.Length);
    }
}

/// <summary>A band-pass filter whose centre may move while it runs. It passes its centre at full strength.</summary>
internal struct BandPass
{
    private float band;
    private float low;

    public float Next(float input, float hertz, float sharpness)
    {
        var step = MathF.Tan(MathF.PI * MathF.Min(hertz, Signal.HighestHertz) * Signal.FrameSeconds);
        var output = (band + step * (input - low)) / (1 + step * (step + 1 / sharpness));
        low += 2 * step * output;
        band = 2 * output - band;
        return output / sharpness;
    }
}

/// <summary>Noise round a pitch, about as strong wherever the pitch lies, and the same for the same seed.</summary>
internal sealed class NoiseBand(int seed)
{
    private readonly Random random = new(seed);
    private BandPass first;
    private BandPass second;

    public float Next(float hertz, float sharpness)
    {
        // Filtered twice, since one filter's wide skirts hiss.
        var white = random.NextSingle() * 2 - 1;
        var band = second.Next(first.Next(white, hertz, sharpness), hertz, sharpness);
        return band * MathF.Sqrt(2 * Mixer.SampleRate * sharpness / hertz);
    }
}
