using SkiaSharp;

namespace Marrowvale.Tests;

public sealed class RenderingTests : EngineTest
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>Colour levels of difference that smoothing an edge may bring, and that a player would see.</summary>
    private const int SmoothingStep = 2, SeenStep = 32;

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

    [Fact]
    public void AnOpaqueScreenHidesTheCamerasBeforeItOnlyWhileItCoversAll()
    {
        var texture = new RenderTexture(64, 64);
        Root().At(0, 0, -1).With(new Camera { LayerMask = 1 << 1, Target = texture, Background = Blue });
        var world = Root().With(new Counted { Mesh = Mesh.Quad(new Box(-1, -1, 2, 2)), Color = Green });
        var board = SceneObject.NewRect("Board").With(new Canvas { Camera = camera }).AddRect("Cell", 2, 2);
        board.With(new RawImage { Texture = texture });

        var screen = Canvas.OverScreen("Screen", Screen.Width, layer: 3, cameraOrder: 1);
        var group = screen.With(new Group());
        var backdrop = screen.AddRect("Backdrop").Stretched().With(new Image { Color = Red, IsOpaque = true });
        screen.AddRect("Badge", 100, 100).With(new Image { Color = Blue });
        var (middle, corner, badge) = (Screen.Size / 2 + new Vector2(300, 0), new Vector2(1, 1), Screen.Size / 2);
        group.Alpha = 0.5f;
        Host.Step();
        Host.ColorsAt(middle);
        Assert.Equal(1, world.Draws);

        group.Alpha = 1;
        texture.Release();
        Assert.Equal([Red, Red, Blue], Host.ColorsAt(middle, corner, badge));
        Assert.Equal(1, world.Draws);
        Assert.Equal(default, texture.PixelSize);

        // Fading in, slid up until the square peeks out below it by a pixel, or shown partly: what lies behind shows, so
        // it is drawn.
        var squareBottom = camera.WorldToScreen(new Vector3(0, -1, 0)).Y;
        foreach (var uncover in new Action<bool>[]
        {
            isOn => group.Alpha = isOn ? 0.99f : 1,
            isOn => backdrop.Rect.AnchoredPosition = isOn ? new Vector2(0, squareBottom + 2) : Vector2.Zero,
            isOn => backdrop.Fill = isOn ? 0.5f : 1,
        })
        {
            uncover(true);
            var before = world.Draws;
            Host.ColorsAt(middle);
            Assert.Equal(before + 1, world.Draws);
            Assert.NotEqual(default, texture.PixelSize);
            uncover(false);
            texture.Release();
            Host.ColorsAt(middle);
            Assert.Equal(before + 1, world.Draws);
        }
    }

    // A texture of 800 pixels at twice the detail, as the board seen close up, is larger than the window that the tests
    // draw, so it keeps pixels only around its changes.
    [Theory]
    [InlineData(Projection.Perspective, 64)]
    [InlineData(Projection.Flattened, 64)]
    [InlineData(Projection.Flattened, 800)]
    public void ATextureThatKeepsWhatStaysTheSameDrawsWhatAFreshOneWould(Projection projection, int size)
    {
        var (kept, fresh) = (new RenderTexture(size, size) { Detail = 2 }, new RenderTexture(size, size) { Detail = 2 });
        Root().At(0, 0, -1).With(new Camera { Projection = projection, LayerMask = 1 << 1, Target = kept, Background = Blue });
        Camera? redrawing = null;
        var tiles = Enumerable.Range(0, 24)
            .Select(i => Square(i % 2 == 0 ? Red : Green).OnLayer(1).At(i % 6 - 2.5f, i / 6 - 1.5f, 0).Scaled(0.4f))
            .ToList();
        var (figureSize, reach) = size > 64 ? (0.1f, 0.1f) : (0.3f, 1f);
        var figure = Root().With(new SpriteRenderer { Sprite = Sprite.Load("Ui/Icons#star") }).OnLayer(1).Ordered(1)
            .Scaled(figureSize);
        var other = Root().With(new SpriteRenderer { Sprite = Sprite.Load("Ui/Icons#star") }).OnLayer(1).Ordered(1)
            .Scaled(figureSize).At(-0.4f, -0.4f, 0).Hidden();
        var patch = Root().With(new MeshRenderer { Mesh = Mesh.Quad(new Box(-0.1f, -0.1f, 0.2f, 0.2f)), Color = Green })
            .OnLayer(1).Ordered(1).At(0.3f * reach, -0.3f * reach, 0).Scaled(reach);

        // Each frame after a change, or none; the tiles come first and are kept, the figures come last. A change of the
        // figures alone, a sprite or a mesh, whose bounds are known, is drawn again only where they were and are: in one
        // part, or in one part near each corner. In the large texture they are small and move a little, as a figure that
        // cheers, and pixels are kept around each of them.
        foreach (var (change, isSame) in new (Action, bool)[]
        {
            (() => { }, false),
            (() => { }, true),
            (() => figure.At(0.2f * reach, 0.1f * reach, 0), false),
            (() => figure.At(-0.3f * reach, 0.25f * reach, 0), false),
            (() => figure.At(0.45f * reach, -0.4f * reach, 0), false),
            (() => { figure.At(0.42f, 0.4f, 0); other.Object.Active = true; }, false),
            (() => { figure.At(0.45f, 0.38f, 0); other.At(-0.45f, -0.4f, 0); }, false),
            (() => { figure.At(0.43f, 0.4f, 0); other.At(-0.44f, -0.41f, 0); }, false),
            (() => other.Object.Active = false, false),
            (() => patch.At(-0.3f * reach, 0.35f * reach, 0), false),
            (() => tiles[3].Color = Blue, false),
            (() => tiles[20].Object.Active = false, false),
            (() => tiles[0].At(0, 0, 0), false),
            (() => figure.Object.Active = false, false),
            (() => { }, true),
        })
        {
            change();
            redrawing?.Object.DestroyNow();
            redrawing = Root().At(0, 0, -1)
                .With(new Camera { Projection = projection, LayerMask = 1 << 1, Target = fresh, Background = Blue });
            var version = kept.Version;
            Host.ColorsAt(Vector2.Zero);
            Assert.Equal(Pixels(fresh), Pixels(kept));
            Assert.Equal(isSame, version == kept.Version);
        }
    }

    // As the board when the win's zoom draws it at twice the detail: it is drawn anew in bands, one a frame, over its old
    // picture spread out, which leaves no pixel clear, while a figure on it goes on moving. A change all over it, as its
    // pictures coming at the new size, draws again the bands drawn so far.
    [Fact]
    public void ATextureThatGrowsIsDrawnAnewInBandsOverItsOldPicture()
    {
        const int Size = 1000, Bands = 6;
        var (kept, fresh) = (new RenderTexture(Size, Size), new RenderTexture(Size, Size));
        Root().At(0, 0, -1).With(new Camera { LayerMask = 1 << 1, Target = kept, Background = Blue });
        var tiles = Enumerable.Range(0, 24)
            .Select(i => Square(i % 2 == 0 ? Red : Green).OnLayer(1).At(i % 6 - 2.5f, i / 6 - 1.5f, 0).Scaled(0.4f))
            .ToList();
        var figure = Root().With(new SpriteRenderer { Sprite = Sprite.Load("Ui/Icons#star") }).OnLayer(1).Ordered(1)
            .Scaled(0.1f);
        Camera? redrawing = null;
        Draw();
        Draw();

        kept.Detail = fresh.Detail = 2;
        for (var frame = 1; frame <= Bands; frame++)
        {
            figure.At(0.03f * frame, 0.02f * frame, 0);
            if (frame == 2)
                tiles.ForEach(tile => tile.Color = Blue);
            Draw();
            var (seen, wanted) = (Pixels(kept), Pixels(fresh));
            Assert.Equal(Size * Size, seen.Length);
            var drawnAnew = frame * Size / Bands * Size;
            Assert.Equal(wanted[..drawnAnew], seen[..drawnAnew]);
            if (frame < Bands)
                Assert.NotEqual(wanted[drawnAnew..], seen[drawnAnew..]);
            Assert.All(seen, pixel => Assert.Equal(0xffu, pixel >> 24));
        }
        Assert.Equal(Pixels(fresh), Pixels(kept));

        void Draw()
        {
            redrawing?.Object.DestroyNow();
            redrawing = Root().At(0, 0, -1).With(new Camera { LayerMask = 1 << 1, Target = fresh, Background = Blue });
            Host.ColorsAt(Vector2.Zero);
        }
    }

    [Fact]
    public void APartWithAPictureOfItsOwnShowsWhatItHoldsNow()
    {
        Square(Green).Scaled(20);
        var screen = Canvas.OverScreen("Screen", Screen.Width, layer: 3, cameraOrder: 1);
        var part = screen.AddRect("Part").Stretched().With(new Retained());
        part.AddRect("Veil").Stretched().With(new Image { Color = Color.Black.WithAlpha(0.6f) });
        var badges = Enumerable.Range(0, 20)
            .Select(i => part.AddRect($"Badge{i}", 40, 40).At(i % 5 * 60 - 120, i / 5 * 60 - 90).With(new Image { Color = Red }))
            .ToList();

        var count = part.AddRect("Count", 120, 60).At(0, 300).With(new Text { Value = "0" });

        // Still, changed once, changed in every frame for long enough to be drawn straight, and still again. A text that
        // changes lets go of its old glyphs, which the picture must not read once they are gone.
        var changes = new List<Action> { () => { }, () => { }, () => badges[19].Color = Blue, () => badges[0].Color = Blue };
        changes.AddRange(Enumerable.Range(1, 3).Select(i => (Action)(() => count.Value = $"{i}")));
        changes.AddRange(Enumerable.Range(0, 12).Select(_ => (Action)(() => badges[5].Rect.AnchoredPosition += new Vector2(7, 0))));
        changes.Add(() => { });
        foreach (var change in changes)
        {
            change();
            var points = badges.Select(badge => Screen.Size / 2 + badge.Rect.AnchoredPosition).Append(new Vector2(20, 20));
            var expected = badges.Select(badge => badge.Color).Append(new Color(0, 0.4f, 0));
            foreach (var (seen, wanted) in Host.ColorsAt([.. points]).Zip(expected))
                Assert.True(Gap(seen, wanted) < 2 / 255f, $"{seen} instead of {wanted}");
        }

        static float Gap(Color a, Color b) =>
            new[] { a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A }.Max(MathF.Abs);
    }

    // All in one go share the raster of the sharpest, so copies that would each take a raster of their own alone are
    // smoothed apart: the flat copies are of one size. In perspective a copy on the near side, seen larger, takes a
    // finer raster than the middle of its plane would.
    [Theory]
    [InlineData(Projection.Flattened)]
    [InlineData(Projection.Perspective)]
    public void CopiesOfASpriteDrawnInOneGoLookAsEachDrawnAlone(Projection projection)
    {
        var (together, alone) = (new RenderTexture(96, 96), new RenderTexture(96, 96));
        Root().At(0, 0, -1).With(new Camera { Projection = projection, LayerMask = 1 << 1, Target = together });
        Root().At(0, 0, -1).With(new Camera { Projection = projection, LayerMask = 1 << 2, Target = alone });
        SpriteCopy[] copies = projection == Projection.Perspective
            ? [new(new Vector2(0.25f, 0.25f), 35, new Vector2(0.5f), Red)]
            :
            [
                new(new Vector2(-0.3f, 0.2f), 0, new Vector2(0.45f), Color.White),
                new(new Vector2(0.25f, 0.25f), 35, new Vector2(0.45f), Red),
                new(new Vector2(0.1f, -0.3f), -120, new Vector2(0.45f), Green.WithAlpha(0.5f)),
                new(new Vector2(0.15f, -0.2f), 200, new Vector2(0.45f), Blue.WithAlpha(0.8f)),
            ];
        var star = Sprite.Load("Ui/Icons#star");

        // Turned about the upright axis, so that in perspective the copies lie on a slanted plane.
        foreach (var (layer, inOneGo) in new[] { (1, true), (2, false) })
        {
            var plane = Root().OnLayer(layer).At(0.05f, 0, 0).Scaled(1.1f)
                .With(new Copies { Sprite = star, Pieces = copies, InOneGo = inOneGo });
            plane.Transform.LocalAngles = new Vector3(0, 35, 0);
        }

        Host.ColorsAt(Vector2.Zero);
        var (seen, wanted) = (Pixels(together), Pixels(alone));
        Assert.Contains(wanted, pixel => pixel != 0);
        var worst = seen.Zip(wanted)
            .Max(pair => Channels(pair.First).Zip(Channels(pair.Second)).Max(c => Math.Abs(c.First - c.Second)));
        Assert.True(worst <= SmoothingStep, $"{worst} levels apart");

        // Premultiplied, as drawn: a pixel that is all but clear may differ in hue and still look the same.
        static int[] Channels(uint pixel)
        {
            var alpha = (int)(pixel >> 24);
            return [.. Enumerable.Range(0, 3).Select(i => (int)(pixel >> (8 * i) & 0xff) * alpha / 255).Append(alpha)];
        }
    }

    private static uint[] Pixels(RenderTexture texture)
    {
        using var bitmap = SkiaSharp.SKBitmap.FromImage(texture.Picture!);
        return [.. bitmap.Pixels.Select(pixel => (uint)pixel)];
    }

    [Fact]
    public void APanelHidesOnlyWhatLiesWhollyUnderItsOpaqueMiddleAndTheTexturesThatOnlyThatShows()
    {
        var texture = new RenderTexture(64, 64);
        var textureCamera = Root().At(0, 0, -1).With(new Camera { LayerMask = 1 << 1, Target = texture, Background = Blue });
        var pictured = CountedQuad(new Box(0, 0, 2, 2), Green).OnLayer(1);
        var board = SceneObject.NewRect("Board").With(new Canvas { Camera = camera }).AddRect("Cell", 2, 2);
        board.With(new RawImage { Texture = texture });

        // The panel keeps a border of 100 pixels of its drawing on the left and top and 110 on the right, each drawn as a
        // pixel of the screen; the square right of the cell peeks out of its middle by two of them.
        var unit = camera.WorldToScreen(Vector3.UnitX).X - camera.WorldToScreen(Vector3.Zero).X;
        var (middleRight, middleTop) = ((400 - 110) / unit, (400 - 100) / unit);
        var under = CountedQuad(new Box(-2.5f, -0.5f, 1, 1), Red);
        var peeking = CountedQuad(new Box(2, -0.5f, middleRight + 2 / unit - 2, 1), Red);
        var inCorner = CountedQuad(new Box(-3.9f, middleTop + 0.2f, 0.5f, 0.5f), Red);
        var screen = Canvas.OverScreen("Screen", Screen.Width, layer: 3, cameraOrder: 1);
        var panel = screen.AddImage("Ui/Kit#panel").Sized(800, 800);

        // The first frame rasterises the panel; its pixels tell from then on that its middle is opaque.
        var middle = Screen.Size / 2;
        Host.ColorsAt(middle);
        var (wasUnder, wasPeeking, wasInCorner, wasPictured) = Draws();
        texture.Release();
        Host.ColorsAt(middle);
        Assert.Equal((wasUnder, wasPeeking + 1, wasInCorner + 1, wasPictured), Draws());
        Assert.Equal(default, texture.PixelSize);

        // Moved off, it shows the cell at once with the texture's present picture.
        textureCamera.Background = Green;
        panel.Rect.AnchoredPosition = new Vector2(0, Screen.Height);
        Assert.Equal(Green, Host.ColorsAt(middle)[0]);
        Assert.Equal((wasUnder + 1, wasPeeking + 2, wasInCorner + 2, wasPictured + 1), Draws());

        // A round picture stretched over it hides nothing, though its middle is opaque.
        panel.Rect.AnchoredPosition = Vector2.Zero;
        panel.Sprite = Sprite.Load("Ui/Icons#coin");
        Host.ColorsAt(middle);
        Host.ColorsAt(middle);
        Assert.Equal((wasUnder + 3, wasPictured + 3), (under.Draws, pictured.Draws));

        (int, int, int, int) Draws() => (under.Draws, peeking.Draws, inCorner.Draws, pictured.Draws);
    }

    [Fact]
    public void ALargeSpriteSeenCloseUpHoldsOnlyTheTilesInSightAndTheyDrawAsItsWholeRaster()
    {
        var sprite = Sprite.Load("Themes/Meadow#far");
        var backdrop = Root().With(new SpriteRenderer { Sprite = sprite });
        for (var frame = 0; frame < 11 * Time.FramesPerSecond; frame++)
            Sprite.ForgetUnusedRasters();

        // Seen from afar first, it is judged from a whole raster; then only a corner of it comes close to the camera, and
        // the tiles of a size that it passed through go as soon as it is drawn at another.
        Render().Dispose();
        backdrop.At(4, 5, -8);
        Render().Dispose();
        var passed = sprite.Tiles[0].Scale;
        backdrop.At(4, 5, -7);
        using var tiled = Render();
        var tiles = sprite.Tiles.ToList();
        Assert.All(tiles, tile => Assert.True(tile.Scale < passed));
        var whole = CardFinish.PixelSize(sprite.Size, tiles[0].Scale);
        Assert.InRange(tiles.Sum(tile => (long)tile.Image.Width * tile.Image.Height), 1, (long)whole.Width * whole.Height / 4);

        // A tile holds the whole raster's pixels where it lies, but for the smoothing of a few edges that it cuts.
        using var wholeRaster = SKBitmap.FromImage(sprite.RasterFor(tiles[0].Scale)!.Image);
        foreach (var tile in tiles)
        {
            using var pixels = SKBitmap.FromImage(tile.Image);
            Assert.InRange(Differences(pixels, wholeRaster, tile.Origin, SmoothingStep), 0, pixels.Width * pixels.Height / 200);
        }

        // Drawn together they show what the whole would, without a seam.
        using var drawnWhole = Render();
        Assert.Equal(0, Differences(tiled, drawnWhole, default, SeenStep));
        Assert.InRange(Differences(tiled, drawnWhole, default, SmoothingStep), 0, tiled.Width * tiled.Height / 1000);

        // Out of sight, the tiles soon go.
        for (var frame = 0; frame < Time.FramesPerSecond / 2; frame++)
            Sprite.ForgetUnusedRasters();
        Assert.Empty(sprite.Tiles);
    }

    private SKBitmap Render()
    {
        var bitmap = new SKBitmap(Screen.Width / 2, Screen.Height / 2);
        using var canvas = new SKCanvas(bitmap);
        Host.Draw(canvas, bitmap.Info.Rect, null);
        return bitmap;
    }

    /// <summary>The pixels of a picture that differ by more than <paramref name="step"/> from another's, laid at an offset.</summary>
    private static int Differences(SKBitmap picture, SKBitmap other, SKPointI offset, int step)
    {
        var differ = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var (a, b) = (picture.GetPixel(x, y), other.GetPixel(x + offset.X, y + offset.Y));
                if (Math.Abs(a.Red - b.Red) > step || Math.Abs(a.Green - b.Green) > step || Math.Abs(a.Blue - b.Blue) > step
                    || Math.Abs(a.Alpha - b.Alpha) > step)
                    differ++;
            }
        }
        return differ;
    }

    private static Counted CountedQuad(Box area, Color color) =>
        Root().With(new Counted { Mesh = Mesh.Quad(area), Color = color });

    private sealed class Counted : MeshRenderer
    {
        public int Draws { get; private set; }

        /// <summary>A frame that shows a new picture is walked first on a canvas that draws nothing, which counts not.</summary>
        internal override void Draw(Painter painter, Color tint)
        {
            if (!Sprite.IsSurveying)
                Draws++;
            base.Draw(painter, tint);
        }
    }

    private static bool HasInk(Sprite sprite)
    {
        using var bitmap = SkiaSharp.SKBitmap.FromImage(sprite.RasterFor(64 / MathF.Max(sprite.Size.X, sprite.Size.Y))!.Image);
        return bitmap.Pixels.Any(pixel => pixel.Alpha > 0);
    }

    /// <summary>Copies of a sprite, drawn as a particle system draws them, or one by one as sprites.</summary>
    private sealed class Copies : Renderer
    {
        public Sprite Sprite = null!;
        public SpriteCopy[] Pieces = [];
        public bool InOneGo;

        internal override void Draw(Painter painter, Color tint)
        {
            if (InOneGo && painter.Enter(Transform))
                painter.DrawCopies(Sprite, Pieces, null);
            foreach (var piece in InOneGo ? [] : Pieces)
            {
                var place = Matrix4x4.CreateRotationZ(float.DegreesToRadians(piece.Degrees));
                place.Translation = piece.Middle.WithZ();
                if (painter.Enter(place * Transform.ToWorld))
                    painter.DrawSprite(Sprite, new Box(-piece.Size / 2, piece.Size), piece.Tint, null);
            }
        }
    }

    private static MeshRenderer Square(Color color) =>
        Root().With(new MeshRenderer { Mesh = Mesh.Quad(new Box(-1, -1, 2, 2)), Color = color });

    private Color[] ColorsAt(params Vector3[] points) => Host.ColorsAt([.. points.Select(camera.WorldToScreen)]);
}
