/*
 * Converts values to and from text and the built-in integer types, and reads them from bytes.
 * ToString peels digits off the magnitude by repeated SingleDivide, and Construct reverses that by
 * multiplying and adding. Narrow goes through the decimal text, the only radix that keeps the
 * sign. Construct and ConstructFrom supply the words for the public constructors.
 */
using System.Globalization;
using System.Text;

namespace Norvex;

public sealed partial class BigInteger
{
    /// <summary>
    /// A character's position is its digit value, and the length sets the largest radix.
    /// </summary>
    private const string DIGIT_SET = "0123456789abcdefghijklmnopqrstuvwxyz";

    public static short ToInt16(BigInteger value) => Narrow<short>(value);

    public static ushort ToUInt16(BigInteger value) => Narrow<ushort>(value);

    public static int ToInt32(BigInteger value) => Narrow<int>(value);

    public static uint ToUInt32(BigInteger value) => Narrow<uint>(value);

    public static long ToInt64(BigInteger value) => Narrow<long>(value);

    public static ulong ToUInt64(BigInteger value) => Narrow<ulong>(value);

    /// <summary>The decimal text, in which amounts are saved and sent.</summary>
    public override string ToString() => ToString(10);

    /// <summary>The digits in a radix from 2 to 36. Only decimal text carries the sign.</summary>
    public string ToString(int radix)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(radix, 2);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(radix, DIGIT_SET.Length);

        var text = new StringBuilder();
        // ToArray copies the words, which matters because SingleDivide overwrites them. The loop
        // tests at its end so that zero still yields one digit.
        var words = Abs(this).m_digits.ToArray();
        do
        {
            (words, var rest) = SingleDivide(words, (uint)radix);
            // Digits come out lowest first, hence the insertion at the front.
            text.Insert(0, DIGIT_SET[(int)rest[0]]);
        }
        while (words.AsSpan().ContainsAnyExcept(0u));

        return (IsNegative && radix == 10 ? text.Insert(0, '-') : text).ToString();
    }

    /// <summary>The two's-complement words in upper-case hex.</summary>
    public string ToHexString()
    {
        // Only the top word goes without padding: 2^32 gives 100000000. A negative value includes
        // its sign word, so -1 gives sixteen F's.
        var text = new StringBuilder($"{m_digits[m_digits.DataUsed - 1]:X}");
        for (var i = m_digits.DataUsed - 2; i >= 0; i--)
        {
            text.Append($"{m_digits[i]:X8}");
        }

        return text.ToString();
    }

    /// <summary>
    /// Parsing makes a value outside the target's range throw OverflowException instead of
    /// wrapping, as with 70000 for a short or -1 for an unsigned type.
    /// </summary>
    private static T Narrow<T>(BigInteger value)
        where T : IParsable<T>
    {
        ArgumentNullException.ThrowIfNull(value);
        return T.Parse(value.ToString(), CultureInfo.InvariantCulture);
    }

    private static DigitsArray Construct(string digits, int radix)
    {
        ArgumentNullException.ThrowIfNull(digits);
        var text = digits.AsSpan().Trim();
        var negative = text[0] == '-';

        BigInteger result = 0;
        foreach (var character in negative ? text[1..] : text)
        {
            var digit = char.IsAscii(character) ? DIGIT_SET.IndexOf(char.ToLowerInvariant(character)) : -1;
            if (digit < 0 || digit >= radix)
            {
                throw new ArgumentOutOfRangeException(nameof(digits));
            }

            // In radix 16, "1f" goes from 0 to 1, then to 1 * 16 + 15 = 31.
            result = (result * radix) + digit;
        }

        return result.NegateIf(negative).m_digits;
    }

    private static DigitsArray ConstructFrom(byte[] array, int offset, int length)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (offset < 0 || offset > array.Length || length > array.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(offset));
        }

        if (length < 0 || offset + length > array.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(length));
        }

        // The additional word holds a leading group of fewer than four bytes; otherwise it stays
        // zero.
        var words = new uint[(length / DigitsArray.DataSizeOf) + 1];
        for (var i = 0; i < length; i++)
        {
            var (word, place) = Math.DivRem(i, DigitsArray.DataSizeOf);
            // The last byte is the least significant: 01 02 03 04 05 becomes the words 0x02030405
            // and 0x01.
            words[word] |= (uint)array[offset + length - 1 - i] << (8 * place);
        }

        return new DigitsArray(words);
    }
}
