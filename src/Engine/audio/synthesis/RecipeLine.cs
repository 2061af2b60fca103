/*
 * Splits a line at its first colon into words and notes, and holds the options apart until a
 * reader asks for them. Taking an option removes it, so Finish, which Recipe calls once the line
 * has been read, finds only those that no reader wanted. Malformed input ends in a
 * FormatException, to which Recipe adds the line number.
 */
using System.Globalization;

namespace Marrowvale.Engine;

/// <summary>One line of a sound file: <c>keyword words option=value : notes</c>.</summary>
internal sealed class RecipeLine
{
    private readonly Dictionary<string, string> unread = [];

    public RecipeLine(string text)
    {
        var halves = text.Split(':', 2, StringSplitOptions.TrimEntries);
        var words = Split(halves[0]);
        Keyword = words.FirstOrDefault("");
        Words = [.. words.Skip(1).Where(word => !word.Contains('='))];
        Notes = halves.ElementAtOrDefault(1) ?? "";
        // Only the first equals sign splits, so a value may hold more of them; of two options with
        // one name, the later wins.
        foreach (var option in words.Where(word => word.Contains('=')).Select(word => word.Split('=', 2)))
            unread[option[0]] = option[1];
    }

    public string Keyword { get; }
    public string[] Words { get; }
    public string Notes { get; }

    /// <summary>The one word after the keyword.</summary>
    public string Argument => Words is [var word] ? word : throw new FormatException($"'{Keyword}' takes one word");

    public static string[] Split(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The invariant culture makes 0.5 read the same whatever decimal sign the machine is set to.
    /// </summary>
    public static float ParseNumber(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"'{text}' is not a number");

    public string? Take(string option) => unread.Remove(option, out var value) ? value : null;

    public float Take(string option, float otherwise) => Take(option) is { } value ? ParseNumber(value) : otherwise;

    public string Require(string option) => Take(option) ?? throw new FormatException($"'{Keyword}' needs '{option}='");

    /// <summary>Refuses options that nothing took, since a misspelt one would otherwise go unheard.</summary>
    public void Finish()
    {
        if (unread.Count > 0)
            throw new FormatException($"'{Keyword}' has no option '{unread.Keys.First()}'");
    }
}
