/*
 * Breaks tagged text into measured lines and turns them into Skia glyph runs. The constructor does
 * the layout: Read strips the tags into one Letter per code point, then TakeLine adds line after
 * line as index ranges into those letters. Text builds a layout for each size it tries, judges it
 * by Size and BreaksAWord, and calls Shape on the one it settles on.
 */
using System.Text;
using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>A text broken into lines. It understands the tags <c>&lt;color=#rrggbb&gt;</c> and <c>&lt;/color&gt;</c>.</summary>
internal sealed class TextLayout
{
    private const string OpenTag = "<color=";
    private const string CloseTag = "</color>";
    private const int FirstIdeograph = 0x2e80;

    /// <summary>How far below the middle of a line its baseline lies, as a share of the font size.</summary>
    private const float BaselineDrop = 0.33f;

    private readonly List<Letter> letters = [];
    /// <summary>
    /// End leaves out trailing spaces, so it may lie before the next line's Start.
    /// </summary>
    private readonly List<(int Start, int End, float Width)> lines = [];
    private readonly float fontSize;
    private readonly float lineHeight;
    private readonly float cellWidth;

    public TextLayout(string text, Font font, float fontSize, float lineSpacing, float wrapWidth, float cellWidth)
    {
        (this.fontSize, lineHeight, this.cellWidth) = (fontSize, fontSize * lineSpacing, cellWidth);
        Read(text, font);
        // Ends because TakeLine moves on by at least one letter. A newline at the very end of the
        // text adds no empty line after it.
        for (var start = 0; start < letters.Count;)
            start = TakeLine(start, wrapWidth);
        Size = new Vector2(lines.Count == 0 ? 0 : lines.Max(line => line.Width), lines.Count * lineHeight);
    }

    public Vector2 Size { get; }

    /// <summary>A word was wider than a whole line and had to be cut.</summary>
    public bool BreaksAWord { get; private set; }

    /// <summary>The glyphs, a run for each colour and face, placed downwards from the upper left of <see cref="Size"/>.</summary>
    public List<(SKTextBlob Glyphs, Color? Color)> Shape(float alignment)
    {
        var placed = new List<(Letter Letter, SKPoint At)>();
        for (var row = 0; row < lines.Count; row++)
        {
            // At font size 40 and line height 46, the first baseline lies at 23 + 13.2 = 36.2 and
            // the second at 82.2.
            var pen = new SKPoint((Size.X - lines[row].Width) * alignment, (row + 0.5f) * lineHeight + BaselineDrop * fontSize);
            for (var i = lines[row].Start; i < lines[row].End; pen.X += Advance(i++))
                placed.Add((letters[i], pen));
        }

        var runs = new List<(SKTextBlob, Color?)>();
        using var builder = new SKTextBlobBuilder();
        // Letters of a group need not be neighbours, since each carries its own position. The
        // caller owns the blobs and must dispose of them.
        foreach (var run in placed.GroupBy(p => (p.Letter.Glyph.Face, p.Letter.Color)))
        {
            using var font = Font.Sized(run.Key.Face, fontSize);
            // Narrows the run until its widest glyph fits a cell: a cell of 20 and a glyph of 24
            // give 0.83. Narrower glyphs are not stretched.
            if (cellWidth > 0)
                font.ScaleX = MathF.Min(1, cellWidth / (run.Max(p => p.Letter.Glyph.Advance) * fontSize));
            builder.AddPositionedRun([.. run.Select(p => p.Letter.Glyph.Id)], font, [.. run.Select(p => p.At)]);
            runs.Add((builder.Build()!, run.Key.Color));
        }
        return runs;
    }

    private void Read(ReadOnlySpan<char> text, Font font)
    {
        // The null at the bottom means no colour of its own. The count check below keeps it there,
        // so a stray closing tag is shown as text, as is an opening tag whose colour does not
        // parse.
        var colors = new Stack<Color?>([null]);
        while (!text.IsEmpty)
        {
            int length;
            if (text.StartsWith(OpenTag) && text.IndexOf('>') is > 0 and var end
                && Color.TryParse(text[OpenTag.Length..end], out var color))
            {
                colors.Push(color);
                length = end + 1;
            }
            else if (text.StartsWith(CloseTag) && colors.Count > 1)
            {
                colors.Pop();
                length = CloseTag.Length;
            }
            else
            {
                Rune.DecodeFromUtf16(text, out var rune, out length);
                // A control character borrows the space's glyph but keeps its own code, by which
                // TakeLine knows a newline.
                letters.Add(new Letter(rune.Value, font.GlyphOf(Rune.IsControl(rune) ? ' ' : rune.Value), colors.Peek()));
            }
            text = text[length..];
        }
    }

    /// <summary>Adds the line that begins at a letter, and says where the next begins.</summary>
    private int TakeLine(int start, float wrapWidth)
    {
        var (width, lastBreak) = (0f, start);
        for (var i = start; i < letters.Count; i++)
        {
            var character = letters[i].Character;
            if (character == '\n')
                return AddLine(start, i) + 1;
            if (i > start && (character >= FirstIdeograph || letters[i - 1].Character == ' '))
                lastBreak = i;

            width += Advance(i);
            // A space may overhang, as AddLine trims it, and the first letter is taken however
            // narrow the line. With letters 10 wide and room for 50, "aaa bbb" overflows at the
            // second b and breaks before the first.
            if (width <= wrapWidth + 0.01f || character == ' ' || i == start)
                continue;

            BreaksAWord |= lastBreak == start;
            return AddLine(start, lastBreak > start ? lastBreak : i);
        }
        return AddLine(start, letters.Count);
    }

    private int AddLine(int start, int end)
    {
        var inkEnd = end;
        while (inkEnd > start && letters[inkEnd - 1].Character == ' ')
            inkEnd--;
        lines.Add((start, inkEnd, Enumerable.Range(start, inkEnd - start).Sum(Advance)));
        // Returns the untrimmed end, so that the spaces at a break do not open the next line.
        return end;
    }

    /// <summary>
    /// Breaking, measuring and placing all take widths from here, which keeps them in step.
    /// </summary>
    private float Advance(int index) => cellWidth > 0 ? cellWidth : letters[index].Glyph.Advance * fontSize;

    private readonly record struct Letter(int Character, Glyph Glyph, Color? Color);
}
