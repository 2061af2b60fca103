using System.Numerics;
using System.Runtime.InteropServices;
using System.Xml.Linq;
using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>A drawing from the art folder, rasterised when it is first drawn and at the size that it is seen at.</summary>
public sealed class Sprite
{
    public const float PixelsPerUnit = 100;

    private const int LargestRaster = 4096;
    private const int FramesKeptUnused = 600;

    /// <summary>A raster of a sprite that has been drawn from another since is let go of sooner: after a zoom, say.</summary>
    private const int FramesKeptSuperseded = 120;

    /// <summary>A raster serves down to this share of the scale that it was made for.</summary>
    private const float RasterSlack = 0.9f;

    /// <summary>
    /// Drawing units around the middle of a nine-slice that must be opaque as well, before the middle counts as opaque:
    /// they hold what smoothing, the wandering edges and a coarser raster may bring into it.
    /// </summary>
    private const float OpaqueMargin = 16;

    /// <summary>Pixels to a drawing unit below which a raster is too coarse for <see cref="OpaqueMargin"/> to hold.</summary>
    private const float LeastOpaqueScale = 0.25f;

    /// <summary>
    /// A raster with more than this many times the pixels of the canvas that it is drawn on is made only in the tiles in
    /// sight: a backdrop seen close up, as in the win's zoom, shows a small part of itself.
    /// </summary>
    private const float TiledAboveCanvases = 1;

    /// <summary>The pixels along a tile's side, which is a part of the grid that the whole raster is cut into.</summary>
    private const int TileSize = 512;

    /// <summary>A tile holds this many of its neighbours' pixels too, which smoothing reads at its edge.</summary>
    private const int TileMargin = 1;

    /// <summary>Tiles out of sight go soon; those of another scale than the tiles drawn last go at once.</summary>
    private const int FramesTileKept = 10;

    private static readonly List<Sprite> Rasterised = [];
    private static readonly List<Sprite> Tiled = [];
    private static long drawnFrames;

    private readonly List<Raster> rasters = [];
    private readonly List<Raster> tiles = [];
    private SKPicture? picture;
    private Opacity opacity;

    internal Sprite(string path, string name, SpriteSheet sheet, XElement drawing)
    {
        (Path, Name, Sheet, Drawing) = (path, name, sheet, drawing);
        var view = sheet.Numbers(drawing, "viewBox") ?? throw new InvalidDataException($"The sprite \"{path}\" has no viewBox");
        Size = new Vector2(view.Z, view.W);
        Pivot = new Vector2(-view.X / view.Z, 1 + view.Y / view.W);
        Border = sheet.Numbers(drawing, "data-border") ?? Vector4.Zero;
    }

    public string Path { get; }

    /// <summary>The part's id in its sheet, or the name of its file.</summary>
    public string Name { get; }

    /// <summary>In the drawing's own pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>From (0, 0) at the lower left to (1, 1).</summary>
    public Vector2 Pivot { get; }

    /// <summary>What a nine-slice keeps: left, top, right and bottom.</summary>
    public Vector4 Border { get; }

    /// <summary>The tiles of its rasters that are held now.</summary>
    internal IReadOnlyList<Raster> Tiles => tiles;

    internal SpriteSheet Sheet { get; }
    internal XElement Drawing { get; }

    /// <summary>The sprite at "Folder/File" or, for a part of a sheet, "Folder/File#part".</summary>
    public static Sprite? Find(string path)
    {
        var mark = path.IndexOf('#');
        return mark < 0 ? SpriteSheet.Find(path)?.Part("") : SpriteSheet.Find(path[..mark])?.Part(path[(mark + 1)..]);
    }

    public static Sprite Load(string path) => Find(path) ?? throw new FileNotFoundException($"There is no sprite at \"{path}\"");

    /// <summary>Every part of a sheet, in the order of the file.</summary>
    public static IReadOnlyList<Sprite> LoadAll(string path) =>
        SpriteSheet.Find(path)?.Parts ?? throw new FileNotFoundException($"There is no sprite sheet at \"{path}\"");

    public override string ToString() => Path;

    /// <summary>Pixels that look sharp at <paramref name="scale"/> screen pixels to one of the drawing's.</summary>
    /// <param name="gpu">The graphics card that draws them, which then holds them; none draws from memory.</param>
    internal Raster? RasterFor(float scale, GRContext? gpu = null)
    {
        var longSide = MathF.Max(Size.X, Size.Y);
        if (!(scale * longSide >= 1))
            return null;

        scale = MathF.Min(scale, LargestRaster / longSide);
        var best = Serving(rasters, scale, scale * 2, gpu) ?? Rasterise(Step(scale));
        return Used(best, gpu);
    }

    /// <summary>
    /// The scale of the tiles that draw it at <paramref name="scale"/> on a canvas of <paramref name="canvasPixels"/>, or
    /// none if it is drawn whole: its raster is small, made already, or the first, from which it is judged.
    /// </summary>
    internal float? TileScaleFor(float scale, long canvasPixels, GRContext? gpu = null)
    {
        var longSide = MathF.Max(Size.X, Size.Y);
        if (opacity == Opacity.Unknown || !(scale * longSide >= 1))
            return null;

        scale = MathF.Min(scale, LargestRaster / longSide);
        var step = Step(scale);
        if (Serving(rasters, scale, scale * 2, gpu) is not null)
            return null;

        // Coarser tiles than the step would serve as well, but stand for more of the sprite in sight.
        if (Serving(tiles, scale, step, gpu) is { } made)
            return made.Scale;

        var pixels = CardFinish.PixelSize(Size, step);
        var count = (long)pixels.Width * pixels.Height;
        return count > TiledAboveCanvases * canvasPixels && count > CardFinish.MostWanderingPixels ? step : null;
    }

    /// <summary>Adds the tiles at <paramref name="scale"/> that hold the <paramref name="seen"/> pixels of the whole raster.</summary>
    internal void TilesFor(float scale, SKRectI seen, GRContext? gpu, List<Raster> into)
    {
        if (seen.IsEmpty)
            return;

        for (var top = seen.Top / TileSize * TileSize; top < seen.Bottom; top += TileSize)
        {
            for (var left = seen.Left / TileSize * TileSize; left < seen.Right; left += TileSize)
                into.Add(Used(Tile(scale, left, top, gpu), gpu));
        }
    }

    /// <summary>The raster's pixels, in the half-octave step at or above the scale: a sprite that grows or breathes needs few.</summary>
    private static float Step(float scale) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * 2 - 0.1f) / 2);

    /// <summary>The coarsest of the pixels made at most <paramref name="finest"/> that look sharp at the scale.</summary>
    private static Raster? Serving(List<Raster> made, float scale, float finest, GRContext? gpu)
    {
        Raster? best = null;
        foreach (var raster in made)
        {
            // Pixels on a graphics card are of no use to a drawing in memory.
            if (raster.Scale >= scale * RasterSlack && raster.Scale <= (best?.Scale ?? finest)
                && (gpu is not null || !raster.IsOnGpu))
                best = raster;
        }
        return best;
    }

    private static Raster Used(Raster raster, GRContext? gpu)
    {
        raster.LastUsed = drawnFrames;
        if (gpu is not null)
            raster.Upload(gpu);
        return raster;
    }

    private Raster Tile(float scale, int left, int top, GRContext? gpu)
    {
        foreach (var tile in tiles)
        {
            if (tile.Scale == scale && tile.Shown.Left == left && tile.Shown.Top == top && (gpu is not null || !tile.IsOnGpu))
                return tile;
        }

        var whole = SKRectI.Create(CardFinish.PixelSize(Size, scale));
        var shown = SKRectI.Intersect(whole, SKRectI.Create(left, top, TileSize, TileSize));
        var held = SKRectI.Intersect(whole, SKRectI.Inflate(shown, TileMargin, TileMargin));
        picture ??= Sheet.Record(Drawing, Size);
        var made = new Raster(CardFinish.RasterisePart(picture, Size, scale, held), scale, held.Location, shown);
        if (tiles.Count == 0)
            Tiled.Add(this);
        tiles.Add(made);
        return made;
    }

    /// <summary>
    /// Whether it shows no clear pixel when drawn at <paramref name="scale"/> screen pixels to one of the drawing's: over
    /// its middle inside the border, or over all of it. Judged once, from its first raster; false until it has one.
    /// </summary>
    internal bool IsOpaqueAt(float scale, bool middleOnly)
    {
        var longSide = MathF.Max(Size.X, Size.Y);
        var coarsest = RasterSlack * MathF.Min(scale, LargestRaster / longSide);
        return IsOpaque(middleOnly) && scale * longSide >= 1 && coarsest >= LeastOpaqueScale;
    }

    /// <summary>Whether it has no clear pixel at the scale of its first raster; false until it has one.</summary>
    internal bool IsOpaque(bool middleOnly) => (opacity & (middleOnly ? Opacity.Middle : Opacity.Whole)) != 0;

    internal static void ForgetUnusedRasters()
    {
        ++drawnFrames;
        foreach (var sprite in Tiled)
            sprite.ForgetTiles();
        Tiled.RemoveAll(static sprite => sprite.tiles.Count == 0);
        if (drawnFrames % Time.FramesPerSecond != 0)
            return;

        foreach (var sprite in Rasterised)
            sprite.ForgetRasters();
        Rasterised.RemoveAll(static sprite => sprite.rasters.Count == 0);
    }

    /// <summary>
    /// Lets go of the tiles out of sight and, as soon as they are not drawn, of the pixels of other scales than the
    /// tiles drawn last: the sizes that a zoom passes through are not seen again.
    /// </summary>
    private void ForgetTiles()
    {
        var newest = tiles[0];
        foreach (var tile in tiles)
            newest = tile.LastUsed > newest.LastUsed ? tile : newest;

        var (outOfSight, notDrawn) = (drawnFrames - FramesTileKept, drawnFrames - 1);
        for (var i = tiles.Count - 1; i >= 0; i--)
        {
            if (tiles[i].DisposeIfUnusedSince(tiles[i].Scale == newest.Scale ? outOfSight : notDrawn))
                tiles.RemoveAt(i);
        }
        var had = rasters.Count;
        for (var i = rasters.Count - 1; i >= 0; i--)
        {
            if (rasters[i].LastUsed < newest.LastUsed && rasters[i].DisposeIfUnusedSince(notDrawn))
                rasters.RemoveAt(i);
        }
        if (had > 0 && rasters.Count == 0)
            Rasterised.Remove(this);
    }

    private void ForgetRasters()
    {
        var lastUsed = 0L;
        foreach (var raster in rasters)
            lastUsed = Math.Max(lastUsed, raster.LastUsed);
        foreach (var tile in tiles)
            lastUsed = Math.Max(lastUsed, tile.LastUsed);
        for (var i = rasters.Count - 1; i >= 0; i--)
        {
            var keptSince = drawnFrames - (rasters[i].LastUsed < lastUsed ? FramesKeptSuperseded : FramesKeptUnused);
            if (rasters[i].DisposeIfUnusedSince(keptSince))
                rasters.RemoveAt(i);
        }
    }

    private Opacity Judge(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
            return Opacity.Judged;

        var whole = SKRectI.Create(image.Width, image.Height);
        var (from, to) = (new Vector2(Border.X, Border.Y), Size - new Vector2(Border.Z, Border.W));
        var hasMiddle = from.X < to.X && from.Y < to.Y;
        if (HasNoClearPixel(pixels, whole))
            return Opacity.Judged | Opacity.Whole | (hasMiddle ? Opacity.Middle : 0);

        var density = new Vector2(image.Width, image.Height) / Size;
        var middle = SKRectI.Intersect(whole, new SKRectI(
            (int)MathF.Floor((from.X - OpaqueMargin) * density.X), (int)MathF.Floor((from.Y - OpaqueMargin) * density.Y),
            (int)MathF.Ceiling((to.X + OpaqueMargin) * density.X), (int)MathF.Ceiling((to.Y + OpaqueMargin) * density.Y)));
        return hasMiddle && HasNoClearPixel(pixels, middle) ? Opacity.Judged | Opacity.Middle : Opacity.Judged;
    }

    private static bool HasNoClearPixel(SKPixmap pixels, SKRectI part)
    {
        // Both colour types keep alpha in a pixel's fourth byte, the top one of a little-endian word; a whole backdrop is
        // read when a sprite is first drawn, so many pixels are read at once.
        const uint Alpha = 0xFF000000;
        var alpha = new Vector<uint>(Alpha);
        var bytes = pixels.GetPixelSpan();
        for (var y = part.Top; y < part.Bottom; y++)
        {
            var row = MemoryMarshal.Cast<byte, uint>(
                bytes.Slice(y * pixels.RowBytes + part.Left * sizeof(uint), part.Width * sizeof(uint)));
            var lanes = MemoryMarshal.Cast<uint, Vector<uint>>(row);
            foreach (var some in lanes)
            {
                if (!Vector.EqualsAll(some & alpha, alpha))
                    return false;
            }
            foreach (var pixel in row[(lanes.Length * Vector<uint>.Count)..])
            {
                if ((pixel & Alpha) != Alpha)
                    return false;
            }
        }
        return true;
    }

    private Raster Rasterise(float scale)
    {
        picture ??= Sheet.Record(Drawing, Size);
        var isUneven = Sheet.Attribute(Drawing, "data-cut") != "clean";
        var raster = new Raster(CardFinish.Rasterise(picture, Size, scale, isUneven), scale);

        // Judged while the pixels are in memory, before they go to the graphics card.
        if (opacity == Opacity.Unknown)
            opacity = Judge(raster.Image);
        if (rasters.Count == 0)
            Rasterised.Add(this);
        rasters.Add(raster);
        return raster;
    }

    /// <summary>What the first raster showed of the clear pixels.</summary>
    [Flags]
    private enum Opacity : byte
    {
        Unknown = 0,
        Judged = 1,
        Middle = 2,
        Whole = 4,
    }
}
