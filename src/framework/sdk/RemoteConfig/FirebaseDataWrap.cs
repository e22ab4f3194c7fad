using System.Globalization;

namespace Norvex;

/// <summary>A remote-config key with its default: a bool, a long, a double or a text. Making one registers it.</summary>
public sealed class FirebaseDataWrap
{
    private readonly string m_Key;
    private readonly object? m_DefaultValue;

    public FirebaseDataWrap(string key, object? defaultValue)
    {
        m_Key = key;
        m_DefaultValue = defaultValue;
        FirebaseRemoteConfigMgr.S.AddDefaultsValue(this);
    }

    public string key => m_Key;

    public object? defaultValue => m_DefaultValue;

    public bool defaultBool => Convert.ToBoolean(m_DefaultValue, CultureInfo.InvariantCulture);

    public long defaultLong => Convert.ToInt64(m_DefaultValue, CultureInfo.InvariantCulture);

    public double defaultDouble => Convert.ToDouble(m_DefaultValue, CultureInfo.InvariantCulture);

    public string defaultString => Convert.ToString(m_DefaultValue, CultureInfo.InvariantCulture) ?? "";
}
