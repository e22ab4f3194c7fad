namespace Norvex;

/// <summary>The panel registry: every id that can be opened. Filled at start-up and never emptied.</summary>
public static class UIDataTable
{
    private static readonly Dictionary<int, UIData> m_UIDataMap = [];
    private static readonly Dictionary<string, UIData> m_UINameDataMap = [];
    private static bool s_IsABMode;

    /// <summary>Whether the rows added from now on load from bundles rather than by path.</summary>
    public static void SetABMode(bool abMode) => s_IsABMode = abMode;

    /// <summary>Adds a panel's row; one that lets touches through never counts as covering another panel.</summary>
    public static void AddPanelData<T>(
        T uiID, Type? pType, string pName, bool singleton = true, int cacheCount = 0, bool letsTouchesThrough = false)
        where T : IConvertible =>
        Add(new PanelData(IntKey.Of(uiID), pType, pName, singleton, cacheCount, s_IsABMode, letsTouchesThrough));

    public static void AddPageData<T>(T uiID, Type? pType, string pName)
        where T : IConvertible => Add(new PageData(IntKey.Of(uiID), pType, pName, s_IsABMode));

    /// <summary>Adds a row. The first row of an id stays, as does the first of a short name.</summary>
    public static void Add(UIData? data)
    {
        if (data == null)
        {
            return;
        }

        if (!m_UIDataMap.TryAdd(data.uiID, data))
        {
            Log.w("Already Add UIData:" + data.uiID);
            return;
        }

        m_UINameDataMap.TryAdd(data.shortName, data);
    }

    public static UIData? Get<T>(T uiID)
        where T : IConvertible => m_UIDataMap.GetValueOrDefault(IntKey.Of(uiID));

    public static UIData? Get(string? shortName) =>
        shortName == null ? null : m_UINameDataMap.GetValueOrDefault(shortName);

    /// <summary>The id registered under a short name, or -1.</summary>
    public static int PanelName2UIID(string? shortName) => Get(shortName)?.uiID ?? -1;
}
