/*
 * Declares the calls that start TalkingData and report named events to it.
 */
namespace Norvex;

/// <summary>The TalkingData analytics service.</summary>
public interface ITalkingDataSdk
{
    void Start(string appId, string channel, bool reportExceptions, bool antiCheating);

    void TrackEvent(string name, string? label = null, IReadOnlyDictionary<string, string>? parameters = null);
}
