namespace Norvex;

/// <summary>One value that the config-file server can replace.</summary>
[TableFile("remote_config")]
public sealed partial class TDRemoteConfig : TableRow<TDRemoteConfig, string>
{
    [Column] public string value { get; private set; } = "";
}
