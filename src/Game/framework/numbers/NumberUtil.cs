using System.Globalization;

namespace Marrowvale.Game;

public static class NumberUtil
{
    /// <summary>Seconds as a clock of <paramref name="digit"/> fields: (3725, 3) gives "01:02:05".</summary>
    public static string numberToTime(float time, int digit)
    {
        var rest = (int)time;
        var clock = "";
        for (var field = digit - 1; field >= 1; field--)
        {
            (var value, rest) = Math.DivRem(rest, (int)Math.Pow(60, field));
            clock += $"{value:00}:";
        }
        return $"{clock}{rest:00}";
    }

    /// <summary>Minutes as hours followed by <paramref name="h"/> or, below one hour, followed by <paramref name="m"/>.</summary>
    public static string minToHourOrMin(float min, string h, string m) =>
        min >= 60 ? (min / 60).ToString("0.0", CultureInfo.InvariantCulture) + h : min.ToString(CultureInfo.InvariantCulture) + m;

    public static bool isEqual(float a, float b) => a >= b - float.Epsilon && a <= b + float.Epsilon;
}
