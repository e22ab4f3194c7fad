namespace Norvex;

/// <summary>The Firebase analytics service.</summary>
public interface IFirebaseAnalytics
{
    void EnableCollection();

    void SetUserProperty(string name, string value);

    /// <summary>Logs an event. Each value is a text or a number.</summary>
    void LogEvent(string name, params IReadOnlyList<(string Name, object Value)> parameters);
}
