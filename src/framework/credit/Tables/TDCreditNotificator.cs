using Norvex;

namespace Plumbrix.Game;

/// <summary>A daily notification, as keys of the credit language table.</summary>
[TableFile("creditNotificator")]
public sealed partial class TDCreditNotificator : TableRow<TDCreditNotificator, int>
{
    [Column] public string title { get; private set; } = "";
    [Column] public string msg { get; private set; } = "";
}

/// <summary>The notifications to choose from.</summary>
public sealed class TDCreditNotificatorTable : DataTable<TDCreditNotificator, int>
{
    /// <summary>Any one row, or null when there is none.</summary>
    public static TDCreditNotificator? GetRandomData() => count == 0 ? null : dataList[RandomHelper.Range(0, count)];
}
