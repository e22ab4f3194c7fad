/*
 * Joins four stored parts into one long in base 1000, so adding and comparing are plain
 * arithmetic, and splits the sum again when it is stored. The static fields hold only what
 * ReadTotal last loaded; AddCount does not update them after storing, so a reader must call
 * ReadTotal first.
 */
using System.Globalization;

namespace Plumbrix.Game;

/// <summary>One count, kept in the stored settings as billions, millions, thousands and units.</summary>
public static class MeasureUnitHelper
{
    private const string BillKey = "Bill_count_key";
    private const string MillKey = "mill_count_key";
    private const string KillKey = "thousand_count_key";
    private const string NormalKey = "normal_count_key";
    private const long Scale = 1000;

    private static int m_BillCount;
    private static int m_MillCount;
    private static int m_KillCount;
    private static int m_NormalCount;

    /// <summary>Adds or takes; false, with nothing stored, when the count would fall below 0.</summary>
    public static bool AddCount(int billions, int millions, int thousands, int units)
    {
        // Carries and borrows settle in the total: with 1 million stored, adding -1 unit gives
        // 999,999, which is stored as 0, 0, 999 and 999.
        var total = ReadTotal() + Combine(billions, millions, thousands, units);
        if (total < 0)
        {
            return false;
        }

        // No larger unit takes an excess, so the billions are not cut to 0-999 as the other parts
        // are.
        StoredSettings.SetInt(BillKey, (int)(total / (Scale * Scale * Scale)));
        StoredSettings.SetInt(MillKey, (int)(total / (Scale * Scale) % Scale));
        StoredSettings.SetInt(KillKey, (int)(total / Scale % Scale));
        StoredSettings.SetInt(NormalKey, (int)(total % Scale));
        return true;
    }

    /// <summary>Whether the count is at least the given amount.</summary>
    public static bool CompareToTotal(int billions, int millions, int thousands, int units) =>
        ReadTotal() >= Combine(billions, millions, thousands, units);

    /// <summary>The count in its largest unit, as in 1.25M.</summary>
    public static string GetTotalCount()
    {
        // Called to load the fields used below; the returned total is not needed.
        ReadTotal();
        return (m_BillCount, m_MillCount, m_KillCount) switch
        {
            ( > 0, _, _) => Format(m_BillCount, m_MillCount, "B"),
            (_, > 0, _) => Format(m_MillCount, m_KillCount, "M"),
            (_, _, > 0) => Format(m_KillCount, m_NormalCount, "K"),
            _ => m_NormalCount.ToString(),
        };
    }

    /// <summary>
    /// Only the next smaller unit becomes the fraction: 1 million and 250 thousand give 1.25M, and
    /// leftover units are not shown. G7 drops trailing zeros, so an even 2 million reads 2M.
    /// </summary>
    private static string Format(int whole, int thousandths, string unit) =>
        string.Create(CultureInfo.InvariantCulture, $"{whole + ((float)thousandths / Scale):G7}{unit}");

    private static long ReadTotal()
    {
        m_BillCount = StoredSettings.GetInt(BillKey, 0);
        m_MillCount = StoredSettings.GetInt(MillKey, 0);
        m_KillCount = StoredSettings.GetInt(KillKey, 0);
        m_NormalCount = StoredSettings.GetInt(NormalKey, 0);
        return Combine(m_BillCount, m_MillCount, m_KillCount, m_NormalCount);
    }

    /// <summary>
    /// Scale is a long, which keeps the products out of int range limits. Parts may be negative: 1
    /// thousand and -1 unit make 999.
    /// </summary>
    private static long Combine(int billions, int millions, int thousands, int units) =>
        (((((billions * Scale) + millions) * Scale) + thousands) * Scale) + units;
}
