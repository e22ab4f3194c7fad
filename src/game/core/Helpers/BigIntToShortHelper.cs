using System.Globalization;

namespace Plumbrix.Game;

/// <summary>Writes large amounts with one decimal and a unit: 12,345 becomes 12.3K.</summary>
public static class BigIntToShortHelper
{
    // Amounts up to here are short enough as they are.
    private const int LargestPlain = 10000;

    // K, M, B and T sit right against the number.
    private const int UnitsWithoutSeparator = 4;

    // From a thousand up, each a thousand times the one before.
    private static readonly (string Letter, string Name)[] s_Units =
    [
        ("K", "Thousand"), ("M", "Million"), ("B", "Billion"), ("T", "Trillion"),
        ("Q", "Quadrillion"), ("P", "Quintillion"), ("E", "Sextillion"), ("Z", "Septillion"),
        ("Y", "Octillion"), ("N", "Nonillion"), ("G", "GG"),
        .. "abcdefghijklmnopqrs".Select(letter => (new string(letter, 2), new string(letter, 2))),
    ];

    private static readonly BigInteger[] s_Divisors = [.. s_Units.Select((_, i) => PowerOfTen(3 * (i + 1)))];

    /// <summary>Unit letters or unit names.</summary>
    public enum ShortType
    {
        ShortLine,
        LongLine,
    }

    public static string BigToShortString(BigInteger number, string separator = "", ShortType type = ShortType.ShortLine)
    {
        if (number <= LargestPlain)
        {
            return number.ToString();
        }

        var unit = Array.FindLastIndex(s_Divisors, divisor => number > divisor);
        return type == ShortType.LongLine
            ? GetString(number, s_Divisors[unit], s_Units[unit].Name, separator)
            : GetString(number, s_Divisors[unit], s_Units[unit].Letter, unit < UnitsWithoutSeparator ? "" : separator);
    }

    /// <summary>The number in one unit; the decimal is cut, not rounded.</summary>
    public static string GetString(BigInteger number, BigInteger divisor, string unit, string separator) =>
        $"{number / divisor}.{number % divisor / (divisor / 10)}{separator}{unit}";

    /// <summary>The number that the short text shows, without its unit; 0 for the double-letter units.</summary>
    public static float BigToShortFloat(BigInteger number)
    {
        var digits = string.Concat(BigToShortString(number).Where(c => !char.IsAsciiLetterUpper(c)));
        return float.TryParse(digits, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    internal static BigInteger PowerOfTen(int exponent) => new("1" + new string('0', exponent));
}
