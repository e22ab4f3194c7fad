namespace Plumbrix.Services;

/// <summary>Stands in for Facebook's app events.</summary>
public sealed class FacebookEventsStandIn() : AnalyticsStandIn<StandInScript>("facebook-events"), IFacebookAppEvents
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => Initialize(null);

    /// <summary>Initialises both sides of the SDK, and calls back whether or not that worked.</summary>
    public void Initialize(Action? done)
    {
        Record("initialize");
        Answer("initialize", outcome =>
        {
            IsInitialized |= outcome == Outcome.Succeed;
            done?.Invoke();
        });
    }

    public void LogAppEvent(string name, float valueToSum, IReadOnlyDictionary<string, string> parameters) =>
        RecordEvent(name, parameters, value: valueToSum);

    public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, string> parameters) =>
        Record("purchase", ("amount", amount), ("currency", currency), ("parameters", parameters));
}
