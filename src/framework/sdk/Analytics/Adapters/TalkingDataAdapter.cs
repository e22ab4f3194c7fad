/*
 * Forwards the hub's events to the TalkingData SDK, once DoAdapterInit has started it with the app
 * id from its configuration block.
 */
namespace Norvex;

/// <summary>Reports to TalkingData, which takes named events only.</summary>
public sealed class TalkingDataAdapter : AbstractSDKAdapter, IDataAnalysisAdapter
{
    public string Platform => "talkingData";

    private static ITalkingDataSdk Sdk => Runtime.Current.Get<ITalkingDataSdk>();

    /// <summary>
    /// An empty label goes out as null, and dic is dropped: parameters travel only through
    /// CustomEventDic.
    /// </summary>
    public void CustomEvent(string eventID, string? label = null, Dictionary<string, string>? dic = null) =>
        Sdk.TrackEvent(eventID, string.IsNullOrEmpty(label) ? null : label);

    public void CustomEventDic(string eventId, Dictionary<string, string>? dic) => Sdk.TrackEvent(eventId, "label", dic);

    protected override bool DoAdapterInit(SDKConfig config, SDKAdapterConfig adapterConfig)
    {
        Sdk.Start(((TalkingDataConfig)adapterConfig).appId, "GP", reportExceptions: true, antiCheating: true);
        return true;
    }
}
