using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Plumbrix.Desktop;

/// <summary>
/// Lets go of the pages of library files that the start read and play no longer touches. They stay in the system's
/// file cache, shared and reclaimable, and a page that is needed again is mapped back from there at once.
/// </summary>
internal static partial class LibraryPages
{
    private const int DontNeed = 4;
    private const int EntrySize = sizeof(ulong);
    private const int EntriesRead = 4096;
    private const ulong Present = 1UL << 63;
    private const ulong Swapped = 1UL << 62;
    private const ulong FilePage = 1UL << 61;
    private static readonly nuint PageSize = (nuint)Environment.SystemPageSize;

    // The start loads and runs most of the code of the framework, the server and the game once, and play needs a few
    // megabytes of it. Later letting go costs only the pages that play touches again. Once soon after the logo, for
    // what loading read; once more when play has settled, for what the rest of the start read, the board's first
    // seconds included, since a game played flat out may stop before that; then now and then.
    private static readonly TimeSpan[] s_Waits = [TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(5)];
    private static readonly TimeSpan s_Between = TimeSpan.FromMinutes(2);

    // Counted from the first tidying, a couple of seconds of frames into the game.
    private static long s_Due = Environment.TickCount64 + (long)s_Waits[0].TotalMilliseconds;
    private static int s_LettingsGo;
    private static HashSet<Mapping>? s_Seen;
    private static readonly Stepping s_Stepping = new();
    private static int s_IsStepping;
    private static bool s_Cannot = !OperatingSystem.IsLinux();

    /// <summary>A stretch of a file mapped read-only and privately, holding only the file's own pages.</summary>
    internal readonly record struct Mapping(nuint Start, nuint End, string Permissions, string Path);

    /// <summary>Called every few seconds of frames; the work runs on another thread, when due.</summary>
    public static void Tidy()
    {
        // The one work item is queued again each time, so that a frame that starts it allocates nothing.
        if (s_Cannot || Environment.TickCount64 < s_Due || Interlocked.Exchange(ref s_IsStepping, 1) != 0)
        {
            return;
        }

        ThreadPool.UnsafeQueueUserWorkItem(s_Stepping, preferLocal: false);
    }

    /// <summary>
    /// The read-only private file mappings of a listing in the form of /proc/PID/maps, which may be let go of if they
    /// hold no page of their own.
    /// </summary>
    internal static List<Mapping> Candidates(TextReader maps)
    {
        List<Mapping> candidates = [];
        for (string? line = maps.ReadLine(); line is not null; line = maps.ReadLine())
        {
            if (IsMapping(line, out Mapping? mapping) && mapping is { } candidate)
            {
                candidates.Add(candidate);
            }
        }

        return candidates;
    }

    /// <summary>
    /// Those of the mappings that hold pages, all of them their file's: a page written even once, as a library's
    /// relocations are, belongs to the process, and letting go of it would lose it, so a mapping with any such page is
    /// left whole. The page table tells it from /proc/PID/pagemap, which costs the kernel far less than a listing of
    /// every mapping's counts.
    /// </summary>
    internal static HashSet<Mapping> Clean(IEnumerable<Mapping> candidates, SafeFileHandle pagemap)
    {
        HashSet<Mapping> clean = [];
        byte[] entries = ArrayPool<byte>.Shared.Rent(EntriesRead * EntrySize);
        try
        {
            foreach (Mapping mapping in candidates)
            {
                if (IsClean(mapping, pagemap, entries))
                {
                    clean.Add(mapping);
                }
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(entries);
        }

        return clean;
    }

    /// <summary>The clean mappings of this process, as <see cref="Clean"/> finds them.</summary>
    internal static HashSet<Mapping> CleanNow()
    {
        List<Mapping> candidates;
        using (var maps = new StreamReader("/proc/self/maps"))
        {
            candidates = Candidates(maps);
        }

        using SafeFileHandle pagemap = File.OpenHandle("/proc/self/pagemap");
        return Clean(candidates, pagemap);
    }

    /// <summary>Drops the pages of those mappings from the process; their files keep them.</summary>
    internal static void LetGo(IEnumerable<Mapping> mappings)
    {
        foreach (Mapping mapping in mappings)
        {
            _ = Advise(mapping.Start, mapping.End - mapping.Start, DontNeed);
        }
    }

    private sealed class Stepping : IThreadPoolWorkItem
    {
        public void Execute()
        {
            try
            {
                Step();
            }
            finally
            {
                Volatile.Write(ref s_IsStepping, 0);
            }
        }
    }

    // Two listings apart: a library that was being loaded at the first may still have been getting its relocations
    // written, and only a mapping that stayed the same, and clean, in both is let go of.
    private static void Step()
    {
        try
        {
            HashSet<Mapping> now = CleanNow();
            if (s_Seen is null)
            {
                s_Seen = now;
                s_Due = Environment.TickCount64;
                return;
            }

            now.IntersectWith(s_Seen);
            LetGo(now);
            s_Seen = null;
            TimeSpan wait = ++s_LettingsGo < s_Waits.Length ? s_Waits[s_LettingsGo] : s_Between;
            s_Due = Environment.TickCount64 + (long)wait.TotalMilliseconds;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EntryPointNotFoundException
            or DllNotFoundException)
        {
            s_Cannot = true;
        }
    }

    // Whether some page of the mapping is in memory and none is the process's own. An entry of the page table has its
    // top bit set when the page is present, the next when it was swapped out, which only a page of the process's own
    // can be, and the third when the page is the file's.
    private static bool IsClean(Mapping mapping, SafeFileHandle pagemap, byte[] entries)
    {
        bool resident = false;
        for (nuint page = mapping.Start / PageSize, last = mapping.End / PageSize; page < last;)
        {
            int count = (int)Math.Min(last - page, (nuint)EntriesRead);
            int read = RandomAccess.Read(pagemap, entries.AsSpan(0, count * EntrySize), (long)page * EntrySize);
            if (read < EntrySize)
            {
                return false;
            }

            ReadOnlySpan<ulong> table = MemoryMarshal.Cast<byte, ulong>(entries.AsSpan(0, read - (read % EntrySize)));
            foreach (ulong entry in table)
            {
                bool present = (entry & Present) != 0;
                if ((entry & Swapped) != 0 || (present && (entry & FilePage) == 0))
                {
                    return false;
                }

                resident |= present;
            }

            page += (nuint)table.Length;
        }

        return resident;
    }

    // "start-end perms offset device inode path", as in 7f00a000-7f00c000 r-xp 00001000 08:01 1234 /usr/lib/x.so.
    private static bool IsMapping(string line, out Mapping? mapping)
    {
        mapping = null;
        int dash = line.IndexOf('-');
        if (dash <= 0 || !nuint.TryParse(line.AsSpan(0, dash), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out nuint start))
        {
            return false;
        }

        string[] fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 5
            || !nuint.TryParse(fields[0].AsSpan(dash + 1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out nuint end))
        {
            return false;
        }

        string permissions = fields[1];
        string path = fields.Length == 6 ? fields[5].Trim() : "";
        if (permissions is [_, '-', _, 'p'] && path.StartsWith('/') && !path.EndsWith("(deleted)", StringComparison.Ordinal))
        {
            mapping = new Mapping(start, end, permissions, path);
        }

        return true;
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nuint start, nuint length, int advice);
}
