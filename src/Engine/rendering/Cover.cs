using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>
/// An opaque image that hides the whole screen this frame, with the camera that draws it and the item of that camera's
/// list that holds it. Nothing drawn before it can be seen, so nothing is.
/// </summary>
internal readonly record struct Cover(Image Image, Camera Camera, Component Entry)
{
    /// <summary>Pixels that an upright picture may fall short of an edge and still cover it: less than half a pixel.</summary>
    private const float Slack = 0.25f;

    /// <param name="cameras">In the order in which they draw.</param>
    public static Cover? Find(List<Camera> cameras, SKRectI viewport)
    {
        Cover? found = null;
        foreach (var image in Image.LiveOpaque)
        {
            if (Of(image, cameras, viewport) is { } cover
                && (found is null || cameras.IndexOf(cover.Camera) > cameras.IndexOf(found.Value.Camera)))
            {
                found = cover;
            }
        }
        return found;
    }

    private static Cover? Of(Image image, List<Camera> cameras, SKRectI viewport)
    {
        if (!image.Object.ActiveInScene || image.Fill < 1 || image.KeepsAspect || image.Material is not null
            || image.Color.A < 1)
        {
            return null;
        }

        // What the draw list gathers it under, and how strongly the groups above let it show.
        Component entry = image;
        var alpha = 1f;
        for (var node = image.Transform; node is not null; node = node.Parent)
        {
            alpha *= node.Object.Find<Group>()?.Alpha ?? 1;
            if (node != image.Transform && node.Object.Find<ClipArea>() is { IsLive: true })
                return null;
            if (node.Object.Find<Canvas>() is { } canvas)
            {
                if (!canvas.IsLive)
                    return null;
                entry = canvas;
            }
        }

        var layer = 0;
        for (var node = entry.Transform; node is not null; node = node.Parent)
        {
            if (node.Object.Layer is { } own)
            {
                layer = own;
                break;
            }
        }

        Camera? camera = null;
        foreach (var seeing in cameras)
        {
            if (seeing.Target is null && (seeing.LayerMask >> layer & 1) != 0)
                camera = seeing;
        }
        if (alpha < 1 || camera is null || camera.Replacement is not null
            || camera.Object.Find<PostEffect>() is { IsLive: true } || !Hides(image, camera, viewport))
        {
            return null;
        }
        return new Cover(image, camera, entry);
    }

    /// <summary>Whether the image lies upright over every pixel of the viewport.</summary>
    private static bool Hides(Image image, Camera camera, SKRectI viewport)
    {
        var lens = camera.LensFor(new Box(viewport.Left, viewport.Bottom, viewport.Width, -viewport.Height));
        if (!lens.TryMap(image.Transform.ToWorld, out var toPixels)
            || toPixels.SkewX != 0 || toPixels.SkewY != 0 || toPixels.Persp0 != 0 || toPixels.Persp1 != 0)
        {
            return false;
        }

        var area = image.Rect.Area;
        var seen = toPixels.MapRect(SKRect.Create(area.X, area.Y, area.Width, area.Height)).Standardized;
        return seen.Left <= viewport.Left + Slack && seen.Top <= viewport.Top + Slack
            && seen.Right >= viewport.Right - Slack && seen.Bottom >= viewport.Bottom - Slack;
    }
}
