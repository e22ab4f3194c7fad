namespace Norvex;

/// <summary>The registry row of a panel.</summary>
public class PanelData(
    int uiID, Type? type, string name, bool singleton, int cacheCount, bool abMode, bool letsTouchesThrough = false)
    : UIData(uiID, type, name, singleton, cacheCount, abMode, letsTouchesThrough)
{
    public PanelData(int uiID, Type? type, string name, bool abMode)
        : this(uiID, type, name, singleton: true, cacheCount: 0, abMode)
    {
    }

    /// <summary>The path of a panel outside the bundles, with "{0}" for its name.</summary>
    public static string PREFIX_PATH { get; set; } = "";

    protected override string prefixPath => PREFIX_PATH;
}
