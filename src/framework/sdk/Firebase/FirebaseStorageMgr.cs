using System.Diagnostics.CodeAnalysis;

namespace Norvex;

/// <summary>Downloads single files from cloud storage.</summary>
public sealed class FirebaseStorageMgr : TSingleton<FirebaseStorageMgr>
{
    private IFirebaseStorage? m_Storage;
    private string m_Storage_ref = "";
    private int m_DownloadCount;

    [MemberNotNullWhen(true, nameof(m_Storage))]
    private bool m_IsInit => m_Storage is not null;

    /// <summary>Arranges the start of storage, if it is switched on, for when the Firebase gate opens.</summary>
    public void Init()
    {
        if (SDKConfig.S.firebaseConfig.storageConfig.isEnable)
        {
            SDKMgr.S.RegisterFilebaseDepInitCB(StartStorage);
        }
    }

    /// <summary>
    /// Downloads a stored file into a folder, under its own path unless a name is given, and answers on the main thread
    /// with whether that worked. A file that is there already gives way only to a complete download.
    /// </summary>
    public void LoadStorageResByName(string? resPath, string? fileSavePath, Action<bool>? callBcak, string? fileName = null)
    {
        if (!m_IsInit || PrepareTarget(resPath, fileSavePath, fileName) is not { } target)
        {
            callBcak?.Invoke(false);
            return;
        }

        // Numbered, because the same file may be asked for again while it is still on its way.
        string draft = $"{target}.{++m_DownloadCount}.part";
        m_Storage.GetFile(m_Storage_ref, resPath!, draft, LogProgress, downloaded =>
        {
            bool success = downloaded && TryFileWork(() => File.Move(draft, target, overwrite: true));
            if (File.Exists(draft))
            {
                TryFileWork(() => File.Delete(draft));
            }

            callBcak?.Invoke(success);
        });
    }

    private static string? PrepareTarget(string? resPath, string? folder, string? fileName)
    {
        if (string.IsNullOrEmpty(resPath) || string.IsNullOrEmpty(folder))
        {
            Log.e("FirebaseStorageMgr LoadStorageResByName resPath or filePath not provide");
            return null;
        }

        string name = string.IsNullOrEmpty(fileName) ? resPath : fileName;
        if (!PathHelper.StaysInsideFolder(name))
        {
            Log.e("FirebaseStorageMgr refused a name that leads outside its folder: " + name);
            return null;
        }

        string target = $"{folder}/{name}";
        return TryFileWork(() => Directory.CreateDirectory(Path.GetDirectoryName(target)!)) ? target : null;
    }

    private static bool TryFileWork(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsFileFailure(exception))
        {
            Log.e("FirebaseStorageMgr cannot save a download: " + exception.Message);
            return false;
        }
    }

    private static void LogProgress(long transferred, long total) =>
        Log.i("Progress: {0} of {1} bytes transferred.", transferred, total);

    private void StartStorage()
    {
        m_Storage_ref = SDKConfig.S.firebaseConfig.storageConfig.bucketUrl;
        if (m_Storage_ref.Length == 0)
        {
            Log.w("[FirebaseStorageMgr] firebaseConfig.storageConfig.bucketUrl is Null");
            return;
        }

        m_Storage = Runtime.Current.Get<IFirebaseStorage>();
        CrossPromoteMgr.S.Init();
    }
}
