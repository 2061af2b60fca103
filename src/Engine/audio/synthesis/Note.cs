/*
 * Turns one held key into samples: Render sizes a buffer, sums the instrument's overtones and
 * noise into it, then scales the sum and shapes it with attack and release. Cycles works out the
 * fundamental's phase once, and each overtone multiplies that by its ratio, so vibrato and bend
 * move them all together.
 */
namespace Marrowvale.Engine;

/// <summary>One key held on an instrument for some seconds.</summary>
internal sealed record Note(Instrument Instrument, int Key, float Seconds) : ISound
{
    private const float VibratoHertz = 5.2f;
    private const float VibratoOnset = 0.35f;
    private const float BendDecay = 35;
    private const float Inaudible = 0.0002f;

    public float[] Render()
    {
        var samples = new float[Signal.Frames(Seconds + Instrument.Release)];
        var hertz = Keys.Hertz(Key);
        var cycles = Cycles(hertz, samples.Length);
        foreach (var overtone in Instrument.Overtones.Where(overtone => overtone.Ratio * hertz < Signal.HighestHertz))
            AddOvertone(samples, cycles, overtone);
        AddNoise(samples);

        // Instruments start from the same power, so that a part's volume decides its place in the mix.
        var power = Instrument.Overtones.Sum(o => o.Gain * o.Gain / 2) + Instrument.Noise.Gain * Instrument.Noise.Gain;
        // The power also counts overtones skipped above as too high, so the gain does not depend
        // on the key. A brush, with no overtones and a noise gain of 1, has a power of 1.
        var gain = Instrument.Level / MathF.Sqrt(power);
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i * Signal.FrameSeconds;
            samples[i] *= gain * Signal.Ramp(time / Instrument.Attack) * Signal.Ramp(1 - (time - Seconds) / Instrument.Release);
        }

        return samples;
    }

    /// <summary>How many cycles the fundamental has gone through at each frame.</summary>
    private double[] Cycles(float hertz, int frames)
    {
        var cycles = new double[frames];
        var bend = Instrument.Bend;
        var bendKept = Signal.KeptPerFrame(BendDecay);
        for (var i = 1; i < frames; i++)
        {
            var time = i * Signal.FrameSeconds;
            var vibrato = Instrument.Vibrato * Signal.Ramp(time / VibratoOnset) * Signal.Sine(time * VibratoHertz);
            bend = MathF.Abs(bend) > Inaudible ? bend * bendKept : 0;
            // Adding up each frame's step keeps the phase continuous while the pitch moves.
            cycles[i] = cycles[i - 1] + hertz * (1 + vibrato + bend) * Signal.FrameSeconds;
        }

        return cycles;
    }

    private static void AddOvertone(float[] samples, double[] cycles, Overtone overtone)
    {
        var (ratio, gain, decay) = overtone;
        var kept = Signal.KeptPerFrame(decay);
        // The test takes the gain's size because it can be negative: a plucked string's fifth
        // overtone has sin(5π × 0.22), about -0.31.
        for (var i = 0; i < samples.Length && MathF.Abs(gain) > Inaudible; i++, gain *= kept)
            samples[i] += gain * Signal.Sine(cycles[i] * ratio);
    }

    private void AddNoise(float[] samples)
    {
        var (gain, hertz, decay) = Instrument.Noise;
        var kept = Signal.KeptPerFrame(decay);
        var noise = new NoiseBand(seed: Key);
        // An instrument without noise has a gain of 0 and leaves this loop at once.
        for (var i = 0; i < samples.Length && gain > Inaudible; i++, gain *= kept)
            samples[i] += gain * noise.Next(hertz, sharpness: 1.2f);
    }
}
