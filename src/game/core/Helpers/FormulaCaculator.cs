namespace Plumbrix.Game;

/// <summary>Growth formulas: what something costs or yields at a level.</summary>
public static class FormulaCaculator
{
    /// <summary>The formula of that type; 0 for an unknown type or too few arguments.</summary>
    public static BigInteger CalcFormulaVal(int type, int level, params BigInteger[]? args) => (type, args) switch
    {
        (1, [var start, var step, ..]) => start + (step * level),
        (2, [var start, var step, var growth, ..]) =>
            start + (step * Math.Max(level, 0)) + (growth * SumBelow(Math.Max(level, 0))),
        (3, [var factor, var exponent, var offset, ..]) =>
            (Power(level + 1, BigInteger.ToInt32(exponent)) + offset) * factor,
        (4, [var start, var step, ..]) => start + (step * Power(Math.Max(level + 1, 0), 4)),
        (7, [var start, var step, var growth, ..]) => start + (step * (level - 1)) + (growth * SumBelow(level - 1)),
        _ => 0,
    };

    // 0 + 1 + ... + (n - 1)
    private static long SumBelow(long n) => n * (n - 1) / 2;

    private static BigInteger Power(int value, int exponent)
    {
        BigInteger result = 1;
        for (var i = 0; i < exponent; i++)
        {
            result *= value;
        }

        return result;
    }
}
