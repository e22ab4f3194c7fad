namespace Norvex;

/// <summary>The one place through which every layer reports analytics. It forwards to each registered adapter.</summary>
[TMonoSingleton("[SDK]/DataAnalysisMgr")]
public sealed partial class DataAnalysisMgr : TMonoSingleton<DataAnalysisMgr>, IDataAnalysisAdapter
{
    private List<IDataAnalysisAdapter> m_Adapters = [];

    public string Platform => "";

    /// <summary>Registers the adapters, starts the heartbeat and reports the launch. Call it once.</summary>
    public void Init()
    {
        InitSupportedAdapter(SDKConfig.S);
        UIMgr.S.panelEventLogger = this;
        InitDataAnalysisEnv();
        Log.i("Init[DataAnalysisMgr]");
        StartAnalysisTimer();
        CustomEventLifeCircleSingle(DataAnalysisDefine.W_APP_INSTALL);
        CustomEvent(DataAnalysisDefine.W_APP_START);
    }

    /// <summary>Replaces the adapters by those that the configuration enables.</summary>
    public void InitSupportedAdapter(SDKConfig config)
    {
        m_Adapters = [];
        DataAnalysisConfig blocks = config.dataAnalysisConfig;
        if (!blocks.isEnable)
        {
            Log.w("DataAnalysis System Is Not Enable.");
            return;
        }

        RegisterAdapter(config, blocks.appsflyerConfig);
        RegisterAdapter(config, blocks.umengConfig);
        RegisterAdapter(config, blocks.facebookConfig);
        RegisterAdapter(config, blocks.talkingDataConfig);
        RegisterAdapter(config, blocks.firebaseConfig);
    }

    /// <summary>Makes and starts the adapter of an enabled block; a failure is logged and skipped.</summary>
    public void RegisterAdapter(SDKConfig config, SDKAdapterConfig adapterConfig)
    {
        if (!adapterConfig.isEnable)
        {
            return;
        }

        string className = adapterConfig.adapterClassName;
        switch (SDKAdapterRegistry.Create(className))
        {
            case null:
                Log.w("Not Support DataAnalysis:" + className);
                break;
            case not IDataAnalysisAdapter:
                Log.e("DataAnalysis Adapter Create Failed:" + className);
                break;
            case IDataAnalysisAdapter adapter when adapter.InitWithConfig(config, adapterConfig):
                m_Adapters.Add(adapter);
                Log.i("Success Register DataAnalysisAdapter:" + className);
                break;
            default:
                Log.w("Failed Register DataAnalysisAdapter:" + className);
                break;
        }
    }

    /// <summary>Sends an event to every adapter but the attribution one.</summary>
    public void CustomEvent(string eventID, string? label = null, Dictionary<string, string>? dic = null)
    {
        foreach (IDataAnalysisAdapter adapter in m_Adapters)
        {
            if (adapter.Platform != AppsflyerDataAdapter.PLATFORM)
            {
                adapter.CustomEvent(eventID, label, dic);
            }
        }
    }

    /// <summary>Sends an event to every adapter.</summary>
    public void CustomEventWithAppsflyer(string eventID, string? label = null, Dictionary<string, string>? dic = null) =>
        m_Adapters.ForEach(adapter => adapter.CustomEvent(eventID, label, dic));

    public void CustomEventDic(string eventId, Dictionary<string, string>? dic) =>
        m_Adapters.ForEach(adapter => adapter.CustomEventDic(eventId, dic));

    /// <summary>The parameters of an event, in plain code: the library's conversion of pairs is compiled on first use.</summary>
    public static Dictionary<string, string> ToParameters(ReadOnlySpan<(string Key, string Value)> pairs)
    {
        var parameters = new Dictionary<string, string>(pairs.Length);
        foreach ((string key, string value) in pairs)
        {
            parameters[key] = value;
        }

        return parameters;
    }

    public void CustomValueEvent(string eventID, float value, string? label = null, Dictionary<string, string>? dic = null) =>
        m_Adapters.ForEach(adapter => adapter.CustomValueEvent(eventID, value, label, dic));

    public void LevelBegin(string levelID) => m_Adapters.ForEach(adapter => adapter.LevelBegin(levelID));

    public void LevelComplate(string levelID) => m_Adapters.ForEach(adapter => adapter.LevelComplate(levelID));

    public void LevelFailed(string levelID, string reason) =>
        m_Adapters.ForEach(adapter => adapter.LevelFailed(levelID, reason));

    public void CustomEventDuration(string eventID, long duration) =>
        m_Adapters.ForEach(adapter => adapter.CustomEventDuration(eventID, duration));

    public void CustomEventMapValue(string key, string value) =>
        m_Adapters.ForEach(adapter => adapter.CustomEventMapValue(key, value));

    public void CustomEventMapSend(string eventID) => m_Adapters.ForEach(adapter => adapter.CustomEventMapSend(eventID));

    /// <summary>Reports a payment; money is decimal, since a binary fraction would send 4.99 as 4.989999771118164.</summary>
    public void Pay(decimal cash, double coin) => m_Adapters.ForEach(adapter => adapter.Pay(cash, coin));

    /// <summary>Reports a product's price as the table holds it, in cents.</summary>
    public void Pay(TDPurchase row) => Pay(row.price, row.itemNum);

    public void SetUserLevel(int level) => m_Adapters.ForEach(adapter => adapter.SetUserLevel(level));

    public void CheckRemoteConfig() => m_Adapters.ForEach(adapter => adapter.CheckRemoteConfig());

    int ISDKAdapter.GetPriorityScore() => throw new NotImplementedException("The hub is never registered as an adapter.");

    bool ISDKAdapter.InitWithConfig(SDKConfig config, SDKAdapterConfig adapterConfig) =>
        throw new NotImplementedException("The hub is never registered as an adapter.");
}
