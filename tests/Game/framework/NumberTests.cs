/*
 * Checks the two large-number types and the clock text. BigUnInt holds a main number and a power
 * of a thousand, BigKiloInt a main number and a power of ten, both in bitNum. The tests cover
 * conversion to text, carrying and borrowing between powers, and division. Is compares both parts
 * of a BigUnInt, so a right value in the wrong power fails.
 */
namespace Marrowvale.Tests;

public sealed class NumberTests
{
    /// <summary>
    /// K, M and B cut the digits, as 999999 gives 999.99K, while power 5 rounds 1.239 to 1.24a.
    /// Single letters cover powers 5 to 29, ending at y. Pairs start at 30 and second letters use
    /// all 26, so ba is 56; 25 × 26 pairs bring aaa to 680.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0")]
    [InlineData(7.9f, 0, "7")]
    [InlineData(1000, 0, "1000")]
    [InlineData(1001, 0, "1.00K")]
    [InlineData(12345, 0, "12.34K")]
    [InlineData(999999, 0, "999.99K")]
    [InlineData(1000000, 0, "1.00M")]
    [InlineData(int.MaxValue, 0, "2.14B")]
    [InlineData(1.239f, 5, "1.24a")]
    [InlineData(1, 29, "1.00y")]
    [InlineData(1, 30, "1.00aa")]
    [InlineData(1, 56, "1.00ba")]
    [InlineData(1, 680, "1.00aaa")]
    public void LargeNumbersAreShownShort(float main, int power, string text) =>
        Assert.Equal(text, new BigUnInt(main, power).ToString());

    [Fact]
    public void PowersOfAThousandAreCarriedThroughArithmetic()
    {
        Is(1.234567f, 2, new BigUnInt("1234567"));
        Is(123, 0, new BigUnInt("123"));
        // 600 + 500 thousand is 1100 thousand, which must carry into the next power as 1.1.
        Is(1.1f, 2, new BigUnInt(600, 1) + new BigUnInt(500, 1));
        // Four powers apart, the smaller number is far below the tolerance and the larger one
        // stands unchanged.
        Is(3, 6, new BigUnInt(5, 2) + new BigUnInt(3, 6));
        // One thousand less two has to borrow: the result drops to power 0 as 998.
        Is(998, 0, new BigUnInt(1, 1) - new BigUnInt(2, 0));
        Is(500, 0, new BigUnInt(2, 1) / 4);
        Is(1.5f, 3, new BigUnInt(50, 1) * new BigUnInt(30, 1));
        // The third argument does not enter the result: 2 to the tenth is 1024, or 1.024 thousand.
        Is(1.024f, 1, BigUnInt.pow(2, 10, 3));
        Is(8, 4, BigUnInt.pow(new BigUnInt(20, 1), 3));
        Assert.True(new BigUnInt(999, 0) < new BigUnInt(2, 1) && new BigUnInt(2, 1) != new BigUnInt(3, 1));
        // A difference below zero cannot be held and throws.
        Assert.Equal("sth wrong", Assert.Throws<ArithmeticException>(() => new BigUnInt(1) - new BigUnInt(2)).Message);
    }

    [Fact]
    public void QuotientsAndRatiosAreTrue()
    {
        Is(3, 0, new BigUnInt(6, 1) / new BigUnInt(2, 1));
        Is(500, 0, new BigUnInt(1, 2) / new BigUnInt(2, 1));
        // Despite its name, percent returns a plain ratio: 2000 to 500 is 4, not 400.
        Assert.Equal(4, BigUnInt.percent(new BigUnInt(2, 1), new BigUnInt(500)), 0.001f);
        Assert.Equal(0.25f, BigUnInt.percent(new BigUnInt(500), new BigUnInt(2, 1)), 0.001f);
    }

    [Theory]
    [InlineData(5, -1, "5.00", "0", "0")]
    [InlineData(7.5f, 0, "7", "7", "7")]
    [InlineData(1.25f, 4, "13K", "12,500", "12500")]
    [InlineData(2.5f, 8, "250M", "250,000,000", "250000000")]
    public void PowersOfTenHaveThreeForms(float main, int power, string brief, string grouped, string plain)
    {
        // The small addition lifts 12.5 thousand just above the half, so that it surely rounds to
        // 13K. The plain form below is taken from the exact number.
        var number = new BigKiloInt(main + 1e-6f, power);

        Assert.Equal((brief, grouped), (number.ToString(), number.ToPushString()));
        Assert.Equal(plain, new BigKiloInt(main, power).ToStringWithoutSign());
    }

    [Fact]
    public void PowersOfTenAreCarriedThroughArithmetic()
    {
        Assert.Equal("1500", (new BigKiloInt(7.5f, 2) + new BigKiloInt("750")).ToStringWithoutSign());
        Assert.Equal("1500", (new BigKiloInt(2, 3) - new BigKiloInt(5, 2)).ToStringWithoutSign());
        Assert.Equal("3", (new BigKiloInt(6, 4) / new BigKiloInt(2, 4)).ToString());
        // 2 to the 200th is about 1.6 × 10 to the 60th, hence the power of 60.
        Assert.Equal(60, BigKiloInt.Pow(2, 200, 50).bitNum);
    }

    /// <summary>
    /// With two fields the hours fold into the minutes, so 3600 seconds read 60:00. Fractions of a
    /// second are cut, not rounded.
    /// </summary>
    [Theory]
    [InlineData(3725, 3, "01:02:05")]
    [InlineData(59.9f, 3, "00:00:59")]
    [InlineData(3600, 2, "60:00")]
    [InlineData(7, 1, "07")]
    public void SecondsAreShownAsAClock(float seconds, int fields, string text) =>
        Assert.Equal(text, NumberUtil.numberToTime(seconds, fields));

    private static void Is(float main, int power, BigUnInt actual)
    {
        Assert.Equal(power, actual.bitNum);
        Assert.Equal(main, actual.mainNum, 0.001f);
    }
}
