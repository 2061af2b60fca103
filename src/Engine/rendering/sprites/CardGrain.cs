using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>
/// The faint grain of card, laid over a raster's pixels where they lie on the sprite's whole raster. Worked out here
/// in vectors rather than drawn by Skia as a repeating shader, which cost as much as the drawing under it.
/// </summary>
internal static class CardGrain
{
    private const int Size = 128;
    private const int Strength = 11;

    /// <summary>The grain's premultiplied pixels, and the share of each that lets the drawing through, in every channel.</summary>
    private static readonly (byte[] Colour, byte[] Through) Tile = MakeTile();

    /// <summary>
    /// Lays the grain over <paramref name="pixels"/>, premultiplied RGBA whose first pixel is the whole raster's
    /// <paramref name="origin"/>, as Skia's source-atop would: out = grain * Da + drawing * (1 - grain alpha).
    /// </summary>
    /// <remarks>Optimised from the first call: a level's first backdrop would otherwise go through slow vectors.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(SKPixmap pixels, SKPointI origin)
    {
        var bytes = pixels.GetPixelSpan();
        var width = pixels.Width;
        for (var y = 0; y < pixels.Height; y++)
        {
            var row = bytes.Slice(y * pixels.RowBytes, width * 4);
            var grainRow = (origin.Y + y) % Size * Size * 4;

            // In runs that line up with the grain's tile, so that the grain is read on from its row's start.
            var column = origin.X % Size;
            for (var x = 0; x < width; column = 0)
            {
                var run = Math.Min(Size - column, width - x);
                var from = grainRow + column * 4;
                Blend(row.Slice(x * 4, run * 4), Tile.Colour.AsSpan(from, run * 4), Tile.Through.AsSpan(from, run * 4));
                x += run;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Blend(Span<byte> drawing, ReadOnlySpan<byte> grain, ReadOnlySpan<byte> through)
    {
        var step = Vector<byte>.Count;
        var i = 0;
        for (; i + step <= drawing.Length; i += step)
        {
            var d = new Vector<byte>(drawing[i..]);
            var alpha = Vector.AsVectorByte(Vector.ShiftRightLogical(Vector.AsVectorUInt32(d), 24) * new Vector<uint>(0x01010101));
            Vector.Widen(d, out var dLow, out var dHigh);
            Vector.Widen(alpha, out var aLow, out var aHigh);
            Vector.Widen(new Vector<byte>(grain[i..]), out var gLow, out var gHigh);
            Vector.Widen(new Vector<byte>(through[i..]), out var tLow, out var tHigh);
            Vector.Narrow(Divide(gLow * aLow + dLow * tLow), Divide(gHigh * aHigh + dHigh * tHigh)).CopyTo(drawing[i..]);
        }
        for (; i < drawing.Length; i += 4)
        {
            int alpha = drawing[i + 3];
            for (var c = 0; c < 4; c++)
                drawing[i + c] = (byte)Divide(grain[i + c] * alpha + drawing[i + c] * through[i + c]);
        }
    }

    /// <summary>x / 255, rounded, for x up to 255 * 255.</summary>
    private static Vector<ushort> Divide(Vector<ushort> x)
    {
        x += new Vector<ushort>(128);
        return Vector.ShiftRightLogical(x + Vector.ShiftRightLogical(x, 8), 8);
    }

    private static int Divide(int x) => (x + 128 + ((x + 128) >> 8)) >> 8;

    private static (byte[], byte[]) MakeTile()
    {
        var random = new Random(Size);
        var (colour, through) = (new byte[Size * Size * 4], new byte[Size * Size * 4]);
        for (var i = 0; i < colour.Length; i += 4)
        {
            var speck = random.Next(2) == 0 ? SKColors.White : SKColors.SaddleBrown;
            var alpha = random.Next(Strength);
            (colour[i], colour[i + 1], colour[i + 2], colour[i + 3]) =
                ((byte)Divide(speck.Red * alpha), (byte)Divide(speck.Green * alpha), (byte)Divide(speck.Blue * alpha), (byte)alpha);
            through.AsSpan(i, 4).Fill((byte)(255 - alpha));
        }
        return (colour, through);
    }
}
