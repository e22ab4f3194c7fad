/*
 * Compares the project's BigInteger with the one in the base library, which serves as the
 * reference. Random pairs of numbers go through both, and Same compares the results by text and by
 * hash code. Fixed cases cover what random values rarely reach: odd input text, conversions at the
 * limits of a type, and the exceptions for bad input.
 */
using CsCheck;
using Reference = System.Numerics.BigInteger;

namespace Plumbrix.Tests;

public class BigIntegerTests
{
    // Words at the edges of their range are where carries, signs and quotient guesses go wrong.
    private static readonly uint[] s_EdgeWords = [0, 1, 0x7FFFFFFF, 0x80000000, 0xFFFFFFFE, 0xFFFFFFFF];

    /// <summary>
    /// Builds numbers of up to six 32-bit words, most significant first, so [1, 0] becomes
    /// 4294967296 and an empty array zero. Edge words and arbitrary ones are mixed.
    /// </summary>
    private static readonly Gen<Reference> s_Numbers = Gen.Select(
        Gen.OneOf(Gen.Int[0, s_EdgeWords.Length - 1].Select(index => s_EdgeWords[index]), Gen.UInt).Array[0, 6],
        Gen.Bool,
        (words, negative) => words.Aggregate(Reference.Zero, (sum, word) => (sum << 32) + word) * (negative ? -1 : 1));

    /// <summary>
    /// Shifts go up to 130 bits, past four whole words, so they cross word borders and can push out
    /// every bit of a shorter number.
    /// </summary>
    [Fact]
    public void AgreesWithTheBaseLibrary() => Gen.Select(s_Numbers, s_Numbers, Gen.Int[0, 130]).Sample(
        (x, y, bits) =>
        {
            BigInteger a = new(x.ToString()), b = new(y.ToString());
            Same(x + y, a + b);
            Same(x - y, a - b);
            Same(x * y, a * b);
            Same(x & y, a & b);
            Same(x | y, a | b);
            Same(x ^ y, a ^ b);
            Same(~x, ~a);
            Same(-x, -a);
            Same(x << bits, a << bits);
            Same(x >> bits, a >> bits);
            Same(Reference.Abs(x), new BigInteger(Reference.Abs(x).ToByteArray(isUnsigned: true, isBigEndian: true)));
            // The reference promises only the sign of its comparison, hence Math.Sign; ours has to
            // return exactly -1, 0 or 1.
            Assert.Equal(Math.Sign(x.CompareTo(y)), a.CompareTo(b));
            Assert.Equal((x == y, x < y, x >= y), (a == b, a < b, a >= b));
            // Division by zero throws and is tested separately below.
            if (!y.IsZero)
            {
                Same(x / y, a / b);
                Same(x % y, a % b);
            }
        },
        iter: 3000);

    /// <summary>
    /// A lone minus sign reads as zero, while a lone space throws, as a later test shows.
    /// </summary>
    [Theory]
    [InlineData("-0", 10, "0")]
    [InlineData("-", 10, "0")]
    [InlineData(" 0012345 ", 10, "12345")]
    [InlineData("fF", 16, "255")]
    public void ReadsText(string digits, int radix, string expected) =>
        Assert.Equal(expected, new BigInteger(digits, radix).ToString());

    [Fact]
    public void ConvertsAtTheEdges()
    {
        Assert.Equal("18446744073709551615", ((BigInteger)ulong.MaxValue).ToString());
        Assert.Equal(long.MinValue, BigInteger.ToInt64(long.MinValue));
        // ToString(16) gives the magnitude without a sign, whereas ToHexString gives the two's
        // complement, 16 digits for -1.
        Assert.Equal("ff", new BigInteger(-255).ToString(16));
        Assert.Equal(new string('F', 16), new BigInteger(-1).ToHexString());
        // Takes five bytes from offset 1, that is 1, 0, 0, 0, 0; the nines outside the range must
        // not count.
        Assert.Equal("100000000", new BigInteger([9, 1, 0, 0, 0, 0, 9], 1, 5).ToHexString());
        Assert.False(new BigInteger(5).Equals("5"));
        Assert.Equal("1,234,567", BigIntHelper.Convert2CurrencyFormat("1234567", 3));
        Assert.Equal("1234", BigIntHelper.Convert2CurrencyFormat("1234", 0));
    }

    [Fact]
    public void RefusesWhatIsNoNumber()
    {
        Assert.All(
            ["12 345", "+5", "1e3"],
            text => Assert.Throws<ArgumentOutOfRangeException>("digits", () => new BigInteger(text)));
        Assert.Throws<ArgumentOutOfRangeException>(() => new BigInteger("9", 8));
        Assert.Throws<IndexOutOfRangeException>(() => new BigInteger(" "));
        Assert.Throws<DivideByZeroException>(() => new BigInteger(1) % 0);
        // 1L << 31 is 2147483648, one more than an int can hold.
        Assert.Throws<OverflowException>(() => BigInteger.ToInt32(1L << 31));
        Assert.Throws<ArgumentNullException>("rightSide", () => new BigInteger(1) * null!);
    }

    private static void Same(Reference expected, BigInteger actual)
    {
        Assert.Equal(expected.ToString(), actual.ToString());
        // Equal values must hash alike whether computed or parsed, which fails if a result keeps
        // surplus leading words.
        Assert.Equal(new BigInteger(expected.ToString()).GetHashCode(), actual.GetHashCode());
    }
}
