namespace Norvex;

/// <summary>The adapter of the event SDK. The hub does not register it.</summary>
public sealed class TTEvtAdapter : AbstractSDKAdapter, IDataAnalysisAdapter
{
    public string Platform => "tea";

    public void CustomEvent(string eventID, string? label = null, Dictionary<string, string>? dic = null) =>
        TTEventSender.TTEventSendV3(eventID, new() { ["label"] = string.IsNullOrEmpty(label) ? "null" : label });

    public void CustomEventDic(string eventId, Dictionary<string, string>? dic) => TTEventSender.TTEventSendV3(eventId, dic);
}
