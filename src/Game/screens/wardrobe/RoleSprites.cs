namespace Marrowvale.Game;

/// <summary>The parts of one figure of a skin. Every set names its parts alike, so that one can replace another.</summary>
public sealed class RoleSprites
{
    public Sprite[] sprites = [];

    /// <summary>Each sprite of a figure gives way to the set's sprite of the same name. A missing set changes nothing.</summary>
    public static void Dress(Transform figure, bool isMan, string setName)
    {
        var folder = isMan ? CsvSkin.manSpritesPath : CsvSkin.womanSpritesPath;
        if (Resources.Find<RoleSprites>($"{folder}/Sprites{setName}") is not { } set)
            return;

        foreach (var part in figure.Object.AllInChildren<SpriteRenderer>(includeHidden: true))
            part.Sprite = Array.Find(set.sprites, sprite => sprite.Name == part.Sprite?.Name) ?? part.Sprite;
    }
}
