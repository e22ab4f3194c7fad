namespace Norvex;

/// <summary>The products of the in-app store, by product id.</summary>
public sealed class TDPurchaseTable : DataTable<TDPurchase, string>
{
    private static (IReadOnlyList<TDPurchase>? Rows, string Text) m_AllKeyJson;

    /// <summary>Every row's Google Play id, as a JSON array. It is built once for each reading of the table.</summary>
    public static string GetAllKeyJson()
    {
        if (m_AllKeyJson.Rows != dataList)
        {
            m_AllKeyJson = (dataList, RecordJson.Write(dataList.Select(GetConfigKey).ToList()));
        }

        return m_AllKeyJson.Text;
    }

    public static string GetConfigKey(TDPurchase row) => row.androidKey;

    /// <summary>The first row with that Google Play id, or null.</summary>
    public static TDPurchase? GetPurchaseDataByKey(string androidKey) =>
        dataList.FirstOrDefault(row => GetConfigKey(row) == androidKey);
}
