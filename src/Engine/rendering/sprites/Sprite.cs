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

    private static readonly List<Sprite> Rasterised = [];
    private static long drawnFrames;

    private readonly List<Raster> rasters = [];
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
        Raster? best = null;
        foreach (var raster in rasters)
        {
            // Pixels on a graphics card are of no use to a drawing in memory.
            if (raster.Scale >= scale * RasterSlack && raster.Scale <= (best?.Scale ?? scale * 2)
                && (gpu is not null || !raster.IsOnGpu))
                best = raster;
        }

        // Half-octave steps: a sprite that grows or breathes needs only a few.
        best ??= Rasterise(MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * 2 - 0.1f) / 2));
        best.LastUsed = drawnFrames;
        if (gpu is not null)
            best.Upload(gpu);
        return best;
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
        if (++drawnFrames % Time.FramesPerSecond != 0)
            return;

        foreach (var sprite in Rasterised)
            sprite.ForgetRasters();
        Rasterised.RemoveAll(static sprite => sprite.rasters.Count == 0);
    }

    private void ForgetRasters()
    {
        var lastUsed = 0L;
        foreach (var raster in rasters)
            lastUsed = Math.Max(lastUsed, raster.LastUsed);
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
