namespace Marrowvale.Engine;

/// <summary>Pitches as key numbers: one to a semitone, with middle C (C4) at 60.</summary>
internal static class Keys
{
    public const int Octave = 12;
    private const string Letters = "C D EF G A B";

    public static float Hertz(int key) => 440 * MathF.Pow(2, (key - 69f) / Octave);

    public static int LowestOf(int octave) => (octave + 1) * Octave;

    /// <summary>Reads a note such as <c>C4</c>, <c>F#5</c> or <c>Bb3</c>.</summary>
    public static int Parse(string note)
    {
        var (semitone, rest) = SplitLetter(note);
        return int.TryParse(rest, out var octave)
            ? LowestOf(octave) + semitone
            : throw new FormatException($"'{note}' has no octave");
    }

    /// <summary>The semitones above C of the letter, sharp or flat that a name begins with, and the rest of the name.</summary>
    public static (int Semitone, string Suffix) SplitLetter(string name)
    {
        var semitone = name.Length > 0 ? Letters.IndexOf(name[0]) : -1;
        if (semitone < 0)
            throw new FormatException($"'{name}' is not a note");
        return name.ElementAtOrDefault(1) switch
        {
            '#' => (semitone + 1, name[2..]),
            'b' => (semitone - 1, name[2..]),
            _ => (semitone, name[1..]),
        };
    }
}

/// <summary>A chord such as <c>C</c>, <c>F#m</c> or <c>G7</c>, from which accompaniments take their notes.</summary>
internal sealed record Chord(int Root, int[] Intervals)
{
    private const int MinorThird = 3;
    private const int Tritone = 6;

    public static Chord Parse(string name)
    {
        var (root, quality) = Keys.SplitLetter(name);
        return new Chord(root, quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "m6" => [0, 3, 7, 9],
            "dim" => [0, 3, 6],
            _ => throw new FormatException($"'{name}' is not a chord"),
        });
    }

    /// <summary>The key of a degree, counted from the root that lies nearest to the octave's C.</summary>
    public int Degree(string degree, int octave) => Keys.LowestOf(octave) + (Root > Tritone ? Root - Keys.Octave : Root)
        + degree switch
        {
            "1" => 0,
            "3" => Intervals[1],
            "5" => Intervals[2],
            "8" => Keys.Octave,
            "10" => Keys.Octave + Intervals[1],
            "12" => Keys.Octave + Intervals[2],
            "-5" => Intervals[2] - Keys.Octave,
            _ => throw new FormatException($"'{degree}' is not a degree of a chord"),
        };

    /// <summary>The chord's notes within one octave round that octave's C, so that one chord moves little to the next.</summary>
    public int[] Voicing(int octave) => [.. Enumerable.Range(Keys.LowestOf(octave) - Tritone + 1, Keys.Octave).Where(Holds)];

    /// <summary>The nearest note of the chord that makes a third, a fourth, a fifth or a sixth below a key.</summary>
    public int Under(int key) => Enumerable.Range(MinorThird, Keys.Octave)
        .Where(interval => interval != Tritone).Select(interval => key - interval).First(Holds);

    private bool Holds(int key) => Intervals.Contains((key - Root + Keys.Octave) % Keys.Octave);
}
