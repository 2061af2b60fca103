using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>
/// How a sprite's pixels are held, in one rule. It is rasterised at the size that it is seen at, in half-octave steps;
/// a raster larger than the canvas, or than a million pixels, is made only in the tiles in sight. Where another picture
/// of it can stand in, pixels are made by workers while that picture is drawn, for a quarter of a second at most; seen
/// for the first time, a large sprite stands in at half its size. A frame that may show sprites for the first time is
/// surveyed before it is drawn, so that the pixels that it would make one after another are made side by side. Pixels
/// not drawn go after a while: a size that a zoom passed through at once, tiles out of sight after a few frames, and
/// the rest, the coarsest size, after ten seconds.
/// </summary>
public sealed partial class Sprite
{
    private const int LargestRaster = 4096;

    /// <summary>A raster serves down to this share of the scale that it was made for.</summary>
    private const float RasterSlack = 0.9f;

    /// <summary>
    /// A raster with more than this many times the pixels of the canvas that it is drawn on is made only in the tiles in
    /// sight: a backdrop seen close up, as in the win's zoom, shows a small part of itself.
    /// </summary>
    private const float TiledAboveCanvases = 1;

    /// <summary>
    /// A raster larger than this is made in tiles too, on any canvas: the workers make it sooner, and the graphics card
    /// takes it in smaller pieces.
    /// </summary>
    private const int MostWholePixels = 1 << 20;

    /// <summary>The pixels along a tile's side, which is a part of the grid that the whole raster is cut into.</summary>
    private const int TileSize = 512;

    /// <summary>A tile holds this many of its neighbours' pixels too, which smoothing reads at its edge.</summary>
    private const int TileMargin = 1;

    private const int FramesKeptUnused = 10 * Time.FramesPerSecond;
    private const int FramesTileKept = 10;

    /// <summary>A raster is made in bands no thinner than this, by several threads.</summary>
    private const int LeastBandHeight = 128;

    /// <summary>A first raster larger than this is made by workers, while one of half its size stands in.</summary>
    private const int MostMadeAtOnce = 256 * 256;

    /// <summary>The longest that another picture stands in while a worker makes the pixels wanted.</summary>
    private const int MostFramesStoodIn = Time.FramesPerSecond / 4;

    private static readonly List<Sprite> Held = [];
    private static readonly List<RasterJob> Surveyed = [];
    private static long drawnFrames;

    /// <summary>
    /// While a frame is surveyed, pixels that would be made at once are wished for instead, so that the workers and
    /// the game thread make them side by side before the frame is drawn; nothing is drawn with them meanwhile.
    /// </summary>
    internal static bool IsSurveying { get; set; }

    /// <summary>Sprites never drawn that were given to a renderer, by the frame when that was: a frame may soon show them.</summary>
    private static readonly Dictionary<Sprite, long> Awaited = [];

    /// <summary>How long a sprite given to a renderer is awaited: what it is drawn by may be hidden for a while.</summary>
    private const int FramesAwaited = 2 * Time.FramesPerSecond;

    /// <summary>A sprite that has never been drawn was given to a renderer of late, so a frame may show it for the first time.</summary>
    internal static bool IsSightComing => Awaited.Count > 0;

    private readonly List<Raster> rasters = [];
    private readonly List<Raster> tiles = [];
    private readonly List<RasterJob> jobs = [];
    private bool isHeld;

    /// <summary>The scale of the last whole raster made that was not a makeshift, or 0.</summary>
    private float lastDrawn;

    /// <summary>The tiles of its rasters that are held now.</summary>
    internal IReadOnlyList<Raster> Tiles => tiles;

    /// <summary>The scales of the pixels that workers are asked for and that are not yet drawn.</summary>
    internal IEnumerable<float> Wishes => jobs.Select(job => job.Scale);

    /// <summary>Whole pixels that look sharp at <paramref name="scale"/> screen pixels to one of the drawing's.</summary>
    /// <param name="gpu">The graphics card that draws them, which then holds them; none draws from memory.</param>
    /// <param name="mayStandIn">Another raster of it may be given while workers make the one wanted.</param>
    internal Raster? RasterFor(float scale, GRContext? gpu = null, bool mayStandIn = false)
    {
        var longSide = MathF.Max(Size.X, Size.Y);
        if (!(scale * longSide >= 1))
            return null;

        scale = MathF.Min(scale, LargestRaster / longSide);
        if (Serving(rasters, scale, scale * 2, gpu) is { } best)
            return Used(best, gpu);

        var step = Step(scale);
        if (Collected(step, null, gpu) is { } made)
            return Used(made, gpu);
        if (!mayStandIn)
            return IsSurveying ? Surveying(step) : Used(Rasterise(step), gpu);

        // Seen for the first time, a large sprite is drawn at half its size until workers have made it whole.
        var standIn = StandIn(gpu);
        if (standIn is null && PixelCount(step) > MostMadeAtOnce)
        {
            if (IsSurveying)
            {
                Wish(step);
                return Surveying(step / 2);
            }
            standIn = Makeshift(step / 2);
        }
        if (standIn is null)
            return IsSurveying ? Surveying(step) : Used(Rasterise(step), gpu);
        Wish(step);
        return Used(standIn, gpu);
    }

    /// <summary>Wishes for a whole raster that the frame surveyed needs, and gives none to draw.</summary>
    private Raster? Surveying(float scale)
    {
        Wish(scale);
        Surveyed.Add(Wished(scale, null)!);
        return null;
    }

    /// <summary>
    /// Makes the pixels that the survey wished for, on this thread and the workers together: this thread takes the
    /// oldest wishes and the workers the newest, until all are made.
    /// </summary>
    internal static void FinishSurvey()
    {
        foreach (var job in Surveyed)
            job.Run();
        foreach (var job in Surveyed)
            job.Wait();
        Surveyed.Clear();
    }

    private long PixelCount(float scale)
    {
        var pixels = CardFinish.PixelSize(Size, scale);
        return (long)pixels.Width * pixels.Height;
    }

    /// <summary>
    /// Adds the pixels that draw it at <paramref name="scale"/> on a canvas of <paramref name="canvasPixels"/>: a whole
    /// raster, the tiles of one that hold the <paramref name="seen"/> part, or what stands in for them.
    /// </summary>
    /// <param name="seen">The part in sight, from (0, 0) at its upper left to (1, 1).</param>
    /// <param name="mayTile">Whether it may be cut into tiles: a shader reads the whole picture.</param>
    internal void PixelsFor(float scale, long canvasPixels, SKRect seen, bool mayTile, GRContext? gpu, bool mayStandIn,
        List<Raster> into)
    {
        var tileScale = mayTile ? TileScaleFor(scale, canvasPixels, gpu) : null;
        if (tileScale is not { } tiled)
        {
            if (RasterFor(scale, gpu, mayStandIn) is { } raster)
                into.Add(raster);
            return;
        }

        var part = PartAt(tiled, seen);
        if (part.IsEmpty)
            return;
        var isWhole = true;
        for (var top = part.Top / TileSize * TileSize; top < part.Bottom; top += TileSize)
        {
            for (var left = part.Left / TileSize * TileSize; left < part.Right; left += TileSize)
            {
                var at = new SKPointI(left, top);
                if ((HeldTile(tiled, left, top, gpu) ?? Collected(tiled, at, gpu)) is { } tile)
                    into.Add(Used(tile, gpu));
                else
                {
                    WishTile(tiled, at);
                    if (IsSurveying && !mayStandIn)
                        Surveyed.Add(Wished(tiled, at)!);
                    isWhole = false;
                }
            }
        }
        if (isWhole)
            return;
        if (IsSurveying && !mayStandIn)
        {
            into.Clear();
            return;
        }

        // The nearest size of tiles that hold all in sight stands in, or else a whole raster, or else one of half the
        // size made now; if none can, this thread helps the workers make the tiles, and waits for them.
        into.Clear();
        if (mayStandIn && AddStandInTiles(tiled, seen, gpu, into))
            return;
        if (mayStandIn && IsSurveying && StandIn(gpu) is null)
        {
            Surveying(MakeshiftScale(tiled, canvasPixels));
            return;
        }
        if (mayStandIn && (StandIn(gpu) ?? Makeshift(MakeshiftScale(tiled, canvasPixels))) is { } standIn)
        {
            into.Add(Used(standIn, gpu));
            return;
        }
        for (var top = part.Top / TileSize * TileSize; top < part.Bottom; top += TileSize)
        {
            for (var left = part.Left / TileSize * TileSize; left < part.Right; left += TileSize)
                into.Add(Used(HeldTile(tiled, left, top, gpu) ?? MadeTile(tiled, new SKPointI(left, top)), gpu));
        }
    }

    /// <summary>
    /// The scale of the tiles that draw it at <paramref name="scale"/>, or none if it is drawn whole: its raster is
    /// small, or made already. A sprite seen in tiles only is not judged, and so hides nothing under it.
    /// </summary>
    private float? TileScaleFor(float scale, long canvasPixels, GRContext? gpu)
    {
        var longSide = MathF.Max(Size.X, Size.Y);
        if (!(scale * longSide >= 1))
            return null;

        scale = MathF.Min(scale, LargestRaster / longSide);
        var step = Step(scale);
        if (Serving(rasters, scale, scale * 2, gpu) is not null)
            return null;

        // Coarser tiles than the step would serve as well, but stand for more of the sprite in sight.
        if (Serving(tiles, scale, step, gpu) is { } made)
            return made.Scale;

        // A tile is never bent, so only pixels that the whole raster would not bend either are cut.
        var pixels = CardFinish.PixelSize(Size, step);
        var count = (long)pixels.Width * pixels.Height;
        return (count > TiledAboveCanvases * canvasPixels || count > MostWholePixels) && !CardFinish.Bends(pixels, IsUneven)
            ? step
            : null;
    }

    /// <summary>The pixels of the whole raster at the scale that hold the part in sight.</summary>
    private SKRectI PartAt(float scale, SKRect seen)
    {
        var pixels = CardFinish.PixelSize(Size, scale);
        return new SKRectI(Clamped(seen.Left * pixels.Width, pixels.Width), Clamped(seen.Top * pixels.Height, pixels.Height),
            Clamped(MathF.Ceiling(seen.Right * pixels.Width), pixels.Width),
            Clamped(MathF.Ceiling(seen.Bottom * pixels.Height), pixels.Height));

        static int Clamped(float pixel, int last) => (int)Math.Clamp(MathF.Floor(pixel), 0, last);
    }

    /// <summary>The raster's pixels, in the half-octave step at or above the scale: a sprite that grows or breathes needs few.</summary>
    private static float Step(float scale) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * 2 - 0.1f) / 2);

    /// <summary>The coarsest of the pixels made at most <paramref name="finest"/> that look sharp at the scale.</summary>
    private static Raster? Serving(List<Raster> made, float scale, float finest, GRContext? gpu)
    {
        Raster? best = null;
        foreach (var raster in made)
        {
            if (raster.Scale >= scale * RasterSlack && raster.Scale <= (best?.Scale ?? finest) && IsDrawable(raster, gpu))
                best = raster;
        }
        return best;
    }

    /// <summary>Pixels on a graphics card are of no use to a drawing in memory.</summary>
    private static bool IsDrawable(Raster raster, GRContext? gpu) => gpu is not null || !raster.IsOnGpu;

    /// <summary>A whole raster of another size, the finest held.</summary>
    private Raster? StandIn(GRContext? gpu)
    {
        Raster? best = null;
        foreach (var raster in rasters)
        {
            if (IsDrawable(raster, gpu) && raster.Scale > (best?.Scale ?? 0))
                best = raster;
        }
        return best;
    }

    /// <summary>Adds the held tiles of the size nearest <paramref name="scale"/> that hold all the part in sight.</summary>
    private bool AddStandInTiles(float scale, SKRect seen, GRContext? gpu, List<Raster> into)
    {
        float? nearest = null;
        foreach (var tile in tiles)
        {
            if (tile.Scale != scale && MathF.Abs(tile.Scale - scale) < MathF.Abs((nearest ?? float.MaxValue) - scale)
                && HoldsAll(tile.Scale, seen, gpu))
                nearest = tile.Scale;
        }
        if (nearest is not { } found)
            return false;

        var part = PartAt(found, seen);
        for (var top = part.Top / TileSize * TileSize; top < part.Bottom; top += TileSize)
        {
            for (var left = part.Left / TileSize * TileSize; left < part.Right; left += TileSize)
                into.Add(Used(HeldTile(found, left, top, gpu)!, gpu));
        }
        return true;
    }

    private bool HoldsAll(float scale, SKRect seen, GRContext? gpu)
    {
        var part = PartAt(scale, seen);
        for (var top = part.Top / TileSize * TileSize; top < part.Bottom; top += TileSize)
        {
            for (var left = part.Left / TileSize * TileSize; left < part.Right; left += TileSize)
            {
                if (HeldTile(scale, left, top, gpu) is null)
                    return false;
            }
        }
        return true;
    }

    private Raster? HeldTile(float scale, int left, int top, GRContext? gpu)
    {
        foreach (var tile in tiles)
        {
            if (tile.Scale == scale && tile.Shown.Left == left && tile.Shown.Top == top && IsDrawable(tile, gpu))
                return tile;
        }
        return null;
    }

    private void WishTile(float scale, SKPointI at)
    {
        if (Wished(scale, at) is { } job)
        {
            job.LastWanted = drawnFrames;
            return;
        }
        var made = Tile(scale, at);
        jobs.Add(made);
        RasterWorks.Add(made);
        Hold();
    }

    /// <summary>A tile made here and now, or finished here if a worker was asked for it.</summary>
    private Raster MadeTile(float scale, SKPointI at)
    {
        var job = Wished(scale, at);
        if (job is not null)
            jobs.Remove(job);
        var tile = (job ?? Tile(scale, at)).Finish();
        tiles.Add(tile);
        Hold();
        return tile;
    }

    /// <summary>The job that makes a tile, not yet handed to anyone.</summary>
    private RasterJob Tile(float scale, SKPointI at)
    {
        var whole = SKRectI.Create(CardFinish.PixelSize(Size, scale));
        var shown = SKRectI.Intersect(whole, SKRectI.Create(at.X, at.Y, TileSize, TileSize));
        var held = SKRectI.Intersect(whole, SKRectI.Inflate(shown, TileMargin, TileMargin));
        return new RasterJob(() => CardFinish.RasterisePart(Picture, Size, scale, held), scale, held.Location, shown)
        {
            Asked = drawnFrames,
            LastWanted = drawnFrames,
        };
    }

    private void Wish(float scale)
    {
        if (Wished(scale, null) is { } job)
        {
            job.LastWanted = drawnFrames;
            return;
        }

        var pixels = CardFinish.PixelSize(Size, scale);
        var made = IsBanded(pixels)
            ? Banded(scale, pixels)
            : new RasterJob(() => CardFinish.Rasterise(Picture, Size, scale, IsUneven), scale);
        made.Asked = made.LastWanted = drawnFrames;
        jobs.Add(made);
        if (!IsBanded(pixels))
            RasterWorks.Add(made);
        Hold();
    }

    /// <summary>The job for the pixels at a scale: a tile's by where it lies in the whole raster, a whole raster's by none.</summary>
    private RasterJob? Wished(float scale, SKPointI? at)
    {
        foreach (var job in jobs)
        {
            if (job.Scale == scale && job.IsTile == at.HasValue
                && (at is not { } tile || (job.Shown.Left, job.Shown.Top) == (tile.X, tile.Y)))
                return job;
        }
        return null;
    }

    /// <summary>The pixels that a worker has made, or that have been stood in for too long and are finished here.</summary>
    private Raster? Collected(float scale, SKPointI? at, GRContext? gpu)
    {
        if (Wished(scale, at) is not { } job || !job.IsDone && drawnFrames - job.Asked < MostFramesStoodIn)
            return null;

        jobs.Remove(job);
        var raster = job.Finish();
        if (job.IsTile)
            tiles.Add(raster);
        else
            Judged(raster);
        return IsDrawable(raster, gpu) ? raster : null;
    }

    private static Raster Used(Raster raster, GRContext? gpu)
    {
        raster.LastUsed = drawnFrames;
        if (gpu is not null)
            raster.Upload(gpu);
        return raster;
    }

    private Raster Rasterise(float scale)
    {
        // Pixels made ahead, or begun by a worker, are finished here rather than made again.
        if (Wished(scale, null) is { } job)
        {
            jobs.Remove(job);
            return Judged(job.Finish());
        }
        var pixels = CardFinish.PixelSize(Size, scale);
        var raster = IsBanded(pixels)
            ? Banded(scale, pixels).Finish()
            : new Raster(CardFinish.Rasterise(Picture, Size, scale, IsUneven), scale);

        return Judged(raster);
    }

    /// <summary>
    /// Holds a whole raster, judged while its pixels are in memory, before they go to the graphics card: a sprite that a
    /// makeshift stood in for is judged from the first raster made whole.
    /// </summary>
    private Raster Judged(Raster raster)
    {
        if (opacity == Opacity.Unknown)
            opacity = Judge(raster.Image);
        rasters.Add(raster);
        Hold();
        lastDrawn = raster.Scale;
        return raster;
    }

    /// <summary>
    /// Awaits the sprite's first sight, if it holds no pixels: it is about to be shown. One drawn before is wished for at
    /// the size last made whole too.
    /// </summary>
    private void MakeAhead()
    {
        if (rasters.Count + tiles.Count > 0)
            return;
        if (lastDrawn > 0 && jobs.Count == 0)
            Wish(lastDrawn);
        Awaited.TryAdd(this, drawnFrames);
    }

    /// <summary>A raster of half the size wanted, made at once, which stands in until then and is not judged.</summary>
    private Raster Makeshift(float scale)
    {
        var pixels = CardFinish.PixelSize(Size, scale);
        var job = Wished(scale, null);
        if (job is not null)
            jobs.Remove(job);
        var image = job is not null ? job.Finish().Image
            : IsBanded(pixels) ? Banded(scale, pixels).Finish().Image
            : CardFinish.Rasterise(Picture, Size, scale, IsUneven);
        var raster = new Raster(image, scale) { IsMakeshift = true };
        rasters.Add(raster);
        Hold();
        return raster;
    }

    /// <summary>Half the scale, or less, until the whole raster would cover at most half the canvas.</summary>
    private float MakeshiftScale(float scale, long canvasPixels)
    {
        var makeshift = scale / 2;
        while (PixelCount(makeshift) > canvasPixels / 2 && makeshift * MathF.Max(Size.X, Size.Y) > TileSize)
            makeshift /= MathF.Sqrt(2);
        return makeshift;
    }

    private bool IsBanded(SKSizeI pixels) => pixels.Height >= 2 * LeastBandHeight && !CardFinish.Bends(pixels, IsUneven);

    /// <summary>The job of a large raster, which the workers make in bands side by side; it lays them together.</summary>
    private RasterJob Banded(float scale, SKSizeI pixels)
    {
        var bands = new RasterJob[Math.Min(RasterWorks.WorkerCount + 1, pixels.Height / LeastBandHeight)];
        for (var i = 0; i < bands.Length; i++)
        {
            var band = new SKRectI(0, pixels.Height * i / bands.Length, pixels.Width, pixels.Height * (i + 1) / bands.Length);
            bands[i] = new RasterJob(() => CardFinish.RasterisePart(Picture, Size, scale, band), scale, band.Location, band);
            RasterWorks.Add(bands[i]);
        }
        return new RasterJob(() => LaidTogether(bands, pixels), scale, parts: bands);
    }

    /// <summary>
    /// The bands' pixels in one raster; those that no worker has begun are made here, the oldest first, since the
    /// workers take the newest.
    /// </summary>
    private static SKImage LaidTogether(RasterJob[] bands, SKSizeI pixels)
    {
        using var whole = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        foreach (var job in bands)
        {
            var band = job.Finish();
            whole.Canvas.DrawImage(band.Image, band.Origin.X, band.Origin.Y, SKSamplingOptions.Default, copy);
            band.Image.Dispose();
        }
        return whole.Snapshot();
    }

    private void Hold()
    {
        if (!isHeld)
            Held.Add(this);
        isHeld = true;
    }

    internal static void ForgetUnusedRasters()
    {
        ++drawnFrames;
        foreach (var sprite in Held)
            sprite.Forget();
        Held.RemoveAll(static sprite => !sprite.isHeld);
        foreach (var (sprite, expected) in Awaited)
        {
            if (sprite.rasters.Count + sprite.tiles.Count > 0 || expected < drawnFrames - FramesAwaited)
                Awaited.Remove(sprite);
        }
    }

    /// <summary>
    /// Lets go of the pixels not drawn: a size that a zoom passed through as soon as it is left out, tiles of the size
    /// drawn last soon after they leave the sight, and the rest, the coarsest size held, which is drawn again when a
    /// zoom is over, after ten seconds. A makeshift goes at once when a whole raster is held; a sprite held only in
    /// tiles keeps it as long as it holds a tile, to stand in wherever a zoom, or a screen that went, shows what no tile
    /// holds.
    /// </summary>
    private void Forget()
    {
        Raster? newest = null;
        var coarsest = float.MaxValue;
        var isWholeHeld = false;
        foreach (var raster in rasters)
        {
            newest = raster.LastUsed > (newest?.LastUsed ?? -1) ? raster : newest;
            coarsest = raster.IsMakeshift ? coarsest : MathF.Min(coarsest, raster.Scale);
            isWholeHeld |= !raster.IsMakeshift;
        }
        foreach (var tile in tiles)
            (newest, coarsest) = (tile.LastUsed > (newest?.LastUsed ?? -1) ? tile : newest, MathF.Min(coarsest, tile.Scale));

        for (var i = tiles.Count - 1; i >= 0; i--)
        {
            var tile = tiles[i];
            var kept = tile.Scale == newest!.Scale ? FramesTileKept : tile.Scale == coarsest ? FramesKeptUnused : 1;
            if (tile.DisposeIfUnusedSince(drawnFrames - kept))
                tiles.RemoveAt(i);
        }
        for (var i = rasters.Count - 1; i >= 0; i--)
        {
            var raster = rasters[i];
            var kept = raster.IsMakeshift ? (isWholeHeld ? 1 : tiles.Count > 0 ? int.MaxValue / 2 : FramesKeptUnused)
                : raster.Scale == newest!.Scale || raster.Scale == coarsest ? FramesKeptUnused : 1;
            if (raster.DisposeIfUnusedSince(drawnFrames - kept))
                rasters.RemoveAt(i);
        }
        for (var i = jobs.Count - 1; i >= 0; i--)
        {
            if (jobs[i].LastWanted < drawnFrames - FramesTileKept)
            {
                jobs[i].Cancel();
                jobs.RemoveAt(i);
            }
        }
        isHeld = rasters.Count + tiles.Count + jobs.Count > 0;
    }
}
