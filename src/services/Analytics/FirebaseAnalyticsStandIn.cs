/*
 * Writes Firebase events and user properties to the journal, with token values withheld.
 */
namespace Plumbrix.Services;

/// <summary>Stands in for Firebase analytics.</summary>
public sealed class FirebaseAnalyticsStandIn() : AnalyticsStandIn<StandInScript>("firebase-analytics"), IFirebaseAnalytics
{
    public void EnableCollection() => Record("enableCollection");

    public void SetUserProperty(string name, string value) =>
        Record("userProperty", ("name", name), ("value", Conceal(name, value)));

    /// <summary>
    /// Parameter names must differ within one event: RecordEvent builds a dictionary from them,
    /// which throws on a duplicate key.
    /// </summary>
    public void LogEvent(string name, params IReadOnlyList<(string Name, object Value)> parameters) =>
        RecordEvent(name, parameters.Select(parameter => KeyValuePair.Create(parameter.Name, parameter.Value)));
}
