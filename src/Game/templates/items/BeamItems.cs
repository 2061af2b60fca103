/*
 * Builds the laser, the mirror and the burning glass from one sheet of art. Register hands each
 * builder to Add, which gives it a fresh root to fill with a record, an outline, sprites and
 * clips. The laser and the glass share AddBeam. The mirror and the glass share the Swaying clip,
 * which finds its target by the child name "look", so both must keep that name.
 */
using static Marrowvale.Game.Templates.ItemBuilder;

namespace Marrowvale.Game.Templates;

/// <summary>The laser, its mirror, and the burning glass that the hero picks up.</summary>
public static class BeamItems
{
    private const string Art = "Items/Lazer#";

    private static readonly Clip[] Humming =
    [
        new Clip("Idle", 0.3f, loops: true).Scale("spark", (0, 0.8f), (0.15f, 1.1f), (0.3f, 0.8f))
            .Turn("spark", (0, 0), Keyframe.Eased(0.3f, 45, Ease.Linear)),
    ];

    private static readonly Clip[] Swaying = [new Clip("Idle", 2.4f, loops: true).Turn("look", (0, -4), (1.2f, 4), (2.4f, -4))];

    public static void Register()
    {
        Add("Lazer", Laser);
        Add("Mirror", Mirror);
        Add("LazerMirror", BurningGlass);
    }

    private static void Laser(Transform root)
    {
        root.AsTool(GridType.Lazer).StandingBody(3, 2.4f);
        root.AddSprite(Art + "stand");
        root.AddSprite(Art + "gun");
        AddBeam(root);
        root.AddSprite(Art + "spark").At(1.55f, 0).Ordered(FrontOrder);
        root.Animate(Humming);
    }

    private static void Mirror(Transform root)
    {
        root.AsTool(GridType.Mirror).Body(2.6f, 2.6f);
        root.AddSprite(Art + "mirror", "look");
        root.Animate(Swaying);
    }

    private static void BurningGlass(Transform root)
    {
        root.AsTool(GridType.LazerMirror).Body(2.2f, 2.2f);
        root.AddSprite(Art + "glass", "look").At(0.1f, 0).Ordered(PickUpOrder);
        AddBeam(root);
        root.Animate(Swaying);
    }

    /// <summary>
    /// The renderer gets a width and a texture but no points here. FrontOrder, 30, puts the beam
    /// over figures at 10 and over the glass at 20.
    /// </summary>
    private static void AddBeam(Transform root)
    {
        var material = new Material { Texture = Sprite.Load(Art + "beam") };
        root.AddChild("beam").With(new LineRenderer { Width = 0.46f, Material = material }).Ordered(FrontOrder);
    }
}
