using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>Wrapped text in the rectangle. It is laid out only when it is drawn or measured.</summary>
public sealed class Text : Graphic
{
    private const float ShrinkStep = 0.94f;
    private const float SmallestShare = 0.4f;

    [NotCopied] private Shaped? shaped;

    public string Value { get; set; } = "";
    public Font Font { get; set; } = Font.System;
    public float FontSize { get; set; } = 40;
    public Align Align { get; set; } = Align.Center;

    /// <summary>The height of a line, as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>Above 0, every character takes this width, whatever font the system has.</summary>
    public float CellWidth { get; set; }

    public bool Wraps { get; set; } = true;

    /// <summary>A text that would leave the rectangle, or break a word, is set smaller.</summary>
    public bool ShrinksToFit { get; set; } = true;

    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The width of the text at its full size, unwrapped.</summary>
    public float PreferredWidth => Lay(FontSize, float.PositiveInfinity).Size.X;

    /// <summary>The height of the text at its full size, in the rectangle's width.</summary>
    public float PreferredHeight => Lay(FontSize, WrapWidth).Size.Y;

    private float WrapWidth => Wraps ? Rect.Size.X : float.PositiveInfinity;

    /// <summary>Around the glyphs and their outline, with a unit to spare for the hinting that may nudge them.</summary>
    internal override bool TryGetArea(out Box area)
    {
        var (shaped, topLeft) = Shape();
        var ink = shaped.Ink;
        var spare = OutlineWidth + 1;
        area = new Box(
            topLeft.X + ink.Left - spare, topLeft.Y - ink.Bottom - spare, ink.Width + 2 * spare, ink.Height + 2 * spare);
        return true;
    }

    internal override void Draw(Painter painter, Color tint)
    {
        var (shaped, topLeft) = Shape();
        if (OutlineWidth > 0)
        {
            foreach (var (glyphs, _) in shaped.Runs)
                painter.DrawGlyphs(glyphs, topLeft, OutlineColor.WithAlpha(OutlineColor.A * tint.A), OutlineWidth * 2);
        }
        foreach (var (glyphs, color) in shaped.Runs)
            painter.DrawGlyphs(glyphs, topLeft, color?.WithAlpha(color.Value.A * tint.A) ?? tint);
    }

    protected override void OnDestroyed() => Forget();

    /// <summary>The glyphs for the present look, and where their upper left corner lies.</summary>
    private (Shaped Shaped, Vector2 TopLeft) Shape()
    {
        var (area, share) = (Rect.Area, Align.Share());
        var look = new Look(Value, Font, FontSize, Align, LineSpacing, Wraps, ShrinksToFit, area.Size);
        if (shaped?.Look != look)
        {
            Forget();
            var layout = Fit(area.Size);
            var runs = layout.Shape(share.X);
            var ink = runs.Count == 0 ? SKRect.Empty : runs[0].Glyphs.Bounds;
            foreach (var (glyphs, _) in runs)
                ink = SKRect.Union(ink, glyphs.Bounds);
            shaped = new Shaped(look, layout.Size, runs, ink);
        }
        return (shaped, area.Min + (area.Size - shaped.Size) * share + new Vector2(0, shaped.Size.Y));
    }

    private TextLayout Fit(Vector2 room)
    {
        for (var size = FontSize; ; size *= ShrinkStep)
        {
            var layout = Lay(size, WrapWidth);
            var fits = layout.Size.X <= room.X + 1 && layout.Size.Y <= room.Y + 1 && !layout.BreaksAWord;
            if (fits || !ShrinksToFit || size <= FontSize * SmallestShare)
                return layout;
        }
    }

    private TextLayout Lay(float size, float wrapWidth) => new(Value, Font, size, LineSpacing, wrapWidth, CellWidth);

    private void Forget()
    {
        shaped?.Runs.ForEach(run => run.Glyphs.Dispose());
        shaped = null;
    }

    private readonly record struct Look(
        string Value, Font Font, float Size, Align Align, float Spacing, bool Wraps, bool Shrinks, Vector2 Room);

    /// <param name="Ink">Around the glyphs, in the runs' own space, which counts downwards.</param>
    private sealed record Shaped(Look Look, Vector2 Size, List<(SKTextBlob Glyphs, Color? Color)> Runs, SKRect Ink);
}
