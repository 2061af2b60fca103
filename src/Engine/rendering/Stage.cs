/*
 * Renders a frame from the live cameras. Draw sorts them, has the plan find those that need no
 * drawing, surveys the rest when a sprite may be seen for the first time, then draws them into
 * their textures or onto the screen, through scratch textures where a post effect is live. Effects
 * are handed the stage and can call Blit and Shoot, which rely on the limit and graphics context
 * that Draw stored. The shots share one painter, so they must not overlap.
 */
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
    private readonly Dictionary<Camera, DrawLog> logs = [];
    private readonly CanvasRunner runner = new();
    private readonly RetainedLayers layers;

    public Stage() => layers = new RetainedLayers(runner);
    private SKSizeI limit;
    private GRContext? gpu;

    public void Draw(SKCanvas screen, SKRectI viewport, GRContext? context)
    {
        (limit, gpu, painter.Gpu) = (viewport.Size, context, context);
        layers.Begin(new SKSizeI(viewport.Right, viewport.Bottom), context);
        cameras.Clear();
        cameras.AddRange(Camera.Live);
        // False sorts before true, so cameras with a texture come first, whatever their order, and
        // the screen's cameras find those textures filled: (false, 9) goes before (true, 1).
        cameras.Sort(static (a, b) => (a.Target is null, a.Order).CompareTo((b.Target is null, b.Order)));

        screen.Save();
        screen.ClipRect(viewport);
        // After the sort this finds the lowest screen camera. If it has a background, its own shot
        // clears the viewport, so black is needed only without one.
        if (cameras.Find(static camera => camera.Target is null)?.Background is null)
            screen.Clear(SKColors.Black);
        FindHidden(viewport);
        if (Sprite.IsSightComing)
            Survey(viewport);
        foreach (var camera in cameras)
        {
            if (!hidden.Contains(camera))
                Draw(camera, screen, viewport);
        }
        plan.Forget();
        screen.Restore();
        ForgetLogsOfGoneCameras();
        layers.End();
        // Also counts the frame, by which the age of pixels is measured, so it runs once a frame,
        // after the drawing.
        Sprite.ForgetUnusedRasters();
    }

    /// <summary>
    /// Walks the frame without drawing it, so that the pictures that it shows for the first time are made side by side
    /// by the workers and this thread, rather than one after another as the frame reaches them.
    /// </summary>
    private void Survey(SKRectI viewport)
    {
        Sprite.IsSurveying = true;
        try
        {
            foreach (var camera in cameras)
            {
                if (hidden.Contains(camera))
                    continue;
                // The canvas reaches from 0 to the viewport's far edge: a viewport from x = 100 to
                // 900 needs a width of 900, not 800, or its right end would be cut off.
                var (area, reach) = camera.Target is { } target
                    ? (SKRectI.Create(target.PixelSizeWithin(limit)), target.PixelSizeWithin(limit))
                    : (viewport, new SKSizeI(viewport.Right, viewport.Bottom));
                using var nothing = new SKNoDrawCanvas(reach.Width, reach.Height);
                nothing.ClipRect(area);
                var lens = camera.LensFor(new Box(area.Left, area.Bottom, area.Width, -area.Height));
                painter.Begin(nothing, lens, camera.Replacement);
                DrawSteps(camera, lens);
                painter.End();
            }
        }
        finally
        {
            // Reset even after an exception, or later frames would go on wishing for pixels
            // instead of drawing them.
            Sprite.IsSurveying = false;
        }
        Sprite.FinishSurvey();
    }

    public void Blit(RenderTexture source, RenderTexture destination, Material? material = null, bool keep = false)
    {
        var canvas = destination.Open(limit, gpu);
        if (!keep)
            canvas.Clear();
        painter.Cover(canvas, SKRectI.Create(destination.PixelSize), source, material);
    }

    /// <summary>Draws what a camera sees into a texture, keeping what stays the same from frame to frame.</summary>
    public void Shoot(Camera camera, RenderTexture target)
    {
        if (!logs.TryGetValue(camera, out var log))
            logs[camera] = log = new DrawLog(runner);
        var canvas = log.Begin(target, camera.Background?.ToSkia() ?? SKColors.Transparent, limit, gpu);
        var size = target.PixelSizeWithin(limit);
        var lens = camera.LensFor(new Box(0, size.Height, size.Width, -size.Height));
        painter.Begin(canvas, lens, camera.Replacement, log);
        DrawSteps(camera, lens);
        painter.End();
        log.End();
    }

    public void Dispose()
    {
        painter.Dispose();
        foreach (var log in logs.Values)
            log.Dispose();
        layers.Dispose();
        // Last, since the logs and layers were built on it.
        runner.Dispose();
    }

    private void ForgetLogsOfGoneCameras()
    {
        foreach (var (camera, log) in logs)
        {
            // Hidden cameras are still in the list and so keep their logs. Removing an entry does
            // not break a Dictionary's enumeration.
            if (!cameras.Contains(camera))
            {
                log.Dispose();
                logs.Remove(camera);
            }
        }
    }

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
        // The effect reads one texture and writes another, so the scratch keys differ even at
        // equal size. A camera with a target has the result written straight into it.
        var (shot, result) = (Scratch(size, isResult: false), camera.Target ?? Scratch(size, isResult: true));
        Shoot(camera, shot);
        effect.Process(this, shot, result);
        if (camera.Target is null)
            painter.Cover(screen, viewport, result, null);
    }

    private void Shoot(Camera camera, SKCanvas canvas, SKRectI area)
    {
        // Clear keeps to the clip set in Draw. Without a background, what lower cameras drew stays
        // under this one.
        if (camera.Background is { } background)
            canvas.Clear(background.ToSkia());

        var lens = camera.LensFor(new Box(area.Left, area.Bottom, area.Width, -area.Height));
        painter.Begin(canvas, lens, camera.Replacement);
        painter.Layers = layers;
        DrawSteps(camera, lens);
        // Left set, the screen's layers would also serve the next texture shot, which uses the
        // same painter.
        painter.Layers = null;
        canvas.ResetMatrix();
    }

    /// <summary>Draws what the camera sees, as the frame's plan listed it, or as it is now.</summary>
    private void DrawSteps(Camera camera, in Lens lens)
    {
        if (plan.StepsOf(camera) is { } listed)
        {
            drawList.Draw(painter, listed, plan.LeftOutBy(camera));
            return;
        }

        // With no list in the plan, one is made for this lens and mask, and nothing is left out.
        drawList.List(lens, camera.LayerMask, steps);
        drawList.Draw(painter, steps, null);
        steps.Clear();
    }

    private RenderTexture Scratch(Vector2 size, bool isResult)
    {
        // Kept and shared by cameras of that size, so its content lasts only until the next one's
        // shot.
        if (!scratch.TryGetValue((size, isResult), out var texture))
            scratch[(size, isResult)] = texture = new RenderTexture((int)size.X, (int)size.Y);
        return texture;
    }
}
