using System.Runtime.InteropServices;

namespace Norvex.Engine;

/// <summary>Puts a folder's entries on disk, so that a rename in it survives a power cut.</summary>
internal static partial class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>Syncs the folder where the platform lets a folder be opened; elsewhere does nothing.</summary>
    /// <remarks>A folder that cannot be synced keeps the file that was just renamed into it, only less surely.</remarks>
    public static void Sync(string folder)
    {
        // Windows neither opens a folder as a file nor needs it: its file system logs the rename itself.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        int handle = Open(folder, ReadOnly);
        if (handle >= 0)
        {
            _ = FileSync(handle);
            _ = Close(handle);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int FileSync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
