/*
 * Writes TalkingData calls to the journal, passing events through the shared RecordEvent.
 */
namespace Plumbrix.Services;

/// <summary>Stands in for TalkingData.</summary>
public sealed class TalkingDataStandIn() : AnalyticsStandIn<StandInScript>("talkingdata"), ITalkingDataSdk
{
    /// <summary>
    /// The appId is accepted but not recorded, so the journal's start line shows only the other
    /// three settings.
    /// </summary>
    public void Start(string appId, string channel, bool reportExceptions, bool antiCheating) =>
        Record("start", ("channel", channel), ("reportExceptions", reportExceptions), ("antiCheating", antiCheating));

    public void TrackEvent(string name, string? label = null, IReadOnlyDictionary<string, string>? parameters = null) =>
        RecordEvent(name, parameters, label);
}
