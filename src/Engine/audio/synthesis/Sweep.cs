/*
 * Renders one layer of a sound effect from one recipe line. Read picks the kind of source and
 * gives the line's cues one shared Sweep. Render gets a source from the subclass's Start, calls it
 * once per frame, in order, with the gliding pitch, then evens out the level and lays the envelope
 * over it. Phase, filters and random numbers live in variables that the source captures, so each
 * render begins afresh.
 */
namespace Marrowvale.Engine;

/// <summary>A layer of an effect: a tone, a band of noise or a small voice that glides through some pitches.</summary>
internal abstract class Sweep(RecipeLine line) : ISound
{
    private readonly float seconds = RecipeLine.ParseNumber(line.Require("for"));
    private readonly float[] pitches = [.. line.Require("pitch").Split('>').Select(ParsePitch)];
    private readonly float attack = line.Take("attack", 0.004f);
    /// <summary>
    /// The power to which the falling level is raised: 0 holds the level until the short ramp at
    /// the end, and greater numbers drop it sooner.
    /// </summary>
    private readonly float fade = line.Take("fade", 2);
    /// <summary>
    /// In cycles per second, shared by the wobble of the pitch and the flutter of the loudness.
    /// </summary>
    private readonly float rate = line.Take("rate", 8);
    private readonly float wobble = line.Take("wobble", 0);
    private readonly float flutter = line.Take("flutter", 0);

    /// <summary>The cues of a <c>tone</c>, <c>noise</c> or <c>voice</c> line: one for each time in its <c>at</c>.</summary>
    public static IEnumerable<Cue> Read(RecipeLine line)
    {
        Sweep sweep = line.Keyword switch
        {
            "tone" => new ToneSweep(line),
            "noise" => new NoiseSweep(line),
            _ => new VoiceSweep(line),
        };
        var volume = line.Take("volume", 1);
        return (line.Take("at") ?? "0").Split(',').Select(start => new Cue(sweep, RecipeLine.ParseNumber(start), volume));
    }

    public float[] Render()
    {
        var samples = new float[Signal.Frames(seconds)];
        // Seeding with the length makes the noise come out the same in each render of the same
        // line.
        var source = Start(seed: samples.Length);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = source(PitchAt((float)i / samples.Length) * (1 + wobble * Signal.Sine(i * Signal.FrameSeconds * rate)));

        // Brings the bare source to a root mean square of 1, so that tones, noises and voices
        // start out equally strong. It is measured before the envelope, or a quick fade would be
        // made up for by a louder start.
        var gain = 1 / Signal.RootMeanSquare(samples);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain * EnvelopeAt(i * Signal.FrameSeconds);
        return samples;
    }

    /// <summary>A fresh source, which gives one frame each time it is called with that frame's pitch.</summary>
    protected abstract Func<float, float> Start(int seed);

    private static float ParsePitch(string text) =>
        text is [>= 'A' and <= 'G', ..] ? Keys.Hertz(Keys.Parse(text)) : RecipeLine.ParseNumber(text);

    /// <summary>
    /// Glides by ratio, as the ear hears pitch: halfway from 200 to 800 hertz is 400. Each leg
    /// between neighbouring pitches takes an equal share of the time.
    /// </summary>
    private float PitchAt(float progress)
    {
        var place = progress * (pitches.Length - 1);
        var from = (int)place;
        // With a single pitch both ends are that pitch, the ratio is 1 and the pitch holds.
        var to = Math.Min(from + 1, pitches.Length - 1);
        return pitches[from] * MathF.Pow(pitches[to] / pitches[from], place - from);
    }

    private float EnvelopeAt(float time)
    {
        const float ShortestEnd = 0.01f;
        // Stays at 1 through the attack, then falls in a straight line to 0 at the end. Halfway
        // down, a fade of 2 leaves a quarter of the level.
        var left = Math.Clamp((seconds - time) / (seconds - attack), 0, 1);
        var ends = Signal.Ramp(time / attack) * Signal.Ramp((seconds - time) / ShortestEnd);
        return ends * MathF.Pow(left, fade) * (1 - flutter * (1 - Signal.Sine(time * rate)) / 2);
    }

    /// <summary>A pitch and its multiples, each weaker than the last by the brightness.</summary>
    protected static float Harmonics(double cycles, float hertz, float brightness)
    {
        const float Faintest = 0.01f;
        var sum = 0f;
        var gain = 1f;
        // Brightness 0 leaves the plain pitch, and 0.5 gives up to seven multiples before the gain
        // drops below 0.01. From 1 upwards, only the limit in hertz ends the loop.
        for (var n = 1; gain > Faintest && n * hertz < Signal.HighestHertz; n++, gain *= brightness)
            sum += gain * Signal.Sine(cycles * n);
        return sum;
    }
}

internal sealed class ToneSweep(RecipeLine line) : Sweep(line)
{
    private readonly float brightness = line.Take("bright", 0);

    protected override Func<float, float> Start(int seed)
    {
        // Adding up the phase frame by frame keeps the wave unbroken while the pitch moves; time
        // multiplied by the current pitch would jump.
        var cycles = 0.0;
        return hertz => Harmonics(cycles += hertz * Signal.FrameSeconds, hertz, brightness);
    }
}

/// <summary>Air or, with crackles, paper and fire: the noise then comes in tiny random bursts.</summary>
internal sealed class NoiseSweep(RecipeLine line) : Sweep(line)
{
    private const float CrackleDecay = 260;
    private const float BetweenCrackles = 0.12f;

    private readonly float sharpness = line.Take("sharp", 1);
    private readonly float cracklesPerSecond = line.Take("crackle", 0);

    protected override Func<float, float> Start(int seed)
    {
        var noise = new NoiseBand(seed);
        // A seed of its own keeps the bursts from following the same random numbers as the noise.
        var chance = new Random(seed + 1);
        var kept = Signal.KeptPerFrame(CrackleDecay);
        var burst = 0f;
        return hertz =>
        {
            // The chance per frame that averages out to the wanted number a second. At 0 no burst
            // ever comes, and the steady noise that is left is brought up to strength by Render.
            var crackles = chance.NextSingle() < cracklesPerSecond * Signal.FrameSeconds;
            burst = crackles ? (1 + chance.NextSingle()) / 2 : burst * kept;
            return noise.Next(hertz, sharpness) * (BetweenCrackles + burst);
        };
    }
}

/// <summary>A buzz and some breath, shaped by the two resonances that tell one vowel from another.</summary>
internal sealed class VoiceSweep(RecipeLine line) : Sweep(line)
{
    private const float Buzz = 0.75f;
    private const float Air = 0.4f;
    private const float Sharpness = 4;

    private readonly float breath = line.Take("breath", 0.1f);
    private readonly (float Throat, float Mouth) vowel = line.Require("vowel") switch
    {
        "a" => (900, 1400),
        "e" => (600, 2100),
        "i" => (400, 2700),
        "o" => (550, 950),
        "u" => (380, 850),
        var other => throw new FormatException($"'{other}' is not a vowel"),
    };

    protected override Func<float, float> Start(int seed)
    {
        var air = new NoiseBand(seed);
        // These filters are structs that Next changes in place, so the source must use the
        // captured variables themselves; copies would forget the last frame.
        var throat = new BandPass();
        var mouth = new BandPass();
        var cycles = 0.0;
        return hertz =>
        {
            cycles += hertz * Signal.FrameSeconds;
            var source = float.Lerp(Harmonics(cycles, hertz, Buzz), Air * air.Next(vowel.Mouth, sharpness: 0.5f), breath);
            return throat.Next(source, vowel.Throat, Sharpness) + 0.7f * mouth.Next(source, vowel.Mouth, Sharpness);
        };
    }
}
