/*
 * Forwards events, level progress, payments and the user level to the Umeng SDK, after
 * DoAdapterInit has started it and signed in a profile.
 */
namespace Norvex;

/// <summary>Reports to Umeng, which takes a label or parameters but never both.</summary>
public sealed class UmengAdapter : AbstractSDKAdapter, IDataAnalysisAdapter
{
    private const int PAY_SOURCE_PAYPAL = 8;

    public string Platform => "umeng";

    private static IUmengSdk Sdk => Runtime.Current.Get<IUmengSdk>();

    /// <summary>
    /// The dic argument is dropped here, so parameters must come through CustomEventDic.
    /// </summary>
    public void CustomEvent(string eventID, string? label = null, Dictionary<string, string>? dic = null) =>
        Sdk.Event(eventID, label);

    public void CustomEventDic(string eventId, Dictionary<string, string>? dic) => Sdk.Event(eventId, dic);

    public void LevelBegin(string levelID) => Sdk.StartLevel(levelID);

    public void LevelComplate(string levelID) => Sdk.FinishLevel(levelID);

    public void LevelFailed(string levelID, string reason) => Sdk.FailLevel(levelID);

    /// <summary>
    /// The amount stays decimal up to this cast, where it is handed over as a double.
    /// </summary>
    public void Pay(decimal cash, double coin) => Sdk.Pay((double)cash, PAY_SOURCE_PAYPAL, coin);

    public void SetUserLevel(int level) => Sdk.SetUserLevel(level);

    protected override bool DoAdapterInit(SDKConfig config, SDKAdapterConfig adapterConfig)
    {
        var block = (UmengConfig)adapterConfig;
        Sdk.Start(block.androidAppKey.Trim(), block.appChannelId);
        // The profile is the AppsFlyer install id; the hub registers the AppsFlyer block before
        // this one.
        Sdk.SignInProfile(Runtime.Current.Get<IAppsFlyerSdk>().InstallId);
        return true;
    }
}
