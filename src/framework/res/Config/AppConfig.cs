namespace Norvex;

/// <summary>Where the game server runs.</summary>
public enum eServerMode
{
    kLocal,
    kRemote,
}

/// <summary>What a build is for.</summary>
public enum APP_MODE
{
    DebugMode,
    TestMode,
    ReleaseMode,
}

/// <summary>The framework's switches, as the build was made with them.</summary>
public sealed partial class AppConfig : ConfigAsset
{
    private static AppConfig? s_Instance;

    [Authored] private string m_ServerIp = "";
    [Authored] private uint m_ServerPort;
    [Authored] private eServerMode m_ServerMode;
    [Authored] private APP_MODE m_AppMode;
    [Authored] private DebugSetting m_DebugSetting = new();
    [Authored] private LogLevel m_LogLevel = LogLevel.Max;
    [Authored] private bool m_IsGuideActive;
    [Authored] private bool m_IsResUpdateActive;
    [Authored] private string m_ResUpdateVersion = "";
    [Authored] private string m_TriskAppKey = "";
    [Authored] private string m_TriskChannelID = "";

    /// <summary>The settings; null, and looked for again next time, when neither asset loads.</summary>
    public static AppConfig? S => s_Instance ??= SettingsLoader.LoadInstance<AppConfig>(
        ProjectPathConfig.appConfigPath, ProjectPathConfig.DEFAULT_APP_CONFIG_PATH, "App");

    public string serverIp => m_ServerIp;

    public uint serverPort => m_ServerPort;

    public eServerMode serverMode => m_ServerMode;

    public APP_MODE appMode
    {
        get => m_AppMode;
        set => m_AppMode = value;
    }

    public string dumpPath => m_DebugSetting.m_DumpPath;

    public bool dumpToScreen => m_DebugSetting.m_DumpToScreen;

    public bool dumpToFile => m_DebugSetting.m_DumpToFile;

    /// <summary>Whether tutorials run.</summary>
    public bool isGuideActive => m_IsGuideActive;

    /// <summary>Whether remote configuration files are downloaded.</summary>
    public bool isResUpdateActive => m_IsResUpdateActive;

    /// <summary>The version folder in the address of those files; empty for none.</summary>
    public string resUpdateVersion => m_ResUpdateVersion;

    /// <summary>The application's key at the ad-mediation service.</summary>
    public string TriskAppkey => m_TriskAppKey;

    public string TriskChannelID => m_TriskChannelID;

    /// <summary>Applies the log level.</summary>
    public void InitAppConfig()
    {
        Log.i("Init[AppConfig]");
        Log.Level = m_LogLevel;
    }
}
