/*
 * Does signed arithmetic on the words in m_digits. Addition and subtraction run through Sum
 * directly on two's-complement words, while multiplication and division work on magnitudes from
 * Abs and put the sign back with NegateIf. Divide hands a one-word divisor to SingleDivide and a
 * longer one to MultiDivide; both overwrite the arrays they get, so they must be given copies from
 * ToArray. Operands are never changed.
 */
namespace Norvex;

public sealed partial class BigInteger
{
    public static BigInteger operator +(BigInteger leftSide, BigInteger rightSide) => Add(leftSide, rightSide);

    public static BigInteger operator -(BigInteger leftSide, BigInteger rightSide) => Subtract(leftSide, rightSide);

    public static BigInteger operator *(BigInteger leftSide, BigInteger rightSide) => Multiply(leftSide, rightSide);

    public static BigInteger operator /(BigInteger leftSide, BigInteger rightSide) => Divide(leftSide, rightSide);

    public static BigInteger operator %(BigInteger leftSide, BigInteger rightSide) => Modulus(leftSide, rightSide);

    /// <summary>
    /// Flipping the bits and adding one negates in two's complement: 5 becomes -6, then -5.
    /// </summary>
    public static BigInteger operator -(BigInteger leftSide) => OnesComplement(leftSide) + 1;

    public static BigInteger operator ++(BigInteger leftSide) => Increment(leftSide);

    public static BigInteger operator --(BigInteger leftSide) => Decrement(leftSide);

    public static BigInteger Add(BigInteger leftSide, BigInteger rightSide) => Sum(leftSide, rightSide, 1);

    public static BigInteger Subtract(BigInteger leftSide, BigInteger rightSide) => Sum(leftSide, rightSide, -1);

    public static BigInteger Increment(BigInteger leftSide) => leftSide + 1;

    public static BigInteger Decrement(BigInteger leftSide) => leftSide - 1;

    public static BigInteger Abs(BigInteger leftSide)
    {
        ArgumentNullException.ThrowIfNull(leftSide);
        return leftSide.NegateIf(leftSide.IsNegative);
    }

    public static BigInteger Multiply(BigInteger leftSide, BigInteger rightSide)
    {
        // Called only for its null checks; the length isn't needed here.
        CommonLength(leftSide, rightSide);
        var (left, right) = (Abs(leftSide).m_digits, Abs(rightSide).m_digits);
        var product = new uint[left.DataUsed + right.DataUsed];
        for (var i = 0; i < left.DataUsed; i++)
        {
            ulong carry = 0;
            for (var j = 0; j < right.DataUsed; j++)
            {
                // This can't overflow: the largest product plus two full words, (2^32-1)^2 +
                // 2(2^32-1), is exactly 2^64-1.
                carry += ((ulong)left[i] * right[j]) + product[i + j];
                product[i + j] = (uint)carry;
                carry >>= WORD_BITS;
            }

            // Earlier rows end one word lower, so this word is still zero and can be assigned
            // instead of added to.
            product[i + right.DataUsed] = (uint)carry;
        }

        return new BigInteger(new DigitsArray(product)).NegateIf(leftSide.IsNegative != rightSide.IsNegative);
    }

    /// <summary>The quotient, cut toward zero.</summary>
    public static BigInteger Divide(BigInteger leftSide, BigInteger rightSide)
    {
        Divide(leftSide, rightSide, out var quotient, out _);
        return quotient;
    }

    /// <summary>The remainder, which has the sign of the left side.</summary>
    public static BigInteger Modulus(BigInteger leftSide, BigInteger rightSide)
    {
        Divide(leftSide, rightSide, out _, out var remainder);
        return remainder;
    }

    /// <summary>The quotient and the remainder of one division.</summary>
    public static void Divide(
        BigInteger leftSide, BigInteger rightSide, out BigInteger quotient, out BigInteger remainder)
    {
        CommonLength(leftSide, rightSide);
        if (rightSide.IsZero)
        {
            throw new DivideByZeroException();
        }

        var (dividend, divisor) = (Abs(leftSide), Abs(rightSide));
        // Besides saving work, this ensures that MultiDivide never sees a dividend with fewer
        // words than its divisor.
        if (dividend < divisor)
        {
            (quotient, remainder) = (0, leftSide);
            return;
        }

        // The spare word takes the bits that MultiDivide shifts out of the dividend, and completes
        // its first window.
        var (whole, rest) = divisor.m_digits.DataUsed == 1
            ? SingleDivide(dividend.m_digits.ToArray(), divisor.m_digits[0])
            : MultiDivide(dividend.m_digits.ToArray(spare: 1), divisor.m_digits.ToArray());
        // The signs are settled separately: -7 / 2 divides 7 by 2 into 3 and 1, then gives -3 and
        // -1.
        quotient = new BigInteger(new DigitsArray(whole)).NegateIf(leftSide.IsNegative != rightSide.IsNegative);
        remainder = new BigInteger(new DigitsArray(rest)).NegateIf(leftSide.IsNegative);
    }

    public BigInteger Negate() => -this;

    private static BigInteger Sum(BigInteger leftSide, BigInteger rightSide, long rightSign)
    {
        // The extra word leaves room for a carry, and the loop also fills the store's top word,
        // which decides the sign.
        var sum = new DigitsArray(CommonLength(leftSide, rightSide) + 1);
        long carry = 0;
        for (var i = 0; i < sum.Count; i++)
        {
            // Words beyond an operand's used ones read as its sign. The carry is signed, so a
            // borrow travels up as -1: 0 - 1 makes each word all ones, which is -1.
            carry += leftSide.m_digits[i] + (rightSign * rightSide.m_digits[i]);
            sum[i] = (uint)carry;
            carry >>= WORD_BITS;
        }

        return new BigInteger(sum);
    }

    /// <summary>
    /// Divides from the top word down, writing the quotient over the input. The rest stays below
    /// the divisor, so each quotient digit fits one word.
    /// </summary>
    private static (uint[] Quotient, uint[] Remainder) SingleDivide(uint[] words, uint divisor)
    {
        ulong rest = 0;
        for (var i = words.Length - 1; i >= 0; i--)
        {
            (var digit, rest) = Math.DivRem((rest << WORD_BITS) | words[i], divisor);
            words[i] = (uint)digit;
        }

        return (words, [(uint)rest]);
    }

    /// <summary>Long division. The dividend has a spare word on top, and ends up as the remainder.</summary>
    private static (uint[] Quotient, uint[] Remainder) MultiDivide(uint[] rest, uint[] divisor)
    {
        // With the divisor's top bit set, a guess from the leading words is never more than two too large.
        var shift = (int)uint.LeadingZeroCount(divisor[^1]);
        // Shifting both sides equally leaves the quotient as it is and only scales the remainder.
        // The divisor loses nothing but leading zeros, since its top used word isn't zero.
        DigitsArray.ShiftLeft(divisor, shift);
        DigitsArray.ShiftLeft(rest, shift);

        var quotient = new uint[rest.Length - divisor.Length];
        for (var position = quotient.Length - 1; position >= 0; position--)
        {
            // The window is one word longer than the divisor and moves down a word each round. It
            // is a view, so subtracting from it changes rest itself.
            var window = rest.AsSpan(position, divisor.Length + 1);
            var leading = ((ulong)window[^1] << WORD_BITS) | window[^2];
            // When the two top words are equal the division can give 2^32 or more, yet a quotient
            // digit must fit one word, hence the cap.
            var guess = (uint)Math.Min(leading / divisor[^1], uint.MaxValue);
            AddMultiple(window, divisor, -(long)guess);

            // What remains is below the divisor, so a top word that isn't zero means it went negative.
            for (; window[^1] != 0; guess--)
            {
                // Each pass gives back one divisor for a guess that was one too large, until the
                // borrow in the top word is cancelled.
                AddMultiple(window, divisor, 1);
            }

            quotient[position] = guess;
        }

        // Undoes the scaling, so that rest is the true remainder.
        DigitsArray.ShiftRight(rest, shift);
        return (quotient, rest);
    }

    private static void AddMultiple(Span<uint> target, uint[] words, long factor)
    {
        // A factor times a word can come close to 2^64 in size, which a signed long can't hold.
        // The carry out of the last word is dropped, so a negative result wraps.
        Int128 carry = 0;
        for (var i = 0; i < target.Length; i++)
        {
            carry += target[i] + ((Int128)factor * (i < words.Length ? words[i] : 0));
            target[i] = (uint)carry;
            carry >>= WORD_BITS;
        }
    }

    private BigInteger NegateIf(bool condition) => condition ? -this : this;
}
