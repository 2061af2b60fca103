/*
 * Converts colours between the engine's float channels and Skia's bytes.
 */
using SkiaSharp;

namespace Marrowvale.Engine;

internal static class SkiaColors
{
    public static SKColor ToSkia(this Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Color ToColor(this SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);

    /// <summary>
    /// Clamps, then rounds to nearest: 0.5 becomes 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
