/*
 * Reads remote values through the Firebase service once a fetch has been activated, and hands back
 * the caller's default before that. Init leaves a fetch waiting behind the Firebase gate;
 * OnFetchComplete then activates the result and sets m_IsInit, the flag on which the typed reads
 * branch. Defaults collect in m_Datawarp as FirebaseDataWrap objects are made, which does not
 * depend on Init having run.
 */
namespace Norvex;

/// <summary>A thin client of the remote-config service. Until a fetch has succeeded, every read gives its default.</summary>
public sealed class FirebaseRemoteConfigMgr : TSingleton<FirebaseRemoteConfigMgr>
{
    private readonly Dictionary<string, object?> m_Datawarp = [];
    /// <summary>
    /// Volatile, so a thread that reads true also sees what was written before the flag was set.
    /// </summary>
    private volatile bool m_IsInit;

    /// <summary>Whether fetched values are active.</summary>
    public bool IsInit => m_IsInit;

    private static IFirebaseRemoteValues Service => Runtime.Current.Get<IFirebaseRemoteValues>();

    /// <summary>Arranges one fetch for when the Firebase gate opens.</summary>
    public void Init()
    {
        if (SDKConfig.S.firebaseConfig.isEnable)
        {
            SDKMgr.S.RegisterFilebaseDepInitCB(() =>
            {
                Service.Fetch(TimeSpan.Zero, OnFetchComplete);
                Log.i("FirebaseRemoteConfig init success");
            });
        }
    }

    /// <summary>Registers a key's default. The first one for a key stands.</summary>
    public void AddDefaultsValue(FirebaseDataWrap wrap)
    {
        // Before activation a new key is only stored; afterwards it sends the whole dictionary to
        // the service. A repeated key changes nothing and sends nothing.
        if (!m_Datawarp.TryAdd(wrap.key, wrap.defaultValue) || !m_IsInit)
        {
            return;
        }

        try
        {
            Service.SetDefaults(m_Datawarp);
        }
        catch (Exception exception)
        {
            Log.e(exception.Message);
        }
    }

    public ConfigValue GetConfigValue(string key) => Service.GetValue(key);

    public long GetValueLong(FirebaseDataWrap wrap) => GetValueLong(wrap.key, wrap.defaultLong);

    /// <summary>
    /// After activation defaultValue plays no part, and a text that does not parse as a long reads
    /// as 0.
    /// </summary>
    public long GetValueLong(string key, long defaultValue) => m_IsInit ? GetConfigValue(key).LongValue : defaultValue;

    public bool GetValueBool(FirebaseDataWrap wrap) => GetValueBool(wrap.key, wrap.defaultBool);

    public bool GetValueBool(string key, bool defaultValue) => m_IsInit ? GetConfigValue(key).BooleanValue : defaultValue;

    public string GetValueString(FirebaseDataWrap wrap) => GetValueString(wrap.key, wrap.defaultString);

    public string GetValueString(string key, string defaultValue) => m_IsInit ? GetConfigValue(key).StringValue : defaultValue;

    public double GetValueDouble(FirebaseDataWrap wrap) => GetValueDouble(wrap.key, wrap.defaultDouble);

    public double GetValueDouble(string key, double defaultValue) => m_IsInit ? GetConfigValue(key).DoubleValue : defaultValue;

    private void OnFetchComplete(LastFetchStatus status)
    {
        Log.i("remoteconfig " + status);
        if (status == LastFetchStatus.Success)
        {
            // Activation comes before the flag, because reads turn to the service as soon as the
            // flag is true.
            Service.ActivateFetched();
            m_IsInit = true;
        }
    }
}
