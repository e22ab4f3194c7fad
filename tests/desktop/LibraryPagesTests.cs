/*
 * Checks how LibraryPages finds file mappings whose memory can be handed back, and that handing it
 * back does no harm. Candidates is first tested on a written listing. The Linux tests then map
 * temporary files through libc, touch chosen pages, and ask Listed what the process's own /proc
 * entries say about them. Pages must be touched before they are looked for, since a fresh mapping
 * has none resident.
 */
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Plumbrix.Desktop;

namespace Plumbrix.Tests;

public class LibraryPagesTests
{
    private const int ReadOnly = 1;
    /// <summary>
    /// Equal to Private without a clash, since one goes into the protection argument of mmap and
    /// the other into its flags.
    /// </summary>
    private const int Writable = 2;
    private const int Private = 2;
    private static readonly nuint PageSize = (nuint)Environment.SystemPageSize;

    [Fact]
    public void OnlyReadOnlyPrivateFileMappingsAreCandidates()
    {
        // The lines left out are writable, shared, deleted, without a path, not a file's path, or
        // no mapping. The font's path has a space in it, so a path must be read to the end of its
        // line.
        const string Listing = """
            1000000-1002000 r-xp 00000000 08:01 11 /usr/lib/code.so
            1002000-1003000 r--p 00002000 08:01 11 /usr/lib/code.so
            1003000-1004000 rw-p 00003000 08:01 11 /usr/lib/code.so
            1004000-1005000 r--s 00000000 00:01 12 /dev/shm/shared
            1005000-1006000 r-xs 00000000 00:01 13 /memfd:code (deleted)
            1006000-1007000 r--p 00000000 08:01 14 /usr/lib/gone.so (deleted)
            1007000-1008000 r--p 00000000 00:00 0 
            7ffc00000000-7ffc00001000 r-xp 00000000 00:00 0                          [vdso]
            1008000-1009000 r--p 00000000 08:01 15 /usr/share/fonts/a font.ttf
            not a mapping
            """;

        Assert.Equal(
            [
                new LibraryPages.Mapping(0x1000000, 0x1002000, "r-xp", "/usr/lib/code.so"),
                new LibraryPages.Mapping(0x1002000, 0x1003000, "r--p", "/usr/lib/code.so"),
                new LibraryPages.Mapping(0x1008000, 0x1009000, "r--p", "/usr/share/fonts/a font.ttf"),
            ],
            LibraryPages.Candidates(new StringReader(Listing)));
    }

    [Fact]
    public void AMappingIsCleanOnlyWhenItHoldsPagesAndNoneWasWritten()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        string path = Path.GetTempFileName();
        // Five pages leave room for mappings at separate offsets: pages 0 and 1 are read, 3 and 4
        // written, and page 0 is mapped once more but left untouched.
        File.WriteAllBytes(path, new byte[5 * PageSize]);
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite);
        int file = (int)handle.DangerousGetHandle();
        nint read = Map(0, 2 * PageSize, ReadOnly, Private, file, 0);

        // Apart in the file, so that the kernel cannot join any two of them into one mapping.
        nint written = Map(0, 2 * PageSize, ReadOnly | Writable, Private, file, (nint)(3 * PageSize));
        nint unread = Map(0, PageSize, ReadOnly, Private, file, 0);
        try
        {
            // Reading one byte brings its page into memory, which is what sets this mapping apart
            // from the unread one.
            _ = Marshal.ReadByte(read);

            // As the loader does with relocations: written once, then made read-only.
            _ = Marshal.ReadByte(written);
            // Writing to a private mapping gives the process its own copy of that page. The first
            // page was merely read, so a single written page must be enough to rule out the whole
            // mapping.
            Marshal.WriteByte(written + (nint)PageSize, 1);
            // Without this the mapping would be listed as rw-p and drop out as no candidate,
            // before its pages were examined. A result of 0 means success.
            Assert.Equal(0, Protect(written, 2 * PageSize, ReadOnly));

            List<LibraryPages.Mapping> mapped = Listed(path, clean: false);
            // By their permissions and path the three mappings are candidates; the next check
            // leaves just the one that was read.
            Assert.Equal(3, mapped.Count);
            Assert.Equal([read], Listed(path).Select(mapping => (nint)mapping.Start));
        }
        finally
        {
            _ = Unmap(read, 2 * PageSize);
            _ = Unmap(written, 2 * PageSize);
            _ = Unmap(unread, PageSize);
            File.Delete(path);
        }
    }

    [Fact]
    public void PagesLetGoReadTheSameAfterwardsAndLeaveTheProcess()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        string path = Path.GetTempFileName();
        // A pattern of 65,536 bytes that runs through the byte values, for example 37 * 7 = 259
        // becomes 3, so pages that came back as zeros would be noticed.
        byte[] content = [.. Enumerable.Range(0, 64 << 10).Select(i => (byte)(i * 7))];
        File.WriteAllBytes(path, content);
        var read = new byte[content.Length];

        // Mapped as the loader maps a library's code: read-only and private.
        using var handle = File.OpenHandle(path);
        nint start = Map(0, (nuint)content.Length, ReadOnly, Private, (int)handle.DangerousGetHandle(), 0);
        try
        {
            // Copying the whole range makes its pages resident, so that there is something to let
            // go of.
            Marshal.Copy(start, read, 0, read.Length);
            LibraryPages.Mapping mapping = Assert.Single(Listed(path));
            LibraryPages.LetGo([mapping]);

            // The mapping itself still stands, as the copy below reads through it; it is missing
            // here because no page of it is resident. That copy fetches the content from the file
            // again.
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

    // The mappings of that file that may be let go of, or with clean, those of them that are resident and clean.
    private static List<LibraryPages.Mapping> Listed(string path, bool clean = true)
    {
        using var maps = new StreamReader("/proc/self/maps");
        List<LibraryPages.Mapping> mapped = [.. LibraryPages.Candidates(maps).Where(mapping => mapping.Path == path)];
        using SafeFileHandle pagemap = File.OpenHandle("/proc/self/pagemap");
        // The list is filled before the method returns, so Clean has finished with pagemap by the
        // time the handle is closed.
        return clean ? [.. LibraryPages.Clean(mapped, pagemap)] : mapped;
    }

    /// <summary>
    /// The offset must be a multiple of the page size, which is why the callers above multiply
    /// PageSize.
    /// </summary>
    [DllImport("libc", EntryPoint = "mmap")]
    private static extern nint Map(nint start, nuint length, int protection, int flags, int file, nint offset);

    [DllImport("libc", EntryPoint = "mprotect")]
    private static extern int Protect(nint start, nuint length, int protection);

    [DllImport("libc", EntryPoint = "munmap")]
    private static extern int Unmap(nint start, nuint length);
}
