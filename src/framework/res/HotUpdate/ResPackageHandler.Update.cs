using System.Security.Cryptography;

namespace Norvex;

public sealed partial class ResPackageHandler
{
    // A lost connection may come back, so it is retried without end; a wrong file on the server stays wrong.
    private const int MAX_CHECKSUM_FAILURES = 3;

    private readonly List<ABUnit> m_UpdateFailedList = [];
    private readonly Dictionary<ABUnit, int> m_ChecksumFailures = [];
    private Action<ResPackageHandler>? m_UpdateListener;
    private bool m_UpdateResult;
    private static int s_FetchedBundleCount;
    private int m_AlreadyUpdateFileCount;
    private float m_AlreadyUpdateFileSize;

    /// <summary>Whether the last update fetched every bundle and put the new index in place.</summary>
    public bool updateResult => m_UpdateResult;

    public int alreadyUpdateFileCount => m_AlreadyUpdateFileCount;

    public float alreadyUpdateFileSize => m_AlreadyUpdateFileSize;

    /// <summary>How many bundles any update of this run has put in place; a bundle loaded before one may be out of date.</summary>
    public static int fetchedBundleCount => Volatile.Read(ref s_FetchedBundleCount);

    /// <summary>Notes that bundles on disk have been replaced, so that none loaded before is taken for current.</summary>
    internal static void NoteBundlesReplaced() => Interlocked.Increment(ref s_FetchedBundleCount);

    /// <summary>The file that the download queue is writing.</summary>
    public string currentUpdateFile => WWWDownloader.S.targetFile;

    /// <summary>Fetches what the last check listed. The new content is used from the next start on.</summary>
    public void StartUpdate(Action<ResPackageHandler>? listener)
    {
        if (needUpdate && BeginWork())
        {
            m_UpdateListener = listener;
            (m_AlreadyUpdateFileCount, m_AlreadyUpdateFileSize) = (0, 0f);
            m_ChecksumFailures.Clear();
            Download(m_NeedUpdateFileList!);
        }
    }

    /// <summary>Fetches the bundles that failed in the last pass again.</summary>
    public void OnFailedStartTimeReach()
    {
        if (m_UpdateFailedList.Count > 0 && BeginWork())
        {
            Log.w("## Try Start Update Failed Res.");
            Download([.. m_UpdateFailedList]);
        }
    }

    private void Download(List<ABUnit> bundles)
    {
        m_UpdateFailedList.Clear();
        foreach (ABUnit unit in bundles)
        {
            string path = package.GetABLocalRelativePath(unit.abName);
            Queue(
                unit.abName,
                FilePath.persistentDataPath4Res + path,
                ResPackage.GetAssetUrl(path),
                unit.fileSize,
                (success, res) => OnBundleResult(unit, success, res),
                bytes => HasChecksum(unit, bytes));
        }

        m_Loader!.LoadAsync(OnPackageUpdateFinish);
    }

    private bool HasChecksum(ABUnit unit, byte[] bytes)
    {
        bool matches = Convert.ToHexString(MD5.HashData(bytes)).Equals(unit.md5, StringComparison.OrdinalIgnoreCase);
        if (!matches)
        {
            m_ChecksumFailures[unit] = m_ChecksumFailures.GetValueOrDefault(unit) + 1;
        }

        return matches;
    }

    private void OnBundleResult(ABUnit unit, bool success, IRes res)
    {
        if (!success)
        {
            Log.e("Update Res Failed:" + res.name);
            m_UpdateFailedList.Add(unit);
            return;
        }

        m_AlreadyUpdateFileSize += unit.fileSize;
        m_AlreadyUpdateFileCount++;
        NoteBundlesReplaced();
        m_Record.AddRecord(unit.abName, unit.md5, unit.fileSize, unit.buildTime);
    }

    private void OnPackageUpdateFinish()
    {
        bool fetchedAll = EndWork();
        bool isHopeless =
            m_UpdateFailedList.Exists(unit => m_ChecksumFailures.GetValueOrDefault(unit) >= MAX_CHECKSUM_FAILURES);
        if (m_UpdateFailedList.Count > 0 && !isHopeless)
        {
            OnFailedStartTimeReach();
            return;
        }

        m_UpdateResult = fetchedAll && InstallIndex();
        if (m_UpdateResult)
        {
            m_NeedUpdateFileList = null;
            m_Record.Delete();
        }

        m_Record.Close();
        Interlocked.Exchange(ref m_UpdateListener, null)?.Invoke(this);
    }

    private bool InstallIndex()
    {
        try
        {
            AtomicFile.Replace(FilePath.persistentDataPath4Res + package.configFile, File.ReadAllBytes(DownloadedIndex));
            File.Delete(DownloadedIndex);
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsFileFailure(exception))
        {
            Log.e("The downloaded index could not be put in place: " + exception.Message);

            // With the record gone the next check lists the bundles again, and so fetches the index again too.
            m_Record.Delete();
            return false;
        }
    }
}
