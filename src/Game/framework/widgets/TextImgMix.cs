using System.Text;
using System.Text.RegularExpressions;

namespace Marrowvale.Game;

/// <summary>
/// A speech bubble that types its text out and then closes. An image tag becomes two white squares with an icon laid
/// over them, at a place that is counted in cells of equal width.
/// </summary>
public sealed partial class TextImgMix : Component
{
    private const char Square = '口';
    private const string CloseTag = "</color>";
    private const float OpenSeconds = 0.5f;
    private const float HoldSeconds = 1.3f;
    private const float CloseSeconds = 0.5f;

    public Text text = null!;

    /// <summary>The icons in the order of their tags; further ones are copies of the first.</summary>
    public List<Image> imgs = [];

    public UiRect imgRoot = null!;
    public float timesOfSize = 1;
    public int numOfCharEachLine;
    public int fontWidth = 36;
    public int fontHeight = 42;

    /// <summary>Has the states "Show" and "Hide".</summary>
    public Animator guideBubble = null!;

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag { get; }

    [GeneratedRegex("(<[^>]*>|[^ ])+")]
    private static partial Regex Word { get; }

    /// <param name="onShowComplte">Runs when the text has been read and the bubble starts to close.</param>
    public void SetText(string str, Action? onShowComplte)
    {
        timesOfSize = Global.lanIdx == 1 ? 1 : 0.5f;
        HideIcons();
        numOfCharEachLine = (int)(text.Rect.Size.X / (timesOfSize * fontWidth));
        str = BreakLines(str);
        if (TextUtil.analyseImgText(str).Count > 0)
            str = PlaceIcons(str);

        text.Value = str;
        text.Rect.Size = text.Rect.Size with { Y = text.PreferredHeight };
        text.Value = "";
        guideBubble.Play("Show");
        StartRoutine(ShowWord(str, Settings.curLan.lan == SystemLanguage.English ? 0.08f : 0.15f, onShowComplte));
    }

    public IEnumerator<Wait> ShowWord(string str, float eachWordTime, Action? onShowComplte)
    {
        yield return Wait.Seconds(OpenSeconds);
        foreach (var typed in Type(str))
        {
            text.Value = typed;
            yield return Wait.Seconds(eachWordTime * Time.Scale);
        }
        yield return Wait.Seconds(HoldSeconds);

        text.Value = "";
        HideIcons();
        guideBubble.Play("Hide");
        onShowComplte?.Invoke();
        yield return Wait.Seconds(CloseSeconds);
        Object.Active = false;
    }

    /// <summary>Whether a character is one that takes two bytes in a Chinese code page, as all but ASCII do.</summary>
    public static bool IsHanZi(string character) => !Ascii.IsValid(character);

    /// <summary>Whether a cell is on the last line of a text of that length.</summary>
    public bool isLast(int index, int length) => index / numOfCharEachLine == (length - 1) / numOfCharEachLine;

    /// <summary>The text after each stroke of the typewriter, with its tags always whole. An icon is one stroke.</summary>
    private IEnumerable<string> Type(string str)
    {
        var colours = TextUtil.analyseColorText(str).ToDictionary(match => match.Index);
        var typed = "";
        for (int i = 0, icons = 0; i < str.Length; i++)
        {
            if (!colours.TryGetValue(i, out var tag))
            {
                yield return typed += str[i];
                continue;
            }

            i += tag.Length - 1;
            var content = tag.Groups[2].Value;
            if (content.Length > 0 && content.All(letter => letter == Square))
            {
                imgs[icons++].Object.Active = true;
                yield return typed += tag.Value;
                continue;
            }

            typed += $"<color={tag.Groups[1].Value}>{CloseTag}";
            foreach (var letter in content)
                yield return typed = typed.Insert(typed.Length - CloseTag.Length, $"{letter}");
        }
    }

    /// <summary>Readies an icon for every image tag, and returns the text with squares in place of the tags.</summary>
    private string PlaceIcons(string str)
    {
        text.Align = Align.TopLeft;
        var output = new StringBuilder();
        var (cells, read) = (0, 0);
        foreach (var (slot, tag) in TextUtil.analyseImgText(str).Index())
        {
            cells = CellAfter(cells, str[read..tag.Index]);
            var wouldSplit = cells / numOfCharEachLine != (cells + 1) / numOfCharEachLine;
            var padding = wouldSplit ? (int)(timesOfSize * (numOfCharEachLine - (tag.Index - 1) % numOfCharEachLine)) : 0;
            output.Append(str[read..tag.Index]).Append("<color=white>").Append(Square, padding + 2).Append(CloseTag);
            cells += padding + (int)(2 / timesOfSize);
            PlaceIcon(slot, tag.Groups[1].Value, cells - (int)(1 / timesOfSize));
            read = tag.Index + tag.Length;
        }
        return output.Append(str[read..]).ToString();
    }

    /// <summary>Ends each line between two words, so that no word jumps to the next line while it is typed.</summary>
    private string BreakLines(string str) => Word.Matches(str).Aggregate("", (lines, word) =>
    {
        var line = lines[(lines.LastIndexOf('\n') + 1)..];
        var fits = CellAfter(0, $"{line} {word.Value}") <= numOfCharEachLine;
        return lines == "" ? word.Value : lines + (fits ? ' ' : '\n') + word.Value;
    });

    /// <summary>The cell that follows a piece of text which begins at a cell. An icon takes two, other tags none.</summary>
    private int CellAfter(int cell, string piece)
    {
        cell += 2 * TextUtil.analyseImgText(piece).Count;
        foreach (var letter in Tag.Replace(piece, ""))
            cell = letter == '\n' ? (cell + numOfCharEachLine - 1) / numOfCharEachLine * numOfCharEachLine : cell + 1;
        return cell;
    }

    private void PlaceIcon(int slot, string name, int cell)
    {
        if (slot == imgs.Count)
            imgs.Add(imgs[0].Copy(imgRoot).Scaled(1));

        var (line, column) = Math.DivRem(cell, numOfCharEachLine);
        imgs[slot].Sprite = Sprite.Find("Icon/" + name);
        imgs[slot].Rect.AnchoredPosition = new Vector2(timesOfSize * column * fontWidth, -line * fontHeight);
    }

    private void HideIcons() => imgs.ForEach(icon => icon.Object.Active = false);
}
