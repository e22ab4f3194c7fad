/*
 * Turns analytics calls into attribution events whose values are all text. InitWithConfig starts
 * the SDK and then requests conversion data, which AppsFlyerTrackerCallbacks receives. The event
 * methods build a map and send it through TrackRichEvent.
 */
using System.Globalization;

namespace Norvex;

/// <summary>Reports to the attribution service, and asks it where the install came from.</summary>
public sealed class AppsflyerDataAdapter : IDataAnalysisAdapter
{
    public const string PLATFORM = "appsflyer";

    public string Platform => PLATFORM;

    private static IAppsFlyerSdk Sdk => Runtime.Current.Get<IAppsFlyerSdk>();

    public int GetPriorityScore() => 0;

    public bool InitWithConfig(SDKConfig config, SDKAdapterConfig adapterConfig)
    {
        AppsFlyerTrackerCallbacks receiver = AppsFlyerTrackerCallbacks.S;
        // The cast makes AppsflyerConfig a precondition; another config type throws here, before
        // anything starts.
        Sdk.Start(((AppsflyerConfig)adapterConfig).appKey, config.bundleID, adapterConfig.isDebugMode);
        Sdk.RequestConversionData(receiver.didReceiveConversionData, receiver.didReceiveConversionDataWithError);
        return true;
    }

    public void CustomEvent(string eventID, string? label = null, Dictionary<string, string>? dic = null)
    {
        // An empty label is still sent here, while CustomValueEvent leaves it out. If a label is
        // given, dic must not hold "description", or WithPairs throws on the duplicate key.
        Dictionary<string, string> values = label is null ? [] : new() { ["description"] = label };
        Sdk.TrackRichEvent(eventID, values.WithPairs(dic));
    }

    public void CustomValueEvent(string eventID, float value, string? label = null, Dictionary<string, string>? dic = null)
    {
        // The event ID decides which key carries the amount. The invariant culture keeps 1.5 as
        // "1.5" on devices that write a decimal comma.
        string valueKey = eventID == DataAnalysisDefine.W_AD_IMP ? DataAnalysisDefine.AF_SDK_VALUE : "revenue";
        Dictionary<string, string> values = new() { [valueKey] = value.ToString(CultureInfo.InvariantCulture) };
        Sdk.TrackRichEvent(eventID, values.WithLabel("description", label).WithPairs(dic));
    }

    public void CustomEventDic(string eventId, Dictionary<string, string>? dic)
    {
        if (dic is not null)
        {
            Sdk.TrackRichEvent(eventId, dic);
        }
    }

    /// <summary>
    /// Pay(4.99m, 100) sends the texts "4.99", "100" and "USD".
    /// </summary>
    public void Pay(decimal cash, double coin) => CustomEventDic("af_purchase", new()
    {
        [DataAnalysisDefine.AF_SDK_VALUE] = cash.ToString(CultureInfo.InvariantCulture),
        ["af_content_id"] = coin.ToString(CultureInfo.InvariantCulture),
        ["af_currency"] = "USD",
    });
}
