using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>
/// What one camera drew into its texture last frame, op by op, and the pixels of the first ops that stayed the same.
/// While a frame's ops are those of the last, they are held back; the first that differs makes the picture start from
/// those pixels, or from the held-back ops, and the rest is drawn as it comes. A frame that is the last one over again
/// leaves the texture as it was. On a board where only the figures move, most of the drawing is that of the pixels.
/// Where the ops that differ, this frame's and the last's, lie in a small part of a texture that holds the last frame's
/// picture, they are held back to the end too, and only those parts are drawn again. A texture larger than the window
/// keeps pixels only around the parts where it changes; one that grows is drawn anew in bands over its old picture.
/// </summary>
internal sealed class DrawLog(CanvasRunner runner) : IDisposable
{
    /// <summary>Fewer ops than this are drawn again rather than kept, which would cost a copy and the memory.</summary>
    private const int FewestWorthKeeping = 16;

    /// <summary>Changed parts that cover more than this share of the texture together are drawn whole again instead.</summary>
    private const float MostChangedShare = 0.5f;

    /// <summary>Pixels around a changed part that smoothing may touch.</summary>
    private const int ChangedMargin = 2;

    /// <summary>Changed parts nearer than this are drawn again as one.</summary>
    private const int PartsApart = 16;

    /// <summary>The most parts that a frame's changes are drawn again in; each of them plays the frame's ops back.</summary>
    private const int MostParts = 4;

    /// <summary>
    /// Pixels kept around where a texture larger than the window changes, so that a figure that moves a little within
    /// them finds its ground kept.
    /// </summary>
    private const int KeptAround = 48;

    /// <summary>The share of the window's pixels that may be kept around the changes of a texture larger than it.</summary>
    private const float MostKeptAroundShare = 0.5f;

    /// <summary>
    /// A texture that grows, as the board when the win's zoom draws it at twice the detail, is drawn at its new size in
    /// this many bands, one a frame, over its old picture spread out: a tenth of a second at most.
    /// </summary>
    private const int GrowingBands = 6;

    private readonly List<SKRectI> parts = [];

    /// <summary>
    /// The pixels after the first <see cref="kept"/> ops of the last frame, from the background up: of all the texture,
    /// or of the places around where it changes.
    /// </summary>
    private readonly List<KeptPixels> starts = [];

    /// <summary>Where the texture would keep pixels this frame.</summary>
    private readonly List<SKRectI> keeping = [];

    private List<CanvasOp> last = [];
    private List<CanvasOp> now = [];
    private RenderTexture? target;
    private SKColor background;
    private SKSizeI limit;
    private GRContext? gpu;
    private SKNoDrawCanvas? tracker;
    private SKSizeI trackerSize;
    private SKCanvas? canvas;

    /// <summary>The frame's changed <see cref="parts"/> are being drawn again.</summary>
    private bool isDrawingParts;

    private int kept;

    /// <summary>The texture's picture before it grew, until it is spread over the new size.</summary>
    private SKImage? former;

    /// <summary>The band that the growing texture draws anew this frame, while it grows.</summary>
    private int band;

    private bool IsGrowing => former is not null || band > 0;

    /// <summary>How many of this frame's ops, from the first, are the last frame's.</summary>
    private int matched;

    /// <summary>An op differs from the last frame's, and the rest are held back to see where they all lie.</summary>
    private bool isChanged;

    /// <summary>The texture's version after this log last drew it.</summary>
    private int leftAt = -1;

    /// <summary>
    /// The canvas to draw on while the ops are held back: it keeps the clips, for telling what is out of sight, and
    /// draws nothing.
    /// </summary>
    public SKCanvas Begin(RenderTexture texture, SKColor clear, SKSizeI within, GRContext? context)
    {
        if (texture != target || context != gpu || within != limit || clear != background)
        {
            Forget();
            (target, background, limit, gpu) = (texture, clear, within, context);
        }

        var size = texture.PixelSizeWithin(within);
        if (IsGrowing && texture.Version != leftAt)
            DropFormer();
        if (last.Count > 0 && texture.Version == leftAt && texture.PixelSize is var held && size.Width > held.Width
            && size.Height > held.Height)
        {
            DropFormer();
            former = texture.LetGoOfPicture();
        }
        if (tracker is null || trackerSize != size)
        {
            tracker?.Dispose();
            (tracker, trackerSize) = (new SKNoDrawCanvas(size.Width, size.Height), size);
        }
        (canvas, matched, isChanged, HasDrawnAfresh) = (tracker, 0, false, false);
        now.Clear();
        return tracker;
    }

    /// <summary>Takes the next op; the canvas that the painter draws on from now on, which may be another.</summary>
    public SKCanvas Take(in CanvasOp op)
    {
        now.Add(op);
        if (canvas != tracker)
            runner.Run(canvas!, op);
        else if (!isChanged && matched < last.Count && op.Matches(last[matched]))
        {
            matched++;
            if (op.IsState)
                runner.Run(tracker!, op);
        }
        else if (isChanged || IsGrowing || (last.Count > 0 && target!.Version == leftAt))
        {
            isChanged = true;
            if (op.IsState)
                runner.Run(tracker!, op);
        }
        else
        {
            Open(null);
            runner.Run(canvas!, op);
        }
        return canvas!;
    }

    /// <summary>Whether the last frame drew anything, rather than leave the texture as it was.</summary>
    public bool HasDrawn { get; private set; }

    /// <summary>Whether the last frame drew all of the texture from its first op, so that what it held saved nothing.</summary>
    public bool HasDrawnAfresh { get; private set; }

    /// <summary>Ends the frame: the texture holds this frame's picture.</summary>
    public void End()
    {
        if (isChanged || IsGrowing)
            DrawChanges();
        else if (canvas == tracker && !(matched == last.Count && target!.Version == leftAt))
            Open(null);
        HasDrawn = canvas != tracker;

        while (tracker!.SaveCount > 1)
            tracker.Restore();
        canvas = null;
        (last, now) = (now, last);
        leftAt = target!.Version;
    }

    public void Dispose()
    {
        Forget();
        tracker?.Dispose();
        tracker = null;
    }

    /// <summary>
    /// Draws the ops held back since the first that differs: only in the parts where they and the last frame's that differ
    /// lie, if those are small, since the rest of the texture holds the last frame's picture; or else all of it.
    /// </summary>
    private void DrawChanges()
    {
        var size = target!.PixelSizeWithin(limit);
        var isGrowing = IsGrowing;
        if (former is { } spread)
        {
            // The first band is drawn anew at once, and needs none of the old picture; the rest holds it from now on.
            parts.Clear();
            var pixels = target.Open(limit, gpu);
            pixels.ResetMatrix();
            pixels.Save();
            pixels.ClipRect(SKRect.Create(0, BandRows(size), size.Width, size.Height));
            runner.Spread(pixels, spread, size);
            pixels.Restore();
            spread.Dispose();
            former = null;
        }
        else if (!FindChangedParts(size))
        {
            if (!isGrowing)
            {
                Replay(Open(null), matched, now.Count, statesOnly: false);
                return;
            }

            // While it grows, its pictures come at the new size too, in the first frames, and change it all: then the
            // bands drawn anew so far are drawn again, and the rest still holds the old picture for a frame or two.
            parts.Clear();
            parts.Add(SKRectI.Create(0, 0, size.Width, Math.Min(size.Height, band * BandRows(size))));
        }

        if (isGrowing)
        {
            var rows = BandRows(size);
            AddPart(SKRectI.Intersect(SKRectI.Create(0, band * rows, size.Width, rows), SKRectI.Create(size)));
            if (++band == GrowingBands)
                DropFormer();
        }

        isDrawingParts = true;
        foreach (var part in parts)
        {
            var pixels = Open(part);
            Replay(pixels, matched, now.Count, statesOnly: false);
            pixels.RestoreToCount(1);
        }
        isDrawingParts = false;
    }

    /// <summary>
    /// Gathers into <see cref="parts"/> the pixels where the ops that differ draw, this frame's and the last's: as a few
    /// rectangles, since two figures that move at opposite ends of a board would make one that holds nearly all of it.
    /// False if where they draw is unknown, or large.
    /// </summary>
    private bool FindChangedParts(SKSizeI size)
    {
        parts.Clear();
        var whole = SKRectI.Create(size);
        foreach (var ops in (List<CanvasOp>[])[last, now])
        {
            for (var i = matched; i < ops.Count; i++)
            {
                if (ops[i].IsState)
                    continue;
                if (DrawnArea(ops[i], isGone: ops == last) is not { } area)
                    return false;
                var reach = SKRectI.Inflate(SKRectI.Ceiling(area, outwards: true), ChangedMargin, ChangedMargin);
                reach.Intersect(whole);
                if (!reach.IsEmpty)
                    AddPart(reach);
            }
        }

        var changed = 0L;
        foreach (var part in parts)
            changed += Area(part);
        return changed <= MostChangedShare * size.Width * size.Height;
    }

    /// <summary>
    /// Adds a rectangle to the parts, joined with those that it overlaps or nearly touches; past <see cref="MostParts"/>
    /// the two whose union adds the fewest pixels are joined.
    /// </summary>
    private void AddPart(SKRectI area)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            if (!SKRectI.Inflate(parts[i], PartsApart, PartsApart).IntersectsWith(area))
                continue;
            area = SKRectI.Union(area, parts[i]);
            parts.RemoveAt(i);
            i = -1;
        }
        parts.Add(area);
        if (parts.Count <= MostParts)
            return;

        var (a, b, growth) = (0, 1, long.MaxValue);
        for (var i = 0; i < parts.Count; i++)
        {
            for (var j = i + 1; j < parts.Count; j++)
            {
                var added = Area(SKRectI.Union(parts[i], parts[j])) - Area(parts[i]) - Area(parts[j]);
                if (added < growth)
                    (a, b, growth) = (i, j, added);
            }
        }
        var joined = SKRectI.Union(parts[a], parts[b]);
        parts.RemoveAt(b);
        parts.RemoveAt(a);
        AddPart(joined);
    }

    private static long Area(SKRectI r) => (long)r.Width * r.Height;

    /// <summary>
    /// Where an op draws on the texture, clips aside; none in perspective, and for glyphs of a frame gone by, which their
    /// text may have let go of since.
    /// </summary>
    private static SKRect? DrawnArea(in CanvasOp op, bool isGone)
    {
        var matrix = op.Matrix;
        if (matrix.Persp0 != 0 || matrix.Persp1 != 0)
            return null;

        var reach = op.Ink.IsStroke || op.Kind == OpKind.Line ? op.Ink.StrokeWidth : 0;
        SKRect? drawn = op.Kind switch
        {
            OpKind.Rect or OpKind.Image or OpKind.NinePatch or OpKind.Vertices or OpKind.Copies => op.Area.Standardized,
            OpKind.Line => new SKRect(op.Area.Left, op.Area.Top, op.Area.Right, op.Area.Bottom).Standardized,
            OpKind.Glyphs when !isGone => ((SKTextBlob)op.Thing!).Bounds,
            _ => null,
        };
        return drawn is { } area ? matrix.MapRect(SKRect.Inflate(area, reach, reach)) : null;
    }

    /// <summary>
    /// Opens the texture, and brings it to where this frame is: <see cref="matched"/> ops drawn, within the part if one is
    /// given, which stays clipped to until the canvas is restored.
    /// </summary>
    private SKCanvas Open(SKRectI? part)
    {
        HasDrawnAfresh = part is null && matched == 0;
        var pixels = target!.Open(limit, gpu);
        while (tracker!.SaveCount > 1)
            tracker.Restore();

        var mayKeep = FindKeepingAreas(SKRectI.Create(pixels.DeviceClipBounds.Size));
        var isKept = kept > 0 && matched >= kept && mayKeep && IsKeptWhereWanted();
        if (mayKeep && matched - (isKept ? kept : 0) >= FewestWorthKeeping)
            Keep(from: isKept ? kept : 0);
        else if (!isKept)
            DropStart();
        if (part is { } changed)
        {
            pixels.Save();
            pixels.ResetMatrix();
            pixels.ClipRect(changed);
        }

        var start = kept > 0 ? StartHolding(part ?? SKRectI.Create(pixels.DeviceClipBounds.Size)) : null;
        if (start is not null)
        {
            runner.Copy(pixels, start.Pixels, start.Area.Location);
            Replay(pixels, 0, kept, statesOnly: true);
        }
        else
            pixels.Clear(background);
        Replay(pixels, start is null ? 0 : kept, matched, statesOnly: false);
        canvas = pixels;
        return pixels;
    }

    /// <summary>
    /// Finds where the texture keeps pixels: all of it, if it is no larger than the window. A larger one, as the board
    /// seen close up, would hold as much memory again, so it keeps them only around the parts where it changes, as long
    /// as those are small, and none where it is drawn whole. False if it keeps none.
    /// </summary>
    private bool FindKeepingAreas(SKRectI whole)
    {
        keeping.Clear();
        var window = (long)limit.Width * limit.Height;
        if (Area(whole) <= window)
        {
            keeping.Add(whole);
            return true;
        }
        if (!isDrawingParts)
            return false;
        if (starts.Count > 0 && IsHeldByStarts(parts))
        {
            foreach (var start in starts)
                keeping.Add(start.Area);
            return true;
        }

        foreach (var part in parts)
        {
            var around = SKRectI.Inflate(part, KeptAround, KeptAround);
            around.Intersect(whole);
            for (var i = 0; i < keeping.Count; i++)
            {
                if (!keeping[i].IntersectsWith(around))
                    continue;
                around = SKRectI.Union(around, keeping[i]);
                keeping.RemoveAt(i);
                i = -1;
            }
            keeping.Add(around);
        }

        var pixels = 0L;
        foreach (var area in keeping)
            pixels += Area(area);
        return pixels <= MostKeptAroundShare * window;
    }

    private bool IsHeldByStarts(List<SKRectI> areas)
    {
        foreach (var area in areas)
        {
            if (StartHolding(area) is null)
                return false;
        }
        return true;
    }

    private KeptPixels? StartHolding(SKRectI area)
    {
        foreach (var start in starts)
        {
            if (start.Area.Contains(area))
                return start;
        }
        return null;
    }

    private bool IsKeptWhereWanted()
    {
        if (starts.Count != keeping.Count)
            return false;
        for (var i = 0; i < starts.Count; i++)
        {
            if (starts[i].Area != keeping[i])
                return false;
        }
        return true;
    }

    /// <summary>Draws this frame's ops up to <see cref="matched"/> onto the kept pixels, which hold the first few.</summary>
    private void Keep(int from)
    {
        if (!IsKeptWhereWanted())
        {
            DropStart();
            foreach (var area in keeping)
            {
                var info = new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
                var pixels = gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, budgeted: true, info);
                starts.Add(new KeptPixels(area, pixels));
            }
            from = 0;
        }

        foreach (var start in starts)
        {
            var pixels = start.Pixels.Canvas;
            if (from == 0)
                pixels.Clear(background);
            runner.Origin = start.Area.Location;
            Replay(pixels, 0, from, statesOnly: true);
            Replay(pixels, from, matched, statesOnly: false);
            runner.Origin = default;
            pixels.RestoreToCount(1);
            pixels.ResetMatrix();
        }
        kept = matched;
    }

    private void Replay(SKCanvas pixels, int from, int to, bool statesOnly)
    {
        for (var i = from; i < to; i++)
        {
            if (!statesOnly || now[i].IsState)
                runner.Run(pixels, now[i]);
        }
    }

    private void DropStart()
    {
        foreach (var start in starts)
            start.Pixels.Dispose();
        starts.Clear();
        kept = 0;
    }

    private static int BandRows(SKSizeI size) => (size.Height + GrowingBands - 1) / GrowingBands;

    private void DropFormer()
    {
        former?.Dispose();
        (former, band) = (null, 0);
    }

    private void Forget()
    {
        DropFormer();
        DropStart();
        last.Clear();
        leftAt = -1;
    }

    /// <summary>Kept pixels of one place of the texture, whose upper-left corner they start from.</summary>
    private sealed record KeptPixels(SKRectI Area, SKSurface Pixels);
}
