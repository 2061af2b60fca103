using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>Makes a clean vector drawing look cut from card: a faint grain, and edges that wander a little.</summary>
internal static class CardFinish
{
    private const float WanderSpacing = 26;
    private const float WanderReach = 1.5f;

    /// <summary>Above this many pixels a drawing is scenery, where the wander would cost much and show little.</summary>
    private const int MostWanderingPixels = 300 * 300;

    /// <summary>The pixels of a drawing's whole raster at <paramref name="scale"/>.</summary>
    public static SKSizeI PixelSize(Vector2 size, float scale) =>
        new(Math.Max(1, (int)MathF.Round(size.X * scale)), Math.Max(1, (int)MathF.Round(size.Y * scale)));

    /// <summary>Whether a raster of so many pixels has wandering edges, which a part of it could not show alike.</summary>
    public static bool Bends(SKSizeI pixels, bool isUneven) => isUneven && (long)pixels.Width * pixels.Height <= MostWanderingPixels;

    public static SKImage Rasterise(SKPicture drawing, Vector2 size, float scale, bool isUneven)
    {
        var pixels = PixelSize(size, scale);
        var (width, height) = (pixels.Width, pixels.Height);
        using var surface = Surface(width, height);
        if (Bends(pixels, isUneven))
        {
            // Drawn twice as large first, so that bending it does not blur it.
            using var large = Surface(width * 2, height * 2);
            Stretch(large.Canvas, drawing, size, width * 2, height * 2);
            using var flat = large.Snapshot();
            Bend(surface.Canvas, flat, size);
        }
        else
        {
            Stretch(surface.Canvas, drawing, size, width, height);
        }

        return Finished(surface, default);
    }

    /// <summary>
    /// The pixels of a part of the whole raster at <paramref name="scale"/>, the same as the whole raster's there: one
    /// too large to bend, of which only the part in sight is made.
    /// </summary>
    public static SKImage RasterisePart(SKPicture drawing, Vector2 size, float scale, SKRectI part)
    {
        var whole = PixelSize(size, scale);
        using var surface = Surface(part.Width, part.Height);
        surface.Canvas.Translate(-part.Left, -part.Top);
        Stretch(surface.Canvas, drawing, size, whole.Width, whole.Height);
        return Finished(surface, part.Location);
    }

    /// <summary>The grain lies on the whole raster's pixels, so that the parts of one meet in it too.</summary>
    private static SKImage Finished(SKSurface surface, SKPointI origin)
    {
        surface.Canvas.Flush();
        using (var pixels = surface.PeekPixels())
            CardGrain.Apply(pixels, origin);
        return surface.Snapshot();
    }

    private static SKSurface Surface(int width, int height) =>
        SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

    private static void Stretch(SKCanvas canvas, SKPicture drawing, Vector2 size, int width, int height) =>
        canvas.DrawPicture(drawing, SKMatrix.CreateScale(width / size.X, height / size.Y));

    /// <summary>Draws a picture at half its size through a net whose inner knots are nudged, alike at every scale.</summary>
    private static void Bend(SKCanvas canvas, SKImage flat, Vector2 size)
    {
        var (columns, rows) =
            (Math.Clamp((int)(size.X / WanderSpacing), 1, 48), Math.Clamp((int)(size.Y / WanderSpacing), 1, 48));
        var reach = WanderReach * flat.Width / size.X;
        var random = new Random(columns * 100 + rows);
        List<SKPoint> from = [], to = [];
        List<ushort> triangles = [];
        for (var y = 0; y <= rows; y++)
        {
            for (var x = 0; x <= columns; x++)
            {
                var knot = new SKPoint((float)x * flat.Width / columns, (float)y * flat.Height / rows);
                from.Add(new SKPoint(knot.X + Nudge(x, columns), knot.Y + Nudge(y, rows)));
                to.Add(new SKPoint(knot.X / 2, knot.Y / 2));
                if (x == 0 || y == 0)
                    continue;

                int here = to.Count - 1, above = here - columns - 1;
                triangles.AddRange(new[] { here, here - 1, above - 1, here, above - 1, above }.Select(index => (ushort)index));
            }
        }

        using var shader = flat.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth);
        using var paint = new SKPaint { Shader = shader };
        using var net = SKVertices.CreateCopy(SKVertexMode.Triangles, [.. to], [.. from], null, [.. triangles]);
        canvas.DrawVertices(net, SKBlendMode.Modulate, paint);

        float Nudge(int index, int last) => index == 0 || index == last ? 0 : (random.NextSingle() * 2 - 1) * reach;
    }
}
