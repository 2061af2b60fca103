/*
 * Holds large amounts as a float mantissa times a power of 1000, the power being the index of the
 * suffix that is shown. The public constructors only scale a mantissa down; Normalised also scales
 * it up, and Raw stores a pair as it is given. Addition and subtraction align the operands with
 * MantissaAt, then carry or borrow one power. Compare relies on normalised mantissas, as it looks
 * at the power first.
 */
using System.Globalization;

namespace Marrowvale.Game;

/// <summary>A number that is never negative, as a mantissa and a power of 1000. It shows 12345 as "12.34K".</summary>
public readonly struct BigUnInt
{
    /// <summary>Operands whose powers differ by more than this are not added or subtracted.</summary>
    private const int precision3 = 3;

    private static readonly string[] addition = ["K", "M", "B", "T"];

    public BigUnInt(float numF) : this(numF, 0)
    {
    }

    public BigUnInt(float main, int bit)
    {
        // Exactly 1000 stays as it is, so operators that want 1 of the next power shift it
        // themselves. The finite test stops an infinite mantissa from looping for ever.
        for (; main > 1000 && float.IsFinite(main); bit++)
            main *= 0.001f;
        (mainNum, bitNum) = (main, bit);
    }

    /// <summary>From decimal digits, of which the first nine count.</summary>
    public BigUnInt(string num)
    {
        bitNum = (num.Length - 1) / 3;
        var digits = num[..Math.Min(num.Length, precision3 * 3)];
        // One to three digits stay before the point: "12345" has power 1 and becomes 12.345. An
        // empty text fails to parse.
        mainNum = float.Parse(digits.Insert(num.Length - bitNum * 3, "."), CultureInfo.InvariantCulture);
    }

    public float mainNum { get; private init; }
    public int bitNum { get; private init; }

    public static BigUnInt operator +(BigUnInt a, BigUnInt b)
    {
        // Only the powers matter here, as the operand with the lower one is restated at the
        // higher.
        var (large, small) = a.bitNum >= b.bitNum ? (a, b) : (b, a);
        if (large.bitNum - small.bitNum > precision3)
            return large;

        var sum = NotNegative(large.mainNum + small.MantissaAt(large.bitNum), large.bitNum);
        // Carries once, which is enough for two mantissas of at most 1000: 600K + 500K is 1100K,
        // stored as 1.1M.
        return sum.mainNum >= 1000 ? Raw(sum.mainNum * 0.001f, sum.bitNum + 1) : sum;
    }

    public static BigUnInt operator -(BigUnInt a, BigUnInt b)
    {
        // Powers this far apart drop the smaller operand, so a far larger b gives zero. Otherwise
        // a negative rest throws in NotNegative.
        if (Math.Abs(a.bitNum - b.bitNum) > precision3)
            return a.bitNum > b.bitNum ? a : default;

        var rest = NotNegative(a.mainNum - b.MantissaAt(a.bitNum), a.bitNum);
        // Borrows one power: 1.2M - 500K leaves 0.7M, stored as 700K.
        return rest is { mainNum: < 1, bitNum: > 0 } ? Raw(rest.mainNum * 1000, rest.bitNum - 1) : rest;
    }

    public static BigUnInt operator *(BigUnInt a, float f)
    {
        if (f <= 0)
            return default;

        var product = Normalised(a.mainNum * f, a.bitNum);
        return product.mainNum == 1000 ? Raw(1, product.bitNum + 1) : product;
    }

    /// <summary>
    /// Dividing a non-zero number by 0 gives an infinite mantissa and does not throw; a negative
    /// divisor gives zero.
    /// </summary>
    public static BigUnInt operator /(BigUnInt a, float f) => a * (1 / f);

    public static BigUnInt operator *(BigUnInt a, BigUnInt b) => Normalised(a.mainNum * b.mainNum, a.bitNum + b.bitNum);

    /// <summary>
    /// A lower power on the left gives zero at once, since the result's power would be negative:
    /// 900K / 1M is 0. Use percent for such a ratio.
    /// </summary>
    public static BigUnInt operator /(BigUnInt a, BigUnInt b) =>
        a.bitNum < b.bitNum ? default : Normalised(a.mainNum / b.mainNum, a.bitNum - b.bitNum);

    public static bool operator <(BigUnInt a, BigUnInt b) => Compare(a, b) < 0;

    public static bool operator >(BigUnInt a, BigUnInt b) => Compare(a, b) > 0;

    public static bool operator <=(BigUnInt a, BigUnInt b) => Compare(a, b) <= 0;

    public static bool operator >=(BigUnInt a, BigUnInt b) => Compare(a, b) >= 0;

    public static bool operator ==(BigUnInt a, BigUnInt b) => Compare(a, b) == 0;

    public static bool operator !=(BigUnInt a, BigUnInt b) => Compare(a, b) != 0;

    /// <summary>
    /// The mantissa is raised as a plain float, so it must not overflow. 2K to the third is 8 with
    /// power 3, or 8B.
    /// </summary>
    public static BigUnInt pow(BigUnInt a, int times) => new(MathF.Pow(a.mainNum, times), a.bitNum * times);

    /// <summary>Raises in steps of <paramref name="referenceTimes"/>, each of which a float can hold.</summary>
    public static BigUnInt pow(float a, float b, int referenceTimes)
    {
        // The last factor takes what is left, fractions included: an exponent of 250.5 in steps of
        // 100 makes two steps and leaves 50.5.
        var steps = (int)(b / referenceTimes);
        var power = new BigUnInt(1);
        for (var i = 0; i < steps; i++)
            power *= MathF.Pow(a, referenceTimes);
        return power * MathF.Pow(a, b - referenceTimes * steps);
    }

    /// <summary>
    /// Gives a fraction, not hundredths: 900K of 1.8M is 0.5. Two powers apart counts as 0. If b is
    /// zero the result is infinity, or NaN when a is zero too.
    /// </summary>
    public static float percent(BigUnInt a, BigUnInt b) => b.bitNum - a.bitNum >= 2 ? 0 : a.MantissaAt(b.bitNum) / b.mainNum;

    /// <summary>
    /// Rounds within the power, so 1.2K becomes 2K.
    /// </summary>
    public static BigUnInt ceiling(BigUnInt a) => Raw(MathF.Ceiling(a.mainNum), a.bitNum);

    public override string ToString()
    {
        if (bitNum == 0)
            return Format(MathF.Truncate(mainNum), "#0");
        // Powers with a named suffix are cut to two decimals, so 12.345K shows as 12.34K; lettered
        // ones are rounded by the format.
        return Format(bitNum <= addition.Length ? MathF.Floor(mainNum * 100) * 0.01f : mainNum, "#0.00") + Suffix(bitNum);
    }

    public string ToFloatString1() => bitNum == 0 ? Format(mainNum, "#0.0") : ToString();

    public override bool Equals(object? obj) => obj is BigUnInt other && this == other;

    public override int GetHashCode() => HashCode.Combine(mainNum, bitNum);

    /// <summary>K, M, B and T for the first powers of 1000; then a to y, aa, ab and so on.</summary>
    internal static string Suffix(int power)
    {
        const int Letters = 26;
        if (power <= addition.Length)
            return power == 0 ? "" : addition[power - 1];

        var code = "";
        // The last letters count from a = 0 but the leading one from a = 1, so single letters end
        // at y: power 29 gives "y", 30 "aa" and 31 "ab".
        for (power -= addition.Length; power >= Letters; power /= Letters)
            code = (char)('a' + power % Letters) + code;
        return (char)('a' + power - 1) + code;
    }

    internal static string Format(float number, string format) => number.ToString(format, CultureInfo.InvariantCulture);

    private static BigUnInt Raw(float main, int bit) => new() { mainNum = main, bitNum = bit };

    private static BigUnInt NotNegative(float main, int bit) =>
        main < 0 || bit < 0 ? throw new ArithmeticException("sth wrong") : Raw(main, bit);

    private static BigUnInt Normalised(float main, int bit)
    {
        // Stops at power 0, where fractions are allowed; that bound also ends the loop for a zero
        // mantissa.
        for (; main < 1 && bit > 0; bit--)
            main *= 1000;
        return new BigUnInt(main, bit);
    }

    private static int Compare(BigUnInt a, BigUnInt b) => (a.bitNum, a.mainNum).CompareTo((b.bitNum, b.mainNum));

    private float MantissaAt(int power) => (float)(mainNum * Math.Pow(1000, bitNum - power));
}
