using System.Numerics;
using System.Runtime.InteropServices;
using System.Xml.Linq;
using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>A drawing from the art folder, rasterised when it is first drawn and at the size that it is seen at.</summary>
public sealed partial class Sprite
{
    public const float PixelsPerUnit = 100;

    /// <summary>
    /// Drawing units around the middle of a nine-slice that must be opaque as well, before the middle counts as opaque:
    /// they hold what smoothing, the wandering edges and a coarser raster may bring into it.
    /// </summary>
    private const float OpaqueMargin = 16;

    /// <summary>Pixels to a drawing unit below which a raster is too coarse for <see cref="OpaqueMargin"/> to hold.</summary>
    private const float LeastOpaqueScale = 0.25f;

    private readonly Lazy<SKPicture> recorded;
    private Opacity opacity;

    internal Sprite(string path, string name, SpriteSheet sheet, XElement drawing)
    {
        (Path, Name, Sheet, Drawing) = (path, name, sheet, drawing);
        var view = sheet.Numbers(drawing, "viewBox") ?? throw new InvalidDataException($"The sprite \"{path}\" has no viewBox");
        Size = new Vector2(view.Z, view.W);
        Pivot = new Vector2(-view.X / view.Z, 1 + view.Y / view.W);
        Border = sheet.Numbers(drawing, "data-border") ?? Vector4.Zero;
        IsUneven = sheet.Attribute(drawing, "data-cut") != "clean";
        recorded = new Lazy<SKPicture>(() => Sheet.Record(Drawing, Size));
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

    /// <summary>Its edges wander a little when it is small enough, unless it is cut clean.</summary>
    private bool IsUneven { get; }

    /// <summary>
    /// The drawing commands, recorded by a worker as soon as a renderer is given the sprite, or else when they are first
    /// wanted, by whichever thread wants them; workers play them back too.
    /// </summary>
    private SKPicture Picture => recorded.Value;

    /// <summary>
    /// Has a worker record the drawing, which is soon to be drawn: a scene is built a step before it is drawn. A sprite
    /// that holds no pixels is awaited by the frames that follow, which survey what they show before they draw it; one
    /// that was drawn before has them made again too, at the size that it was last drawn at. A renderer calls this when
    /// it is given the sprite and when it is shown.
    /// </summary>
    internal Sprite Expected()
    {
        if (!recorded.IsValueCreated)
        {
            RasterWorks.Add(() =>
            {
                // A drawing that cannot be recorded fails again where it is drawn, with the same message.
                try
                {
                    _ = recorded.Value;
                }
                catch (Exception)
                {
                }
            });
        }
        MakeAhead();
        return this;
    }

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

    /// <summary>
    /// Whether it shows no clear pixel when drawn at <paramref name="scale"/> screen pixels to one of the drawing's: over
    /// its middle inside the border, or over all of it. Judged once, from its first whole raster; false until then.
    /// </summary>
    internal bool IsOpaqueAt(float scale, bool middleOnly)
    {
        var longSide = MathF.Max(Size.X, Size.Y);
        var coarsest = RasterSlack * MathF.Min(scale, LargestRaster / longSide);
        return IsOpaque(middleOnly) && scale * longSide >= 1 && coarsest >= LeastOpaqueScale;
    }

    /// <summary>Whether it has no clear pixel at the scale of its first whole raster; false until it has one.</summary>
    internal bool IsOpaque(bool middleOnly) => (opacity & (middleOnly ? Opacity.Middle : Opacity.Whole)) != 0;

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

    /// <summary>What the first whole raster showed of the clear pixels.</summary>
    [Flags]
    private enum Opacity : byte
    {
        Unknown = 0,
        Judged = 1,
        Middle = 2,
        Whole = 4,
    }
}
