namespace Plumbrix.Services;

/// <summary>An analytics service that sends nothing anywhere: what it hears goes to its journal.</summary>
public abstract class AnalyticsStandIn<TScript>(string name) : StandIn<TScript>(name)
    where TScript : StandInScript, new()
{
    protected void RecordEvent<T>(
        string eventName, IEnumerable<KeyValuePair<string, T>>? parameters, string? label = null, float? value = null)
    {
        var shown = parameters?.ToDictionary(pair => pair.Key, pair => Conceal(pair.Key, pair.Value));
        (string Name, object? Value)[] details = [("name", eventName), ("label", label), ("value", value), ("parameters", shown)];
        Record("event", [.. details.Where(detail => detail.Value is not null)]);
    }

    /// <summary>Some events carry the device's messaging token, which has no place in a journal.</summary>
    protected static object? Conceal(string key, object? value) => key.Contains("token") ? "(withheld)" : value;
}
