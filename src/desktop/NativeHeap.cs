using System.Runtime.InteropServices;

namespace Plumbrix.Desktop;

/// <summary>Sets the C library's heap for a program whose large blocks are pictures that come and go.</summary>
internal static partial class NativeHeap
{
    // The names that the GNU C library gives these settings.
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    // Decoded atlas pages, their textures under software drawing and text pictures run from a few hundred kilobytes
    // to megabytes each, and come and go with the screens. By default the library raises this limit to the largest
    // block freed, after which such blocks stay in the heap and the holes they leave are never given back; a fixed
    // limit keeps them mapped on their own, returned when freed, while the smaller buffers that each frame takes and
    // gives back stay in the heap, where they cost nothing to reuse. At 4 MB the textures below it left some 20 MB
    // of the heap free but held after a minute's play.
    private const int OwnMappingFrom = 512 << 10;

    // Software drawing runs on many threads, and each would otherwise grow a heap of its own.
    private const int Heaps = 2;

    private static bool s_CannotTrim;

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

    /// <summary>
    /// Returns to the system the pages of the heap that hold nothing. Where the C library is not the GNU one it does
    /// nothing.
    /// </summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux() || s_CannotTrim)
        {
            return;
        }

        try
        {
            _ = Trim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            s_CannotTrim = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    // Freeing gives back only the top of the heap. The many small buffers of drawing, text and the server that come
    // and go leave free pages all through it, some 10 MB after a minute's play, which stay resident until asked for.
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}
