namespace Norvex;

/// <summary>The registry row of a page, a view that is attached inside a panel.</summary>
public class PageData(int uiID, Type? type, string name, bool abMode)
    : UIData(uiID, type, name, singleton: false, cacheCount: -1, abMode)
{
    /// <summary>The path of a page outside the bundles, with "{0}" for its name.</summary>
    public static string PREFIX_PATH { get; set; } = "";

    protected override string prefixPath => PREFIX_PATH;
}
