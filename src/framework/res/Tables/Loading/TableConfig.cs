namespace Norvex;

/// <summary>The tables to load; the application's table module fills both lists.</summary>
public static class TableConfig
{
    /// <summary>The tables read at start-up.</summary>
    public static TDTableMetaData[]? preLoadTableArray { get; set; }

    /// <summary>The tables kept for a later read.</summary>
    public static TDTableMetaData[]? delayLoadTableArray { get; set; }
}
