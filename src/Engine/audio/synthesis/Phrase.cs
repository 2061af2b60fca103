namespace Marrowvale.Engine;

/// <summary>A written note, chord or degree, with its start and length in bars.</summary>
internal readonly record struct PhraseStep(string Symbol, float Start, float Length);

/// <summary>
/// Bars between <c>|</c> signs. The symbols of a bar share its time evenly; <c>-</c> holds the last one and <c>.</c> rests.
/// </summary>
internal sealed class Phrase
{
    private readonly List<PhraseStep> steps = [];
    private bool resting = true;

    public Phrase(string text = "") => Append(text);

    public IReadOnlyList<PhraseStep> Steps => steps;
    public int Bars { get; private set; }

    /// <summary>The cues of a <c>notes</c> line: a jingle whose symbols follow each other at a fixed step.</summary>
    public static IEnumerable<Cue> Read(RecipeLine line)
    {
        var instrument = Instrument.Named(line.Argument);
        var start = line.Take("at", 0);
        var volume = line.Take("volume", 1);
        var seconds = line.Take("step", 0.1f) * RecipeLine.Split(line.Notes).Length;
        return
            from step in new Phrase(line.Notes).Steps
            from note in step.Symbol.Split('+')
            select new Cue(new Note(instrument, Keys.Parse(note), step.Length * seconds), start + step.Start * seconds, volume);
    }

    public void Append(string text)
    {
        foreach (var bar in text.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var symbols = RecipeLine.Split(bar);
            var length = 1f / symbols.Length;
            foreach (var (index, symbol) in symbols.Index())
                Append(symbol, Bars + (float)index / symbols.Length, length);
            Bars++;
        }
    }

    /// <summary>The steps, over and over, until they fill a number of bars.</summary>
    public IEnumerable<PhraseStep> Fill(int bars) =>
        from round in Enumerable.Range(0, bars)
        from step in steps
        let start = round * Bars + step.Start
        where start < bars
        select step with { Start = start };

    private void Append(string symbol, float start, float length)
    {
        if (symbol == "-")
        {
            if (!resting)
                steps[^1] = steps[^1] with { Length = steps[^1].Length + length };
            return;
        }

        resting = symbol == ".";
        if (!resting)
            steps.Add(new PhraseStep(symbol, start, length));
    }
}
