namespace Norvex;

/// <summary>The folders that the app reads and writes. Each is worked out once, and made when it is missing.</summary>
public static class FilePath
{
    public static string persistentDataPath => field ??= Application.DataFolder + "/";

    /// <summary>The read-only files inside the app package.</summary>
    public static string streamingAssetsPath => field ??= AppPackage.Current.AssetsPath + "/";

    /// <summary>Downloaded bundles, indexes and tables, which take the place of the packaged ones.</summary>
    public static string persistentDataPath4Res => field ??= GetPersistentPath("Res/");

    public static string persistentDownloadCachePath => field ??= GetPersistentPath("Download/");

    public static string persistentDataPath4Photo => field ??= GetPersistentPath("Photos/");

    // Where earlier builds meant the photo folder to be: on Linux, not a folder but part of each file's name.
    private static string oldPhotoPath => persistentDataPath + "Photos\\";

    /// <summary>Moves a photo that an earlier build left in the old place into the photo folder, if it is not there.</summary>
    /// <remarks>So a photo cached before is read once more from disk instead of being fetched again.</remarks>
    public static void TakeInOldPhoto(string fileName)
    {
        string path = persistentDataPath4Photo + fileName;
        string old = oldPhotoPath + fileName;
        if (Path.GetFullPath(old) == Path.GetFullPath(path) || File.Exists(path) || !File.Exists(old))
        {
            return;
        }

        try
        {
            File.Move(old, path);
            DeleteOldPhotoFolder();
        }
        catch (Exception exception) when (AtomicFile.IsFileFailure(exception))
        {
            Log.e(exception.Message);
        }
    }

    public static string GetPersistentPath(string subFolder)
    {
        string path = persistentDataPath + subFolder;
        Directory.CreateDirectory(path);
        return path;
    }

    // Earlier builds made an empty folder of that name beside the photos.
    private static void DeleteOldPhotoFolder()
    {
        if (Directory.Exists(oldPhotoPath) && !Directory.EnumerateFileSystemEntries(oldPhotoPath).Any())
        {
            Directory.Delete(oldPhotoPath);
        }
    }

    /// <summary>The downloaded file when there is one, else where the packaged one would be.</summary>
    public static string GetResPathInPersistentOrStream(string relativePath)
    {
        string downloaded = persistentDataPath4Res + relativePath;
        return File.Exists(downloaded) ? downloaded : streamingAssetsPath + relativePath;
    }

    /// <summary>The folder that many levels up, or the topmost one that the path names.</summary>
    public static string GetParentDir(string dir, int floor = 1)
    {
        for (; floor > 0 && dir.Contains('/'); floor--)
        {
            dir = dir[..dir.LastIndexOf('/')];
        }

        return dir;
    }

    /// <summary>Appends the full path of every file of that name in the folder and below it.</summary>
    public static void GetFileInFolder(string dirName, string fileName, List<string>? outResult) =>
        Search(new DirectoryInfo(dirName), folder => folder.EnumerateFiles(), fileName, outResult);

    /// <summary>Appends the full path of every folder of that name in the folder and below it.</summary>
    public static void GetFolderInFolder(string dirName, string fileName, List<string>? outResult) =>
        Search(new DirectoryInfo(dirName), folder => folder.EnumerateDirectories(), fileName, outResult);

    private static void Search(
        DirectoryInfo folder, Func<DirectoryInfo, IEnumerable<FileSystemInfo>> list, string name, List<string>? found)
    {
        if (found is null || !folder.Exists
            || (folder.Parent is not null && folder.Attributes.HasFlag(FileAttributes.System)))
        {
            return;
        }

        found.AddRange(list(folder).Where(entry => entry.Name == name).Select(entry => entry.FullName));
        foreach (DirectoryInfo child in folder.EnumerateDirectories())
        {
            Search(child, list, name, found);
        }
    }
}
