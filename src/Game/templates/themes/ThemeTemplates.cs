namespace Marrowvale.Game.Templates;

/// <summary>The templates "Scenes/NAME": what a level takes from its chapter or group.</summary>
public static class ThemeTemplates
{
    /// <summary>From the middle of the doorway to the leaf's hinge, in units.</summary>
    private const float HingeX = -0.76f;

    /// <summary>The share of its width that an open leaf shows, swung out past its hinge.</summary>
    private const float OpenLeafWidth = -0.4f;

    private static readonly Clip[] DoorStates =
    [
        new Clip("Close", 0).Scale("doorLeaf", (0, 1)),
        new Clip("Opening", 0.6f).Scale("doorLeaf", (0, 1), (0.4f, -0.6f, 1.04f), (0.6f, OpenLeafWidth, 1)).Then("Open"),
        new Clip("Open", 0).Scale("doorLeaf", (0, OpenLeafWidth, 1)),
    ];

    public static void Register()
    {
        foreach (var theme in Theme.All)
            Resources.AddTemplate("Scenes/" + theme.Name, () => Build(theme));
        Resources.AddTemplate("Scenes/Scene", () => Build(Theme.Named("Meadow")));
    }

    private static SceneObj Build(Theme theme)
    {
        var root = new SceneObject(theme.Name).Transform;
        var scenery = ThemeScenery.Build(root, theme.Name, groundY: 0);
        scenery.With(new Backdrop { distance = scenery.FindDescendant(ThemeScenery.DistanceName)! });

        return root.With(new SceneObj
        {
            skyCol = theme.Sky,
            wallLineCol = theme.Trim,
            mat = new Material { Texture = Load("wall") },
            edgeMat = new Material { Color = Palette.Ink },
            bgSpr = Load("paper"),
            deco = [Load("deco0"), Load("deco1"), Load("deco2"), Load("deco3")],
            door = Door(root.AddChild("Patterns").Hidden(), theme),
            bgMusic = AudioClip.Load("audio/music/" + theme.Name),
            skinBg = Load("skinBg"),
            skinEdgeCol = theme.Trim,
            skinFloorSpr = Load("skinFloor"),
        });

        Sprite Load(string part) => Sprite.Load(theme.Part(part));
    }

    /// <summary>The exit's look, which stands on the floor once the exit has scaled it.</summary>
    public static Transform Door(Transform parent, Theme theme)
    {
        var door = parent.AddChild("Door");
        const float Foot = ItemBuilder.Ground / GameExit.DoorScale;
        door.AddSprite(theme.Part("door")).At(0, Foot);
        door.AddSprite(theme.Part("doorLeaf")).At(HingeX, Foot);
        door.Animate(DoorStates);
        return door;
    }
}
