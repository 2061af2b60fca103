using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>
/// The pictures of the parts of the screen that keep their own: each drawn through a log of its own, and laid over
/// the screen where the part is. A part that changes frame after frame would pay for its picture and gain nothing, so
/// for a while it is drawn straight to the screen instead.
/// </summary>
internal sealed class RetainedLayers(CanvasRunner runner) : IDisposable
{
    /// <summary>Frames in a row with a change after which a part is drawn straight for <see cref="FramesDrawnStraight"/>.</summary>
    private const int ChangesInARow = 8;

    /// <summary>
    /// Frames in a row drawn all afresh after which a part is drawn straight, as one that fades or grows as a whole: its
    /// picture then costs a texture's clearing and laying each frame, and spares nothing.
    /// </summary>
    private const int AfreshInARow = 2;

    private const int FramesDrawnStraight = 120;

    private readonly Dictionary<Retained, Layer> layers = [];
    private readonly List<Retained> gone = [];
    private SKSizeI size;
    private GRContext? gpu;
    private long frame;
    private Layer? open;
    private SKCanvas? screen;

    /// <summary>Starts a frame, whose screen's pictures reach <paramref name="reach"/> pixels to the right and down.</summary>
    public void Begin(SKSizeI reach, GRContext? context)
    {
        if (reach != size || context != gpu)
        {
            Dispose();
            (size, gpu) = (reach, context);
        }
        frame++;
    }

    /// <summary>The canvas and the log to draw the part with; none while it is drawn straight to the screen.</summary>
    public (SKCanvas Canvas, DrawLog Log)? Open(Retained part, SKCanvas onScreen)
    {
        if (open is not null)
            return null;
        if (!layers.TryGetValue(part, out var layer))
            layers[part] = layer = new Layer(new RenderTexture(size.Width, size.Height), new DrawLog(runner));

        layer.SeenIn = frame;
        if (layer.StraightUntil > frame)
            return null;

        (open, screen) = (layer, onScreen);
        return (layer.Log.Begin(layer.Texture, SKColors.Transparent, size, gpu), layer.Log);
    }

    /// <summary>Lays the part's picture over the screen, whose canvas it gives back; none if it was drawn straight.</summary>
    public SKCanvas? Close(Retained part)
    {
        if (open is null || layers.GetValueOrDefault(part) != open)
            return null;

        var (layer, onScreen) = (open, screen!);
        (open, screen) = (null, null);
        layer.Log.End();
        layer.Changes = layer.Log.HasDrawn ? layer.Changes + 1 : 0;
        layer.Afresh = layer.Log.HasDrawnAfresh ? layer.Afresh + 1 : 0;
        if (layer.Changes >= ChangesInARow || layer.Afresh >= AfreshInARow)
            (layer.StraightUntil, layer.Changes, layer.Afresh) = (frame + FramesDrawnStraight, 0, 0);

        if (layer.Texture.Picture is { } picture)
            runner.Lay(onScreen, picture);
        return onScreen;
    }

    /// <summary>Lets go of the pictures of parts that were not drawn this frame.</summary>
    public void End()
    {
        foreach (var (part, layer) in layers)
        {
            if (layer.SeenIn < frame)
                gone.Add(part);
        }
        foreach (var part in gone)
        {
            layers[part].Dispose();
            layers.Remove(part);
        }
        gone.Clear();
    }

    public void Dispose()
    {
        foreach (var layer in layers.Values)
            layer.Dispose();
        layers.Clear();
        (open, screen) = (null, null);
    }

    private sealed class Layer(RenderTexture texture, DrawLog log) : IDisposable
    {
        public RenderTexture Texture => texture;
        public DrawLog Log => log;
        public long SeenIn;
        public long StraightUntil;
        public int Changes;
        public int Afresh;

        public void Dispose()
        {
            log.Dispose();
            texture.Release();
        }
    }
}
