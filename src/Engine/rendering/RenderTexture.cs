using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>
/// A picture that a camera draws into. Its size is nominal: it is backed by no more pixels than the window can show, and
/// by none until something is drawn.
/// </summary>
public sealed class RenderTexture(int width, int height)
{
    private static readonly List<RenderTexture> Backed = [];

    private SKSurface? surface;
    private SKImage? snapshot;

    public int Width => width;
    public int Height => height;
    public Vector2 Size => new(width, height);

    /// <summary>Allows that many times the window's pixels each way, for a picture that is seen close up.</summary>
    public float Detail { get; set; } = 1;

    internal SKSizeI PixelSize { get; private set; }

    /// <summary>Counts the times that the pixels were opened for drawing, or let go.</summary>
    internal int Version { get; private set; }

    internal SKImage? Picture => snapshot ??= surface?.Snapshot();

    /// <summary>The picture that the pixels hold now, which the caller owns from then on, and disposes.</summary>
    internal SKImage? LetGoOfPicture()
    {
        var picture = Picture;
        snapshot = null;
        return picture;
    }

    /// <summary>Gives the pixels back; a scene load does so for every texture.</summary>
    public void Release()
    {
        Version++;
        DropSnapshot();
        surface?.Dispose();
        surface = null;
        PixelSize = default;
        Backed.Remove(this);
    }

    internal static void ReleaseAll()
    {
        while (Backed.Count > 0)
            Backed[^1].Release();
    }

    /// <summary>The canvas to draw on, with at most <paramref name="limit"/> pixels each way.</summary>
    internal SKCanvas Open(SKSizeI limit, GRContext? gpu)
    {
        var wanted = PixelSizeWithin(limit);
        if (surface is null || wanted != PixelSize)
        {
            Release();
            var info = new SKImageInfo(wanted.Width, wanted.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            surface = gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, budgeted: true, info);
            PixelSize = wanted;
            Backed.Add(this);
        }

        // Drawing while a snapshot lives would make the surface copy itself.
        DropSnapshot();
        Version++;
        return surface.Canvas;
    }

    /// <summary>The pixels that back the picture when the window shows <paramref name="limit"/> of them each way.</summary>
    internal SKSizeI PixelSizeWithin(SKSizeI limit)
    {
        var scale = MathF.Min(1, Detail * MathF.Min((float)limit.Width / width, (float)limit.Height / height));
        return new SKSizeI(Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));
    }

    private void DropSnapshot()
    {
        snapshot?.Dispose();
        snapshot = null;
    }
}
