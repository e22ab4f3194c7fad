namespace Norvex;

/// <summary>A leaderboard's platform id, a count of random texts, or one of those texts.</summary>
[TableFile("social_adapter")]
public sealed partial class TDSocialAdapter : TableRow<TDSocialAdapter, string>
{
    [Column] public string param1 { get; private set; } = "";

    [Column] public string param2 { get; private set; } = "";
}

public sealed class TDSocialAdapterTable : DataTable<TDSocialAdapter, string>;
