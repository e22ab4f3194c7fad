namespace Norvex;

/// <summary>One package of bundles, and where its files lie under the resource folder and on the server alike.</summary>
/// <param name="name">The package's name, which may hold '/'.</param>
/// <param name="relativePath">The folder that it lies in, ending in '/', or empty.</param>
public sealed class ResPackage(string name, string relativePath)
{
    private readonly string m_PackageName = name;
    private readonly string m_RelativePath = relativePath;
    private List<string>? m_UpdateBlackList;
    private string? m_ZipFileName;

    public string packageName => m_PackageName;

    /// <summary>The names of bundles that are never updated.</summary>
    public List<string>? updateBlackList { get => m_UpdateBlackList; set => m_UpdateBlackList = value; }

    public string configFile => $"{relativeLocalPackageFolder}/{ProjectPathConfig.abConfigfileName}";

    public string zipFileName => m_ZipFileName ??= m_PackageName.Replace('/', '_') + ".zip";

    public string zipUrl => ResUpdateConfig.ZIP_WEB_URL + zipFileName;

    public string relativeLocalParentFolder => m_RelativePath + m_PackageName[..(m_PackageName.LastIndexOf('/') + 1)];

    public string relativeLocalPackageFolder => m_RelativePath + m_PackageName;

    public static string GetAssetUrl(string name) => ResUpdateConfig.RES_WEB_URL + name;

    public string GetABLocalRelativePath(string abName) => m_RelativePath + abName;
}
