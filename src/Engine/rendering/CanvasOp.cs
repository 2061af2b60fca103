using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>What a draw is painted with; two inks are the same when their parts are, and their filters and shaders.</summary>
internal struct Ink
{
    public SKColor Color;
    public SKColorFilter? Filter;
    public SKShader? Shader;
    public SKBlendMode Blend;
    public bool Smooth;
    public bool IsStroke;
    public float StrokeWidth;
    public SKStrokeCap Cap;
    public SKStrokeJoin Join;

    public readonly bool Matches(in Ink other) =>
        Color == other.Color && ReferenceEquals(Filter, other.Filter) && ReferenceEquals(Shader, other.Shader)
        && Blend == other.Blend && Smooth == other.Smooth && IsStroke == other.IsStroke
        && StrokeWidth.Equals(other.StrokeWidth) && Cap == other.Cap && Join == other.Join;
}

internal enum OpKind : byte { Clip, WedgeClip, Restore, Rect, Image, NinePatch, Vertices, Line, Glyphs, Copies }

/// <summary>Copies of one picture, each placed, turned, sized and tinted apart, drawn in one go.</summary>
internal sealed record PictureCopies(SKImage Picture, SKRect[] Parts, SKRotationScaleMatrix[] Places, SKColor[] Tints);

/// <summary>
/// One thing done to a canvas, with all that it depends on, so that a frame can be compared with the last one op by op.
/// What it draws is held by reference: pictures, shapes and glyphs never change once made.
/// </summary>
internal struct CanvasOp
{
    public OpKind Kind;
    public SKMatrix Matrix;

    /// <summary>Where it draws or clips; a line's two ends as left, top, right and bottom.</summary>
    public SKRect Area;

    /// <summary>The part of a picture that is drawn, or the middle of a nine-patch.</summary>
    public SKRect Source;

    /// <summary>The picture, shape, glyphs, path or copies.</summary>
    public object? Thing;

    public Ink Ink;

    /// <summary>It holds something that is let go of as soon as it is drawn, and so is never the same as another.</summary>
    public bool IsOnce;

    public readonly bool IsState => Kind is OpKind.Clip or OpKind.WedgeClip or OpKind.Restore;

    public readonly bool Matches(in CanvasOp other) =>
        !IsOnce && !other.IsOnce && Kind == other.Kind && Matrix == other.Matrix && Area == other.Area
        && Source == other.Source && ReferenceEquals(Thing, other.Thing) && Ink.Matches(other.Ink);
}

/// <summary>Carries out canvas ops, with one paint that changes only where an op's ink differs from the last.</summary>
internal sealed class CanvasRunner : IDisposable
{

    private readonly SKPaint paint = new();
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly SKPaint replacing = new() { BlendMode = SKBlendMode.Src };
    private readonly SKPaint laying = new();
    private Ink applied;
    private bool isApplied;

    /// <summary>Where the canvas's pixels begin in those that the ops are placed in: none but for a part kept alone.</summary>
    public SKPointI Origin { get; set; }

    public void Run(SKCanvas canvas, in CanvasOp op)
    {
        switch (op.Kind)
        {
            case OpKind.Clip:
                canvas.Save();
                canvas.SetMatrix(Placed(op.Matrix));
                canvas.ClipRect(op.Area);
                return;
            case OpKind.WedgeClip:
                canvas.Save();
                canvas.SetMatrix(Placed(op.Matrix));
                canvas.ClipPath((SKPath)op.Thing!, antialias: true);
                return;
            case OpKind.Restore:
                canvas.Restore();
                return;
        }

        canvas.SetMatrix(Placed(op.Matrix));
        var paint = Paint(op.Ink);
        switch (op.Kind)
        {
            case OpKind.Rect:
                canvas.DrawRect(op.Area, paint);
                break;
            case OpKind.Image:
                canvas.DrawImage((SKImage)op.Thing!, op.Source, op.Area, Painter.Smooth, paint);
                break;
            case OpKind.NinePatch:
                var middle = SKRectI.Round(op.Source);
                canvas.DrawImageNinePatch((SKImage)op.Thing!, middle, op.Area, SKFilterMode.Linear, paint);
                break;
            case OpKind.Vertices:
                canvas.DrawVertices((SKVertices)op.Thing!, SKBlendMode.Modulate, paint);
                break;
            case OpKind.Line:
                canvas.DrawLine(op.Area.Left, op.Area.Top, op.Area.Right, op.Area.Bottom, paint);
                break;
            case OpKind.Glyphs:
                canvas.DrawText((SKTextBlob)op.Thing!, 0, 0, paint);
                break;
            case OpKind.Copies:
                var copies = (PictureCopies)op.Thing!;
                canvas.DrawAtlas(
                    copies.Picture, copies.Parts, copies.Places, copies.Tints, SKBlendMode.Modulate, Painter.Smooth, paint);
                break;
        }
    }

    /// <summary>Puts the pixels of one surface in place of a canvas's, with their upper-left corner at a pixel.</summary>
    public void Copy(SKCanvas canvas, SKSurface pixels, SKPointI at = default)
    {
        canvas.ResetMatrix();
        canvas.DrawSurface(pixels, at.X, at.Y, replacing);
    }

    /// <summary>Puts a picture in place of all of a canvas's pixels, spread out or shrunk to its size.</summary>
    public void Spread(SKCanvas canvas, SKImage picture, SKSizeI size)
    {
        canvas.ResetMatrix();
        canvas.DrawImage(picture, SKRect.Create(size.Width, size.Height), Painter.Smooth, replacing);
    }

    /// <summary>Lays a picture over a canvas's pixels, from its upper-left corner.</summary>
    public void Lay(SKCanvas canvas, SKImage picture)
    {
        canvas.ResetMatrix();
        canvas.DrawImage(picture, 0, 0, Exact, laying);
    }

    public void Dispose()
    {
        paint.Dispose();
        replacing.Dispose();
        laying.Dispose();
    }

    private SKMatrix Placed(in SKMatrix matrix) =>
        Origin == default ? matrix : SKMatrix.CreateTranslation(-Origin.X, -Origin.Y).PreConcat(matrix);

    private SKPaint Paint(in Ink ink)
    {
        if (isApplied && ink.Matches(applied))
            return paint;

        paint.Color = ink.Color;
        paint.ColorFilter = ink.Filter;
        paint.Shader = ink.Shader;
        paint.BlendMode = ink.Blend;
        paint.IsAntialias = ink.Smooth;
        paint.IsStroke = ink.IsStroke;
        paint.StrokeWidth = ink.StrokeWidth;
        paint.StrokeCap = ink.Cap;
        paint.StrokeJoin = ink.Join;
        (applied, isApplied) = (ink, true);
        return paint;
    }
}
