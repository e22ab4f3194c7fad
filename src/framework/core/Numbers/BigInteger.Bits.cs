/*
 * Gives the bitwise operators and shifts the meaning they have on two's-complement numbers of
 * unlimited length. The logical operators share Combine, which applies a function word by word.
 * The shifts work on values that aren't negative: the left one shifts the magnitude and restores
 * the sign, the right one goes through the complement.
 */
namespace Norvex;

public sealed partial class BigInteger
{
    public static BigInteger operator &(BigInteger leftSide, BigInteger rightSide) => BitwiseAnd(leftSide, rightSide);

    public static BigInteger operator |(BigInteger leftSide, BigInteger rightSide) => BitwiseOr(leftSide, rightSide);

    public static BigInteger operator ^(BigInteger leftSide, BigInteger rightSide) => Xor(leftSide, rightSide);

    public static BigInteger operator ~(BigInteger leftSide) => OnesComplement(leftSide);

    public static BigInteger operator <<(BigInteger leftSide, int shiftCount) => LeftShift(leftSide, shiftCount);

    public static BigInteger operator >>(BigInteger leftSide, int shiftCount) => RightShift(leftSide, shiftCount);

    public static BigInteger BitwiseAnd(BigInteger leftSide, BigInteger rightSide) =>
        Combine(leftSide, rightSide, static (a, b) => a & b);

    public static BigInteger BitwiseOr(BigInteger leftSide, BigInteger rightSide) =>
        Combine(leftSide, rightSide, static (a, b) => a | b);

    public static BigInteger Xor(BigInteger leftSide, BigInteger rightSide) =>
        Combine(leftSide, rightSide, static (a, b) => a ^ b);

    public static BigInteger OnesComplement(BigInteger leftSide) => Combine(leftSide, leftSide, static (a, _) => ~a);

    /// <summary>Multiplies by a power of two.</summary>
    public static BigInteger LeftShift(BigInteger leftSide, int shiftCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(shiftCount);
        // Abs returns leftSide itself when it isn't negative, so without this copy the shift in
        // place would change the operand.
        var digits = new DigitsArray(Abs(leftSide).m_digits);
        digits.ShiftLeftWithoutOverflow(shiftCount);
        return new BigInteger(digits).NegateIf(leftSide.IsNegative);
    }

    /// <summary>Divides by a power of two, rounding toward minus infinity.</summary>
    public static BigInteger RightShift(BigInteger leftSide, int shiftCount)
    {
        ArgumentNullException.ThrowIfNull(leftSide);
        ArgumentOutOfRangeException.ThrowIfNegative(shiftCount);
        // -5 >> 1 becomes ~(4 >> 1), which is ~2 or -3. The complement isn't negative, so the
        // recursion is one call deep.
        if (leftSide.IsNegative)
        {
            // The zeros that enter the complement become the ones that keep the sign.
            return ~(~leftSide >> shiftCount);
        }

        var digits = new DigitsArray(leftSide.m_digits);
        digits.ShiftRight(shiftCount);
        return new BigInteger(digits);
    }

    private static BigInteger Combine(BigInteger leftSide, BigInteger rightSide, Func<uint, uint, uint> operation)
    {
        // The spare top word is combined too: it is the sign.
        var result = new DigitsArray(CommonLength(leftSide, rightSide));
        // Past its used words, the shorter operand yields its sign word, so -1 & 255 is 255
        // whatever the lengths.
        for (var i = 0; i < result.Count; i++)
        {
            result[i] = operation(leftSide.m_digits[i], rightSide.m_digits[i]);
        }

        return new BigInteger(result);
    }
}
