using static Marrowvale.Game.Templates.ItemBuilder;

namespace Marrowvale.Game.Templates;

/// <summary>Water in a tank and fire in a grate: heaps of balls that are held in place until the pool spills.</summary>
public static class PoolItems
{
    private const string Art = "Items/Pools#";
    private const float Radius = 0.24f;
    private const int BallsInARow = 6;

    /// <summary>Water fills every place that fire does and more, so that one pool of water puts out one of fire.</summary>
    private const int WaterRows = 4, FireRows = 2;

    private static readonly Clip[][] Flickers = [.. new[] { 0.5f, 0.62f, 0.74f, 0.56f, 0.68f }.Select(length => new[]
    {
        new Clip("Idle", length, loops: true)
            .Scale("look", (0, 1.05f, 0.85f), (length / 2, 0.95f, 1.25f), (length, 1.05f, 0.85f)),
    })];

    public static void Register()
    {
        Add("Water", Water);
        Add("Fire", Fire);
    }

    private static void Water(Transform root)
    {
        root.AsTool(GridType.Water).StandingBody(3.4f, 1.9f);
        foreach (var place in Heap(WaterRows))
            AddLook(AddBall<WaterBall>(root, place, WaterBall.WaterTag), "waterRim", "waterSkin", "water");
        root.AddSprite(Art + "tank").Ordered(FrontOrder);
    }

    private static void Fire(Transform root)
    {
        root.AsTool(GridType.Fire).StandingBody(3.4f, 1.6f);
        foreach (var (i, place) in Heap(FireRows).Index())
        {
            var ball = AddBall<FireBall>(root, place, WaterBall.FireTag);
            AddSteam(ball);
            AddLook(ball, "fireRim", "fireSkin", "fire", "ember");
            ball.Animate(Flickers[i % Flickers.Length]);
        }
        root.AddSprite(Art + "grate").Ordered(FrontOrder);
    }

    /// <summary>Rows that nest into each other, from the floor up.</summary>
    private static IEnumerable<Vector2> Heap(int rows)
    {
        const float Step = Radius * 2.05f;
        for (var row = 0; row < rows; row++)
        {
            var count = BallsInARow - row % 2;
            for (var i = 0; i < count; i++)
                yield return new Vector2((i - (count - 1) / 2f) * Step, Ground + Step / 2 + row * Step * 0.87f);
        }
    }

    private static Transform AddBall<T>(Transform root, Vector2 place, string tag) where T : WaterBall, new()
    {
        var ball = root.AddChild("ball").At(place.X, place.Y);
        ball.Object.Tag = tag;
        ball.With(new CircleCollider { Radius = Radius, Friction = 0 });
        ball.With(new Body { IsHeld = true, Turns = false, Drag = 1 }).With(new T());
        return ball;
    }

    /// <summary>Each layer of every ball is drawn before the next layer of any, so that the balls merge.</summary>
    private static void AddLook(Transform ball, params string[] layers)
    {
        var look = ball.AddChild("look");
        foreach (var (i, layer) in layers.Index())
            look.AddSprite(Art + layer).Ordered(FrontOrder - layers.Length + i);
    }

    private static void AddSteam(Transform ball) => ball.AddChild("steam").With(new ParticleSystem
    {
        Sprites = [Sprite.Load(Art + "steam")],
        Burst = 2,
        Direction = (55, 125),
        Speed = (1, 2.4f),
        Lifetime = (0.6f, 1),
        Size = (0.5f, 0.8f),
        Growth = 1.6f,
    }).Ordered(FrontOrder).Hidden();
}
