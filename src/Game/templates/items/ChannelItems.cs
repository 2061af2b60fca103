/*
 * Builds four items that come in four colours, one for each channel. InEveryColour loads the
 * sprites numbered 0 to 3, and Textured wraps them in materials where a line or a mesh needs one.
 * Each builder shows entry 0 at first and gives its record the whole array together with the
 * renderer that uses it, so the index in an array is the channel and its order matters.
 */
using static Marrowvale.Game.Templates.ItemBuilder;

namespace Marrowvale.Game.Templates;

/// <summary>The button, and what obeys the button of its colour: the pusher, the laser door and the retracting floor.</summary>
public static class ChannelItems
{
    private const string Art = "Items/Channels#";
    private const int Channels = 4;

    /// <summary>
    /// Off starts at the pressed scale that On ends with, 1.06 by 0.6, so the cap does not jump
    /// between the two.
    /// </summary>
    private static readonly Clip[] ButtonStates =
    [
        new Clip("Idle", 0),
        new Clip("On", 0.3f).Scale("cap", (0, 1), (0.1f, 1.15f, 0.35f), (0.3f, 1.06f, 0.6f)),
        new Clip("Off", 0.4f).Scale("cap", (0, 1.06f, 0.6f), (0.1f, 1.15f, 0.35f), (0.4f, 1, 1, Ease.OutBack)),
    ];

    public static void Register()
    {
        Add("Button", Button);
        Add("Push", Pusher);
        Add("LazerCage", LaserDoor);
        Add("MoveFloor", RetractingFloor);
    }

    private static void Button(Transform root)
    {
        var sprites = InEveryColour("button");
        var cap = root.AddSprite(sprites[0].Path, "cap").At(0, -1.18f);
        root.AddSprite(Art + "buttonBase");
        root.Animate(ButtonStates);
        root.With(new GridButton { gridType = GridType.Button, sprs = sprites, sprd = cap });
        root.StandingBody(2.8f, 1.3f);
    }

    private static void Pusher(Transform root)
    {
        var sprites = InEveryColour("push");
        var piston = root.AddSprite(sprites[0].Path, "piston").At(-2, 0).Ordered(OverBoulders);
        (piston.DrawMode, piston.Size) = (DrawMode.Sliced, sprites[0].Size / Sprite.PixelsPerUnit);
        root.With(new GridPush { sprs = sprites, sprd = piston });
        // The outline spans x from -1.95 to -0.05 and y from -1.5 to 1, so it lies left of the
        // middle and stands on Ground.
        root.Body(1.9f, 2.5f, x: -1, y: -0.25f);
    }

    private static void LaserDoor(Transform root)
    {
        var materials = Textured(InEveryColour("ray"));
        // ToArray runs the query once, here, so the beams are made before the gate is added and
        // the record gets those same four children. They stand 0.8 apart.
        var beams = new[] { -1.2f, -0.4f, 0.4f, 1.2f }.Select(x =>
        {
            var beam = root.AddChild("beam").With(new LineRenderer { Width = GameLazerDoor.width, Material = materials[0] });
            beam.SetPoints(new Vector3(x, -1.1f, 0), new Vector3(x, 1.3f, 0));
            return beam.Ordered(FrontOrder);
        }).ToArray();
        root.AddSprite(Art + "gate");
        var badges = InEveryColour("badge");
        var badge = root.AddSprite(badges[0].Path, "badge").At(0, 1.48f).Ordered(FrontOrder);
        root.With(new GridLazerDoor { lrds = beams, mats = materials, badge = badge, badges = badges, blockDir = BlockDir.All });
        root.StandingBody(3.4f, 3.4f);
    }

    private static void RetractingFloor(Transform root)
    {
        // The first mesh takes the theme's material, like any floor block; the hatch over it keeps the colour.
        root.AddChild("slab").With(new MeshRenderer { Mesh = Mesh.Quad(new Box(-1.9f, -1.98f, 3.8f, 0.3f)) });
        var materials = Textured(InEveryColour("hatch"));
        var hatch = root.AddChild("hatch").With(new MeshRenderer { Mesh = Mesh.Quad(new Box(-2, -2.08f, 4, 0.8f)) });
        hatch.Material = materials[0];
        root.With(new GridMoveFloor { mats = materials, meshRenderer = hatch });
        // The top of this solid outline is level with Ground, -1.5: its middle is at -1.75 and it
        // is 0.5 high.
        root.SolidSlab();
    }

    private static Sprite[] InEveryColour(string part) =>
        [.. Enumerable.Range(0, Channels).Select(i => Sprite.Load(Art + part + i))];

    private static Material[] Textured(Sprite[] sprites) => [.. sprites.Select(sprite => new Material { Texture = sprite })];
}
