using System.Globalization;

namespace Norvex;

/// <summary>Flags that follow from how the app was installed and from remote configuration.</summary>
public sealed class ConfigMgr : TSingleton<ConfigMgr>
{
    private const string STARTTIMEKEY = "key_firstopen_second";
    private const string APPSTATEKEY = "key_app_state";

    // Making these registers their defaults with the remote-config service.
    private readonly FirebaseDataWrap m_iOSStateWarp = new("IOS_STATE_KEY", true);
    private readonly FirebaseDataWrap m_AndroidStateWarp = new("ANDROID_STATE_KEY", true);

    private long m_FirstOpenTimeTicks;

    /// <summary>When the app was first opened, in seconds of the universal clock.</summary>
    public long firstOpenSecond => m_FirstOpenTimeTicks;

    /// <summary>Whether the install came from a campaign.</summary>
    public bool isBigBoomOpen => CustomExtensions.IsAfNonOrganic();

    /// <summary>True unless remote configuration gives the app another state than online.</summary>
    public bool isAppOnline =>
        TDRemoteConfigTable.GetData(APPSTATEKEY) is not { } state
        || state.value.Trim().Equals("online", StringComparison.OrdinalIgnoreCase);

    public bool GetBigBoomStateByTime(long ticks) => true;

    public override void OnSingletonInit()
    {
        if (!long.TryParse(StoredSettings.GetString(STARTTIMEKEY, ""), CultureInfo.InvariantCulture, out m_FirstOpenTimeTicks))
        {
            m_FirstOpenTimeTicks = Helper.GetCurrentTimeSecond();
            StoredSettings.SetString(STARTTIMEKEY, m_FirstOpenTimeTicks.ToString());
        }
    }
}
