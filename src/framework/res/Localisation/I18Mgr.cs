namespace Norvex;

/// <summary>Decides the current language, and the prefix that selects its files and rows.</summary>
public sealed class I18Mgr : TSingleton<I18Mgr>
{
    private const string LAN_KEY = "lan_key";

    // In the order of SystemLanguage. Files are named by these codes, so Finnish stays "fu".
    private static readonly string[] s_Codes =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl", "en", "et", "fo", "fu",
        "fr", "de", "el", "he", "hu", "is", "id", "it", "ja", "ko", "lv", "lt", "nn", "pl",
        "pt", "ro", "ru", "sr", "sk", "sl", "es", "sv", "th", "tr", "uk", "vi", "zh_Hans", "tw_Hant",
    ];

    private SystemLanguage m_Language = SystemLanguage.Unknown;
    private string? m_LanguagePrefix;

    public SystemLanguage language => m_Language;

    /// <summary>The language's short code, such as "en"; null before <see cref="Init"/>.</summary>
    public string? langugePrefix => m_LanguagePrefix;

    /// <summary>Settles the language at start-up. The game ships in English only, so that is what it becomes.</summary>
    public void Init()
    {
        CheckLanguageEnvironment();
        Log.i("Init[I18Mgr]");
        SwitchLanguage(SystemLanguage.English);
    }

    /// <summary>Changes and stores the language, and announces the change.</summary>
    public void SwitchLanguage(SystemLanguage newLanguage)
    {
        if (newLanguage == m_Language)
        {
            return;
        }

        StoredSettings.SetInt(LAN_KEY, (int)newLanguage);
        CheckLanguageEnvironment();
        EventSystem.S.Send(EngineEventID.OnLanguageChange);
    }

    /// <summary>The language of the machine, whatever the game is shown in.</summary>
    public static SystemLanguage DeviceLanguage() => Device.Locale.Split('_') switch
    {
        // These are the ones whose locale is not spelt like our code.
        ["fi", ..] => SystemLanguage.Finnish,
        ["nb" or "no", ..] => SystemLanguage.Norwegian,
        ["zh", "TW" or "HK" or "MO"] => SystemLanguage.ChineseTraditional,
        ["zh", _] => SystemLanguage.ChineseSimplified,
        [var code, ..] when s_Codes.Contains(code) => (SystemLanguage)Array.IndexOf(s_Codes, code),
        _ => SystemLanguage.Unknown,
    };

    private void CheckLanguageEnvironment()
    {
        var stored = StoredSettings.GetInt(LAN_KEY, -1);
        m_Language = stored < 0 ? DeviceLanguage() : (SystemLanguage)stored;
        if (m_Language == SystemLanguage.Unknown)
        {
            m_Language = SystemLanguage.English;
        }

        if (s_Codes.ElementAtOrDefault((int)m_Language) is { } code)
        {
            SetLang(code);
        }
    }

    private void SetLang(string code) => m_LanguagePrefix = code.Split('_')[0];
}
