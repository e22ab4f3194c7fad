namespace Norvex;

/// <summary>One analytics service. Each takes only some of the operations; the others do nothing.</summary>
public interface IDataAnalysisAdapter : ISDKAdapter
{
    /// <summary>The service's key, such as "umeng".</summary>
    string Platform { get; }

    void OnAppQuit() { }

    void LevelBegin(string levelID) { }

    void LevelComplate(string levelID) { }

    void LevelFailed(string levelID, string reason) { }

    void CustomEvent(string eventID, string? label = null, Dictionary<string, string>? dic = null) { }

    void CustomValueEvent(string eventID, float value, string? label = null, Dictionary<string, string>? dic = null) { }

    void CustomEventDuration(string eventID, long duration) { }

    /// <summary>Adds a value to the event that <see cref="CustomEventMapSend"/> will send.</summary>
    void CustomEventMapValue(string key, string value) { }

    void CustomEventMapSend(string eventID) { }

    /// <summary>A payment: the money, exact to the cent, and the number of items that it bought.</summary>
    void Pay(decimal cash, double coin) { }

    void SetUserLevel(int level) { }

    void CustomEventDic(string eventId, Dictionary<string, string>? dic) { }

    /// <summary>The remote configuration was refreshed.</summary>
    void CheckRemoteConfig() { }
}
