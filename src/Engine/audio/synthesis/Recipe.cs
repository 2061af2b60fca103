namespace Marrowvale.Engine;

/// <summary>Something that sounds. Equal sounds are rendered once however often a recipe places them.</summary>
internal interface ISound
{
    float[] Render();
}

/// <summary>A sound placed in time (seconds) and between the speakers (-1 left, 1 right).</summary>
internal readonly record struct Cue(ISound Sound, float Start, float Volume, float Pan = 0);

/// <summary>A sound file once read: what sounds when. Reading is cheap; <see cref="Synthesiser"/> does the work.</summary>
internal sealed class Recipe
{
    private readonly List<Cue> cues = [];

    public IReadOnlyList<Cue> Cues => cues;
    public float Length { get; private set; }
    public bool IsMusic { get; private set; }

    /// <summary>Whether what rings past the end is heard at the start, so that the clip repeats without a seam.</summary>
    public bool Loops { get; private set; }

    /// <summary>How much of the room's echo is heard, from 0 to 1.</summary>
    public float Room { get; private set; } = 0.12f;

    /// <summary>Decibels above or below the common loudness.</summary>
    public float Trim { get; private set; }

    public static Recipe Parse(string name, string text)
    {
        var recipe = new Recipe();
        var score = new Score();
        foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (line.Length == 0 || line[0] == '#')
                continue;
            try
            {
                recipe.Read(new RecipeLine(line), score);
            }
            catch (FormatException error)
            {
                throw new FormatException($"{name}, line {index + 1}: {error.Message}", error);
            }
        }

        if (recipe.Length <= 0 || recipe.cues.Count == 0)
            throw new FormatException($"{name}: a sound needs a length or a form, and something to play");
        return recipe;
    }

    private void Read(RecipeLine line, Score score)
    {
        switch (line.Keyword)
        {
            case "length":
                Length = RecipeLine.ParseNumber(line.Argument);
                break;
            case "loop":
                Loops = true;
                break;
            case "room":
                Room = RecipeLine.ParseNumber(line.Argument);
                break;
            case "trim":
                Trim = RecipeLine.ParseNumber(line.Argument);
                break;
            case "tone" or "noise" or "voice":
                cues.AddRange(Sweep.Read(line));
                break;
            case "notes":
                cues.AddRange(Phrase.Read(line));
                break;
            case "form":
                Length = score.Arrange(line.Words);
                IsMusic = Loops = true;
                break;
            case "play":
                cues.AddRange(score.Play(line));
                break;
            default:
                score.Read(line);
                break;
        }

        line.Finish();
    }
}
