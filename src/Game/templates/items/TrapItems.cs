/*
 * Builds the items that catch or hurt: three cages, a chain, spikes, a net and the spider.
 * Register pairs each name with a method that dresses a root transform, and the three cages share
 * one method that differs by sprite and shade height. The traps are marked through AsTool with
 * their GridType, while the spider carries a GridRole instead. Clips reach the parts by child
 * name, so a renamed part must be renamed in its clip too.
 */
using static Marrowvale.Game.Templates.ItemBuilder;

namespace Marrowvale.Game.Templates;

/// <summary>Cages, spikes, the web and its spider.</summary>
public static class TrapItems
{
    private const string Sheet = "Items/Traps";
    private const string Spider = "Spider";
    private const string LeftLegs = "LeftLegs";
    private const string RightLegs = "RightLegs";

    /// <summary>
    /// The spikes sink slowly to 0.82 of their height by 1.1 s, shoot up to 1.1 within the next 0.2
    /// s and settle at 1, where the loop began, so it repeats without a jump. The name "spikes" is
    /// the part after # in the sprite's path.
    /// </summary>
    private static readonly Clip Bristling = new Clip("Idle", 1.8f, loops: true)
        .Scale("spikes", (0, 1), (1.1f, 1, 0.82f), (1.3f, 1, 1.1f, Ease.OutQuad), (1.8f, 1));

    /// <summary>
    /// The legs and the face are children of Spider, so what moves it moves them. "Dead" turns the
    /// whole body over by 180 degrees in 0.4 s while it hops, then lets it bounce down with its
    /// legs drawn in to 0.7.
    /// </summary>
    private static readonly Clip[] SpiderStates =
    [
        new Clip("Idle", 2, loops: true).Bob(Spider, 0, 0.12f).Sway(LeftLegs, 4, -4).Sway(RightLegs, -4, 4),
        new Clip("Run", 0.2f, loops: true).Sway(Spider, -5, 5).Sway(LeftLegs, -16, 16).Sway(RightLegs, -16, 16),
        new Clip("Dead", 0.7f)
            .Swap("face", (0, "Items/Spider#dazed"))
            .Turn(Spider, (0, 0), (0.4f, 180))
            .Move(Spider, (0, 0), (0.15f, 0, 0.4f), (0.7f, 0, -0.3f, Ease.OutBounce))
            .Scale(LeftLegs, (0, 1), (0.4f, 0.7f))
            .Scale(RightLegs, (0, 1), (0.4f, 0.7f)),
    ];

    public static void Register()
    {
        Add("Cage", root => Cage(root, "cage", 1));
        Add("DogCage", root => Cage(root, "dogCage", 0.85f));
        Add("AngleCage", root => Cage(root, "angelCage", 0.75f));
        Add("AngleLock", Chain);
        Add("Lurker", Spikes);
        Add("Net", Net);
        Add("Spider", BuildSpider);
    }

    /// <summary>The bars are in front of whoever is caught, and their shade is behind him.</summary>
    private static void Cage(Transform root, string sprite, float shadeHeight)
    {
        root.AsTool(GridType.Cage);
        root.StandingBody(3, 3.2f);
        root.AddSprite($"{Sheet}#cageBack").At(0, Ground).Scaled(1, shadeHeight);
        root.AddSprite($"{Sheet}#{sprite}").At(0, Ground).Ordered(FrontOrder);
    }

    private static void Chain(Transform root)
    {
        root.AsTool(GridType.AngleLock);
        root.StandingBody(2.2f, 1.8f);
        root.AddSprite($"{Sheet}#chain").Ordered(FrontOrder);
    }

    private static void Spikes(Transform root)
    {
        root.AsTool(GridType.Lurker);
        root.StandingBody(3, 1.5f);
        // The spikes' foot is 0.15 above the ground line on which their bed lies.
        root.AddSprite($"{Sheet}#spikes").At(0, Ground + 0.15f);
        root.AddSprite($"{Sheet}#spikeBed").At(0, Ground);
        root.Animate(Bristling);
    }

    private static void Net(Transform root)
    {
        root.AsTool(GridType.Net);
        root.Body(3.6f, 3.6f);
        root.AddSprite($"{Sheet}#net");
    }

    private static void BuildSpider(Transform root)
    {
        root.With(new GridRole { roleType = GridType.Spider });
        root.Body(2.2f, 2.2f);
        // A plain child holds all the pictures, so the clips can turn and move the body without
        // touching the root, which holds the item's place on the board.
        var spider = root.AddChild(Spider).At(0, -0.1f);
        // Both sides use one picture, mirrored here for the left. Each side has its own name, so
        // that the clips can sway the two in opposite directions.
        spider.AddSprite("Items/Spider#legs", LeftLegs).At(-0.2f, 0.1f).FlipX = true;
        spider.AddSprite("Items/Spider#legs", RightLegs).At(0.2f, 0.1f);
        spider.AddSprite("Items/Spider#belly").At(0, 0.1f);
        spider.AddSprite("Items/Spider#face").At(0, -0.05f);
        root.Ordered(PickUpOrder).Animate(SpiderStates);
    }
}
