namespace Norvex;

/// <summary>The two's-complement words of a <see cref="BigInteger"/>, least significant first.</summary>
internal sealed class DigitsArray
{
    public const int DataSizeOf = sizeof(uint);
    public const int DataSizeBits = DataSizeOf * 8;
    public const uint AllBits = uint.MaxValue;
    public const uint HiBitSet = 1u << (DataSizeBits - 1);

    private uint[] m_data;
    private int m_dataUsed;

    /// <summary>A zeroed store of that size, with one spare word on top for the sign.</summary>
    public DigitsArray(int size, int used = 0)
    {
        m_data = new uint[size + 1];
        m_dataUsed = used;
    }

    /// <summary>The number whose low words these are; above them are zeros, or ones when it is negative.</summary>
    public DigitsArray(uint[] words, bool negative = false)
        : this(words.Length)
    {
        CopyFrom(words, 0, 0, words.Length);
        m_data[^1] = negative ? AllBits : 0;
        ResetDataUsed();
    }

    public DigitsArray(DigitsArray other)
        : this(other.Count, other.DataUsed)
    {
        CopyFrom(other.m_data, 0, 0, other.Count);
        m_data[^1] = other.SignWord;
    }

    public int Count => m_data.Length;

    /// <summary>How many words carry the value; a negative one counts a word of ones as its sign.</summary>
    public int DataUsed => m_dataUsed;

    public bool IsNegative => (m_data[^1] & HiBitSet) != 0;

    public bool IsZero => m_dataUsed == 0 || (m_dataUsed == 1 && m_data[0] == 0);

    private uint SignWord => IsNegative ? AllBits : 0;

    /// <summary>A word of the value; those beyond the used ones repeat the sign.</summary>
    public uint this[int index]
    {
        get => index < m_dataUsed ? m_data[index] : SignWord;
        set => m_data[index] = value;
    }

    /// <summary>Shifts bare words left, and returns how many are then in use.</summary>
    /// <exception cref="OverflowException">A set bit would leave the array.</exception>
    public static int ShiftLeft(uint[] words, int bits)
    {
        for (; bits > 0; bits -= DataSizeBits)
        {
            ulong carry = 0;
            for (var i = 0; i < words.Length; i++)
            {
                carry |= (ulong)words[i] << Math.Min(bits, DataSizeBits);
                words[i] = (uint)carry;
                carry >>= DataSizeBits;
            }

            if (carry != 0)
            {
                throw new OverflowException();
            }
        }

        return CountUsed(words, 0);
    }

    /// <summary>Shifts bare words right, with zeros entering at the top, and returns how many are then in use.</summary>
    public static int ShiftRight(uint[] words, int bits)
    {
        var (skip, rest) = Math.DivRem(bits, DataSizeBits);
        for (var i = 0; i < words.Length; i++)
        {
            ulong low = i + skip < words.Length ? words[i + skip] : 0;
            ulong high = i + skip + 1 < words.Length ? words[i + skip + 1] : 0;
            words[i] = (uint)(((high << DataSizeBits) | low) >> rest);
        }

        return CountUsed(words, 0);
    }

    public int ShiftLeft(int bits) => ShiftLeft(m_data, bits);

    public int ShiftRight(int bits) => ShiftRight(m_data, bits);

    /// <summary>Shifts a value that isn't negative left, growing the store to fit. Returns the new length.</summary>
    public int ShiftLeftWithoutOverflow(int bits)
    {
        Array.Resize(ref m_data, Count + (bits / DataSizeBits) + 1);
        ShiftLeft(bits);
        return Count;
    }

    public void CopyFrom(uint[] source, int sourceOffset, int offset, int length) =>
        Array.Copy(source, sourceOffset, m_data, offset, length);

    public void CopyTo(uint[] array, int offset, int length) => Array.Copy(m_data, 0, array, offset, length);

    /// <summary>The used words, followed by that many zeros.</summary>
    public uint[] ToArray(int spare = 0)
    {
        var words = new uint[m_dataUsed + spare];
        CopyTo(words, 0, m_dataUsed);
        return words;
    }

    /// <summary>Counts the used words afresh, so that equal values have equal words.</summary>
    public void ResetDataUsed() => m_dataUsed = Math.Min(Count, CountUsed(m_data, SignWord) + (IsNegative ? 1 : 0));

    private static int CountUsed(uint[] words, uint filler) =>
        Math.Max(1, words.AsSpan().LastIndexOfAnyExcept(filler) + 1);
}
