/*
 * Types real guide texts into the speech bubble and checks how they were laid out. Texts supplies
 * the document keys, TypedOut collects what the typewriter wrote, and the test splits that into
 * lines to compare words, line lengths and icon places with the source text. Tags take no room on
 * a line, so they are removed before anything is counted.
 */
using System.Text.RegularExpressions;
using static Marrowvale.Tests.SmallCampaign;

namespace Marrowvale.Tests;

public sealed partial class GuideBubbleTests
{
    /// <summary>
    /// The bubble types this character to keep a gap open for an icon, so runs of it show where
    /// icons belong.
    /// </summary>
    private const char Square = '口';

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag { get; }

    [GeneratedRegex("口+")]
    private static partial Regex Squares { get; }

    /// <summary>The bubble speaks the god's guides and the begging scene's first words.</summary>
    public static TheoryData<string> Texts()
    {
        // The keys come from the loaded document, so a game is started just to read them and is
        // disposed before the test starts its own.
        using var game = new TestGame();
        return [.. DataManager.Instance.doc.Select(entry => entry.Key).Where(key => Regex.IsMatch(key, "^Guide[0-9]+$")), "text76"];
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void ATextBreaksOnlyBetweenWordsAndItsIconsStandInTheirGaps(string key)
    {
        using var game = new TestGame();
        game.Run(1);
        var bubble = Ui.guideImgText;
        bubble.Object.Active = true;
        bubble.SetText(Doc(key), null);
        // Read before typing is awaited, because TypedOut returns only after the bubble has
        // emptied.
        var height = bubble.text.Rect.Size.Y;
        var lines = Tag.Replace(TypedOut(game, bubble), "").Split('\n');

        Assert.All(lines, line => Assert.True(line.Length <= bubble.numOfCharEachLine, $"\"{line}\" is too long"));
        Assert.Equal(lines.Length * bubble.fontHeight, height, 1);
        Assert.Equal(Words(Tag.Replace(Doc(key), "")), Words(string.Join(' ', lines).Replace(Square, ' ')));

        // An icon is expected at the last square of its run: a run at index 8 with length 2 gives
        // column 9.
        var gaps = lines.SelectMany((line, row) => Squares.Matches(line).Select(run => (row, column: run.Index + run.Length - 1)));
        var expected = gaps.Select(gap => new Vector2(gap.column * bubble.fontWidth, -gap.row * bubble.fontHeight));
        Assert.Equal(expected, bubble.imgs.Take(TextUtil.analyseImgText(Doc(key)).Count).Select(icon => icon.Rect.AnchoredPosition));
    }

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Watches the typewriter until the bubble closes, and answers the whole text that it typed.</summary>
    private static string TypedOut(TestGame game, TextImgMix bubble)
    {
        var typed = "";
        Assert.True(game.RunUntil(() =>
        {
            // Keeps the longest text seen, since the bubble clears itself at the end. An empty
            // bubble counts as closed only after something was typed, so the empty start does not
            // end the wait.
            if (bubble.text.Value.Length > typed.Length)
                typed = bubble.text.Value;
            return typed.Length > 0 && bubble.text.Value == "";
        }, seconds: 20));
        return typed;
    }
}
