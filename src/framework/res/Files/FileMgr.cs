namespace Norvex;

/// <summary>Reads a file from the search folders on disk first, and from the app package second.</summary>
public sealed class FileMgr : TSingleton<FileMgr>
{
    private const string PackageMark = ".apk/";
    private const string EntryMark = "!/assets/";

    private readonly List<string> m_SearchDirList = [];
    private string m_StreamingAssetsPath = "";
    private AppPackage m_ZipFile = null!;

    public override void OnSingletonInit()
    {
        AddSearchPath(FilePath.persistentDataPath4Res);
        InitStreamingAssetPath();
        m_ZipFile = AppPackage.Current;
    }

    /// <summary>Asks the engine for the package's path, which a worker thread must not be the first to do.</summary>
    public void InitStreamingAssetPath() => m_StreamingAssetsPath = FilePath.streamingAssetsPath;

    public void AddSearchPath(string dir) => m_SearchDirList.Add(dir);

    public byte[]? ReadSync(string fileRelativePath) =>
        FindFilePathInExteral(fileRelativePath) is { Length: > 0 } path
            ? ReadSyncExtenal(path)
            : ReadSyncInternal(fileRelativePath);

    /// <summary>Whether the file is on disk or, whatever the case of its letters, in the app package.</summary>
    public bool FileExists(string fileRelativePath) =>
        FindFilePathInExteral(fileRelativePath).Length > 0
        || m_ZipFile.EntryNames.Contains(AppPackage.AssetsFolder + fileRelativePath, StringComparer.OrdinalIgnoreCase);

    public bool FindResInAppInternal(string fileRelativePath) =>
        m_ZipFile.EntryNames.Contains(AppPackage.AssetsFolder + fileRelativePath);

    /// <summary>Opens a file on disk, or an entry of the app package by a path that runs through it.</summary>
    public Stream? OpenReadStream(string? absFilePath)
    {
        if (File.Exists(absFilePath))
        {
            return File.OpenRead(absFilePath);
        }

        return absFilePath?.Contains(PackageMark) == true ? OpenStreamInZip(absFilePath) : null;
    }

    public Stream? OpenStreamInZip(string absPath)
    {
        int mark = absPath.IndexOf(EntryMark, StringComparison.Ordinal);
        if (mark >= 0 && m_ZipFile.ReadEntry(AppPackage.AssetsFolder + absPath[(mark + EntryMark.Length)..]) is { } bytes)
        {
            return new MemoryStream(bytes, writable: false);
        }

        Log.e("Can't Find File {0}", absPath);
        return null;
    }

    /// <summary>Appends the path of every entry of the app package that ends with the file name.</summary>
    public void GetFileInInner(string fileName, List<string> outResult) => GetFileInZip(m_ZipFile, fileName, outResult);

    public static void GetFileInZip(AppPackage zipFile, string fileName, List<string> outResult) =>
        outResult.AddRange(
            zipFile.EntryNames.Where(name => name.EndsWith(fileName, StringComparison.Ordinal)).Select(zipFile.PathOf));

    public byte[]? ReadSyncExtenal(string path) => ReadSyncByAbsoluteFilePath(path);

    public byte[]? ReadSyncInternal(string path) => ReadDataInAndriodApk(path);

    public byte[]? ReadSyncByAbsoluteFilePath(string absoluteFilePath) =>
        File.Exists(absoluteFilePath) ? ReadFile(new FileInfo(absoluteFilePath)) : null;

    public byte[] ReadFile(FileInfo fileInfo) => File.ReadAllBytes(fileInfo.FullName);

    public string? FindFilePath(string file) =>
        FindFilePathInExteral(file) is { Length: > 0 } path ? path : FindFilePathInternal(file);

    /// <summary>The file in the first search folder that has it, or the empty text.</summary>
    public string FindFilePathInExteral(string file) =>
        m_SearchDirList.Select(dir => $"{dir}/{file}").FirstOrDefault(File.Exists) ?? "";

    public string? FindFilePathInternal(string file) => FindResInAppInternal(file) ? m_StreamingAssetsPath + file : null;

    private byte[]? ReadDataInAndriodApk(string fileRelativePath)
    {
        if (!m_ZipFile.IsOpen)
        {
            Log.e("can't open apk");
            return null;
        }

        byte[]? bytes = m_ZipFile.ReadEntry(AppPackage.AssetsFolder + fileRelativePath);
        if (bytes is null)
        {
            Log.e("Can't Find File {0}", fileRelativePath);
        }

        return bytes;
    }
}
