namespace Norvex;

/// <summary>The configuration asset that names the project's folders and files.</summary>
public sealed partial class ProjectPathConfig : ConfigAsset
{
    public const string PROJECT_CONFIG_PATH = "Resources/Config/ProjectConfig";
    public const string DEFAULT_PROJECT_CONFIG_PATH = "Resources/Config/DefaultProjectConfig";
    public const string DEFAULT_APP_CONFIG_PATH = "Resources/Config/DefaultAppConfig";
    public const string DEFAULT_TABLE_EXPORT_PATH = "StreamingAssets/config";

    private static ProjectPathConfig? s_Instance;

    [Authored] private string m_AppConfigPath = "Resources/Config/AppConfig";
    [Authored] private string m_UIRootPath = "Resources/UI/UIRoot";
    [Authored] private string m_ABRelativePath = "Assets/";
    [Authored] private string m_ExportABConfigFile = "asset_bindle_config.bin";
    [Authored] private string m_TableFolder = "config/";

    // For build tools; the app reads none of these.
    [Authored] private string m_BuildCSharpLinuxShell = "table/output_code_csharp.sh";
    [Authored] private string m_BuildCSharpWinShell = "table/output_code_csharp.bat";
    [Authored] private string m_BuildTxtDataLinuxShell = "table/output_txt.sh";
    [Authored] private string m_BuildTxtDataWinShell = "table/output_txt.bat";
    [Authored] private string m_BuildBinaryDataLinuxShell = "table/output_binary.sh";
    [Authored] private string m_BuildBinaryDataWinShell = "table/output_binary.bat";
    [Authored] private string m_ProjectToolsFolder = "/../../../Tools/";

    /// <summary>The project's configuration, or null when the app package holds none.</summary>
    public static ProjectPathConfig? S => s_Instance ??= LoadInstance();

    public static string appConfigPath => Values.m_AppConfigPath;
    public static string uiRootPath => Values.m_UIRootPath;
    public static string tableFolder => Values.m_TableFolder;
    public static string abRelativePath => Values.m_ABRelativePath;
    public static string abConfigfileName => Values.m_ExportABConfigFile;
    public static string exportRootFolder => "StreamingAssets/" + abRelativePath;
    public static string absExportRootFolder => FilePath.streamingAssetsPath + abRelativePath;

    public static string buildCSharpLinuxShell => Values.m_BuildCSharpLinuxShell;
    public static string buildCSharpWinShell => Values.m_BuildCSharpWinShell;
    public static string buildTxtDataLinuxShell => Values.m_BuildTxtDataLinuxShell;
    public static string buildTxtDataWinShell => Values.m_BuildTxtDataWinShell;
    public static string buildBinaryDataLinuxShell => Values.m_BuildBinaryDataLinuxShell;
    public static string buildBinaryDataWinShell => Values.m_BuildBinaryDataWinShell;
    public static string projectToolsFolder => AppPackage.Current.Path + Values.m_ProjectToolsFolder;

    /// <summary>The bundle folder of this configuration, for a tool that has no running app.</summary>
    public string bundleFolder => m_ABRelativePath;

    /// <summary>The index file's name in this configuration.</summary>
    public string indexFileName => m_ExportABConfigFile;

    /// <summary>The table folder of this configuration.</summary>
    public string tableFolderName => m_TableFolder;

    private static ProjectPathConfig Values => S ?? new ProjectPathConfig();

    public static void Reset()
    {
        AssetBundle.UnloadAsset(s_Instance);
        s_Instance = null;
    }

    public static string ResourcesPath2Path(string path) => path[BuiltInResources.Prefix.Length..];

    /// <summary>The downloaded bundle, else the packaged one. Null for a name that leads out of their folder.</summary>
    public static string? AssetBundleName2Url(string name) =>
        IsBundleName(name) ? FilePath.GetResPathInPersistentOrStream(abRelativePath + name) : null;

    /// <summary>Where a downloaded copy of the bundle goes. Null for a name that leads out of that folder.</summary>
    public static string? AssetBundleName2ExterUrl(string name) =>
        IsBundleName(name) ? FilePath.persistentDataPath4Res + abRelativePath + name : null;

    public static string AssetBundleUrl2Name(string url) => url.Replace(absExportRootFolder, "");

    /// <summary>Whether a name from outside stays inside the bundle folder; one that does not is logged.</summary>
    internal static bool IsBundleName(string name)
    {
        bool isSafe = PathHelper.StaysInsideFolder(name);
        if (!isSafe)
        {
            Log.e("Invalid AssetBundle Name:" + name);
        }

        return isSafe;
    }

    private static ProjectPathConfig? LoadInstance()
    {
        if (BuiltInResources.Load<ProjectPathConfig>(ResourcesPath2Path(PROJECT_CONFIG_PATH)) is { } config)
        {
            return config;
        }

        Log.w("Not Find Project Config File, Try Load Default Config.");
        var fallback = BuiltInResources.Load<ProjectPathConfig>(ResourcesPath2Path(DEFAULT_PROJECT_CONFIG_PATH));
        if (fallback is null)
        {
            Log.e("Not Find Default Project Config File!");
        }

        return fallback;
    }
}
