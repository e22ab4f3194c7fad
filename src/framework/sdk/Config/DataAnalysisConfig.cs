/*
 * Groups one settings block per analytics service under a switch for the whole hub. Each block
 * inherits its own isEnable, isDebugMode and priority from SDKAdapterConfig, adds any ids or keys
 * of its service, and overrides adapterClassName with the full name of an adapter class. Those
 * names are plain strings, so the compiler does not notice when such a class is renamed or moved
 * to another namespace.
 */
namespace Norvex;

/// <summary>Configures the analytics hub, with one block for each service.</summary>
public sealed class DataAnalysisConfig
{
    /// <summary>
    /// While the configuration asset is missing, SDKConfig hands out a copy with this set to false.
    /// The blocks below then still have their own isEnable at true, so this switch has to be
    /// checked first.
    /// </summary>
    [Authored] public bool isEnable = true;
    [Authored] public AppsflyerConfig appsflyerConfig = new();
    [Authored] public DataeyeConfig dataeyeConfig = new();
    [Authored] public GameAnalysisConfig gameAnalysisConfig = new();
    [Authored] public UmengConfig umengConfig = new();
    [Authored] public FacebookDataConfig facebookConfig = new();
    [Authored] public FirebaseDataConfig firebaseConfig = new();
    [Authored] public TalkingDataConfig talkingDataConfig = new();
    [Authored] public TTEvtConfig ttEvtConfig = new();
}

public sealed class AppsflyerConfig : SDKAdapterConfig
{
    [Authored] public string appKey = "";

    public override string adapterClassName => "Norvex.AppsflyerDataAdapter";
}

public sealed class DataeyeConfig : SDKAdapterConfig
{
    [Authored] public string appID = "";

    public override string adapterClassName => "Norvex.DataeyeAdapter";
}

public sealed class GameAnalysisConfig : SDKAdapterConfig
{
    public override string adapterClassName => "Norvex.GameAnalysisAdapter";
}

public sealed class UmengConfig : SDKAdapterConfig
{
    [Authored] public string iosAppKey = "";
    [Authored] public string androidAppKey = "";
    [Authored] public string appChannelId = "";

    public override string adapterClassName => "Norvex.UmengAdapter";
}

public sealed class FacebookDataConfig : SDKAdapterConfig
{
    public override string adapterClassName => "Norvex.FacebookDataAdapter";
}

public sealed class FirebaseDataConfig : SDKAdapterConfig
{
    public override string adapterClassName => "Norvex.FirebaseDataAdapter";
}

public sealed class TalkingDataConfig : SDKAdapterConfig
{
    [Authored] public string appId = "";

    public override string adapterClassName => "Norvex.TalkingDataAdapter";
}

public sealed class TTEvtConfig : SDKAdapterConfig
{
    public override string adapterClassName => "Norvex.TTEvtAdapter";
}
