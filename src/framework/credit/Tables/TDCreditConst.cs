using System.Globalization;
using Norvex;

namespace Plumbrix.Game;

/// <summary>A named constant of the credit layer.</summary>
[TableFile("creditConst")]
public sealed partial class TDCreditConst : TableRow<TDCreditConst, int>
{
    [Column] public string key { get; private set; } = "";
    [Column] public string value { get; private set; } = "";
}

/// <summary>The constants, by the keys in <see cref="CreditDefine"/>.</summary>
public sealed class TDCreditConstTable : DataTable<TDCreditConst, int>
{
    private static Dictionary<string, TDCreditConst> s_ByKey = [];

    public static void InitConst() => s_ByKey = IndexBy(row => row.key);

    public static string? GetKeyStr(string key) => s_ByKey.GetValueOrDefault(key)?.value;

    /// <summary>The value, which must be an integer; 0 when the key is absent or, with an error, when it is none.</summary>
    public static int GetKeyInt(string key)
    {
        if (GetKeyStr(key) is not { } text)
        {
            return 0;
        }

        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        Log.e("The credit constant {0} is no integer: {1}", key, text);
        return 0;
    }

    public static bool GetKeyBool(string key) => GetKeyInt(key) > 0;
}
