namespace Marrowvale.Game.Templates;

/// <summary>The game's two typefaces, each the first of its list that the system has.</summary>
public static class Fonts
{
    public static readonly Font Body = new("Comic Neue", "Comic Sans MS", "Chalkboard SE", "DejaVu Sans");
    public static readonly Font Fixed = new("Fantasque Sans Mono", "Consolas", "Menlo", "DejaVu Sans Mono");
}

/// <summary>The one type scale of all screens.</summary>
public static class TypeScale
{
    public const float Display = 96;
    public const float Title = 68;
    public const float Heading = 56;
    public const float Body = 46;
    public const float Small = 36;
    public const float Note = 28;
}
