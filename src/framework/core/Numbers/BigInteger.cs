/*
 * Holds the value's words and defines how it is built, converted and compared. The public
 * constructors all end in the private one, which recounts the used words and keeps the given store
 * without copying it. Compare decides both order and equality, and CommonLength gives two-operand
 * methods their null checks and their loop length.
 */
namespace Norvex;

/// <summary>An immutable signed integer of any size, in which coin and point amounts are kept.</summary>
public sealed partial class BigInteger : IEquatable<BigInteger>, IComparable<BigInteger>
{
    private const int WORD_BITS = DigitsArray.DataSizeBits;

    /// <summary>
    /// The field is readonly but the store behind it can change, so immutability rests on methods
    /// altering only stores they have just made.
    /// </summary>
    private readonly DigitsArray m_digits;

    public BigInteger()
        : this(0L)
    {
    }

    /// <summary>
    /// The flag fills the word above these two with ones for a negative number. The ulong
    /// constructor leaves it out, so 2^63 and above stay positive.
    /// </summary>
    public BigInteger(long number)
        : this(new DigitsArray([(uint)number, (uint)(number >> WORD_BITS)], number < 0))
    {
    }

    public BigInteger(ulong number)
        : this(new DigitsArray([(uint)number, (uint)(number >> WORD_BITS)]))
    {
    }

    /// <summary>Reads the bytes as an unsigned number, most significant first.</summary>
    public BigInteger(byte[] array)
        : this(array, 0, array?.Length ?? 0)
    {
    }

    /// <inheritdoc cref="BigInteger(byte[])"/>
    public BigInteger(byte[] array, int length)
        : this(array, 0, length)
    {
    }

    /// <inheritdoc cref="BigInteger(byte[])"/>
    public BigInteger(byte[] array, int offset, int length)
        : this(ConstructFrom(array, offset, length))
    {
    }

    /// <summary>Reads digits of the radix, in either case, after an optional minus sign.</summary>
    public BigInteger(string digits, int radix = 10)
        : this(Construct(digits, radix))
    {
    }

    /// <summary>
    /// Takes over the store, so the caller mustn't write to it afterwards. Recounting drops surplus
    /// words left by a calculation.
    /// </summary>
    private BigInteger(DigitsArray digits)
    {
        digits.ResetDataUsed();
        m_digits = digits;
    }

    public bool IsNegative => m_digits.IsNegative;

    public bool IsZero => m_digits.IsZero;

    public static implicit operator BigInteger(int value) => new(value);

    public static implicit operator BigInteger(long value) => new(value);

    public static implicit operator BigInteger(uint value) => new((ulong)value);

    public static implicit operator BigInteger(ulong value) => new(value);

    /// <summary>
    /// Two nulls are equal, and a null never equals a value. The ordering operators below throw on
    /// null instead.
    /// </summary>
    public static bool operator ==(BigInteger? leftSide, BigInteger? rightSide) =>
        leftSide?.Equals(rightSide) ?? rightSide is null;

    public static bool operator !=(BigInteger? leftSide, BigInteger? rightSide) => !(leftSide == rightSide);

    public static bool operator <(BigInteger leftSide, BigInteger rightSide) => Compare(leftSide, rightSide) < 0;

    public static bool operator >(BigInteger leftSide, BigInteger rightSide) => Compare(leftSide, rightSide) > 0;

    public static bool operator <=(BigInteger leftSide, BigInteger rightSide) => Compare(leftSide, rightSide) <= 0;

    public static bool operator >=(BigInteger leftSide, BigInteger rightSide) => Compare(leftSide, rightSide) >= 0;

    /// <summary>1 when the left side is larger, -1 when it is smaller, otherwise 0.</summary>
    public static int Compare(BigInteger leftSide, BigInteger rightSide)
    {
        // Has to come first, since it rejects null before the signs are read.
        var length = CommonLength(leftSide, rightSide);
        if (leftSide.IsNegative != rightSide.IsNegative)
        {
            return leftSide.IsNegative ? -1 : 1;
        }

        // With equal signs, comparing unsigned words from the top also orders negatives: -1 ends
        // in FFFFFFFF and -2 in FFFFFFFE, so -1 is larger.
        for (var i = length - 1; i >= 0; i--)
        {
            if (leftSide.m_digits[i] != rightSide.m_digits[i])
            {
                return leftSide.m_digits[i] < rightSide.m_digits[i] ? -1 : 1;
            }
        }

        return 0;
    }

    public int CompareTo(BigInteger? other) => Compare(this, other!);

    public bool Equals(BigInteger? other) => other is not null && Compare(this, other) == 0;

    /// <summary>
    /// Another type becomes null here and so is unequal, even a boxed int of the same value.
    /// </summary>
    public override bool Equals(object? obj) => Equals(obj as BigInteger);

    /// <summary>
    /// Equal values must agree on the used count, which the recount in the constructor provides.
    /// Numbers that differ only in higher words can share a hash, and Equals then tells them apart.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(IsNegative, m_digits.DataUsed, m_digits[0]);

    /// <summary>Refuses a missing operand, and returns the number of words that holds either.</summary>
    private static int CommonLength(BigInteger leftSide, BigInteger rightSide)
    {
        ArgumentNullException.ThrowIfNull(leftSide);
        ArgumentNullException.ThrowIfNull(rightSide);
        // Above this length both operands only repeat their sign words. A result may need more
        // room, which is why Sum adds a word.
        return Math.Max(leftSide.m_digits.DataUsed, rightSide.m_digits.DataUsed);
    }
}
