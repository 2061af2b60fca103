/*
 * Puts puppets into item templates. Role, Creature and Stand are layers: Stand adds the outline
 * and sets the puppet down on Ground, Creature adds a GridRole before that, and Role first tags
 * the root as flammable. The puppet is an argument, so Puppets has already built it when these
 * run. The officer has a record of his own, so his builder calls Stand directly and sets the tag
 * itself.
 */
using static Marrowvale.Game.Templates.ItemBuilder;

namespace Marrowvale.Game.Templates;

/// <summary>The items that are played by puppets.</summary>
public static class FigureItems
{
    /// <summary>
    /// Each name serves twice, as the template's name and as the look that Puppets.Robber is asked
    /// for, so a change here affects both.
    /// </summary>
    private static readonly string[] RobberLooks =
        ["Rober", "Rober2", "Rober3", "Cowman", "Pirate", "Turtle", "RoberFish", "RoberShuYao", "RoberChickenBoss"];

    public static void Register()
    {
        Add("Player", root => Role(root, GridType.Player, Puppets.Hero(root)));
        Add("Girl", root => Role(root, GridType.Girl, Puppets.Girl(root)));
        foreach (var look in RobberLooks)
            Add(look, root => Role(root, GridType.Robber, Puppets.Robber(root, look)));
        Add("Dog", root => Role(root, GridType.Dog, Puppets.Dog(root)));
        Add("Zombie", root => Role(root, GridType.Zombie, Puppets.Zombie(root)));
        Add("Police", Police);
        Add("CryAngle", root => Creature(root, GridType.CryAngle, Puppets.Angel(root)));
        // Creature returns the puppet's Animator, so the callback is added to the puppet's object
        // and not to the root.
        Add("Tentacle", root => Creature(root, GridType.Tentacle, Puppets.Tentacle(root)).With(new AnimationCallback()));
        Add("DogGirl", DogGirl);
    }

    /// <summary>All figures have one outline, so that a missile treats them alike.</summary>
    private static Animator Stand(Transform root, Animator puppet)
    {
        root.StandingBody(1.5f, 3);
        return puppet.At(0, Ground).Ordered(FigureOrder);
    }

    private static Animator Creature(Transform root, GridType kind, Animator puppet)
    {
        root.With(new GridRole { roleType = kind });
        return Stand(root, puppet);
    }

    private static void Role(Transform root, GridType kind, Animator puppet)
    {
        root.Object.Tag = FireBall.FlammableTag;
        Creature(root, kind, puppet);
    }

    private static void Police(Transform root)
    {
        root.Object.Tag = FireBall.FlammableTag;
        Stand(root, Puppets.Police(root));

        var idCard = root.AddChild("IdCard").At(-1.25f, -0.6f).Scaled(0.7f).With(new SpriteRenderer());
        idCard.AddSprite("Items/PickUps#badge").Scaled(1.5f).Ordered(PickUpOrder);
        // The order is set on this renderer alone, because Ordered also reaches children and would
        // lift the badge from 20 to 30, level with the card.
        idCard.SortingOrder = FrontOrder;

        // The officer doubles the size of this burst.
        var reveal = root.AddChild("Reveal").Hidden().With(new ParticleSystem
        {
            Sprites = [Sprite.Load("Items/PickUps#twinkle")],
            Colors = [Palette.RedLight, Palette.White],
            Burst = 14,
            Lifetime = (0.5f, 0.8f),
            Speed = (1.2f, 2),
            Size = (0.2f, 0.35f),
            Drag = 2.5f,
            SortingOrder = FrontOrder,
        });
        var relay = reveal.With(new ParticleCallBack());
        root.With(new GridPolice { idCard = idCard, showPtc = reveal.Object, particleCallBack = relay });
    }

    private static void DogGirl(Transform root)
    {
        // The root gets no flammable tag, since this calls Creature and not Role.
        Creature(root, GridType.DogGirl, Puppets.DogGirl(root));
        root.AddChild("Hearts").Hidden().With(new ParticleSystem
        {
            Sprites = [Sprite.Load(Rig.PropSprite("heart"))],
            Burst = 9,
            Source = new Vector2(1.6f, 0.6f),
            Lifetime = (0.7f, 1),
            Speed = (1.5f, 3),
            Direction = (30, 150),
            Size = (0.5f, 0.9f),
            Drag = 1.5f,
            SortingOrder = FrontOrder,
        });
    }
}
