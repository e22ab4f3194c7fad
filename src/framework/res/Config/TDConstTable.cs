using System.Globalization;

namespace Norvex;

/// <summary>Named values, looked up by an enumeration whose names are the keys.</summary>
public sealed class TDConstTable : DataTable<TDConst, string>
{
    private static TDConst?[] m_DataArray = [];

    public static int Count => count;

    /// <summary>Indexes the loaded rows by the values of the enumeration; call it again after a reload.</summary>
    public static void InitArrays(Type enumType)
    {
        var largest = Enum.GetValues(enumType).Cast<object>().Select(value => Convert.ToInt32(value, CultureInfo.InvariantCulture)).DefaultIfEmpty(-1).Max();
        m_DataArray = new TDConst?[largest + 1];
        for (var i = 0; i <= largest; i++)
        {
            if (Enum.GetName(enumType, i) is { } name && TryGetData(name, out var row))
            {
                m_DataArray[i] = row;
            }
        }
    }

    /// <summary>The row of an enumeration value, or null. Only a value outside the enumeration is an error.</summary>
    public static TDConst? GetData(int index)
    {
        if (index >= 0 && index < m_DataArray.Length)
        {
            return m_DataArray[index];
        }

        Log.e("Can't find key {0} in TDConst", index);
        return null;
    }

    public static int QueryInt<T>(T key, int defaultValue = 0)
        where T : struct, Enum => GetData(Convert.ToInt32(key, CultureInfo.InvariantCulture))?.IntVal ?? defaultValue;

    public static float QueryFloat<T>(T key, float defaultValue = 0)
        where T : struct, Enum => GetData(Convert.ToInt32(key, CultureInfo.InvariantCulture))?.FloatVal ?? defaultValue;

    public static string QueryString<T>(T key, string defaultValue = "")
        where T : struct, Enum => GetData(Convert.ToInt32(key, CultureInfo.InvariantCulture))?.StringVal ?? defaultValue;
}
