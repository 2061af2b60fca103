/*
 * Builds shooters, a bomb, a boulder, a poison cloud and a fan. A builder adds parts to the root,
 * animates them by child name and, where the item has to drive a part, hands that part to the
 * record, such as the arrow, the bullet or the bomb's number. The cannon and the bomb share
 * AddBlast, which gives a sprite the frames of an explosion besides the look it has at rest.
 * Ordered reaches down to children, so it is called once they exist.
 */
using static Marrowvale.Game.Templates.ItemBuilder;

namespace Marrowvale.Game.Templates;

/// <summary>What shoots, explodes, crushes and poisons.</summary>
public static class HazardItems
{
    private const string Shooters = "Items/Shooters#";
    private const string Bomb = "Items/Bomb#";
    private const string Gas = "Items/Gas#";
    /// <summary>
    /// Frames are numbered from 0, so the sheet must hold blast0 to blast5.
    /// </summary>
    private const int BlastFrames = 6;

    /// <summary>
    /// Fire throws the barrel back by 0.45 in a tenth of a second and brings it home by 0.8, while
    /// the flash shows only for the first 0.4.
    /// </summary>
    private static readonly Clip[] CannonStates =
    [
        new Clip("Idle", 0),
        new Clip("Fire", 0.8f).Move("barrel", (0, 0, 0), (0.1f, -0.45f, 0.1f), (0.8f, 0, 0))
            .Turn("barrel", (0, 0), (0.1f, 14), (0.8f, 0))
            .Show("flash", (0, true), (0.4f, false)).Scale("flash", (0, 0.6f), (0.4f, 1.2f)),
    ];

    private static readonly Clip[] TurretStates =
    [
        new Clip("Idle", 0.32f, loops: true).Scale("turret", (0, 0.88f, 1.06f), (0.2f, 1.02f, 0.99f), (0.32f, 1)),
    ];

    /// <summary>
    /// Hiding the body also hides the fizz and the dial, which are its children. The blast hangs
    /// from the root, so it can still be shown.
    /// </summary>
    private static readonly Clip[] BombStates =
    [
        new Clip("Idle", 0.8f, loops: true).Scale("body", (0, 1), (0.4f, 1.04f), (0.8f, 1))
            .Scale("fizz", (0, 0.7f), (0.2f, 1.1f), (0.4f, 0.7f), (0.6f, 1.2f), (0.8f, 0.7f)),
        new Clip("Fire", 0.12f).Scale("body", (0, 1), (0.1f, 1.2f)).Show("body", (0, true), (0.1f, false)),
    ];

    private static readonly Clip[] CloudStates =
    [
        new Clip("Idle", 2, loops: true).Scale("cloud", (0, 1.04f, 0.96f), (1, 0.96f, 1.04f), (2, 1.04f, 0.96f))
            .Turn("cloud", (0, 0), (0.5f, 3), (1.5f, -3), (2, 0)),
    ];

    private static readonly Clip[] FanStates =
    [
        new Clip("Idle", 0.5f, loops: true).Turn("blades", (0, 0), Keyframe.Eased(0.5f, -360, Ease.Linear)),
    ];

    public static void Register()
    {
        Add("Arrow", Crossbow);
        Add("Cannon", Cannon);
        Add("FireBase", Turret);
        Add("CountBomb", CountBomb);
        Add("Stone", Boulder);
        Add("Poison", Cloud);
        Add("Fan", Fan);
    }

    private static void Crossbow(Transform root)
    {
        // Offsets below are in the mount's turned frame: the arrow's (0, -1.6) comes out as 1.6 to
        // the right of the mount. The outline is on the mount too, so it turns with it.
        var mount = root.AddChild("root").At(-GridArrow.Reach, 0).Turned(90);
        mount.AddSprite(Shooters + "crossbow");
        var arrow = mount.AddSprite(Shooters + "arrow").At(0, -1.6f).Ordered(FrontOrder);
        mount.Body(2.6f, 2.1f, y: -0.55f);
        root.With(new GridArrow { root = mount, arrows = arrow.Transform, blockDir = BlockDir.Left });
    }

    private static void Cannon(Transform root)
    {
        var barrel = root.AddSprite(Shooters + "barrel").At(0.2f, -0.4f);
        root.AddSprite(Shooters + "carriage");
        root.AddSprite(Bomb + "blast0", "flash").At(1.6f, -0.4f).Ordered(FrontOrder).Hidden();
        // The ball is missile and explosion in one: it shows the ball sprite at rest and holds the
        // blast frames.
        var ball = AddBlast(root, Shooters + "ball").At(0.8f, -0.4f).Scaled(0.6f).Hidden();
        root.Animate(CannonStates);
        var record = root.With(new GridArrow { itemType = GridType.Cannon, root = barrel.Transform, arrows = ball.Transform });
        record.blockDir = BlockDir.All;
        root.StandingBody(3, 1.9f);
    }

    private static void Turret(Transform root)
    {
        root.AddSprite(Shooters + "pedestal");
        // Orders 0, 1 and 2 put the bullet between the pedestal and the turret, so it comes out
        // from under the turret.
        root.AddSprite(Shooters + "turret").Ordered(2);
        var bullet = root.AddSprite(Shooters + "bullet").Ordered(1).Hidden();
        root.Animate(TurretStates);
        root.With(new GridFireBase { bulletPrefab = bullet.Transform }).StandingBody(3, 2.6f);
    }

    private static void CountBomb(Transform root)
    {
        var body = root.AddSprite(Bomb + "body").At(0, Ground);
        body.AddSprite(Bomb + "fizz").At(0.94f, 2.7f);
        var number = body.AddChild("dial").At(0, 1.04f).Scaled(0.72f).AddChild("number").With(new SpriteRenderer());
        // This runs after the fizz and the number are added, so that they are raised with the body
        // above a boulder, which is at 1.
        body.Ordered(OverBoulders);
        root.Animate(BombStates);
        root.With(new GridCountBomb { numSprd = number, boomCenterSprd = AddBlast(root, Bomb + "blast0").Hidden() });
        root.StandingBody(2.2f, 2.6f);
    }

    private static void Boulder(Transform root)
    {
        root.AsTool(GridType.Stone).blockDir = BlockDir.All;
        root.StandingBody(2.8f, 2.8f);
        // Order 1 is over machines at 0 and under OverBoulders. The sprite's y of -0.1 is the
        // middle of the outline, -1.5 + 2.8 / 2.
        root.AddSprite("Items/Boulder#rock").At(0, -0.1f).Ordered(OverBoulders - 1);
    }

    private static void Cloud(Transform root)
    {
        root.AsTool(GridType.Poison).Body(3, 2.2f);
        root.AddChild("bubbles").With(new ParticleSystem
        {
            Sprites = [Sprite.Load(Gas + "bubble")],
            Rate = 2.5f,
            Source = new Vector2(2.4f, 0.8f),
            Direction = (70, 110),
            Speed = 0.9f,
            Lifetime = 1.6f,
            Size = (0.3f, 0.55f),
        });
        root.AddSprite(Gas + "cloud");
        root.Ordered(FrontOrder).Animate(CloudStates);
    }

    private static void Fan(Transform root)
    {
        root.AsTool(GridType.Fan).StandingBody(2.2f, 2.9f);
        root.AddSprite(Gas + "fanStand");
        var head = root.AddChild("head").At(0.15f, 0.2f);
        // The squeeze sits on a parent of the blades, so its direction stays fixed while they turn
        // inside it. On the blades themselves it would turn with them.
        head.AddChild("slant").Scaled(0.56f, 1).AddSprite(Gas + "blades");
        head.AddSprite(Gas + "guard");
        head.AddChild("gusts").At(0.9f, 0).With(new ParticleSystem
        {
            Sprites = [Sprite.Load(Gas + "gust")],
            Rate = 5,
            Source = new Vector2(0, 1.8f),
            Direction = 0,
            Speed = 1.4f,
            Lifetime = 0.55f,
            Size = 0.8f,
        });
        root.Animate(FanStates);
    }

    /// <summary>A sprite that can be played as an explosion.</summary>
    private static SpriteAnimation AddBlast(Transform root, string atRest)
    {
        var blast = root.AddSprite(atRest).With(new SpriteAnimation { frameRate = 12 });
        blast.init([.. Enumerable.Range(0, BlastFrames).Select(i => Sprite.Load($"{Bomb}blast{i}"))]);
        return blast.Ordered(FrontOrder);
    }
}
