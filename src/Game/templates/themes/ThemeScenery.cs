namespace Marrowvale.Game.Templates;

/// <summary>A theme's paper theatre, for levels and stories: the distance, the wings and the ground, 24 units wide.</summary>
public static class ThemeScenery
{
    /// <summary>The sorting order of all scenery, which lies behind everything else.</summary>
    public const int Order = -100;

    /// <summary>The child that holds the sky and all that is far away.</summary>
    public const string DistanceName = "Distance";

    /// <summary>Scenery is drawn at 50 pixels a unit.</summary>
    private const float DrawingScale = 2;

    private static readonly Clip Drift = new Clip("Drift", 16, loops: true)
        .Move("drift0", (0, -0.7f, 0), (4, 0, 0.25f, Ease.InQuad), (8, 0.7f, 0, Ease.OutQuad), (16, -0.7f, 0))
        .Turn("drift0", (0, -2), (4, 2), (8, -2), (12, 2), (16, -2))
        .Move("drift1", (0, 0.4f, -0.2f), (4, -0.1f, 0.3f), (8, -0.5f, -0.2f), (12, 0, 0.2f), (16, 0.4f, -0.2f))
        .Turn("drift1", (0, 5), (4, -5), (8, 5), (12, -5), (16, 5));

    /// <summary>Fills a screen centred on the parent. The ground line may lie from 2 to 13 units below its middle.</summary>
    public static Transform Build(Component parent, string name, float groundY)
    {
        var theme = Theme.Named(name);
        var scenery = parent.AddChild("Scenery").At(0, groundY);

        var distance = scenery.AddChild(DistanceName).At(0, -groundY);
        AddLayer(distance, "far");
        foreach (var (i, place) in theme.Drifts.Index())
            AddLayer(distance, $"drift{i}").At(place.X, place.Y);
        distance.Animate(Drift);

        AddLayer(scenery, "near");
        AddLayer(scenery, "ground");
        return scenery.Ordered(Order);

        SpriteRenderer AddLayer(Transform holder, string part) => holder.AddSprite(theme.Part(part)).Scaled(DrawingScale);
    }
}
