/*
 * Reads the crash-report block of the SDK configuration and, only when that block is enabled,
 * passes the agent its debug flag and app id and then starts it, ahead of the other services
 * SDKMgr.Init brings up.
 */
namespace Norvex;

/// <summary>Starts the crash-report agent.</summary>
public sealed class CrashReportMgr : TSingleton<CrashReportMgr>
{
    public void Init()
    {
        CrashReportConfig config = SDKConfig.S.crashReportConfig;
        if (!config.isEnable)
        {
            return;
        }

        ICrashReportAgent agent = Runtime.Current.Get<ICrashReportAgent>();
        agent.SetDebugMode(config.isDebugMode);
        agent.Start(GetAppId(config));
        Log.i("Init[CrashReportMgr]");
    }

    /// <summary>The Android id, which serves on every platform.</summary>
    public string GetAppId(CrashReportConfig config) => config.appIdAndroid;
}
