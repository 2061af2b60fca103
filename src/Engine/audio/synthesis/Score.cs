/*
 * Turns the lines of a music recipe into timed cues. Read fills named sections and keeps the
 * tempo, Arrange then fixes the order of the sections and the length, and Play walks that order
 * for one part and makes a cue for each key. Tempo, beats and swing are looked up while Arrange
 * and Play run, so they must be set before either. Places within a section are counted in bars,
 * and Perform turns them into beats and then seconds.
 */
namespace Marrowvale.Engine;

/// <summary>A piece of music: sections with chords and a tune, the order they come in, and the parts that play them.</summary>
internal sealed class Score
{
    /// <summary>A cross-fade starts the new piece a little way in; the first beat waits for it.</summary>
    private const float LeadIn = 0.32f;
    private const float StrumGap = 0.012f;
    private const float Tolerance = 0.001f;

    private readonly Dictionary<string, Section> sections = [];
    private Section? section;
    /// <summary>
    /// Empty until Arrange has run, which is how Play knows that it came too early.
    /// </summary>
    private Section[] form = [];
    private float tempo = 100;
    private float beats = 4;
    private float swing;

    private float BeatSeconds => 60 / tempo;
    private Section Current => section ?? throw new FormatException("chords and tunes belong to a section");

    public void Read(RecipeLine line)
    {
        switch (line.Keyword)
        {
            case "tempo":
                tempo = RecipeLine.ParseNumber(line.Argument);
                beats = line.Take("beats", beats);
                swing = line.Take("swing", swing);
                break;
            case "section":
                // A repeated name starts again with empty phrases, and the chords and tune lines
                // that follow go to the newest section.
                section = sections[line.Argument] = new Section(new Phrase(), new Phrase());
                break;
            case "chords":
                Current.Chords.Append(line.Notes);
                break;
            case "tune":
                Current.Tune.Append(line.Notes);
                break;
            default:
                throw new FormatException($"'{line.Keyword}' is not a keyword");
        }
    }

    /// <summary>Puts the sections in order and gives the piece's length in seconds.</summary>
    public float Arrange(string[] names)
    {
        form = [.. names.Select(name => sections.GetValueOrDefault(name) ?? throw new FormatException($"no section '{name}'"))];
        if (form.Any(each => each.Tune.Bars != each.Bars))
            throw new FormatException("a section's tune and chords differ in length");
        // Eight bars of 4 beats at tempo 100 last 8 times 4 times 0.6, or 19.2 seconds. The
        // lead-in isn't counted, so the last notes can run past this length.
        return form.Sum(each => each.Bars) * beats * BeatSeconds;
    }

    /// <summary>The cues of a <c>play</c> line: one instrument's part through the whole form.</summary>
    public List<Cue> Play(RecipeLine line)
    {
        if (form.Length == 0)
            throw new FormatException("'play' comes after 'form'");
        var part = new Part(line);
        var cues = new List<Cue>();
        var firstBar = 0;
        foreach (var (index, each) in form.Index())
        {
            if (part.PlaysIn(index + 1))
                cues.AddRange(part.StepsOf(each).SelectMany(step => Perform(part, each.ChordAt(step.Start), step, firstBar)));
            // Counts on even where the part is silent, so that its later sections stay in time
            // with the other parts.
            firstBar += each.Bars;
        }

        return cues;
    }

    private IEnumerable<Cue> Perform(Part part, Chord chord, PhraseStep step, int firstBar)
    {
        var beat = step.Start * beats;
        // Both ends are swung, so a delayed note is shortened and still ends on its beat. With
        // swing 0.1 at tempo 100, two half-beat notes last 0.36 and 0.24 seconds, together still
        // one beat of 0.6.
        var seconds = (Swung(beat + step.Length * beats) - Swung(beat)) * BeatSeconds;
        var start = LeadIn + (firstBar * beats + Swung(beat)) * BeatSeconds;
        var keys = part.KeysOf(step.Symbol, chord);
        var accent = IsWhole(step.Start) ? 1 : IsWhole(beat) ? 0.9f : 0.78f;
        // Four keys at once each get half the volume, so that a chord doesn't drown a single note.
        var volume = part.Volume * accent / MathF.Sqrt(keys.Length);
        return keys.Select((key, index) =>
            new Cue(new Note(part.Instrument, key, MathF.Round(seconds, 2)), start + index * StrumGap, volume, part.Pan));
    }

    /// <summary>Delays the second half of each beat by the swing.</summary>
    private float Swung(float beat) => IsWhole(beat + 0.5f) ? beat + swing : beat;

    private static bool IsWhole(float number) => MathF.Abs(number - MathF.Round(number)) < Tolerance;

    private sealed record Section(Phrase Chords, Phrase Tune)
    {
        public int Bars => Chords.Bars;

        /// <summary>
        /// Takes the last chord that starts at or before the place, so the steps must lie in order
        /// of their starts.
        /// </summary>
        public Chord ChordAt(float bar) =>
            Chord.Parse(Chords.Steps.LastOrDefault(step => step.Start <= bar + Tolerance).Symbol ?? "");
    }

    private sealed class Part(RecipeLine line)
    {
        private readonly float[]? rounds = line.Take("in")?.Split(',').Select(RecipeLine.ParseNumber).ToArray();
        private readonly int octave = (int)line.Take("octave", 4);
        private readonly int transpose = (int)line.Take("transpose", 0);

        public Instrument Instrument { get; } = Instrument.Named(line.Argument);
        public float Volume { get; } = line.Take("volume", 1);
        public float Pan { get; } = line.Take("pan", 0);

        public bool PlaysIn(int round) => rounds?.Contains(round) ?? true;

        public IEnumerable<PhraseStep> StepsOf(Section section) =>
            line.Notes is "tune" or "under" ? section.Tune.Steps : new Phrase(line.Notes).Fill(section.Bars);

        /// <summary>
        /// The order matters: "x" and "o" are letters too, so they must be tried before note names.
        /// The octave applies only to keys taken from the chord, and transpose only to those
        /// written as notes.
        /// </summary>
        public int[] KeysOf(string symbol, Chord chord) => symbol switch
        {
            "x" => chord.Voicing(octave),
            "o" => [Keys.LowestOf(octave)],
            _ when line.Notes == "under" => [chord.Under(Keys.Parse(symbol)) + transpose],
            _ when char.IsLetter(symbol[0]) => [Keys.Parse(symbol) + transpose],
            _ => [chord.Degree(symbol, octave)],
        };
    }
}
