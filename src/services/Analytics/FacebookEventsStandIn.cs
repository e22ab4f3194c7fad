namespace Plumbrix.Services;

/// <summary>Stands in for Facebook's app events.</summary>
public sealed class FacebookEventsStandIn() : AnalyticsStandIn<StandInScript>("facebook-events"), IFacebookAppEvents
{
    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        Record("initialize");
        Answer("initialize", outcome => IsInitialized |= outcome == Outcome.Succeed);
    }

    public void LogAppEvent(string name, float valueToSum, IReadOnlyDictionary<string, string> parameters) =>
        RecordEvent(name, parameters, value: valueToSum);

    public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, string> parameters) =>
        Record("purchase", ("amount", amount), ("currency", currency), ("parameters", parameters));
}
