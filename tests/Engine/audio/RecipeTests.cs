/*
 * Parses short recipe texts and checks the cues they yield, the pitch of the rendered sound and
 * the message for a mistake.
 */
namespace Marrowvale.Tests;

public sealed class RecipeTests
{
    /// <summary>
    /// At tempo 60 a beat lasts one second, so a bar takes 3, section a takes 6 and the form 12.
    /// </summary>
    private const string Waltz = """
        tempo 60 beats=3
        section a
        chords : C | G7
        tune : E5 - G5 | - . B4
        form a a

        """;

    /// <summary>
    /// Expected cues read start:key. In the tune, a dash holds the note and a dot is silent, which
    /// gives E5 at 0, G5 at 2 and B4 at 5; in=2 moves a part to the second section, from second 6.
    /// </summary>
    [Theory]
    [InlineData("play flute in=1 : tune", "0:76 2:79 5:71")]
    [InlineData("play flute in=2 transpose=-12 : under", "6:60 8:64 11:55")]
    [InlineData("play bass octave=3 : 1 - 5", "0:48 2:55 3:43 5:50 6:48 8:55 9:43 11:50")]
    [InlineData("play harp in=1 : . | . x .", "4:55 4:59 4:62 4:65")]
    public void APartPlaysItsKeysAtItsSeconds(string part, string expected)
    {
        var recipe = Recipe.Parse("waltz", Waltz + part);

        Assert.Equal(12, recipe.Length);
        Assert.Equal(expected, string.Join(' ', recipe.Cues.Select(cue => $"{(int)cue.Start}:{((Note)cue.Sound).Key}")));
    }

    [Theory]
    [InlineData("notes marimba step=1 : A4", 440)]
    [InlineData("notes whistle step=1 : Bb5", 932)]
    [InlineData("tone for=1 pitch=C4 bright=0.3", 262)]
    public void SoundsAreInTune(string layer, int hertz)
    {
        var samples = Synthesiser.Render(Recipe.Parse("note", $"length 1\nroom 0\n{layer}"));

        var halfASecond = Enumerable.Range(Mixer.SampleRate / 4, Mixer.SampleRate / 2);
        // Counts upward zero crossings of the left channel. Half a second of 440 Hz has 220, and
        // doubling gives steps of 2, hence the margin of 3.
        var cycles = halfASecond.Count(frame => samples[2 * frame] < 0 && samples[2 * frame + 2] >= 0);
        Assert.InRange(2 * cycles, hertz - 3, hertz + 3);
    }

    [Theory]
    [InlineData("length 1\ntone for=1 pitch=440 volum=2", "bad, line 2: 'tone' has no option 'volum'")]
    [InlineData("length 1\nnoise for=1", "bad, line 2: 'noise' needs 'pitch='")]
    [InlineData("# Comments count.\nnotes kazoo : C4", "bad, line 2: 'kazoo' is not an instrument")]
    [InlineData("notes harp : H4", "bad, line 1: 'H4' is not a note")]
    [InlineData("section a\nchords : C | G\ntune : C5\nform a", "bad, line 4: a section's tune and chords differ in length")]
    [InlineData("notes harp : C4", "bad: a sound needs a length or a form, and something to play")]
    public void AMistakeIsNamedWithItsPlace(string text, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => Recipe.Parse("bad", text)).Message);
}
