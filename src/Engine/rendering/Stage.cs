using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>Draws one frame: every live camera in its order, each with what it sees.</summary>
internal sealed class Stage : IBlitter, IShooter, IDisposable
{
    private readonly Painter painter = new();
    private readonly DrawList drawList = new();
    private readonly CoverPlan plan = new();
    private readonly List<Step> steps = [];
    private readonly List<Camera> cameras = [];
    private readonly HashSet<Camera> hidden = [];
    private readonly Dictionary<(Vector2 Size, bool IsResult), RenderTexture> scratch = [];
    private SKSizeI limit;
    private GRContext? gpu;

    public void Draw(SKCanvas screen, SKRectI viewport, GRContext? context)
    {
        (limit, gpu) = (viewport.Size, context);
        cameras.Clear();
        cameras.AddRange(Camera.Live);
        cameras.Sort(static (a, b) => (a.Target is null, a.Order).CompareTo((b.Target is null, b.Order)));

        screen.Save();
        screen.ClipRect(viewport);
        if (cameras.Find(static camera => camera.Target is null)?.Background is null)
            screen.Clear(SKColors.Black);
        FindHidden(viewport);
        RenderTexture.Frame++;
        foreach (var camera in cameras)
        {
            RenderTexture.Viewer = camera;
            if (!hidden.Contains(camera))
                Draw(camera, screen, viewport);
        }
        plan.Forget();
        RenderTexture.Viewer = null;
        screen.Restore();
        Sprite.ForgetUnusedRasters();
    }

    public void Blit(RenderTexture source, RenderTexture destination, Material? material = null, bool keep = false)
    {
        var canvas = destination.Open(limit, gpu);
        if (!keep)
            canvas.Clear();
        painter.Cover(canvas, SKRectI.Create(destination.PixelSize), source, material);
    }

    public void Shoot(Camera camera, RenderTexture target)
    {
        var canvas = target.Open(limit, gpu);
        if (camera.Background is null)
            canvas.Clear();
        Shoot(camera, canvas, SKRectI.Create(target.PixelSize));
    }

    public void Dispose() => painter.Dispose();

    /// <summary>
    /// The screen's cameras under an opaque image over all of it, and those that draw only into textures that nothing
    /// left in sight shows.
    /// </summary>
    private void FindHidden(SKRectI viewport)
    {
        hidden.Clear();
        plan.Make(cameras, viewport, hidden);
    }

    private void Draw(Camera camera, SKCanvas screen, SKRectI viewport)
    {
        if (camera.Object.Find<PreRenderEffect>() is { IsLive: true } preparation)
            preparation.Prepare(this);

        if (camera.Object.Find<PostEffect>() is not { IsLive: true } effect)
        {
            if (camera.Target is null)
                Shoot(camera, screen, viewport);
            else
                Shoot(camera, camera.Target);
            return;
        }

        var size = camera.Target?.Size ?? Screen.Size;
        var (shot, result) = (Scratch(size, isResult: false), camera.Target ?? Scratch(size, isResult: true));
        Shoot(camera, shot);
        effect.Process(this, shot, result);
        if (camera.Target is null)
            painter.Cover(screen, viewport, result, null);
    }

    private void Shoot(Camera camera, SKCanvas canvas, SKRectI area)
    {
        if (camera.Background is { } background)
            canvas.Clear(background.ToSkia());

        var lens = camera.LensFor(new Box(area.Left, area.Bottom, area.Width, -area.Height));
        painter.Begin(canvas, lens, camera.Replacement);
        if (plan.StepsOf(camera) is { } listed)
        {
            drawList.Draw(painter, listed, plan.LeftOutBy(camera));
        }
        else
        {
            drawList.List(lens, camera.LayerMask, steps);
            drawList.Draw(painter, steps, null);
            steps.Clear();
        }
        canvas.ResetMatrix();
    }

    private RenderTexture Scratch(Vector2 size, bool isResult)
    {
        if (!scratch.TryGetValue((size, isResult), out var texture))
            scratch[(size, isResult)] = texture = new RenderTexture((int)size.X, (int)size.Y);
        return texture;
    }
}
