namespace Norvex;

/// <summary>A key and its value in the app config table.</summary>
[TableFile("app_config")]
public sealed partial class TDAppConfig : TableRow<TDAppConfig, string>
{
    [Column] public string value { get; private set; } = "";
}
