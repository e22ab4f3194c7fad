namespace Norvex;

/// <summary>One package of bundles, and where its files lie under the resource folder and on the server alike.</summary>
/// <param name="name">The package's name, which may hold '/'.</param>
/// <param name="relativePath">The folder that it lies in, ending in '/', or empty.</param>
public sealed class ResPackage(string name, string relativePath)
{
    public string packageName => name;

    /// <summary>The names of bundles that are never updated.</summary>
    public List<string>? updateBlackList { get; set; }

    public string configFile => $"{relativeLocalPackageFolder}/{ProjectPathConfig.abConfigfileName}";

    public string zipFileName => field ??= name.Replace('/', '_') + ".zip";

    public string zipUrl => ResUpdateConfig.ZIP_WEB_URL + zipFileName;

    public string relativeLocalParentFolder => relativePath + name[..(name.LastIndexOf('/') + 1)];

    public string relativeLocalPackageFolder => relativePath + name;

    public static string GetAssetUrl(string name) => ResUpdateConfig.RES_WEB_URL + name;

    public string GetABLocalRelativePath(string abName) => relativePath + abName;
}
