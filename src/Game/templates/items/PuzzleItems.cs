/*
 * Builds the exit and puzzle items out of sprites, bodies and record components. Register hands
 * ItemBuilder.Add a name and a building method for each item, and such a method receives a root
 * transform and dresses it. The head's clips find their targets by child name, so the names in the
 * constants tie HeadStates to the sprites that CrazyHead adds. The word puzzle keeps a hidden
 * stock of letter pictures, while a letter item starts as a bare tile and gets its look later from
 * its settings.
 */
using static Marrowvale.Game.Templates.ItemBuilder;

namespace Marrowvale.Game.Templates;

/// <summary>The exit, and the two puzzles that hide something: crazy heads and words.</summary>
public static class PuzzleItems
{
    private const string Heads = "Items/Heads";
    private const string Words = "Items/Words";
    private const string Stalk = "Stalk";
    private const string Head = "Head";
    private const string Mouth = "Mouth";
    /// <summary>
    /// The number of slots in the table of letter pictures, one for each offset from GridChar.numA.
    /// </summary>
    private const int Alphabet = 26;

    /// <summary>
    /// Head is a child of Stalk and Mouth a child of Head, so a sway of the stalk carries both
    /// along. In "Dead" the head swells to 1.3 at 0.5 s and is gone at 0.62 s, taking the mouth
    /// with it and leaving the bare spring.
    /// </summary>
    private static readonly Clip[] HeadStates =
    [
        new Clip("Idle", 1.6f, loops: true).Sway(Stalk, -4, 4).Bob(Head, 0, 0.08f, 2)
            .Scale(Mouth, (0, 1), (0.8f, 0.85f, 1.2f), (1.6f, 1)),
        new Clip("Win", 0.4f, loops: true).Swap(Mouth, (0, $"{Heads}#grin")).Sway(Stalk, -9, 9).Bob(Head, 0, 0.25f, 2),
        new Clip("Dead", 1).Swap(Mouth, (0, $"{Heads}#gasp")).Sway(Head, -8, 8, 8).Scale(Head, (0, 1), (0.5f, 1.3f), (0.62f, 0)),
    ];

    public static void Register()
    {
        Add("Exit", Exit);
        Add("CrazyHead", root => CrazyHead(root, "cross", "weepy"));
        Add("HeadTest", root => CrazyHead(root, "crossBag", "weepyBag"));
        Add("SpellStuff", WordPuzzle);
        Add("Char", Letter);
    }

    /// <summary>The editor shows this door; in a level the theme's own takes its place.</summary>
    private static void Exit(Transform root)
    {
        root.With(new GridExit());
        root.StandingBody(2.2f, 3);
        ThemeTemplates.Door(root, Theme.Named("Meadow")).Scaled(GameExit.DoorScale);
    }

    /// <summary>
    /// The first face is the one shown at the start, so at least one name must be given. The same
    /// order is kept in idleFaces.
    /// </summary>
    private static void CrazyHead(Transform root, params string[] faces)
    {
        root.StandingBody(2.2f, 3);
        var stalk = root.AddSprite($"{Heads}#spring", Stalk).At(0, Ground);
        var head = stalk.AddSprite($"{Heads}#{faces[0]}", Head).At(0, 1.85f);
        var mouth = head.AddSprite($"{Heads}#scream", Mouth).At(0.02f, -0.48f);
        root.Ordered(FigureOrder).Animate(HeadStates);
        // The order in keyOrFlower matters to whoever reads it by index: the key's bubble is 0 and
        // the flower's is 1.
        root.With(new GridCrazyHead
        {
            codeHead = head,
            aniHead = mouth,
            idleFaces = [.. faces.Select(face => Sprite.Load($"{Heads}#{face}"))],
            keyOrFlower = [Marker(root, "key"), Marker(root, "flower")],
            cancleParticle = root.AddChild("Burst").At(0, 0.35f).Hidden().With(Confetti()).Object,
        });
    }

    /// <summary>
    /// The pick-up's picture is a child of the bubble, so hiding or showing the bubble takes both.
    /// </summary>
    private static SceneObject Marker(Transform root, string pickUp)
    {
        var bubble = root.AddSprite($"{Heads}#bubble").At(1.25f, -0.8f).Scaled(1.2f);
        bubble.AddSprite($"Items/PickUps#{pickUp}").Scaled(0.4f).Turned(25);
        return bubble.Ordered(PickUpOrder).Hidden().Object;
    }

    private static ParticleSystem Confetti() => new()
    {
        Sprites = [Sprite.Load($"{Heads}#confetti")],
        Colors = [Palette.Red, Palette.Blue, Palette.Gold, Palette.Green],
        Burst = 24,
        Lifetime = (0.5f, 0.9f),
        Speed = (3, 7),
        Size = (0.25f, 0.4f),
        Spin = (-500, 500),
        Gravity = new Vector2(0, -6),
        Drag = 3,
        SortingOrder = FrontOrder,
    };

    private static void WordPuzzle(Transform root)
    {
        root.StandingBody(3, 3.2f);
        var cover = root.AddSprite($"{Words}#exit");

        // Only the letters that the words need are drawn.
        var patterns = root.AddChild("Letters").Hidden();
        // A letter that no word uses leaves its slot null.
        var letters = new Transform[Alphabet];
        // Distinct keeps a letter shared by several words from being added twice. The slot is the
        // distance from GridChar.numA: a letter two places after it goes to slot 2. One outside
        // the 26 slots would throw here.
        foreach (var letter in string.Concat(GridSpellStuff.Words).Distinct())
            letters[letter - GridChar.numA] = patterns.AddSprite($"{Words}#{letter}").Transform;

        // stuffSprs follows the order of GridSpellStuff.Words, so an index serves for both. The
        // pictures of whole words have lower-case names, while those of single letters keep the
        // case used in the words.
        root.With(new GridSpellStuff
        {
            chars = letters,
            stuffSprd = cover,
            stuffSprs = [.. GridSpellStuff.Words.Select(word => Sprite.Load($"{Words}#{word.ToLowerInvariant()}"))],
        });
    }

    /// <summary>
    /// There is no letter picture on the tile yet. StoredLevels applies the settings of GridChar
    /// records after all others, when the puzzle's pictures are in place.
    /// </summary>
    private static void Letter(Transform root)
    {
        root.With(new GridChar());
        root.Body(2, 2);
        root.AddSprite($"{Words}#tile");
    }
}
