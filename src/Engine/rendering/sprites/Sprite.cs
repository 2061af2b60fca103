using System.Xml.Linq;
using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>A drawing from the art folder, rasterised when it is first drawn and at the size that it is seen at.</summary>
public sealed class Sprite
{
    public const float PixelsPerUnit = 100;

    private const int LargestRaster = 4096;
    private const int FramesKeptUnused = 600;

    private static readonly List<Sprite> Rasterised = [];
    private static long drawnFrames;

    private readonly List<Raster> rasters = [];
    private SKPicture? picture;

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
    internal Raster? RasterFor(float scale)
    {
        var longSide = MathF.Max(Size.X, Size.Y);
        if (!(scale * longSide >= 1))
            return null;

        scale = MathF.Min(scale, LargestRaster / longSide);
        Raster? best = null;
        foreach (var raster in rasters)
        {
            if (raster.Scale >= scale * 0.9f && raster.Scale <= (best?.Scale ?? scale * 2))
                best = raster;
        }

        // Half-octave steps: a sprite that grows or breathes needs only a few.
        best ??= Rasterise(MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * 2 - 0.1f) / 2));
        best.LastUsed = drawnFrames;
        return best;
    }

    internal static void ForgetUnusedRasters()
    {
        if (++drawnFrames % Time.FramesPerSecond != 0)
            return;

        foreach (var sprite in Rasterised)
            sprite.rasters.RemoveAll(static raster => raster.DisposeIfUnusedSince(drawnFrames - FramesKeptUnused));
        Rasterised.RemoveAll(static sprite => sprite.rasters.Count == 0);
    }

    private Raster Rasterise(float scale)
    {
        picture ??= Sheet.Record(Drawing, Size);
        var isUneven = Sheet.Attribute(Drawing, "data-cut") != "clean";
        var raster = new Raster(CardFinish.Rasterise(picture, Size, scale, isUneven), scale);
        if (rasters.Count == 0)
            Rasterised.Add(this);
        rasters.Add(raster);
        return raster;
    }
}
