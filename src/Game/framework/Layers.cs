namespace Marrowvale.Game;

/// <summary>The layers by which cameras choose what they see. An object with none takes its parent's.</summary>
public static class Layers
{
    /// <summary>What the main camera sees: the theme, a story, and the paper made of cell images.</summary>
    public const int World = 0;

    /// <summary>The board itself, which the board camera draws into the texture that the cell images show.</summary>
    public const int Board = 1;

    public const int Water = 2;
    public const int Ui = 3;
    public const int Advert = 4;
    public const int Decal = 5;

    /// <summary>Immediate-mode fields and buttons, over all other UI.</summary>
    public const int Gui = 6;

    /// <summary>The number of the layer of that name, or -1.</summary>
    public static int Named(string name) => typeof(Layers).GetField(name)?.GetRawConstantValue() as int? ?? -1;
}
