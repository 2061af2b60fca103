using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>
/// Lists what the screen's cameras draw in a frame, before any of them draws, and works out what the opaque images among
/// those draws leave unseen: the draws that come before one and lie wholly under it, the cameras under one that covers
/// the whole screen, and the cameras of textures that only those show. It allocates nothing once it has seen a frame
/// like this one.
/// </summary>
internal sealed class CoverPlan
{
    private const int MostCovers = 4;

    /// <summary>Pixels added around what a draw touches, for smoothing and hinting at its edges.</summary>
    private const float EdgeSpare = 1;

    private readonly DrawList lister = new();
    private readonly Cover[] covers = new Cover[MostCovers];
    private readonly List<Listing> listings = [];
    private readonly HashSet<RenderTexture> shown = [];
    private readonly List<Camera> unshown = [];
    private int listingCount;
    private int coverCount;

    /// <summary>The steps of drawing what the camera sees this frame, if they have been listed.</summary>
    public List<Step>? StepsOf(Camera camera) => ListingOf(camera)?.Steps;

    /// <summary>What is not drawn of what the camera sees; none when it draws all.</summary>
    public HashSet<Renderer>? LeftOutBy(Camera camera) => ListingOf(camera)?.LeftOut is { Count: > 0 } left ? left : null;

    /// <summary>Works out the frame, and adds the cameras that need not draw at all to <paramref name="hidden"/>.</summary>
    /// <param name="cameras">In the order in which they draw: those with a texture first.</param>
    public void Make(List<Camera> cameras, SKRectI viewport, HashSet<Camera> hidden)
    {
        Forget();
        if (HasPreparation(cameras))
            return;

        var latest = ListScreenCameras(cameras, viewport, hidden);
        if (coverCount == 0)
            return;
        LeaveOutCovered(viewport, latest);
        HideUnshownTextures(cameras, hidden);
    }

    /// <summary>Lets go of the frame's lists, and of the objects in them.</summary>
    public void Forget()
    {
        for (var i = 0; i < listingCount; i++)
            listings[i].Forget();
        (listingCount, coverCount) = (0, 0);
        unshown.Clear();
    }

    /// <summary>A camera's preparation may change the scene while the frame is drawn, and show what it likes.</summary>
    private static bool HasPreparation(List<Camera> cameras)
    {
        foreach (var camera in cameras)
        {
            if (camera.Object.Find<PreRenderEffect>() is { IsLive: true })
                return true;
        }
        return false;
    }

    private static bool HasEffect(Camera camera) => camera.Object.Find<PostEffect>() is { IsLive: true };

    /// <summary>
    /// Lists the screen's cameras from the last one down to one that an image covers whole, whose cameras below are
    /// hidden, and finds the covers among their draws. Returns the place of the latest cover.
    /// </summary>
    private long ListScreenCameras(List<Camera> cameras, SKRectI viewport, HashSet<Camera> hidden)
    {
        var (latest, isAllCovered) = (-1L, false);
        for (var index = cameras.Count - 1; index >= 0 && cameras[index].Target is null; index--)
        {
            var camera = cameras[index];
            if (isAllCovered)
            {
                hidden.Add(camera);
                continue;
            }

            var lens = camera.LensFor(new Box(viewport.Left, viewport.Bottom, viewport.Width, -viewport.Height));
            var steps = List(camera, lens, index).Steps;
            if (camera.Replacement is not null || HasEffect(camera))
                continue;

            for (var i = 0; i < steps.Count; i++)
            {
                if (steps[i] is { Kind: StepKind.Draw, Source: Image image, Alpha: >= 1, IsClipped: false }
                    && Cover.Of(image, lens, viewport, Place(index, i)) is { } cover)
                {
                    Offer(cover);
                    latest = Math.Max(latest, cover.Place);
                    isAllCovered |= cover.Pixels.Contains(viewport);
                }
            }
        }
        return latest;
    }

    /// <summary>Keeps the largest covers.</summary>
    private void Offer(Cover cover)
    {
        if (coverCount < MostCovers)
        {
            covers[coverCount++] = cover;
            return;
        }

        var smallest = 0;
        for (var i = 1; i < coverCount; i++)
        {
            if (covers[i].Area < covers[smallest].Area)
                smallest = i;
        }
        if (cover.Area > covers[smallest].Area)
            covers[smallest] = cover;
    }

    private void LeaveOutCovered(SKRectI viewport, long latest)
    {
        for (var l = 0; l < listingCount; l++)
        {
            var listing = listings[l];
            if (HasEffect(listing.Camera))
                continue;

            var steps = listing.Steps;
            for (var i = 0; i < steps.Count && Place(listing.Index, i) < latest; i++)
            {
                if (steps[i] is not { Kind: StepKind.Draw, Source: Renderer renderer })
                    continue;

                var place = Place(listing.Index, i);
                var pixels = PixelsOf(renderer, listing.Lens, viewport);
                for (var c = 0; c < coverCount; c++)
                {
                    if (covers[c].Place > place && (pixels.IsEmpty || covers[c].Pixels.Contains(pixels)))
                    {
                        listing.LeftOut.Add(renderer);
                        break;
                    }
                }
            }
        }
    }

    /// <summary>
    /// Hides each texture's camera whose picture nothing left in sight shows: no draw that stays, of a screen camera or of
    /// a texture camera that draws. What an effect shows is not known, so while one works every texture is drawn.
    /// </summary>
    private void HideUnshownTextures(List<Camera> cameras, HashSet<Camera> hidden)
    {
        shown.Clear();
        foreach (var camera in cameras)
        {
            if (camera.Target is not null)
                unshown.Add(camera);
            else if (!hidden.Contains(camera) && HasEffect(camera))
                return;
        }

        var screenListings = listingCount;
        for (var l = 0; l < screenListings; l++)
            MarkShown(listings[l]);

        // A texture camera that draws shows the textures that its own draws read.
        for (var isGrowing = unshown.Count > 0; isGrowing;)
        {
            isGrowing = false;
            for (var i = unshown.Count - 1; i >= 0; i--)
            {
                var camera = unshown[i];
                if (!shown.Contains(camera.Target!))
                    continue;
                if (HasEffect(camera))
                    return;

                unshown.RemoveAt(i);
                isGrowing = true;
                MarkShown(List(camera, camera.LensFor(new Box(Vector2.Zero, camera.Target!.Size)), cameras.IndexOf(camera)));
            }
        }

        foreach (var camera in unshown)
            hidden.Add(camera);
    }

    private void MarkShown(Listing listing)
    {
        if (unshown.Count == 0)
            return;

        foreach (var (kind, source, _, _) in listing.Steps)
        {
            if (kind != StepKind.Draw || listing.LeftOut.Contains((Renderer)source))
                continue;
            foreach (var camera in unshown)
            {
                if (((Renderer)source).Reads(camera.Target!))
                    shown.Add(camera.Target!);
            }
        }
    }

    private Listing List(Camera camera, in Lens lens, int index)
    {
        if (listingCount == listings.Count)
            listings.Add(new Listing());
        var listing = listings[listingCount++];
        (listing.Camera, listing.Lens, listing.Index) = (camera, lens, index);
        lister.List(lens, camera.LayerMask, listing.Steps);
        return listing;
    }

    private Listing? ListingOf(Camera camera)
    {
        for (var i = 0; i < listingCount; i++)
        {
            if (listings[i].Camera == camera)
                return listings[i];
        }
        return null;
    }

    private static long Place(int cameraIndex, int step) => (long)cameraIndex << 32 | (uint)step;

    /// <summary>The screen's pixels that a draw may touch: none when it is off the screen, all when that is not known.</summary>
    private static SKRectI PixelsOf(Renderer renderer, in Lens lens, SKRectI viewport)
    {
        if (!renderer.TryGetArea(out var area) || !lens.TryMap(renderer.Transform.ToWorld, out var toPixels))
            return viewport;

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in (ReadOnlySpan<Vector2>)[area.Min, new(area.Max.X, area.Y), area.Max, new(area.X, area.Max.Y)])
        {
            // Unless every corner lies in front of the camera, the picture may reach anywhere.
            var depth = toPixels.Persp0 * corner.X + toPixels.Persp1 * corner.Y + toPixels.Persp2;
            if (!(depth > 0))
                return viewport;

            var seen = new Vector2(
                toPixels.ScaleX * corner.X + toPixels.SkewX * corner.Y + toPixels.TransX,
                toPixels.SkewY * corner.X + toPixels.ScaleY * corner.Y + toPixels.TransY) / depth;
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
        }

        if (!float.IsFinite(min.X + min.Y + max.X + max.Y))
            return viewport;

        (min, max) = (Vector2.Max(min - new Vector2(EdgeSpare), new(viewport.Left, viewport.Top)),
            Vector2.Min(max + new Vector2(EdgeSpare), new(viewport.Right, viewport.Bottom)));
        return min.X < max.X && min.Y < max.Y
            ? new SKRectI((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Ceiling(max.X), (int)MathF.Ceiling(max.Y))
            : SKRectI.Empty;
    }

    /// <summary>One camera's steps this frame, and what of them is left out.</summary>
    private sealed class Listing
    {
        public Camera Camera = null!;
        public Lens Lens;
        public int Index;

        public List<Step> Steps { get; } = [];
        public HashSet<Renderer> LeftOut { get; } = [];

        public void Forget()
        {
            Camera = null!;
            Steps.Clear();
            LeftOut.Clear();
        }
    }
}
