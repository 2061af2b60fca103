/*
 * Resolves a code point to a typeface, a glyph number and a relative width, from which TextLayout
 * measures and places text. GlyphOf tries the preferred face, then a system fallback, and caches
 * the answer. Sized sets up fonts for both measuring and drawing, so that the widths agree.
 */
using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>The first of some families that the system has. A character that it lacks comes from any font that has it.</summary>
public sealed class Font(params string[] families)
{
    private readonly Dictionary<int, Glyph> glyphs = [];
    /// <summary>
    /// Fallback faces by family name, so that characters of one family share a typeface object and
    /// TextLayout can group them in one run.
    /// </summary>
    private readonly Dictionary<string, SKTypeface> faces = [];

    public static Font System { get; } = new();

    private SKTypeface Preferred => field ??=
        families.Select(family => SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold))
            .FirstOrDefault(face => face is not null && families.Contains(face.FamilyName)) ?? SKTypeface.Default;

    internal Glyph GlyphOf(int character)
    {
        if (glyphs.TryGetValue(character, out var known))
            return known;

        // Glyph 0 is the font's mark for a missing character.
        var own = Look(character, Preferred);
        return glyphs[character] = own.Id != 0 ? own : Look(character, Fallback(character));
    }

    internal static SKFont Sized(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    private SKTypeface Fallback(int character)
    {
        var face = SKFontManager.Default.MatchCharacter(character) ?? Preferred;
        return faces.TryAdd(face.FamilyName, face) ? face : faces[face.FamilyName];
    }

    private static Glyph Look(int character, SKTypeface face)
    {
        // An advance of 55 at this size is stored as 0.55, which makes 22 at font size 40.
        const float MeasuringSize = 100;
        using var font = Sized(face, MeasuringSize);
        var id = font.GetGlyph(character);
        return new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
    }
}

/// <param name="Advance">As a share of the font size.</param>
internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);
