using Marrowvale.Desktop;
using SkiaSharp;

namespace Marrowvale.Authoring;

/// <summary>
/// What a frame costs with no engine at all: forty sprites into a 1280 x 2048 surface, drawn back as forty cells in
/// perspective. The game's frames are measured against it, so that the budget means the same on any machine.
/// </summary>
internal sealed class Floor : IDisposable
{
    private const int Columns = 5;
    private const int Rows = 8;
    private const int Cell = 256;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKImage sprite = Disc();
    private SKSurface? board;

    public Timings Timings { get; } = new();

    public static Floor Measure(GameWindow window)
    {
        var floor = new Floor();
        for (var frame = 0; frame < 300; frame++)
            floor.Show(window, floor.Timings);
        return floor;
    }

    /// <summary>Draws one frame, and adds how long it took.</summary>
    public void Show(GameWindow window, Timings timings) =>
        timings.Time(() => window.Show(this, static (self, canvas, view, gpu) => self.Draw(canvas, view, gpu)));

    public void Dispose()
    {
        sprite.Dispose();
        board?.Dispose();
    }

    private void Draw(SKCanvas screen, SKRectI view, GRContext gpu)
    {
        board ??= SKSurface.Create(gpu, budgeted: true, new SKImageInfo(Columns * Cell, Rows * Cell, SKColorType.Rgba8888));
        board.Canvas.Clear(SKColors.Wheat);
        for (var i = 0; i < Columns * Rows; i++)
            board.Canvas.DrawImage(sprite, CellAt(i), Smooth);

        using var picture = board.Snapshot();
        var scale = (float)view.Width / picture.Width;
        screen.Clear(SKColors.SkyBlue);
        screen.SetMatrix(new SKMatrix(scale, 0, view.Left, 0, scale, view.Top, 0.00005f, 0, 1));
        for (var i = 0; i < Columns * Rows; i++)
            screen.DrawImage(picture, CellAt(i), CellAt(i), Smooth);
        screen.ResetMatrix();
    }

    private static SKRect CellAt(int index) => SKRect.Create(index % Columns * Cell, index / Columns * Cell, Cell, Cell);

    private static SKImage Disc()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Cell, Cell));
        using var paint = new SKPaint { Color = SKColors.Teal, IsAntialias = true };
        surface.Canvas.DrawCircle(Cell / 2f, Cell / 2f, Cell * 0.4f, paint);
        return surface.Snapshot();
    }
}
