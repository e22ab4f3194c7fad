namespace Norvex.Engine;

/// <summary>File writes that survive a crash.</summary>
public static class AtomicFile
{
    /// <summary>Replaces the file so that a crash leaves either the old bytes or the new. Makes its folder.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        string draft = path + ".tmp";
        using (var file = new FileStream(draft, FileMode.Create, FileAccess.Write))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
        FolderSync.Sync(folder);
    }

    /// <summary>Copies an unreadable file to a free name beside it, and returns the copy's path.</summary>
    public static string KeepAside(string path)
    {
        string copy = path + ".damaged";
        for (int number = 2; File.Exists(copy); number++)
        {
            copy = $"{path}.damaged{number}";
        }

        File.Copy(path, copy);
        return copy;
    }

    /// <summary>Whether the exception is the file system saying no, rather than a mistake in the code.</summary>
    public static bool IsFileFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
