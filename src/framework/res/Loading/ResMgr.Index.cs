namespace Norvex;

public sealed partial class ResMgr
{
    public const string INNER_RES_PACKAGE = "eirp_1988520905";
    public const string INNER_RES_BUILDTIME = "eirv_1988520905";

    /// <summary>Reads the packaged index files, and then the downloaded ones over them.</summary>
    public void ReloadABTable()
    {
        AssetDataTable index = AssetDataTable.S;
        index.Reset();
        List<string> packaged = [];
        FileMgr.S.GetFileInInner(ProjectPathConfig.abConfigfileName, packaged);
        packaged.ForEach(index.LoadPackageFromFile);
        ProcessNewInstall();
        DownloadedIndexes().FindAll(MayBeUsed).ForEach(index.LoadPackageFromFile);
        index.SwitchLanguage("cn");
    }

    /// <summary>After an install, deletes the downloaded bundles that the app package now has newer copies of.</summary>
    public void ProcessNewInstall()
    {
        bool isNew = CheckIsNewInstall();
        Log.i("Check Is New Install:" + isNew);
        if (!isNew)
        {
            return;
        }

        var downloaded = new AssetDataTable();
        DownloadedIndexes().ForEach(downloaded.LoadPackageFromFile);
        foreach (ABUnit unit in ABUnitHelper.CalculateLateList(downloaded, AssetDataTable.S, addNew: false)!)
        {
            if (ProjectPathConfig.AssetBundleName2ExterUrl(unit.abName) is { } path && File.Exists(path))
            {
                ERunner.Run(File.Delete, path);
            }
        }

        if (AssetDataTable.S.allAssetDataPackages is [var first, ..])
        {
            StoredSettings.SetString(INNER_RES_PACKAGE, first.key);
            StoredSettings.SetInt(INNER_RES_BUILDTIME, unchecked((int)first.buildTime));
            StoredSettings.Save();
        }
    }

    /// <summary>Whether the app package differs from the one that the last run saw.</summary>
    public bool CheckIsNewInstall()
    {
        string key = StoredSettings.GetString(INNER_RES_PACKAGE, "");
        return key.Length == 0
            || AssetDataTable.S.GetAssetDataPackage(key) is not { } package
            || unchecked((int)package.buildTime - StoredSettings.GetInt(INNER_RES_BUILDTIME, 0)) is < -1 or > 1;
    }

    private static List<string> DownloadedIndexes()
    {
        List<string> paths = [];
        FilePath.GetFileInFolder(FilePath.persistentDataPath4Res, ProjectPathConfig.abConfigfileName, paths);
        return paths;
    }

    // An index replaces the one of its key whole, so a single damaged name could hide the board for good.
    private static bool MayBeUsed(string indexPath)
    {
        if (AssetDataPackage.ReadFile(indexPath) is not { } data)
        {
            return false;
        }

        if (AssetDataTable.S.GetAssetDataPackage(data.key) is null || data.abUnits.All(CanBeLoaded))
        {
            return true;
        }

        Log.e("The downloaded index {0} lists bundles that cannot be loaded; keeping the packaged one.", indexPath);
        return false;
    }

    private static bool CanBeLoaded(ABUnit unit) =>
        BundleExists(unit.abName) && (unit.abDepends ?? []).All(name => name != unit.abName && BundleExists(name));

    private static bool BundleExists(string name) =>
        PathHelper.StaysInsideFolder(name) && FileMgr.S.FileExists(ProjectPathConfig.abRelativePath + name);
}
