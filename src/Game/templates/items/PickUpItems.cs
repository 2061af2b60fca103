/*
 * Builds the pick-ups and a few items laid out by hand. PickUp nests the picture as a Thing inside
 * a Pose: Register adjusts the Pose that it returns and the clips move the Thing, so neither
 * overwrites the other. What PickUp builds has two states, the shared hovering Idle and a held one
 * from Carried that hides the stars and sets the pose in the hand. The torch, the gold and the
 * dung do not go through PickUp.
 */
using static Marrowvale.Game.Templates.ItemBuilder;

namespace Marrowvale.Game.Templates;

/// <summary>Things to pick up. They hover and twinkle on the board, and have a pose of their own in the hand.</summary>
public static class PickUpItems
{
    private const string Sheet = "Items/PickUps";
    private const string Thing = "Thing";
    private const string Shine = "Shine";
    private const string LeftStar = "LeftStar";
    private const string RightStar = "RightStar";

    /// <summary>
    /// This must stay above the four poses below: static fields are set in textual order and
    /// Carried reads this one, so it would still be null if it came later. The stars take turns,
    /// the left largest at 0.6 seconds and the right at 1.8.
    /// </summary>
    private static readonly Clip Hovering = new Clip("Idle", 2.4f, loops: true)
        .Bob(Thing, 0, 0.16f)
        .Scale(LeftStar, (0, 0.3f), (0.6f, 1), (1.2f, 0.3f), (2.4f, 0.3f))
        .Scale(RightStar, (0, 1), (0.6f, 0.4f), (1.2f, 0.4f), (1.8f, 1.1f), (2.4f, 1));

    private static readonly Clip[] InHand = Carried(0, 0, 0, 1);
    /// <summary>
    /// The arguments are x, y, degrees and scale, so while held this Thing is shifted 0.1 to the
    /// left, tilted by 26 degrees and shrunk to 0.65.
    /// </summary>
    private static readonly Clip[] BehindBack = Carried(-0.1f, 0, 26, 0.65f);
    private static readonly Clip[] InButtonhole = Carried(-0.3f, -0.3f, 32, 1.2f);
    private static readonly Clip[] OnFace = Carried(0, 0.25f, 0, 0.74f);

    private static readonly Clip Reeking = new Clip("Idle", 1.6f, loops: true)
        .Sway("Whiff", -10, 10).Bob("Whiff", 0, 0.2f)
        .Move("fly", (0, 0), (0.4f, -0.6f, 0.35f), (0.8f, -1.3f, 0), (1.2f, -0.6f, -0.2f), (1.6f, 0));

    /// <summary>
    /// The empty name stands for the object that the clips are attached to, here the flame, so the
    /// stick keeps still.
    /// </summary>
    private static readonly Clip[] FlameStates =
    [
        new Clip("Idle", 0.5f, loops: true).Scale("", (0, 1.06f, 0.92f), (0.25f, 0.94f, 1.1f), (0.5f, 1.06f, 0.92f))
            .Turn("", (0, 0), (0.12f, 5), (0.38f, -5), (0.5f, 0)),
    ];

    public static void Register()
    {
        Add("Flower", root => PickUp(root, GridType.Flower, "flower", BehindBack));
        Add("Lily", root => PickUp(root, GridType.Lily, "lily", InButtonhole));
        Add("Key", root => PickUp(root, GridType.Key, "key", InHand).Turned(25));
        Add("Diamond", root => PickUp(root, GridType.Diamond, "diamond", InHand));
        Add("Spell", root => PickUp(root, GridType.Unvisual, "potion", InHand));
        Add("GasMask", root => PickUp(root, GridType.GasMask, "mask", OnFace));
        // These calls act on the Pose, and the new position takes the place of the (0, -0.15) that
        // PickUp gave it.
        Add("Gun", root => PickUp(root, GridType.Gun, "gun", InHand).At(-0.65f, -0.55f).Turned(12).Scaled(1.3f));
        Add("Sword", root => PickUp(root, GridType.Sword, "sword", InHand).At(-0.5f, -0.85f).Turned(-35).Scaled(1.2f));
        Add("Torch", Torch);
        Add("GoldBucket", GoldBucket);
        Add("Shit", Dung);
    }

    /// <summary>The states of a pick-up that is held in this pose.</summary>
    private static Clip[] Carried(float x, float y, float degrees, float scale) =>
    [
        Hovering,
        new Clip(GameFlower.HeldState, 0).Show(Shine, (0, false))
            .Move(Thing, (0, x, y)).Hold(Thing, degrees).Scale(Thing, (0, scale)),
    ];

    /// <summary>Returns the first child, which poses the thing while it lies on the board.</summary>
    private static Transform PickUp(Transform root, GridType kind, string sprite, Clip[] states)
    {
        root.AsTool(kind);
        root.Body(2.2f, 2.4f, y: -0.2f);
        var pose = root.AddChild("Pose").At(0, -0.15f);
        pose.AddSprite($"{Sheet}#{sprite}", Thing);

        var shine = root.AddChild(Shine);
        shine.AddSprite($"{Sheet}#twinkle", LeftStar).At(-1.1f, 0.1f);
        shine.AddSprite($"{Sheet}#twinkle", RightStar).At(1.05f, 0.85f);
        // Ordered comes after the children are added, so that it reaches the Thing and both stars.
        root.Ordered(PickUpOrder).Animate(states);
        return pose;
    }

    private static void Torch(Transform root)
    {
        root.AsTool(GridType.Torch).Body(1.2f, 2);
        root.AddSprite("Items/Torch#stick").At(0, -0.45f).Turned(16);
        root.AddSprite("Items/Torch#flame").At(-0.15f, 0.1f).Animate(FlameStates);
        root.Ordered(PickUpOrder);
    }

    private static void GoldBucket(Transform root)
    {
        root.StandingBody(2.4f, 3);
        root.With(new GridGoldBucket
        {
            gold = root.AddSprite($"{Sheet}#gold").At(0, Ground).Transform,
            wrapperTf = root.AddSprite($"{Sheet}#barrel").At(0, Ground).Transform,
        });
    }

    private static void Dung(Transform root)
    {
        root.AsTool(GridType.Shit);
        root.StandingBody(2, 2);
        // The three stinks hang from one parent, so they sway and bob together, while the fly has
        // a track of its own.
        var whiff = root.AddChild("Whiff").At(0, -0.6f);
        whiff.AddSprite($"{Sheet}#stink").At(-0.65f, 0.5f);
        whiff.AddSprite($"{Sheet}#stink").At(0, 1.1f);
        whiff.AddSprite($"{Sheet}#stink").At(0.65f, 0.5f);
        root.AddSprite($"{Sheet}#dung").At(0, Ground);
        root.AddSprite($"{Sheet}#fly").At(0.7f, 0.7f);
        root.Animate(Reeking);
    }
}
