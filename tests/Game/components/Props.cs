/*
 * Builds small physical and drawable objects in code and hands back the component under test,
 * already wired to its parts. Slab, Rope, Ragdoll and Platformer start from Root, which makes a
 * new scene object, and all but the last get their bodies from Plank, which pairs a coloured quad
 * with a box collider of the same area. Model differs: it hangs a skinned bar under an object that
 * the caller supplies.
 */
using Marrowvale.Game.Templates;

namespace Marrowvale.Tests;

/// <summary>The scene content that the stand-alone components need, and that no scene of the game has.</summary>
public static class Props
{
    /// <summary>
    /// The position is the slab's middle and it is one unit thick, so a level slab at y -0.5 has
    /// its upper face at y 0.
    /// </summary>
    public static Transform Slab(float x, float y, float length, float degrees, int layer) =>
        Plank(Root("Slab").At(x, y).Turned(degrees), new Box(-length / 2, -0.5f, length, 1), Palette.Green, layer);

    public static Rope Rope()
    {
        // Serves both as the plank's height and as the rope's spacing; if the two differed, the
        // links would overlap or leave gaps.
        const float Length = 0.6f;
        var link = new Template(() => Plank(Root("Link"), new Box(-0.1f, -Length, 0.2f, Length), Palette.Wood)
            .With(new Body { Drag = 1.5f })
            .With(new HingeJoint()));
        var hook = Root("Hook").At(0, 5).With(new Body { IsHeld = true });
        return Root("Rope").With(new Rope { hook = hook, linkPrefab = link, disFromLast = Length });
    }

    public static Ragdoll2D Ragdoll()
    {
        var doll = Root("Doll").With(new Ragdoll2D());
        doll.pelvis = Bone(doll, 0, 0, 0.9f, -0.4f, Palette.Night);
        doll.spine = Bone(doll.pelvis, 0, 0, 0.8f, 1.2f, Palette.Red);
        doll.head = Bone(doll.spine, 0, 1.25f, 0.7f, 0.7f, Palette.Gold);
        (doll.leftHips, doll.leftKnee, doll.leftFoot) = Leg(-0.28f);
        (doll.rightHips, doll.rightKnee, doll.rightFoot) = Leg(0.28f);
        (doll.leftArm, doll.leftForArm) = Limb(-0.65f, 1.1f, Palette.Orange);
        (doll.rightArm, doll.rightForArm) = Limb(0.65f, 1.1f, Palette.Orange);
        return doll;

        (Transform, Transform) Limb(float x, float y, Color color)
        {
            var upper = Bone(doll.pelvis, x, y, 0.3f, -0.7f, color);
            // The lower part starts 0.75 below the joint of a 0.7 long upper part, which leaves a
            // gap of 0.05 between them.
            return (upper, Bone(upper, 0, -0.75f, 0.26f, -0.7f, color));
        }

        (Transform, Transform, Transform) Leg(float x)
        {
            // Legs and arms alike are children of the pelvis. At -0.45 the hips start just below
            // the pelvis plank, which ends at -0.4.
            var (hips, knee) = Limb(x, -0.45f, Palette.Blue);
            return (hips, knee, Bone(knee, 0, -0.75f, 0.4f, -0.2f, Palette.Ink));
        }
    }

    public static PlayerController Platformer(int groundLayer)
    {
        var root = Root("Player").With(new Body { Turns = false });
        // An offset of half the height puts the object's origin at the feet, so a test can read
        // the player's Position.Y as the height of its soles.
        root.With(new CapsuleCollider { Size = new Vector2(1, 2.6f), Offset = new Vector2(0, 1.3f) });
        var model = root.AddChild("Model");
        Puppets.Hero(model).Transform.LocalAngles = new Vector3(0, -90, 0);
        // The component wants a bit mask and not a layer number: layer 1 becomes 1 << 1 = 2.
        return root.With(new PlayerController { whatIsGround = 1 << groundLayer, rotateOne = model });
    }

    /// <summary>A green bar from (-0.5, 0) to (0.5, 2), whose upper edge follows the second of its two bones.</summary>
    public static SkinnedMeshRenderer Model(Component parent)
    {
        var material = new Material("Model").Set("_Color", new Color(0, 1, 0));
        ModelAfterImgGroup.SetMaterialRenderingMode(material, RenderingMode.Opaque);
        var root = parent.AddChild("Model");
        // The renderer's own object doubles as bone 0, and Top starts level with the upper edge,
        // so moving Top sideways shears the bar while its foot stays put.
        return root.With(new SkinnedMeshRenderer
        {
            Mesh = Mesh.Quad(new Box(-0.5f, 0, 1, 2)),
            Material = material,
            Bones = [root, root.AddChild("Top").At(0, 2)],
            Weights = [new(0), new(0), new(0, 1, 1), new(1)],
        });
    }

    private static Transform Root(string name) => new SceneObject(name).Transform;

    /// <summary>
    /// The sign of reach gives the direction from the joint: -0.4 yields a box from -0.4 to 0, and
    /// 1.2 one from 0 to 1.2.
    /// </summary>
    private static Transform Bone(Component parent, float x, float y, float width, float reach, Color color) =>
        Plank(parent.AddChild("Bone").At(x, y), new Box(-width / 2, MathF.Min(0, reach), width, MathF.Abs(reach)), color);

    private static Transform Plank(Transform owner, Box area, Color color, int layer = 0)
    {
        owner.With(new MeshRenderer { Mesh = Mesh.Quad(area), Color = color });
        return owner.With(new BoxCollider { Size = area.Size, Offset = area.Center, Layer = layer }).Transform;
    }
}
