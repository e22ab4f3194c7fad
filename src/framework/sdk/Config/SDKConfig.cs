namespace Norvex;

/// <summary>The ids, keys and switches of every outside service.</summary>
public sealed class SDKConfig : ConfigAsset
{
    private static SDKConfig? s_Instance;

    [Authored] public string bundleIDIos = "";
    [Authored] public string bundleIDAndroid = "";
    [Authored] public string iosAppID = "";
    [Authored] public string channelID = "";
    [Authored] public FirebaseConfig firebaseConfig = new();
    [Authored] public CrashReportConfig crashReportConfig = new();
    [Authored] public DataAnalysisConfig dataAnalysisConfig = new();
    [Authored] public AdsConfig adsConfig = new();
    [Authored] public SocialConfig socialConfig = new();

    /// <summary>The host, and port if any, from which <see cref="RemoteConfigMgr"/> downloads tables.</summary>
    [Authored] public string configFileServer = "";

    /// <summary>The configuration. While the asset is missing, each use tries again and finds every service off.</summary>
    public static SDKConfig S => s_Instance ?? LoadInstance() ?? WithEverythingOff();

    public string bundleID => bundleIDAndroid;

    /// <summary>Loads and keeps a private copy of the asset; null when there is none.</summary>
    public static SDKConfig? LoadInstance()
    {
        ResLoader loader = ResLoader.Allocate("AppConfig");
        object? asset = loader.LoadSync("Resources/Config/SDKConfig");
        if (asset is null)
        {
            Log.e("Not Find SDK Config, Will Use Default App Config.");
        }

        s_Instance = (asset as SDKConfig)?.Copy();
        loader.Recycle2Cache();
        return s_Instance;
    }

    public void InitSDKConfig() => Log.i("Init[SDKConfig]");

    private static SDKConfig WithEverythingOff() => new()
    {
        firebaseConfig = { isEnable = false },
        crashReportConfig = { isEnable = false },
        dataAnalysisConfig = { isEnable = false },
        adsConfig = { isEnable = false },
        socialConfig = { isEnable = false },
    };
}
