namespace Marrowvale.Game.Templates;

/// <summary>The sprite sets that the wardrobe dresses the hero and the girl in: one for each sheet of parts.</summary>
public static class SkinSets
{
    public static readonly IReadOnlyList<int> Skins = [1, 2, 3, 4, 5, 6, 101, 102, 103, 104, 105, 106];

    public static string ManPath(int skin) => $"Role/Sprites/Man/Sprites{skin}";

    public static string WomanPath(int skin) => $"Role/Sprites/Woman/Sprites{skin}";

    public static void Register()
    {
        foreach (var path in Skins.Select(ManPath).Concat(Skins.Select(WomanPath)))
            Resources.Add(path, () => new RoleSprites { sprites = [.. Sprite.LoadAll(path)] });
    }
}
