namespace Norvex;

/// <summary>The bundle index: which bundles there are, what each needs, and where every asset lives.</summary>
public sealed class AssetDataTable : TSingleton<AssetDataTable>
{
    private const string LanguageFolder = "i18res";
    private static readonly string[] s_SpecialFolders = [LanguageFolder, "subres"];

    private readonly List<AssetDataPackage> m_AllAssetDataPackages = [];

    // In load order, which is the order they are asked in.
    private readonly List<AssetDataPackage> m_ActiveAssetDataPackages = [];

    public IReadOnlyList<AssetDataPackage> allAssetDataPackages => m_AllAssetDataPackages;

    private IEnumerable<AssetDataPackage> NewestFirst => Enumerable.Reverse(m_AllAssetDataPackages);

    public void Reset()
    {
        m_AllAssetDataPackages.ForEach(package => package.Reset());
        m_AllAssetDataPackages.Clear();
        m_ActiveAssetDataPackages.Clear();
    }

    /// <summary>Reads an index file, which replaces the package of the same key unless it is older.</summary>
    public void LoadPackageFromFile(string? path)
    {
        if (AssetDataPackage.ReadFile(path) is not { } data || GetAssetDataPackage(data.key)?.buildTime > data.buildTime)
        {
            return;
        }

        m_AllAssetDataPackages.RemoveAll(package => package.key == data.key);
        m_AllAssetDataPackages.Add(new AssetDataPackage(data, path!));
    }

    /// <summary>Chooses the packages that answer: those of that language and those of none.</summary>
    public void SwitchLanguage(string key)
    {
        m_ActiveAssetDataPackages.Clear();
        m_ActiveAssetDataPackages.AddRange(m_AllAssetDataPackages.Where(
            package => !package.key.Contains(LanguageFolder) || package.key.Contains($"[{key}]")));
        Log.i("AssetDataTable Switch 2 Language:" + key);
    }

    public AssetData? GetAssetData(string assetName) => FindActive(package => package.GetAssetData(assetName));

    public string? GetAssetBundleName(string assetName, int index)
    {
        string? name = FindActive(package => package.GetAssetBundleName(assetName, index, out var found) ? found : null);
        if (name is null)
        {
            Log.w("Failed GetAssetBundleName : {0} - Index:{1}", assetName, index);
        }

        return name;
    }

    public string? GetAssetBundlePath(string assetName)
    {
        string? path = FindActive(package => package.GetAssetBundlePath(assetName, out var found) ? found : null);
        if (path is null)
        {
            Log.w("Failed GetAssetBundlePath : {0}", assetName);
        }

        return path;
    }

    public string[]? GetAllDependenciesByUrl(string url)
    {
        string name = ProjectPathConfig.AssetBundleUrl2Name(url);
        foreach (AssetDataPackage package in m_ActiveAssetDataPackages)
        {
            if (package.GetAssetBundleDepends(name, out string[]? depends))
            {
                return depends;
            }
        }

        return null;
    }

    public AssetDataPackage? GetAssetDataPackage(string key) => NewestFirst.FirstOrDefault(package => package.key == key);

    public ABUnit? GetABUnit(string name) =>
        NewestFirst.Select(package => package.GetABUnit(name)).FirstOrDefault(unit => unit is not null);

    public List<ABUnit> GetAllABUnit() => [.. NewestFirst.SelectMany(package => package.GetAllABUnit())];

    /// <summary>Registers a bundle in the package that its name points to, and returns its index there, or -1.</summary>
    public int AddAssetBundleName(
        string? name, string[]? depends, string md5, int fileSize, long buildTime, out AssetDataPackage? package)
    {
        package = null;
        (string key, string folder) = KeyAndFolderOf(name ?? "");
        if (key.Length == 0)
        {
            return -1;
        }

        package = GetAssetDataPackage(key);
        if (package is null)
        {
            package = new AssetDataPackage(key, folder, WallClock.Now.Ticks);
            m_AllAssetDataPackages.Add(package);
            Log.i("#Create Config Group:" + key);
        }

        return package.AddAssetBundleName(name, depends, md5, fileSize, buildTime);
    }

    public bool AddAssetData(string key, AssetData data)
    {
        if (GetAssetDataPackage(key) is { } package)
        {
            return package.AddAssetData(data);
        }

        Log.e("Not Find Group:" + key);
        return false;
    }

    public void Save(string outFolder) => m_AllAssetDataPackages.ForEach(package => package.Save(outFolder));

    public void Dump()
    {
        Log.i("#DUMP AssetDataTable BEGIN");
        m_AllAssetDataPackages.ForEach(package => package.Dump());
        Log.i("#DUMP AssetDataTable END");
    }

    /// <summary>The bundle that holds an asset or a scene; a miss is logged and gives null.</summary>
    internal string? FindBundleOf(string assetName)
    {
        if (GetAssetData(assetName) is not { } data)
        {
            Log.e("Not Find AssetData For Asset:" + assetName);
            return null;
        }

        if (GetAssetBundleName(data.assetName, data.assetBundleIndex) is { Length: > 0 } bundle)
        {
            return bundle;
        }

        Log.e("Not Find AssetBundle In Config:" + data.assetBundleIndex);
        return null;
    }

    private T? FindActive<T>(Func<AssetDataPackage, T?> ask)
        where T : class =>
        m_ActiveAssetDataPackages.Select(ask).FirstOrDefault(answer => answer is not null);

    // "ui/i18res/cn/main" belongs to the package "ui/i18res/[cn]", and "ui/main" to "ui".
    private static (string Key, string Folder) KeyAndFolderOf(string bundleName)
    {
        string[] segments = bundleName.Split('/');
        string? special = s_SpecialFolders.FirstOrDefault(bundleName.Contains);
        int count = special is null ? 0 : Array.FindIndex(segments, segment => segment.Contains(special)) + 1;
        if (count == 0 || count >= segments.Length - 1 || segments[count].Length == 0)
        {
            return (segments[0], segments[0]);
        }

        string parent = string.Join('/', segments[..count]);
        return ($"{parent}/[{segments[count]}]", $"{parent}/{segments[count]}");
    }
}
