namespace Plumbrix.Services;

/// <summary>The script of <see cref="FirebaseRemoteValuesStandIn"/>.</summary>
public sealed class RemoteValuesScript : StandInScript
{
    /// <summary>What a fetch brings.</summary>
    public Dictionary<string, string> Values { get; set; } = [];
}

/// <summary>Stands in for Firebase's remote config.</summary>
public sealed class FirebaseRemoteValuesStandIn() : StandIn<RemoteValuesScript>("firebase-config"), IFirebaseRemoteValues
{
    private Dictionary<string, string> m_Defaults = [];
    private Dictionary<string, string> m_Fetched = [];
    private Dictionary<string, string> m_Active = [];

    public void SetDefaults(IReadOnlyDictionary<string, object?> defaults)
    {
        Record("defaults", ("names", defaults.Keys));
        m_Defaults = defaults.ToDictionary(pair => pair.Key, pair => MachineText.Of(pair.Value) ?? "");
    }

    public void Fetch(TimeSpan cacheExpiry, Action<LastFetchStatus> done)
    {
        Record("fetch", ("cacheExpiry", cacheExpiry.TotalSeconds));
        Answer("fetch", outcome =>
        {
            if (outcome == Outcome.Succeed)
            {
                m_Fetched = new(Script.Values);
            }

            done(outcome == Outcome.Succeed ? LastFetchStatus.Success : LastFetchStatus.Failure);
        });
    }

    public void ActivateFetched() => m_Active = m_Fetched;

    public ConfigValue GetValue(string key) => new(m_Active.GetValueOrDefault(key) ?? m_Defaults.GetValueOrDefault(key, ""));
}
