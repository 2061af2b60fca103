using SkiaSharp;

namespace Marrowvale.Tests;

public sealed class CardFinishTests : EngineTest
{
    private const float Scale = 1;
    private const int Threads = 6;

    [Fact]
    public void TilesMadeOnSeveralThreadsAtOnceAreTheTilesMadeAlone()
    {
        // The win's zoom makes a backdrop's tiles on worker threads, from one recorded picture, while a figure is made too.
        var backdrop = Sprite.Load("Themes/Meadow#far");
        var figure = Sprite.Load("Figures/OldCrease#head");
        using var picture = backdrop.Sheet.Record(backdrop.Drawing, backdrop.Size);
        using var figurePicture = figure.Sheet.Record(figure.Drawing, figure.Size);
        var parts = Parts(CardFinish.PixelSize(backdrop.Size, Scale));
        var alone = parts.Select(part => Pixels(CardFinish.RasterisePart(picture, backdrop.Size, Scale, part))).ToList();
        var figureAlone = Pixels(CardFinish.Rasterise(figurePicture, figure.Size, Scale, isUneven: true));

        var made = new byte[Threads][][];
        var figures = new byte[Threads][];
        using var start = new Barrier(Threads);
        var workers = Enumerable.Range(0, Threads).Select(worker => new Thread(() =>
        {
            start.SignalAndWait();
            // Each goes through the tiles from another one, so that different tiles are made at the same time as well.
            made[worker] = new byte[parts.Count][];
            for (var i = 0; i < parts.Count; i++)
            {
                var index = (i + worker) % parts.Count;
                made[worker][index] = Pixels(CardFinish.RasterisePart(picture, backdrop.Size, Scale, parts[index]));
            }
            figures[worker] = Pixels(CardFinish.Rasterise(figurePicture, figure.Size, Scale, isUneven: true));
        })).ToList();
        workers.ForEach(thread => thread.Start());
        workers.ForEach(thread => thread.Join());

        for (var worker = 0; worker < Threads; worker++)
        {
            for (var i = 0; i < parts.Count; i++)
                Assert.True(alone[i].AsSpan().SequenceEqual(made[worker][i]), $"tile {parts[i]} differs on thread {worker}");
            Assert.True(figureAlone.AsSpan().SequenceEqual(figures[worker]), $"the figure differs on thread {worker}");
        }
    }

    /// <summary>The 512-pixel tiles of the whole raster, each with a pixel of its neighbours around it, as a sprite cuts them.</summary>
    private static List<SKRectI> Parts(SKSizeI size)
    {
        var whole = SKRectI.Create(size);
        var parts = new List<SKRectI>();
        for (var top = 0; top < size.Height; top += 512)
        {
            for (var left = 0; left < size.Width; left += 512)
                parts.Add(SKRectI.Intersect(whole, SKRectI.Inflate(SKRectI.Create(left, top, 512, 512), 1, 1)));
        }
        return parts;
    }

    private static byte[] Pixels(SKImage image)
    {
        using (image)
        using (var bitmap = SKBitmap.FromImage(image))
            return bitmap.GetPixelSpan().ToArray();
    }
}
