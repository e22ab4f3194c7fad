namespace Norvex;

/// <summary>The app-events side of the Facebook SDK. It is initialised together with the social side.</summary>
public interface IFacebookAppEvents
{
    bool IsInitialized { get; }

    /// <summary>Initialises the SDK, without callbacks.</summary>
    void Initialize();

    void LogAppEvent(string name, float valueToSum, IReadOnlyDictionary<string, string> parameters);

    void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, string> parameters);
}
