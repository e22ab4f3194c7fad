namespace Norvex;

/// <summary>Keeps the promoted apps' files in step with cloud storage, and hands them out in turn.</summary>
public sealed partial class CrossPromoteMgr : TSingleton<CrossPromoteMgr>
{
    public const string CROSSP_ROMOTE_CONFIG_PATH = "/Config";
    public const string CROSSP_ROMOTE_CONFIG_NAME = "cpconfig.json";
    public const string CROSSP_ROMOTE_CHECK_CONFIG_NAME = "checkConfig.json";

    private const string RES_PATH = "/CrossRes";

    private readonly List<CrossPromoteUnit> m_CrossPromoteUnitList = [];
    private int m_CallIndex = -1;

    private static string configFolder => Application.DataFolder + CROSSP_ROMOTE_CONFIG_PATH;

    private static string configFile => $"{configFolder}/{CROSSP_ROMOTE_CONFIG_NAME}";

    /// <summary>Starts from the configuration on the device, or else downloads it. Cloud storage must be ready.</summary>
    public void Init()
    {
        if (CheckConfigVaild())
        {
            PrepareConfig();
        }
        else
        {
            DownloadConfig();
        }
    }

    /// <summary>The next unit in turn; null, logged, while none is on the device.</summary>
    public CrossPromoteUnit? ForceShowPromote()
    {
        if (m_CrossPromoteUnitList.Count == 0)
        {
            Log.e("ForceShowPromote m_CrossPromoteUnitList" + m_CrossPromoteUnitList.Count);
            return null;
        }

        return m_CrossPromoteUnitList[++m_CallIndex % m_CrossPromoteUnitList.Count];
    }

    /// <summary>Opens a web or store link, and reports it.</summary>
    public void OpenUrl(string url)
    {
        if (AppLinks.Open(url))
        {
            DataAnalysisMgr.S.CustomEvent("CrossPromoteOpenUrl", url);
        }
    }

    /// <summary>Whether a configuration is on the device.</summary>
    public bool CheckConfigVaild() => File.Exists(configFile);

    /// <summary>Always true: nothing switches promotions off.</summary>
    public bool CheckCrossPromoteVaild() => true;

    /// <summary>Where a unit's file lies below the data folder.</summary>
    public string GetGifFileNameByFileName(string name) => $"{RES_PATH}/{name}";

    public string GetResSavePathByFileName(string name) => Application.DataFolder + GetGifFileNameByFileName(name);

    /// <summary>The folder of the units' files.</summary>
    public string GetResSavePathByName() => Application.DataFolder + RES_PATH;

    public void DeleteFileByPath(string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }
}
