using Norvex;

namespace Plumbrix.Game;

/// <summary>One outcome of the egg draw. Its id must be its position in the file.</summary>
[TableFile("creditDrawRule")]
public sealed partial class TDCreditDrawRule : TableRow<TDCreditDrawRule, int>
{
    [Column] public string tips { get; private set; } = "";
    [Column] public string type { get; private set; } = "";
    [Column] public string desIcon { get; private set; } = "";
    [Column] public int amount { get; private set; }
    [Column] public int weight { get; private set; }

    /// <summary>How often a day it may come up; 0 or less for no limit.</summary>
    [Column] public int limitCount { get; private set; }
}

/// <summary>The egg draw's rules.</summary>
public sealed class TDCreditDrawRuleTable : DataTable<TDCreditDrawRule, int>;
