/*
 * Holds very large or very small amounts as a float mantissa times a power of 10, giving up the
 * digits a float can't keep. Arithmetic builds its results through the two-argument constructor,
 * which normalises them, so that Compare can look at the power before the mantissa. Sums and
 * differences first bring both operands to one power with MantissaAt. The text methods take their
 * suffixes from BigUnInt.
 */
using System.Globalization;

namespace Marrowvale.Game;

/// <summary>A number that is never negative, as a mantissa from 1 to 10 and a power of 10.</summary>
public struct BigKiloInt
{
    /// <summary>Operands whose powers differ by more than this are not added or subtracted.</summary>
    private const int precision = 6;

    private const float minMain = 1;

    public BigKiloInt(float numF) : this(numF, 0)
    {
    }

    public BigKiloInt(float main, int bit)
    {
        (mainNum, bitNum) = (main, bit);
        NormalizeSelf();
    }

    /// <summary>From decimal digits, of which the first seven count.</summary>
    public BigKiloInt(string num)
    {
        // Puts the point after the first digit: "12345" becomes 1.2345 with a power of 4. An empty
        // text throws.
        mainNum = float.Parse(num[..Math.Min(num.Length, precision + 1)].Insert(1, "."), CultureInfo.InvariantCulture);
        bitNum = num.Length - 1;
    }

    public float mainNum { get; private set; }
    public int bitNum { get; private set; }

    public static BigKiloInt operator +(BigKiloInt a, BigKiloInt b)
    {
        var (large, small) = a >= b ? (a, b) : (b, a);
        if (large.bitNum - small.bitNum > precision)
            return large;
        // For 9.5e3 + 7e2 this adds 9.5 and 0.7, and the constructor turns 10.2e3 into 1.02e4.
        return new BigKiloInt(large.mainNum + small.MantissaAt(large.bitNum), large.bitNum);
    }

    public static BigKiloInt operator -(BigKiloInt a, BigKiloInt b)
    {
        // Past the precision the smaller operand is dropped, so a far larger b gives zero. Closer
        // operands with a negative difference throw below.
        if (Math.Abs(a.bitNum - b.bitNum) > precision)
            return a > b ? a : default;

        var rest = a.mainNum - b.MantissaAt(a.bitNum);
        return rest < 0 ? throw new ArithmeticException("sth wrong") : new BigKiloInt(rest, a.bitNum);
    }

    public static BigKiloInt operator *(BigKiloInt a, float f) => new(a.mainNum * f, a.bitNum);

    public static BigKiloInt operator /(BigKiloInt a, float f) => new(a.mainNum / f, a.bitNum);

    public static BigKiloInt operator *(BigKiloInt a, BigKiloInt b) => new(a.mainNum * b.mainNum, a.bitNum + b.bitNum);

    public static BigKiloInt operator /(BigKiloInt a, BigKiloInt b) => new(a.mainNum / b.mainNum, a.bitNum - b.bitNum);

    public static bool operator <(BigKiloInt a, BigKiloInt b) => Compare(a, b) < 0;

    public static bool operator >(BigKiloInt a, BigKiloInt b) => Compare(a, b) > 0;

    public static bool operator <=(BigKiloInt a, BigKiloInt b) => Compare(a, b) <= 0;

    public static bool operator >=(BigKiloInt a, BigKiloInt b) => Compare(a, b) >= 0;

    public static bool operator ==(BigKiloInt a, BigKiloInt b) => Compare(a, b) == 0;

    public static bool operator !=(BigKiloInt a, BigKiloInt b) => Compare(a, b) != 0;

    /// <summary>Raises in steps of <paramref name="referenceTimes"/>, each of which a float can hold.</summary>
    public static BigKiloInt Pow(float a, int times, int referenceTimes)
    {
        var power = new BigKiloInt(1);
        // Pow(2, 250, 100) multiplies by 2^100 twice and leaves 2^50 to the last line. The step
        // must be positive for the loop to count down.
        for (; times > referenceTimes; times -= referenceTimes)
            power *= new BigKiloInt(MathF.Pow(a, referenceTimes));
        return power * new BigKiloInt(MathF.Pow(a, times));
    }

    public void NormalizeSelf()
    {
        if (mainNum <= 0)
        {
            // Zero gets a single form, mantissa 0 and power 0. Without this exit the next loop
            // would never end for it.
            this = default;
            return;
        }

        for (; mainNum < minMain; bitNum--)
            mainNum *= 10;
        // An infinite mantissa would never shrink, so the loop has to leave it alone.
        for (; mainNum > 10 && float.IsFinite(mainNum); bitNum++)
            mainNum *= 0.1f;
    }

    public override readonly string ToString() => bitNum switch
    {
        < 0 => BigUnInt.Format(mainNum, "0.00"),
        0 => Whole(mainNum, "0"),
        _ => BigUnInt.Format(MantissaAt(bitNum / 3 * 3), "N0") + BigUnInt.Suffix(bitNum / 3),
    };

    /// <summary>Written out, with its thousands grouped.</summary>
    public readonly string ToPushString() => bitNum switch
    {
        < 0 => "0",
        <= precision => Whole(MantissaAt(0), "N0"),
        _ => Whole(MantissaAt(bitNum / 3 * 3), "0") + string.Concat(Enumerable.Repeat(",000", bitNum / 3)),
    };

    /// <summary>Written out, in digits only.</summary>
    public readonly string ToStringWithoutSign()
    {
        // At most seven digits come from the mantissa and the rest are zeros: 1.234567e8 gives
        // 1234567 and then "00".
        var zeros = Math.Max(0, bitNum - precision);
        return mainNum < minMain ? "0" : Whole(MantissaAt(zeros), "0") + new string('0', zeros);
    }

    public override readonly bool Equals(object? obj) => obj is BigKiloInt other && this == other;

    public override readonly int GetHashCode() => HashCode.Combine(mainNum, bitNum);

    /// <summary>
    /// The cast drops the fraction, where a format alone would round it. The number must fit an
    /// int.
    /// </summary>
    private static string Whole(float number, string format) => ((int)number).ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// Zero has power 0, so the first field is what keeps it below fractions such as 5e-1, whose
    /// power is negative.
    /// </summary>
    private static int Compare(BigKiloInt a, BigKiloInt b) =>
        (a.mainNum > 0, a.bitNum, a.mainNum).CompareTo((b.mainNum > 0, b.bitNum, b.mainNum));

    /// <summary>
    /// Restates the mantissa for another power of 10: 7e2 at power 3 is 0.7.
    /// </summary>
    private readonly float MantissaAt(int power) => (float)(mainNum * Math.Pow(10, bitNum - power));
}
