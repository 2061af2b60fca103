using System.Text.RegularExpressions;

namespace Marrowvale.Game;

/// <summary>The mark-up of the language document: placeholders such as <c>/%d/</c>, image tags and colour tags.</summary>
public static partial class TextUtil
{
    [GeneratedRegex("/%[a-zA-Z]{1,4}/")]
    private static partial Regex Placeholder { get; }

    [GeneratedRegex(@"<\s*img\s*=\s*([\s\S]*?)\s*>")]
    private static partial Regex ImageTag { get; }

    [GeneratedRegex(@"<\s*color\s*=\s*([A-Za-z0-9#]*)\s*>([\s\S]*?)</color>")]
    private static partial Regex ColorTag { get; }

    /// <summary>Puts the one text in every placeholder.</summary>
    public static string toRichText(string content, string insertStr) => Placeholder.Replace(content, _ => insertStr);

    /// <summary>Puts the first text in the first placeholder, the second in the second, and so on.</summary>
    public static string toRichText(string content, string[] insertArray)
    {
        var next = 0;
        return Placeholder.Replace(content, _ => insertArray[next++], insertArray.Length);
    }

    /// <summary>Group 1 of a match is the image's name.</summary>
    public static MatchCollection analyseImgText(string str) => ImageTag.Matches(str);

    /// <summary>Group 1 of a match is the colour, group 2 the coloured text.</summary>
    public static MatchCollection analyseColorText(string str) => ColorTag.Matches(str);

    /// <summary>What follows the last match of the pattern <paramref name="target"/>.</summary>
    public static string cut(string content, string target, bool containTarget, bool containSuffix)
    {
        var piece = (containTarget ? target : "") + Regex.Split(content, target)[^1];
        return containSuffix ? piece : piece.Split('.')[0];
    }

    /// <summary>Writes as much of <paramref name="str"/> as fits on the text's one line.</summary>
    public static void nameAddDot(string str, Text text)
    {
        text.Wraps = false;
        text.Value = "";
        foreach (var letter in str)
        {
            text.Value += letter;
            if (text.PreferredWidth < text.Rect.Size.X)
                continue;

            text.Value = text.Value[..^1];
            return;
        }
    }
}
