using System.Globalization;

namespace Norvex;

/// <summary>One row of the panel registry: where an id's template is, and how its instances are kept.</summary>
public class UIData
{
    private readonly int m_UIID;
    private readonly Type? m_PanelClassType;
    private readonly bool m_IsSingleton;
    private readonly int m_CacheCount;
    private readonly bool m_IsABMode;
    private readonly bool m_LetsTouchesThrough;
    private string m_Name;
    private int m_ShortCacheCount;

    public UIData(
        int uiID, Type? type, string name, bool singleton = true, int cacheCount = 0, bool abMode = false,
        bool letsTouchesThrough = false)
    {
        m_LetsTouchesThrough = letsTouchesThrough;
        m_UIID = uiID;
        m_PanelClassType = type;
        m_IsSingleton = singleton;
        m_Name = name;
        m_CacheCount = cacheCount;
        m_IsABMode = abMode;
        ProcessNameAsABMode();
    }

    public int uiID => m_UIID;

    /// <summary>The class that the template's root must carry; null accepts any.</summary>
    public Type? panelClassType => m_PanelClassType;

    /// <summary>At most one instance is open; opening it again reuses that one.</summary>
    public bool isSingleton => m_IsSingleton;

    public string name => m_Name;

    /// <summary>An open instance does not count as covering the panels below it, which still take the touches.</summary>
    public bool letsTouchesThrough => m_LetsTouchesThrough;

    /// <summary>The name without its folders, by which the tutorial and the animations know the panel.</summary>
    public string shortName => GenerateShortName(m_Name);

    /// <summary>How many closed instances may be kept for reuse just now.</summary>
    public int cacheCount => m_CacheCount + m_ShortCacheCount;

    /// <summary>Cache places granted for a while, on top of the registered ones.</summary>
    public int shortCacheCount
    {
        get => m_ShortCacheCount;
        set => m_ShortCacheCount = value;
    }

    /// <summary>The resource name of the template.</summary>
    public virtual string fullPath => m_IsABMode ? m_Name : string.Format(CultureInfo.InvariantCulture, prefixPath, m_Name);

    protected virtual string prefixPath => "";

    /// <summary>Reduces the name of a row in bundle mode to the bare asset name.</summary>
    public void ProcessNameAsABMode()
    {
        if (m_IsABMode)
        {
            m_Name = PathHelper.FullAssetPath2Name(m_Name);
        }
    }

    private static string GenerateShortName(string name) => name[(name.LastIndexOf('/') + 1)..];
}
