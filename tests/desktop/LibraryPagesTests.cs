using System.Runtime.InteropServices;
using Plumbrix.Desktop;

namespace Plumbrix.Tests;

public class LibraryPagesTests
{
    private const int ReadOnly = 1;
    private const int Private = 2;
    [Fact]
    public void OnlyReadOnlyPrivateFilePagesThatTheProcessNeverWroteAreLetGo()
    {
        const string Listing = """
            1000000-1002000 r-xp 00000000 08:01 11 /usr/lib/code.so
            Rss:                   8 kB
            Anonymous:             0 kB
            VmFlags: rd ex mr mw me
            1002000-1003000 r--p 00002000 08:01 11 /usr/lib/code.so
            Rss:                   4 kB
            Anonymous:             4 kB
            1003000-1004000 rw-p 00003000 08:01 11 /usr/lib/code.so
            Rss:                   4 kB
            Anonymous:             0 kB
            1004000-1005000 r--s 00000000 00:01 12 /dev/shm/shared
            Rss:                   4 kB
            Anonymous:             0 kB
            1005000-1006000 r-xs 00000000 00:01 13 /memfd:code (deleted)
            Rss:                   4 kB
            Anonymous:             0 kB
            1006000-1007000 r--p 00000000 08:01 14 /usr/lib/unread.so
            Rss:                   0 kB
            Anonymous:             0 kB
            1007000-1008000 r--p 00000000 00:00 0 
            Rss:                   4 kB
            Anonymous:             0 kB
            7ffc00000000-7ffc00001000 r-xp 00000000 00:00 0                          [vdso]
            Rss:                   4 kB
            Anonymous:             0 kB
            1008000-1009000 r--p 00000000 08:01 15 /usr/share/fonts/a font.ttf
            Rss:                   4 kB
            Anonymous:             0 kB
            """;

        var clean = LibraryPages.Clean(new StringReader(Listing));

        Assert.Equal(
            [
                new LibraryPages.Mapping(0x1000000, 0x1002000, "r-xp", "/usr/lib/code.so"),
                new LibraryPages.Mapping(0x1008000, 0x1009000, "r--p", "/usr/share/fonts/a font.ttf"),
            ],
            clean.OrderBy(mapping => mapping.Start));
    }

    [Fact]
    public void PagesLetGoReadTheSameAfterwardsAndLeaveTheProcess()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        string path = Path.GetTempFileName();
        byte[] content = [.. Enumerable.Range(0, 64 << 10).Select(i => (byte)(i * 7))];
        File.WriteAllBytes(path, content);
        var read = new byte[content.Length];

        // Mapped as the loader maps a library's code: read-only and private.
        using var handle = File.OpenHandle(path);
        nint start = Map(0, (nuint)content.Length, ReadOnly, Private, (int)handle.DangerousGetHandle(), 0);
        try
        {
            Marshal.Copy(start, read, 0, read.Length);
            LibraryPages.Mapping mapping = Assert.Single(Listed(path));
            LibraryPages.LetGo([mapping]);

            Assert.Empty(Listed(path));
            Marshal.Copy(start, read, 0, read.Length);
            Assert.Equal(content, read);
        }
        finally
        {
            _ = Unmap(start, (nuint)content.Length);
            File.Delete(path);
        }
    }

    // The resident, clean mappings of that file.
    private static List<LibraryPages.Mapping> Listed(string path)
    {
        using var smaps = new StreamReader("/proc/self/smaps");
        return [.. LibraryPages.Clean(smaps).Where(mapping => mapping.Path == path)];
    }

    [DllImport("libc", EntryPoint = "mmap")]
    private static extern nint Map(nint start, nuint length, int protection, int flags, int file, nint offset);

    [DllImport("libc", EntryPoint = "munmap")]
    private static extern int Unmap(nint start, nuint length);
}
