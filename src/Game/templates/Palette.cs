/*
 * Looks up each named colour once through ArtPalette and keeps it in a read-only field. The
 * lookups all run together when the class is initialised, no later than the first use of a field,
 * so the palette has to be readable by then. A change to the palette afterwards does not reach
 * these fields.
 */
namespace Marrowvale.Game.Templates;

/// <summary>The colours of "art/palette.json", for what is coloured in code.</summary>
public static class Palette
{
    /// <summary>
    /// A lookup that throws here, or in a field below, makes the whole class unusable for the rest
    /// of the run, not just that one colour.
    /// </summary>
    public static readonly Color Ink = ArtPalette.Get("ink");
    /// <summary>
    /// Keys are the field names in lower case with a hyphen between words, so InkSoft is read from
    /// "ink-soft". The compiler does not check them, so a key renamed in the palette must be
    /// changed here too.
    /// </summary>
    public static readonly Color InkSoft = ArtPalette.Get("ink-soft");
    public static readonly Color White = ArtPalette.Get("white");
    public static readonly Color Paper = ArtPalette.Get("paper");
    public static readonly Color PaperShade = ArtPalette.Get("paper-shade");
    public static readonly Color Wood = ArtPalette.Get("wood");
    public static readonly Color WoodShade = ArtPalette.Get("wood-shade");
    public static readonly Color Red = ArtPalette.Get("red");
    public static readonly Color RedShade = ArtPalette.Get("red-shade");
    public static readonly Color RedLight = ArtPalette.Get("red-light");
    public static readonly Color Orange = ArtPalette.Get("orange");
    public static readonly Color OrangeShade = ArtPalette.Get("orange-shade");
    public static readonly Color Gold = ArtPalette.Get("gold");
    public static readonly Color GoldLight = ArtPalette.Get("gold-light");
    public static readonly Color Green = ArtPalette.Get("green");
    public static readonly Color GreenShade = ArtPalette.Get("green-shade");
    public static readonly Color GreenLight = ArtPalette.Get("green-light");
    public static readonly Color Teal = ArtPalette.Get("teal");
    public static readonly Color TealShade = ArtPalette.Get("teal-shade");
    public static readonly Color TealLight = ArtPalette.Get("teal-light");
    public static readonly Color Blue = ArtPalette.Get("blue");
    public static readonly Color BlueShade = ArtPalette.Get("blue-shade");
    public static readonly Color BlueLight = ArtPalette.Get("blue-light");
    public static readonly Color Night = ArtPalette.Get("night");
    public static readonly Color NightShade = ArtPalette.Get("night-shade");
    /// <summary>
    /// Purple has only its shade here, without a plain or light field.
    /// </summary>
    public static readonly Color PurpleShade = ArtPalette.Get("purple-shade");
    public static readonly Color Pink = ArtPalette.Get("pink");
    public static readonly Color PinkLight = ArtPalette.Get("pink-light");
    public static readonly Color Stone = ArtPalette.Get("stone");
    public static readonly Color StoneShade = ArtPalette.Get("stone-shade");
    public static readonly Color StoneLight = ArtPalette.Get("stone-light");
    public static readonly Color Coal = ArtPalette.Get("coal");
}
