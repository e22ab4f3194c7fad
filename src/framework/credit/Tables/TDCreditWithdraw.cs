using System.Globalization;
using Norvex;

namespace Plumbrix.Game;

/// <summary>A tier of the withdraw screen. Its id must be its position in the file.</summary>
[TableFile("creditWithdraw")]
public sealed partial class TDCreditWithdraw : TableRow<TDCreditWithdraw, int>
{
    [Column] public string cash { get; private set; } = "";
    [Column] public int needPt { get; private set; }

    /// <summary>The gift that an exchange request names.</summary>
    [Column] public string cardID { get; private set; } = "";

    /// <summary>The cash as a number.</summary>
    public double cashValue { get; private set; }

    /// <summary>Throws for a cash that is no number, so that such a table is not taken.</summary>
    public override void Reset() => cashValue = double.Parse(cash, CultureInfo.InvariantCulture);
}

/// <summary>The withdraw tiers.</summary>
public sealed class TDCreditWithdrawTable : DataTable<TDCreditWithdraw, int>;
