namespace Marrowvale.Game.Templates;

/// <summary>The look of a chapter or of a mystic group: a sheet of drawings, and the colours that go with it.</summary>
/// <param name="Sky">What shows where the backdrop ends.</param>
/// <param name="Trim">The colour of the board's walls and of the wardrobe's edges.</param>
/// <param name="Drifts">Where the small moving pieces hang, in units from the middle of the screen.</param>
public sealed record Theme(string Name, Color Sky, Color Trim, params Vector2[] Drifts)
{
    public static readonly IReadOnlyList<Theme> All =
    [
        new("Meadow", Color.Parse("#a9dcee"), Palette.GreenShade, new(1.4f, 12.4f), new(0.4f, 9.6f)),
        new("Town", Color.Parse("#5d5795"), Palette.RedShade, new(1, 12.4f), new(-0.6f, 10.2f)),
        new("Workshop", Color.Parse("#6cba9c"), Palette.OrangeShade, new(-3.6f, 6.6f), new(5.8f, 10.6f)),
        new("Temple", Color.Parse("#a5dac6"), Palette.StoneShade, new(-2.6f, 12), new(4.8f, 11.6f)),
        new("Harbour", Color.Parse("#8fcdee"), Palette.WoodShade, new(-1.6f, 12.4f), new(-2.6f, 9.2f)),
        new("Volcano", Color.Parse("#a65f78"), Palette.Coal, new(-3, 11.2f), new(1.2f, 12)),
        new("West", Color.Parse("#8fd0d6"), Palette.OrangeShade, new(-2, 12.2f), new(0, 10)),
        new("Graveyard", Color.Parse("#2f3460"), Palette.PurpleShade, new(1, 11), new(-0.6f, 8)),
        new("Moon", Color.Parse("#22254a"), Palette.BlueShade, new(1.8f, 12), new(0.4f, 9.2f)),
        new("Station", Color.Parse("#dfcdab"), Palette.TealShade, new(6.6f, 12), new(-4.6f, 10.6f)),
        new("Fair", Color.Parse("#a98fd3"), Palette.BlueShade, new(-3.6f, 11.6f), new(-1.6f, 10.8f)),
        new("Library", Color.Parse("#80608e"), Palette.WoodShade, new(1.6f, 8.8f), new(-3, 12.6f)),
    ];

    public static Theme Named(string name) => All.First(theme => theme.Name == name);

    /// <summary>The resource path of one of the theme's drawings.</summary>
    public string Part(string part) => $"Themes/{Name}#{part}";
}
