namespace Marrowvale.Engine;

/// <summary>One sine of an instrument: its multiple of the pitch, its strength and how fast it dies (per second).</summary>
internal readonly record struct Overtone(float Ratio, float Gain, float Decay);

/// <summary>A timbre: overtones and a band of noise under one envelope. Times are in seconds.</summary>
internal sealed record Instrument(params Overtone[] Overtones)
{
    private static readonly IReadOnlyDictionary<string, Instrument> All = new Dictionary<string, Instrument>
    {
        ["guitar"] = Plucked(count: 8, slope: 1.3f, decay: 2.6f) with { Release = 0.22f },
        ["harp"] = Plucked(count: 6, slope: 1.9f, decay: 2f) with { Release = 1f },
        ["banjo"] = Plucked(count: 10, slope: 0.8f, decay: 5.5f) with { Release = 0.18f },
        ["pizzicato"] = Plucked(count: 6, slope: 1.4f, decay: 9f) with { Attack = 0.007f, Release = 0.15f },
        ["bass"] = new(new(1, 1, 2.2f), new(2, 0.6f, 3.2f), new(3, 0.28f, 5), new(4, 0.1f, 8)) { Attack = 0.012f },
        ["piano"] = Chorused(Plucked(count: 5, slope: 1.7f, decay: 1.8f)) with { Attack = 0.006f, Release = 0.35f },
        ["musicbox"] = new(new(1, 1, 2.8f), new(2, 0.12f, 5), new(5.4f, 0.1f, 18), new(8.9f, 0.03f, 40)) { Release = 1.1f },
        ["marimba"] = new(new(1, 1, 6), new(4, 0.3f, 20), new(9.9f, 0.07f, 55)) { Release = 0.5f },
        ["kalimba"] = new(new(1, 1, 4), new(2, 0.1f, 9), new(6.3f, 0.14f, 38)) { Release = 0.7f },
        ["vibes"] = new(new(1, 1, 1.5f), new(1.006f, 0.2f, 1.5f), new(4, 0.2f, 7), new(10, 0.03f, 25)) { Release = 0.5f },
        ["bell"] = new(new(1, 1, 2.5f), new(2, 0.4f, 3.5f), new(3.01f, 0.22f, 5), new(4.2f, 0.12f, 9)) { Release = 1.3f },
        ["flute"] = Blown(1, 0.26f, 0.1f, 0.03f) with { Noise = new(0.05f, 2200, 2.5f) },
        ["whistle"] = Blown(1, 0.04f) with { Vibrato = 0.009f, Bend = -0.04f, Noise = new(0.025f, 1800, 1) },
        ["clarinet"] = Blown(1, 0.05f, 0.42f, 0.05f, 0.16f, 0.02f, 0.05f) with { Vibrato = 0.002f },
        ["accordion"] = Chorused(Blown(1, 0.5f, 0.38f, 0.18f, 0.12f, 0.06f)) with { Vibrato = 0 },
        ["organ"] = Blown(1, 0.5f, 0.14f, 0.2f) with { Attack = 0.02f, Vibrato = 0.006f, Noise = new(0.07f, 1800, 22) },
        ["strings"] = Chorused(Blown(1, 0.4f, 0.2f, 0.08f)) with { Attack = 0.35f, Release = 0.5f, Vibrato = 0.002f },
        ["drum"] = new(new(1, 1, 13), new(1.6f, 0.35f, 24), new(2.3f, 0.2f, 36)) { Bend = 0.4f, Noise = new(0.2f, 700, 60) },
        ["block"] = new(new(1, 1, 55), new(2.6f, 0.35f, 90)) { Attack = 0.001f, Noise = new(0.2f, 1800, 160) },
        ["brush"] = new() { Attack = 0.014f, Noise = new(1, 3000, 17) },
        ["shaker"] = new() { Attack = 0.01f, Noise = new(1, 5200, 45) },
    };

    /// <summary>Holds back instruments that sustain, which would drown those that die away.</summary>
    public float Level { get; init; } = 1;

    public float Attack { get; init; } = 0.003f;

    /// <summary>How long a note rings on after its written end.</summary>
    public float Release { get; init; } = 0.1f;

    /// <summary>The share of its pitch by which a held note wavers.</summary>
    public float Vibrato { get; init; }

    /// <summary>The share of its pitch by which a note starts off true.</summary>
    public float Bend { get; init; }

    /// <summary>Breath, or the sound of the beater.</summary>
    public (float Gain, float Hertz, float Decay) Noise { get; init; }

    public static Instrument Named(string name) =>
        All.GetValueOrDefault(name) ?? throw new FormatException($"'{name}' is not an instrument");

    /// <summary>A string plucked a fifth of the way along, whose higher overtones die sooner.</summary>
    private static Instrument Plucked(int count, float slope, float decay) => new([.. Enumerable.Range(1, count).Select(n =>
        new Overtone(n, MathF.Sin(n * MathF.PI * 0.22f) / MathF.Pow(n, slope), decay * (0.55f + 0.45f * n)))]);

    private static Instrument Blown(params float[] gains) =>
        new([.. gains.Select((gain, index) => new Overtone(index + 1, gain, 0.35f))])
        {
            Level = 0.68f,
            Attack = 0.04f,
            Release = 0.07f,
            Vibrato = 0.004f,
        };

    /// <summary>Doubles an instrument slightly sharp, which makes it shimmer.</summary>
    private static Instrument Chorused(Instrument one) => one with
    {
        Overtones = [.. one.Overtones, .. one.Overtones.Select(o => o with { Ratio = o.Ratio * 1.004f, Gain = o.Gain * 0.4f })],
    };
}
