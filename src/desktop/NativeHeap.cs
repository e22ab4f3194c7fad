using System.Runtime.InteropServices;

namespace Plumbrix.Desktop;

/// <summary>Sets the C library's heap for a program whose large blocks are pictures that come and go.</summary>
internal static partial class NativeHeap
{
    // The names that the GNU C library gives these settings.
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    // Decoded atlas pages and their uploads are megabytes each and live for a moment. By default the library raises
    // this limit to the largest block freed, after which such blocks stay in the heap and the pages they held are
    // never given back; a fixed limit keeps them mapped on their own, returned when freed, while the smaller
    // buffers that each frame takes and gives back stay in the heap, where they cost nothing to reuse.
    private const int OwnMappingFrom = 4 << 20;

    // Software drawing runs on many threads, and each would otherwise grow a heap of its own.
    private const int Heaps = 2;

    /// <summary>Applies the settings where the C library is the GNU one; elsewhere it does nothing.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetOption(MmapThreshold, OwnMappingFrom);
            _ = SetOption(ArenaMax, Heaps);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library, with its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
