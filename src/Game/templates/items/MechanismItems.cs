/*
 * Builds the lifts, the lever, two teleporters, the moon box, the paddle and the coffin. Where a
 * kind needs no settings the builder attaches a GridTool through AsTool; the teleporters and the
 * paddle have records of their own. Ring and Tube both start from Teleporter and put their art and
 * their clips on the child it returns, so that their whole look sits under the child that fades.
 * Clips address children by name, so renaming a part means changing its clip too.
 */
using static Marrowvale.Game.Templates.ItemBuilder;

namespace Marrowvale.Game.Templates;

/// <summary>Lifts and their lever, teleporters, the moon box, the paddle and the coffin.</summary>
public static class MechanismItems
{
    private const string Lift = "Items/Lift#";
    private const string Teleporters = "Items/Teleporters#";
    private const int PaddleTrims = 3;
    private const int BehindWalls = -27;

    /// <summary>
    /// The two moves run from 0 to -90 and back, so each starts where the other ends. Idle has no
    /// length and no tracks.
    /// </summary>
    private static readonly Clip[] LeverStates =
    [
        new Clip("Idle", 0),
        new Clip("To_Down", 0.35f).Turn("lever", (0, 0), Keyframe.Eased(0.35f, -90, Ease.OutBack)),
        new Clip("To_Up", 0.35f).Turn("lever", (0, -90), Keyframe.Eased(0.35f, 0, Ease.OutBack)),
    ];

    private static readonly Clip[] RingStates =
    [
        new Clip("Idle", 2, loops: true).Turn("swirl", (0, 0), Keyframe.Eased(2, 360, Ease.Linear)),
    ];

    /// <summary>
    /// The draught rises from -0.6 to 0.7, then jumps back as the loop restarts. Its scale is 0 at
    /// both ends, which hides the jump.
    /// </summary>
    private static readonly Clip[] TubeStates =
    [
        new Clip("Idle", 0.8f, loops: true).Move("draught", (0, 0, -0.6f), (0.8f, 0, 0.7f, Ease.Linear))
            .Scale("draught", (0, 0), (0.2f, 1), (0.6f, 1), (0.8f, 0)),
    ];

    private static readonly Clip[] MoonBoxStates =
    [
        new Clip("Idle", 2.6f, loops: true).Move("moon", (0, 0, 0), (1.3f, 0, 0.15f), (2.6f, 0, 0))
            .Turn("moon", (0, -8), (1.3f, 8), (2.6f, -8)),
    ];

    /// <summary>
    /// The width passes through 0 to -0.4, which mirrors the lid about its own origin, set at x =
    /// -1.04 by the left edge of the outline, so it looks like a door on a hinge. Close starts from
    /// the same -0.4.
    /// </summary>
    private static readonly Clip[] CoffinStates =
    [
        new Clip("Idle", 0),
        new Clip("Open", 0.5f).Scale("lid", (0, 1), (0.5f, -0.4f, 1, Ease.OutCubic)),
        new Clip("Close", 0.6f).Scale("lid", (0, -0.4f, 1), (0.6f, 1, 1, Ease.OutBounce)),
    ];

    public static void Register()
    {
        Add("UpDownFloor", Platform);
        Add("UpDownFloorRail", Rail);
        Add("Switch", Lever);
        Add("Transport", Ring);
        Add("Tube", Tube);
        Add("MoonBox", MoonBox);
        Add("Paddle", Paddle);
        Add("Coffin", Coffin);
    }

    private static void Platform(Transform root)
    {
        root.AsTool(GridType.UpDownFloor).SolidSlab();
        root.AddSprite(Lift + "platform").Ordered(1);
    }

    private static void Rail(Transform root)
    {
        root.AsTool(GridType.UpDownFloorRail).Body(1.2f, 4);
        // The negative order keeps the rail behind the platform at 1 and scenery at 0.
        root.AddSprite(Lift + "rail").Ordered(BehindWalls);
    }

    private static void Lever(Transform root)
    {
        root.AsTool(GridType.Switch).StandingBody(2.6f, 2.2f);
        root.AddSprite(Lift + "lever").At(0, -1).Turned(45);
        root.AddSprite(Lift + "leverBase");
        root.Animate(LeverStates);
    }

    private static void Ring(Transform root)
    {
        var look = Teleporter(root);
        // The swirl turns inside a squeezed parent, so the oval keeps its shape while the picture
        // goes round.
        look.AddChild("slant").At(0, 0.14f).Scaled(0.86f, 1.1f).AddSprite(Teleporters + "swirl");
        look.AddSprite(Teleporters + "ring");
        look.Animate(RingStates);
    }

    private static void Tube(Transform root)
    {
        var look = Teleporter(root);
        look.AddSprite(Teleporters + "tube");
        look.AddSprite(Teleporters + "draught").At(0, -0.25f);
        look.Animate(TubeStates);
    }

    /// <summary>Returns the first child, which is what fades when the teleporter is used up.</summary>
    private static Transform Teleporter(Transform root)
    {
        root.With(new GridTransport { waveMat = new Material("Wave") }).StandingBody(2.6f, 3.2f);
        return root.AddChild("look");
    }

    private static void MoonBox(Transform root)
    {
        root.AsTool(GridType.MoonBox).StandingBody(2.4f, 3);
        root.AddSprite("Items/MoonBox#casket");
        root.AddSprite("Items/MoonBox#moon").At(0, 0.8f).Scaled(0.9f);
        root.Animate(MoonBoxStates);
    }

    private static void Paddle(Transform root)
    {
        // Wall, trim and outline share this x. The outline is 0.5 wide, so it runs from -2 to
        // -1.5.
        const float Middle = -1.75f;

        // The first mesh takes the theme's material, which is drawn lying down.
        root.AddChild("wall").At(Middle, 0).Turned(90)
            .With(new MeshRenderer { Mesh = Mesh.Quad(new Box(-1.94f, -0.21f, 3.88f, 0.42f)) });
        Material[] trims =
            [.. Enumerable.Range(0, PaddleTrims).Select(i => new Material { Texture = Sprite.Load($"Items/Channels#trim{i}") })];
        var trim = root.AddChild("trim").At(Middle, 0).With(new MeshRenderer { Mesh = Mesh.Quad(new Box(-0.3f, -2, 0.6f, 4)) });
        trim.Material = trims[0];
        root.With(new GridPaddle { mats = trims, mRdr = trim, blockDir = BlockDir.Left });
        // Body makes a trigger, which liquids pass through; clearing the flag makes the paddle
        // solid to them.
        root.Body(0.5f, 4, x: Middle).IsTrigger = false;
    }

    private static void Coffin(Transform root)
    {
        root.AsTool(GridType.Coffin).blockDir = BlockDir.All;
        root.StandingBody(2.1f, 3.2f);
        root.AddSprite("Items/Coffin#box");
        root.AddSprite("Items/Coffin#lid").At(-1.04f, 0);
        root.Animate(CoffinStates);
    }
}
