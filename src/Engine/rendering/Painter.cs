using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>One of many copies of a sprite on a plane: where its middle lies, how far it is turned, its size, its tint.</summary>
internal readonly record struct SpriteCopy(Vector2 Middle, float Degrees, Vector2 Size, Color Tint);

/// <summary>
/// Draws in the plane of one object after another, in that object's units with y up. It allocates next to nothing but
/// the places of a particle system's pieces.
/// </summary>
internal sealed partial class Painter : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private const int MostCachedTints = 256;

    private readonly CanvasRunner runner = new();
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    private readonly List<Raster> pixels = [];

    /// <summary>Tints no longer cached, which ops held back by a log may still use until the camera is done.</summary>
    private readonly List<SKColorFilter> retired = [];
    private SKCanvas canvas = null!;
    private DrawLog? log;
    private Lens lens;
    private SKMatrix plane;

    /// <summary>What the next draw is painted with.</summary>
    private Ink ink;

    /// <summary>Pixels to a unit of the plane, along its two axes.</summary>
    private Vector2 Zoom => ZoomOf(plane);

    /// <summary>Upright edges are left hard, so that neighbouring tiles meet without a seam.</summary>
    private bool IsSlanted => plane.Persp0 != 0 || plane.Persp1 != 0 || MathF.Abs(plane.SkewX) + MathF.Abs(plane.SkewY) > 0.01f;

    /// <param name="keeping">Takes every op in place of the canvas, and says which canvas to go on with.</param>
    public void Begin(SKCanvas target, in Lens through, ReplacementShader? replacing, DrawLog? keeping = null)
    {
        (canvas, lens, replacement, log) = (target, through, replacing, keeping);
        DisposeRetired();
    }

    /// <summary>Lets go of the log, which must not see the ops of anything drawn outside a camera's list.</summary>
    public void End() => log = null;

    /// <summary>The graphics card that this frame is drawn on, which then holds the sprites' pixels; none in memory.</summary>
    public GRContext? Gpu { get; set; }

    /// <summary>
    /// On the graphics card a sprite's new pixels are made beside the game, while a picture that it has stands in; a
    /// drawing in memory, as in a test or a saved picture, waits for them.
    /// </summary>
    private bool MayStandIn => Gpu is not null;

    /// <summary>Where the parts that keep a picture of their own are drawn, while a screen camera draws.</summary>
    public RetainedLayers? Layers { get; set; }

    /// <summary>Draws what follows into the part's own picture, unless it is drawn straight to the screen.</summary>
    public void Retain(Retained part)
    {
        if (log is null && Layers?.Open(part, canvas) is { } picture)
            (canvas, log) = picture;
    }

    /// <summary>Ends the part's picture and lays it over the screen.</summary>
    public void Release(Retained part)
    {
        if (Layers?.Close(part) is { } screen)
            (canvas, log) = (screen, null);
    }

    public bool Enter(Transform transform) => lens.TryMap(transform.ToWorld, out plane);

    public bool Enter(in Matrix4x4 toWorld) => lens.TryMap(toWorld, out plane);

    public void MirrorX() => plane = plane.PreConcat(SKMatrix.CreateScale(-1, 1));

    public void PushClip(Box area) =>
        Do(new CanvasOp { Kind = OpKind.Clip, Matrix = plane, Area = SKRect.Create(area.X, area.Y, area.Width, area.Height) });

    /// <summary>Clips to a share of a full turn about the middle of the area, clockwise from the top.</summary>
    public void PushWedgeClip(Box area, float share)
    {
        var reach = area.Size.Length();
        using var builder = new SKPathBuilder();
        builder.MoveTo(area.Center.X, area.Center.Y);
        builder.ArcTo(SKRect.Create(area.Center.X - reach, area.Center.Y - reach, 2 * reach, 2 * reach), 90, -360 * share, false);
        using var wedge = builder.Detach();
        Do(new CanvasOp { Kind = OpKind.WedgeClip, Matrix = plane, Thing = wedge, IsOnce = true });
    }

    public void PopClip() => Do(new CanvasOp { Kind = OpKind.Restore });

    public void Fill(Box area, Color color, Material? material)
    {
        Plain(color, material, IsSlanted);
        Draw(OpKind.Rect, plane, SKRect.Create(area.X, area.Y, area.Width, area.Height));
    }

    public void DrawSprite(Sprite sprite, Box area, Color tint, Material? material)
    {
        var needed = Zoom * Vector2.Abs(area.Size) / sprite.Size;
        var scale = MathF.Max(needed.X, needed.Y);
        if (!IsVisible(area))
            return;

        // A shader reads the whole picture, so a shaded sprite is never cut into tiles.
        var bounds = canvas.DeviceClipBounds;
        canvas.SetMatrix(Framed(area, Vector2.One));
        sprite.PixelsFor(scale, (long)bounds.Width * bounds.Height, canvas.LocalClipBounds, Shading(material) is null, Gpu,
            MayStandIn, pixels);
        foreach (var raster in pixels)
            DrawRaster(sprite, raster, area, tint, material);
        pixels.Clear();
    }

    /// <summary>
    /// Draws copies of a sprite over the plane in one go, as the pieces of a particle system: a graphics card takes them
    /// as one draw, where it would take a draw for each. Each copy's tint, its alpha too, multiplies the sprite's colours.
    /// A shaded material draws each copy alone.
    /// </summary>
    public void DrawCopies(Sprite sprite, ReadOnlySpan<SpriteCopy> copies, Material? material)
    {
        if (copies.Length == 0)
            return;
        if (Shading(material) is not null)
        {
            var flat = plane;
            foreach (var copy in copies)
            {
                plane = Placed(flat, copy);
                DrawSprite(sprite, new Box(-copy.Size / 2, copy.Size), copy.Tint, material);
            }
            plane = flat;
            return;
        }

        // As sharp as the sharpest copy alone: in perspective a nearer copy is seen larger.
        var largest = 0f;
        foreach (var copy in copies)
        {
            var zoom = ZoomOf(Placed(plane, copy));
            largest = MathF.Max(largest, MathF.Max(copy.Size.X * zoom.X / sprite.Size.X, copy.Size.Y * zoom.Y / sprite.Size.Y));
        }
        if (sprite.RasterFor(largest, Gpu, MayStandIn)?.Image is not { } image)
            return;

        // Copies turn and scale alike each way, but a picture's rows run down the plane: they are placed on the plane
        // turned upside down, where each turns the other way. The op keeps what it draws, so the arrays are new each time.
        var (parts, places, tints) =
            (new SKRect[copies.Length], new SKRotationScaleMatrix[copies.Length], new SKColor[copies.Length]);
        var bounds = SKRect.Empty;
        for (var i = 0; i < copies.Length; i++)
        {
            var copy = copies[i];
            var scale = copy.Size.X / image.Width;
            var (sin, cos) = MathF.SinCos(-float.DegreesToRadians(copy.Degrees));
            var half = new Vector2(image.Width, image.Height) * scale / 2;
            var middle = new Vector2(copy.Middle.X, -copy.Middle.Y);
            places[i] = new SKRotationScaleMatrix(
                scale * cos, scale * sin, middle.X - (cos * half.X - sin * half.Y), middle.Y - (sin * half.X + cos * half.Y));
            parts[i] = SKRect.Create(image.Width, image.Height);
            tints[i] = copy.Tint.ToSkia();
            var reach = half.Length();
            var around = SKRect.Create(middle.X - reach, middle.Y - reach, 2 * reach, 2 * reach);
            bounds = bounds.IsEmpty ? around : SKRect.Union(bounds, around);
        }

        Plain(Color.White, material, smooth: false);
        Draw(OpKind.Copies, plane.PreConcat(SKMatrix.CreateScale(1, -1)), bounds, new PictureCopies(image, parts, places, tints));
    }

    /// <summary>Stretches the middle of a sprite and keeps its border, at <paramref name="unitsPerPixel"/>.</summary>
    public void DrawSliced(Sprite sprite, Box area, float unitsPerPixel, Color tint, Material? material)
    {
        if (!IsVisible(area) || sprite.RasterFor(MathF.Max(Zoom.X, Zoom.Y) * unitsPerPixel, Gpu, MayStandIn)?.Image is not { } image)
            return;

        var density = new Vector2(image.Width, image.Height) / sprite.Size;
        var border = sprite.Border * new Vector4(density, density.X, density.Y);
        var middle = new SKRectI((int)border.X, (int)border.Y, image.Width - (int)border.Z, image.Height - (int)border.W);
        var size = area.Size / unitsPerPixel * density;
        Tinted(tint, material);
        Draw(OpKind.NinePatch, Framed(area, size), SKRect.Create(size.X, size.Y), image, source: middle);
    }

    /// <param name="part">The part of the picture, from (0, 0) at its lower left to (1, 1).</param>
    public void DrawPicture(SKImage image, Box part, Box area, Color tint, Material? material)
    {
        var source = SKRect.Create(
            part.X * image.Width, (1 - part.Max.Y) * image.Height, part.Width * image.Width, part.Height * image.Height);
        var matrix = Moved(Framed(area, new Vector2(source.Width, source.Height)), -source.Left, -source.Top);
        DrawPixels(image, matrix, source, tint, material);
    }

    /// <summary>Stretches a texture over a rectangle of another canvas's pixels.</summary>
    public void Cover(SKCanvas target, SKRectI area, RenderTexture texture, Material? material)
    {
        if (texture.Picture is not { } image)
            return;

        (canvas, plane, replacement, log) = (target, SKMatrix.Identity, null, null);
        var upsideDown = new Box(area.Left, area.Bottom, area.Width, -area.Height);
        DrawPicture(image, new Box(0, 0, 1, 1), upsideDown, material?.Color ?? Color.White, material);
        canvas.ResetMatrix();
    }

    public void DrawMesh(Mesh mesh, Color tint, Material? material)
    {
        var raster = material?.Texture?.RasterFor(MathF.Max(Zoom.X, Zoom.Y) / Sprite.PixelsPerUnit, Gpu, MayStandIn);
        if (Shading(material) is { } shading)
        {
            DrawShadedMesh(mesh, raster?.Image ?? WhitePixel, tint, shading);
            return;
        }
        if (raster is null)
            Plain(tint, material, smooth: false);
        else
        {
            Tinted(tint, material);
            ink.Shader = raster.Pattern;
        }
        Draw(OpKind.Vertices, plane, Around(mesh), mesh.Shape);
    }

    public void DrawLine(ReadOnlySpan<Vector3> points, float width, bool isClosed, bool isRound, Color color, Material? material)
    {
        // Leg by leg, because a graphics card draws single strokes far faster than paths.
        Plain(color, material, smooth: true);
        (ink.StrokeWidth, ink.Cap) = (width, isRound ? SKStrokeCap.Round : SKStrokeCap.Square);
        for (var i = 0; i < (isClosed ? points.Length : points.Length - 1); i++)
        {
            var (from, to) = (points[i], points[(i + 1) % points.Length]);
            Draw(OpKind.Line, plane, new SKRect(from.X, from.Y, to.X, to.Y));
        }
    }

    /// <summary>One leg of a textured line, of which <paramref name="travelled"/> units came before.</summary>
    public void DrawRibbon(Vector2 from, Vector2 to, float width, float travelled, Color tint, Material material)
    {
        var texture = material.Texture!;
        if (from == to || texture.RasterFor(MathF.Max(Zoom.X, Zoom.Y) * width / texture.Size.Y, Gpu, MayStandIn) is not { } raster)
            return;

        var repeat = width * texture.Size.X / texture.Size.Y;
        var start = travelled / repeat + material.TextureOffset.X % 1;
        var direction = Vector2.Normalize(to - from);
        var (along, across) = (direction * repeat, new Vector2(direction.Y, -direction.X) * width);
        var corner = from - along * start - across / 2;
        var matrix = plane.PreConcat(new SKMatrix(along.X, across.X, corner.X, along.Y, across.Y, corner.Y, 0, 0, 1));
        Tinted(tint, material);
        ink.Shader = raster.Pattern;
        Draw(OpKind.Rect, matrix, SKRect.Create(start, 0, Vector2.Distance(from, to) / repeat, 1));
    }

    /// <summary>Glyphs laid out downwards from a corner; a stroke width above 0 draws their outline.</summary>
    public void DrawGlyphs(SKTextBlob glyphs, Vector2 topLeft, Color color, float strokeWidth = 0)
    {
        Plain(color, null, smooth: true);
        (ink.IsStroke, ink.StrokeWidth, ink.Join) = (strokeWidth > 0, strokeWidth, SKStrokeJoin.Round);
        Draw(OpKind.Glyphs, plane.PreConcat(SKMatrix.CreateScaleTranslation(1, -1, topLeft.X, topLeft.Y)), default, glyphs);
    }

    public void Dispose()
    {
        runner.Dispose();
        ForgetTints();
    }

    private void Draw(OpKind kind, in SKMatrix matrix, SKRect area, object? thing = null, SKRect source = default,
        bool isOnce = false) =>
        Do(new CanvasOp { Kind = kind, Matrix = matrix, Area = area, Source = source, Thing = thing, Ink = ink, IsOnce = isOnce });

    private void Do(in CanvasOp op)
    {
        if (log is null)
            runner.Run(canvas, op);
        else
            canvas = log.Take(op);
    }

    /// <summary>Pixels to a unit at a plane's origin, along its two axes, whatever scale its matrix is written at.</summary>
    private static Vector2 ZoomOf(in SKMatrix m)
    {
        var w = m.Persp2;
        return new Vector2(
            float.Hypot(m.ScaleX * w - m.TransX * m.Persp0, m.SkewY * w - m.TransY * m.Persp0),
            float.Hypot(m.SkewX * w - m.TransX * m.Persp1, m.ScaleY * w - m.TransY * m.Persp1)) / (w * w);
    }

    /// <summary>The plane of one copy: moved to its middle and turned.</summary>
    private static SKMatrix Placed(in SKMatrix plane, in SpriteCopy copy) =>
        plane.PreConcat(SKMatrix.CreateTranslation(copy.Middle.X, copy.Middle.Y))
            .PreConcat(SKMatrix.CreateRotationDegrees(copy.Degrees));

    /// <summary>Where a mesh lies on its plane, which tells where it draws.</summary>
    private static SKRect Around(Mesh mesh) =>
        SKRect.Create(mesh.Bounds.X, mesh.Bounds.Y, mesh.Bounds.Width, mesh.Bounds.Height);

    private bool IsVisible(Box area)
    {
        canvas.SetMatrix(plane);
        return !canvas.QuickReject(SKRect.Create(area.X, area.Y, area.Width, area.Height).Standardized);
    }

    /// <summary>The plane, made to count <paramref name="pixels"/> across an area, from its upper-left corner down.</summary>
    private SKMatrix Framed(Box area, Vector2 pixels) =>
        plane.PreConcat(SKMatrix.CreateScaleTranslation(area.Width / pixels.X, -area.Height / pixels.Y, area.X, area.Max.Y));

    /// <summary>The matrix with a move before it, rounded as a canvas would round its own.</summary>
    private static SKMatrix Moved(SKMatrix m, float x, float y)
    {
        m.TransX = m.ScaleX * x + (m.SkewX * y + m.TransX);
        m.TransY = m.SkewY * x + (m.ScaleY * y + m.TransY);
        m.Persp2 = m.Persp0 * x + (m.Persp1 * y + m.Persp2);
        return m;
    }

    /// <summary>Draws a whole raster over the area, or a tile of one in its place there.</summary>
    private void DrawRaster(Sprite sprite, Raster raster, Box area, Color tint, Material? material)
    {
        if (!raster.IsTile)
        {
            DrawPicture(raster.Image, new Box(0, 0, 1, 1), area, tint, material);
            return;
        }

        var whole = CardFinish.PixelSize(sprite.Size, raster.Scale);
        var shown = raster.Shown;
        shown.Offset(-raster.Origin.X, -raster.Origin.Y);
        var matrix = Moved(Framed(area, new Vector2(whole.Width, whole.Height)), raster.Origin.X, raster.Origin.Y);
        DrawPixels(raster.Image, matrix, shown, tint, material);
    }

    private void DrawPixels(SKImage image, in SKMatrix matrix, SKRect part, Color tint, Material? material)
    {
        Tinted(tint, material);
        if (Shading(material) is not { } shading)
        {
            Draw(OpKind.Image, matrix, part, image, source: part);
            return;
        }

        using var shader = shading.Shade(image);
        ink.Shader = shader;
        Draw(OpKind.Rect, matrix, part, isOnce: true);
    }

    private void Plain(Color color, Material? material, bool smooth) => ink = new Ink
    {
        Color = color.ToSkia(),
        Smooth = smooth,
        Blend = material?.Blend switch
        {
            Blend.Add => SKBlendMode.Plus,
            Blend.Multiply => SKBlendMode.Multiply,
            _ => SKBlendMode.SrcOver,
        },
    };

    private void Tinted(Color tint, Material? material)
    {
        Plain(Color.White.WithAlpha(tint.A), material, IsSlanted);
        var hue = tint.WithAlpha(1).ToSkia();
        if (hue == SKColors.White)
            return;

        if (!tints.TryGetValue(hue, out var filter))
        {
            if (tints.Count >= MostCachedTints)
            {
                retired.AddRange(tints.Values);
                tints.Clear();
            }
            tints[hue] = filter = SKColorFilter.CreateBlendMode(hue, SKBlendMode.Modulate);
        }
        ink.Filter = filter;
    }

    private void DisposeRetired()
    {
        retired.ForEach(filter => filter.Dispose());
        retired.Clear();
    }

    private void ForgetTints()
    {
        DisposeRetired();
        foreach (var filter in tints.Values)
            filter.Dispose();
        tints.Clear();
    }
}
