namespace Norvex;

/// <summary>The attribution service.</summary>
public interface IAppsFlyerSdk
{
    /// <summary>The service's id for this install.</summary>
    string InstallId { get; }

    void Start(string appKey, string appId, bool debug);

    /// <summary>Asks where the install came from. The answer is JSON, and comes later on the main thread.</summary>
    void RequestConversionData(Action<string> received, Action<string> failed);

    void TrackRichEvent(string name, IReadOnlyDictionary<string, string> values);
}
