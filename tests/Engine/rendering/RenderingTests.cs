namespace Marrowvale.Tests;

public sealed class RenderingTests : EngineTest
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly Camera camera =
        Root("Camera").At(0, 0, -10).With(new Camera { FieldOfView = 90, Background = Color.Black, LayerMask = 1 });

    [Fact]
    public void OrderBeatsDepthAndDepthBeatsTheTree()
    {
        Square(Red).At(-3, 0, -0.1f);
        Square(Green).At(-3, 0);
        Square(Blue).At(3, 0, 0.1f).Ordered(1);
        Square(Green).At(3, 0);
        Square(Red).OnLayer(2);
        Assert.Equal([Red, Blue, Color.Black], ColorsAt(new(-3, 0, 0), new(3, 0, 0), Vector3.Zero));
    }

    [Fact]
    public void APartOfATextureTurnsInPerspectiveAndIsHitWhereItIsSeen()
    {
        var texture = new RenderTexture(512, 512);
        Root().At(0, 0, -1).With(new Camera { FieldOfView = 90, LayerMask = 1 << 1, Target = texture, Background = Blue });
        Square(Green).At(1, 1).OnLayer(1);

        var canvas = SceneObject.NewRect("Canvas").With(new Canvas { Camera = camera });
        var flap = canvas.AddRect("Flap", 4, 4).Pivoted(Align.Left)
            .With(new RawImage { Texture = texture, Uv = new Box(0, 0.5f, 1, 0.5f) });
        flap.Solid().Transform.LocalAngles = new Vector3(0, 60, 0);

        // The far end has come towards the camera, so it reaches higher than the flat flap would.
        var grown = new Vector3(2.7f, 2.6f, 0);
        Assert.Equal([Blue, Green, Color.Black], ColorsAt(new(0.5f, 0, 0), grown, new(3.5f, 0, 0)));
        Assert.Same(flap, Pointer.HitTest(camera.WorldToScreen(grown)));
    }

    [Fact]
    public void EveryShaderCompilesAndEveryDrawingRasterises()
    {
        foreach (var shader in Content.List("shaders", ".sksl"))
            Material.Compile(shader);

        foreach (var sheet in Content.List("art", ".svg"))
        {
            // A single part may be blank, as the tuft of a skin that has none.
            var inked = Sprite.LoadAll(sheet).Count(HasInk);
            Assert.True(inked > 0, $"{sheet} is blank");
        }
    }

    private static bool HasInk(Sprite sprite)
    {
        using var bitmap = SkiaSharp.SKBitmap.FromImage(sprite.RasterFor(64 / MathF.Max(sprite.Size.X, sprite.Size.Y))!.Image);
        return bitmap.Pixels.Any(pixel => pixel.Alpha > 0);
    }

    private static MeshRenderer Square(Color color) =>
        Root().With(new MeshRenderer { Mesh = Mesh.Quad(new Box(-1, -1, 2, 2)), Color = color });

    private Color[] ColorsAt(params Vector3[] points) => Host.ColorsAt([.. points.Select(camera.WorldToScreen)]);
}
