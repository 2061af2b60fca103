using SkiaSharp;

namespace Marrowvale.Tests;

/// <summary>How a sprite's pixels are made, stood in for while workers make them, and let go of.</summary>
public sealed class SpritePixelsTests : EngineTest
{
    private const int Second = Time.FramesPerSecond;

    /// <summary>Colour levels of difference that smoothing an edge may bring, and that a player would see.</summary>
    private const int SmoothingStep = 2, SeenStep = 32;

    /// <summary>The part of a sprite in sight when all of it is.</summary>
    private static readonly SKRect All = SKRect.Create(1, 1);

    public SpritePixelsTests()
    {
        // Whatever earlier tests left drawn goes first.
        Frames(11 * Second, () => { });
    }

    [Fact]
    public void ASizeThatAZoomPassedThroughGoesAtOnceAndTheRestSizeStaysTenSeconds()
    {
        var sprite = Sprite.Load("Ui/Icons#star");
        var (rest, passed, close) = (Drawn(0.25f), Drawn(0.5f), Drawn(1));

        Frames(1, () => sprite.RasterFor(1));
        Assert.Same(close, sprite.RasterFor(1));
        Assert.Same(rest, sprite.RasterFor(0.25f));
        Assert.NotSame(passed, sprite.RasterFor(0.5f));

        // Drawn at neither for ten seconds, both go.
        Frames(10 * Second + 1, () => { });
        Assert.NotSame(rest, sprite.RasterFor(0.25f));
        Assert.NotSame(close, sprite.RasterFor(1));

        Raster Drawn(float scale)
        {
            var raster = sprite.RasterFor(scale)!;
            Sprite.ForgetUnusedRasters();
            return raster;
        }
    }

    [Fact]
    public void ANewSizeIsMadeByWorkersWhileTheOldOneStandsInForAQuarterOfASecondAtMost()
    {
        var sprite = Sprite.Load("Figures/OldCrease#head");
        var small = sprite.RasterFor(0.25f, mayStandIn: true)!;
        Assert.Equal(0.25f, small.Scale);

        // Asked for at twice the size, the small one stands in until the new one is made.
        var frames = 0;
        Raster drawn;
        while ((drawn = sprite.RasterFor(1, mayStandIn: true)!).Scale != 1)
        {
            Assert.Same(small, drawn);
            Frames(1, () => sprite.RasterFor(1, mayStandIn: true));
            frames++;
        }
        Assert.InRange(frames, 1, Second / 4);

        // It holds what the pixels made at once would.
        using var fromWorker = SKBitmap.FromImage(drawn.Image);
        Frames(10 * Second + 1, () => { });
        AssertSamePixels(fromWorker, sprite.RasterFor(1)!);

        // Without a picture to stand in, a small one is made at once.
        Assert.Equal(0.5f, Sprite.Load("Figures/OldCrease#beard").RasterFor(0.5f, mayStandIn: true)!.Scale);
    }

    [Fact]
    public void ALargeSpriteSeenForTheFirstTimeStandsAtHalfItsSizeUntilWorkersHaveMadeItWhole()
    {
        var sprite = Sprite.Load("Themes/Meadow#ground");
        var makeshift = sprite.RasterFor(1, mayStandIn: true)!;
        Assert.True(makeshift.IsMakeshift);
        Assert.Equal(0.5f, makeshift.Scale);

        var frames = 0;
        Raster drawn;
        while ((drawn = sprite.RasterFor(1, mayStandIn: true)!).IsMakeshift)
        {
            Frames(1, () => sprite.RasterFor(1, mayStandIn: true));
            frames++;
        }
        Assert.InRange(frames, 1, Second / 4);
        Assert.Equal(1, drawn.Scale);

        // Once the whole raster has been drawn, the makeshift goes at once.
        Frames(2, () => sprite.RasterFor(1, mayStandIn: true));
        Assert.Equal(IntPtr.Zero, makeshift.Image.Handle);
    }

    [Fact]
    public void ASpriteThatAMakeshiftStoodInForIsJudgedFromItsWholeRaster()
    {
        // A sprite of its own, which nothing else has drawn and judged.
        var shown = Sprite.Load("Themes/Meadow#skinBg");
        var backdrop = new Sprite(shown.Path, shown.Name, shown.Sheet, shown.Drawing);
        Assert.True(backdrop.RasterFor(1, mayStandIn: true)!.IsMakeshift);
        Assert.False(backdrop.IsOpaque(middleOnly: false));
        for (var frame = 0; backdrop.RasterFor(1, mayStandIn: true)!.IsMakeshift; frame++)
        {
            Assert.InRange(frame, 0, Second / 4);
            Frames(1, () => backdrop.RasterFor(1, mayStandIn: true));
        }
        Assert.True(backdrop.IsOpaque(middleOnly: false));
    }

    [Fact]
    public void ASpriteDrawnBeforeHasItsPixelsMadeAheadWhenARendererIsGivenIt()
    {
        var sprite = Sprite.Load("Figures/OldCrease#body");
        var first = sprite.RasterFor(0.5f)!;
        Frames(10 * Second + 1, () => { });
        Assert.Equal(IntPtr.Zero, first.Image.Handle);

        // Shown again, it is made by workers from the moment that the scene is built, at the size that it was drawn at.
        Assert.Empty(sprite.Wishes);
        _ = new SpriteRenderer { Sprite = sprite };
        Assert.Equal([0.5f], sprite.Wishes);
        Assert.Equal(0.5f, sprite.RasterFor(0.5f, mayStandIn: true)!.Scale);
        Assert.Empty(sprite.Wishes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFrameThatShowsSpritesForTheFirstTimeHasThemMadeSideBySideBeforeItIsDrawn(bool mayStandIn)
    {
        // Sprites of their own, which nothing has drawn: a small one and one large enough for a makeshift.
        var sprites = new[] { "Figures/Rober#head", "Themes/Meadow#ground" }.Select(Sprite.Load)
            .Select(shown => new Sprite(shown.Path, shown.Name, shown.Sheet, shown.Drawing)).ToList();
        var alone = sprites.Select(sprite => SKBitmap.FromImage(Sprite.Load(sprite.Path).RasterFor(0.5f)!.Image)).ToList();
        Assert.False(Sprite.IsSightComing);
        var renderers = sprites.Select(sprite => new SpriteRenderer { Sprite = sprite }).ToList();
        Assert.True(Sprite.IsSightComing);

        // The survey wishes for every raster that the frame would make, and draws none.
        Sprite.IsSurveying = true;
        Assert.All(sprites, sprite => Assert.Null(sprite.RasterFor(0.5f, mayStandIn: mayStandIn)));
        Sprite.IsSurveying = false;
        Sprite.FinishSurvey();

        // The frame finds them made, as it would have made them itself, and waits for no more.
        var drawn = sprites.Select(sprite => sprite.RasterFor(0.5f, mayStandIn: mayStandIn)!).ToList();
        // The large one may stand in at half its size, unless the workers have made it whole by then.
        Assert.False(drawn[0].IsMakeshift);
        Assert.True(mayStandIn || !drawn[1].IsMakeshift);
        Assert.Equal(drawn[1].IsMakeshift ? 0.25f : 0.5f, drawn[1].Scale);
        AssertSamePixels(alone[0], drawn[0]);
        if (!drawn[1].IsMakeshift)
            AssertSamePixels(alone[1], drawn[1]);
        Frames(1, () => { });
        Assert.False(Sprite.IsSightComing);
    }

    [Fact]
    public void ASpriteShownAgainAfterItLetGoOfItsPixelsIsAwaitedByTheFramesThatFollow()
    {
        var sprite = Sprite.Load("Figures/Rober#tuft");
        var holder = Root("Holder");
        holder.With(new SpriteRenderer { Sprite = sprite });
        sprite.RasterFor(0.5f);
        holder.Object.Active = false;
        Frames(10 * Second + 1, () => { });
        Assert.False(Sprite.IsSightComing);

        holder.Object.Active = true;
        Assert.True(Sprite.IsSightComing);
    }

    [Fact]
    public void TheTilesOfAZoomAreMadeByWorkersWhileTheRestRasterStandsInAndThenMatchTheTilesMadeAtOnce()
    {
        var sprite = Sprite.Load("Themes/Meadow#far");
        var canvas = 1080L * 1920;
        var rest = sprite.RasterFor(0.7f)!;
        Assert.Same(rest, Pixels(sprite, 0.7f, canvas, All).Single());

        // A corner seen close up: the rest raster stands in, whole, until every tile in sight is made.
        var corner = SKRect.Create(0.1f, 0.1f, 0.3f, 0.2f);
        List<Raster> drawn;
        var frames = 0;
        while ((drawn = Pixels(sprite, 2, canvas, corner)).Contains(rest))
        {
            Assert.Single(drawn);
            Frames(1, () => Pixels(sprite, 2, canvas, corner));
            frames++;
        }
        Assert.InRange(frames, 1, Second / 4);
        Assert.All(drawn, tile => Assert.True(tile.IsTile && tile.Scale == 2));

        // They hold what the tiles made at once would; back at rest, they go, as a size that the zoom passed through.
        var fromWorkers = drawn.Select(tile => (tile.Origin, Pixels: SKBitmap.FromImage(tile.Image))).ToList();
        Frames(2, () => Pixels(sprite, 0.7f, canvas, All));
        Assert.Empty(sprite.Tiles);
        var madeAtOnce = new List<Raster>();
        sprite.PixelsFor(2, canvas, corner, mayTile: true, gpu: null, mayStandIn: false, madeAtOnce);
        Assert.Equal(fromWorkers.Select(tile => tile.Origin), madeAtOnce.Select(tile => tile.Origin));
        foreach (var (tile, alike) in fromWorkers.Zip(madeAtOnce))
        {
            AssertSamePixels(tile.Pixels, alike);
            tile.Pixels.Dispose();
        }

        // The rest raster is still held, to be drawn when the zoom is over.
        Assert.Same(rest, Pixels(sprite, 0.7f, canvas, All).Single());
    }

    [Theory]
    [InlineData("Themes/Meadow#far", 1)]
    [InlineData("Themes/Temple#ground", 0.71f)]
    public void ALargeRasterWantedAtOnceIsMadeInBandsThatLieTogetherAsTheWholeWould(string path, float scale)
    {
        var sprite = Sprite.Load(path);
        using var banded = SKBitmap.FromImage(sprite.RasterFor(scale)!.Image);
        using var drawing = sprite.Sheet.Record(sprite.Drawing, sprite.Size);
        using var whole = CardFinish.Rasterise(drawing, sprite.Size, sprite.RasterFor(scale)!.Scale, isUneven: false);
        using var alike = SKBitmap.FromImage(whole);
        Assert.Equal((alike.Width, alike.Height), (banded.Width, banded.Height));

        // The canvas smooths an edge that a band cuts a little differently, as it does for a tile.
        var (differ, most) = (0, 0);
        var a = banded.GetPixelSpan();
        var b = alike.GetPixelSpan();
        for (var i = 0; i < a.Length; i++)
        {
            var difference = Math.Abs(a[i] - b[i]);
            (differ, most) = (differ + (difference > SmoothingStep ? 1 : 0), Math.Max(most, difference));
        }
        Assert.InRange(differ, 0, a.Length / 400);
        Assert.InRange(most, 0, SeenStep);
    }

    [Fact]
    public void DrawingsRecordedOnSeveralThreadsAtOnceDrawAsThoseRecordedAlone()
    {
        // A scene that is built has its sprites' drawings recorded by workers, drawings that use other files among them.
        var sprites = new[] { "Themes/Town", "Figures/Rober", "Ui/Kit", "Items/PickUps" }.SelectMany(Sprite.LoadAll).ToList();
        var alone = sprites.Select(Raster).ToList();
        var together = new string[sprites.Count];
        Parallel.For(0, sprites.Count, new ParallelOptions { MaxDegreeOfParallelism = 6 }, i => together[i] = Raster(sprites[i]));
        Assert.Equal(alone, together);

        static string Raster(Sprite sprite)
        {
            using var drawing = sprite.Sheet.Record(sprite.Drawing, sprite.Size);
            using var image = CardFinish.Rasterise(drawing, sprite.Size, 64 / MathF.Max(sprite.Size.X, sprite.Size.Y), false);
            using var bitmap = SKBitmap.FromImage(image);
            return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bitmap.GetPixelSpan()));
        }
    }

    private static List<Raster> Pixels(Sprite sprite, float scale, long canvas, SKRect seen)
    {
        var pixels = new List<Raster>();
        sprite.PixelsFor(scale, canvas, seen, mayTile: true, gpu: null, mayStandIn: true, pixels);
        return pixels;
    }

    private static void Frames(int count, Action draw)
    {
        for (var i = 0; i < count; i++)
        {
            draw();
            Sprite.ForgetUnusedRasters();
        }
    }

    private static void AssertSamePixels(SKBitmap made, Raster other)
    {
        using var alike = SKBitmap.FromImage(other.Image);
        Assert.Equal((made.Width, made.Height), (alike.Width, alike.Height));
        Assert.True(made.GetPixelSpan().SequenceEqual(alike.GetPixelSpan()));
    }
}
