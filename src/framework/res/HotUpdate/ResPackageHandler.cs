namespace Norvex;

/// <summary>Brings one package up to date. It does one thing at a time: a check, an update or an archive download.</summary>
public sealed partial class ResPackageHandler(ResPackage resPackage)
{
    private const int NOMINAL_INDEX_SIZE = 1000;
    private const int NOMINAL_ARCHIVE_SIZE = 10000;

    private List<ABUnit>? m_NeedUpdateFileList;
    private ResLoader? m_Loader;
    private ResUpdateRecord m_Record = new(resPackage);
    private int m_NeedUpdateFileCount;
    private float m_NeedUpdateFileSize;

    public ResPackage package => resPackage;

    /// <summary>Whether the last check found bundles that have not been fetched since.</summary>
    public bool needUpdate => m_NeedUpdateFileList is { Count: > 0 };

    public int needUpdateFileCount => m_NeedUpdateFileCount;

    public float needUpdateFileSize => m_NeedUpdateFileSize;

    internal bool isWorking => m_Loader is not null;

    private string DownloadedIndex => FilePath.persistentDownloadCachePath + package.configFile;

    private string DownloadedArchive =>
        FilePath.persistentDownloadCachePath + package.relativeLocalParentFolder + package.zipFileName;

    /// <summary>The resource name under which a file is downloaded.</summary>
    public static string AssetName2ResName(string name) => HotUpdateRes.PREFIX_KEY + name;

    /// <summary>The bundles of the old index that the new one lacks, last first; null when there is nothing to compare.</summary>
    public static List<ABUnit>? CalculateDeleteList(AssetDataTable? oldData, AssetDataTable? newData) =>
        oldData is null || newData?.GetAllABUnit() is not { Count: > 0 }
            ? null
            : [.. Enumerable.Reverse(oldData.GetAllABUnit()).Where(unit => newData.GetABUnit(unit.abName) is null)];

    /// <summary>Fetches the server's index and works out what is newer there. A busy handler never calls back.</summary>
    public void CheckUpdateList(Action<ResPackageHandler>? listener)
    {
        if (!BeginWork())
        {
            return;
        }

        ApplyUpdateRecord();
        Queue(package.configFile, DownloadedIndex, ResPackage.GetAssetUrl(package.configFile), NOMINAL_INDEX_SIZE);
        m_Loader!.LoadAsync(() =>
        {
            bool downloaded = EndWork();
            if (!downloaded)
            {
                Log.e("Download remote abConfig File Failed.");
            }

            m_NeedUpdateFileList = downloaded ? ListNewerBundles() : null;
            m_NeedUpdateFileCount = m_NeedUpdateFileList?.Count ?? 0;
            m_NeedUpdateFileSize = m_NeedUpdateFileList?.Sum(unit => (float)unit.fileSize) ?? 0f;
            listener?.Invoke(this);
        });
    }

    /// <summary>Fetches the whole package as one archive, and calls back whatever came of it.</summary>
    public void DownloadPackage(Action<ResPackageHandler>? listener)
    {
        if (BeginWork())
        {
            Queue(package.packageName, DownloadedArchive, package.zipUrl, NOMINAL_ARCHIVE_SIZE);
            m_Loader!.LoadAsync(() =>
            {
                EndWork();
                listener?.Invoke(this);
            });
        }
    }

    /// <summary>Unpacks the downloaded archive into the resource folder, in the background.</summary>
    public void UnZipPackage()
    {
        NoteBundlesReplaced();
        ZipMgr.S.UnZip(DownloadedArchive, FilePath.persistentDataPath4Res + package.relativeLocalParentFolder);
    }

    public void Dump() => Log.i(m_NeedUpdateFileList is null
        ? "Not Need 2 Update"
        : $"#Package:{package.packageName}" + string.Concat(m_NeedUpdateFileList.Select(unit => $"\n    :{unit}")));

    private bool BeginWork()
    {
        if (isWorking)
        {
            Log.w("Package Handler is Working.");
            return false;
        }

        m_Loader = ResLoader.Allocate("ResPackageHolder");
        return true;
    }

    /// <summary>Gives the loader back, and tells whether it got everything.</summary>
    private bool EndWork()
    {
        bool success = m_Loader!.IsAllResLoadSuccess();
        m_Loader.Recycle2Cache();
        m_Loader = null;
        return success;
    }

    private void Queue(
        string name, string localPath, string url, int size, Action<bool, IRes>? listener = null, Func<byte[], bool>? check = null)
    {
        string resName = AssetName2ResName(name);
        m_Loader!.Add2Load(resName, listener);
        ResMgr.S.GetRes<HotUpdateRes>(resName)?.SetUpdateInfo(localPath, url, size, check);
    }

    private void ApplyUpdateRecord()
    {
        m_Record.Close();
        m_Record = new ResUpdateRecord(package);
        m_Record.Load();
        m_Record.ModifyAssetDataTable(AssetDataTable.S);
    }

    private List<ABUnit> ListNewerBundles()
    {
        var remote = new AssetDataTable();
        remote.LoadPackageFromFile(DownloadedIndex);
        return
        [
            .. ABUnitHelper.CalculateLateList(AssetDataTable.S, remote, addNew: true)!
                .Where(unit => ProjectPathConfig.IsBundleName(unit.abName))
                .ExceptBy(package.updateBlackList ?? [], unit => unit.abName),
        ];
    }
}
