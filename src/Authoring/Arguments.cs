/*
 * Sorts a command's words in one pass into a subject and option values, and throws UsageException
 * at the first word that fits neither.
 */
namespace Marrowvale.Authoring;

/// <summary>What follows a command's name: one word, and options that each have a value.</summary>
internal sealed class Arguments
{
    private readonly Dictionary<string, string> options = [];

    public Arguments(ReadOnlySpan<string> words, params string[] known)
    {
        for (var i = 0; i < words.Length; i++)
        {
            // The index is evaluated before ++i, so the key is the option and the value is the
            // word after it, even one such as "--png"; a repeated option keeps its last value.
            if (known.Contains(words[i]))
                options[words[i]] = ++i < words.Length ? words[i] : throw new UsageException($"{words[^1]} needs a value");
            else if (Subject is null && !words[i].StartsWith("--"))
                Subject = words[i];
            else
                throw new UsageException($"\"{words[i]}\" is not understood");
        }
    }

    public string? Subject { get; }

    public string? this[string option] => options.GetValueOrDefault(option);
}

internal sealed class UsageException(string message) : Exception(message);
