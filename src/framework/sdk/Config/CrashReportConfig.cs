/*
 * Adds an app id per mobile platform to the inherited switches.
 */
namespace Norvex;

/// <summary>Configures the crash-report agent.</summary>
public sealed class CrashReportConfig : SDKAdapterConfig
{
    [Authored] public string appIdAndroid = "";
    [Authored] public string appIdIos = "";
}
