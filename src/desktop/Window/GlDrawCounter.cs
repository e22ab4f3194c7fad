/*
 * Counts OpenGL draw calls by handing Skia small functions that add one and then call the real
 * ones. GlSurface passes each name that Skia looks up, other than the "egl" ones, through Wrap,
 * which stores the driver's address in a static field and returns the counting function's address
 * in its place. When Skia draws, that function raises the shared total and forwards its arguments
 * unchanged. Wrap must therefore have run for a call before its counter can be used. The fields
 * and the total belong to the process, not to one window.
 */
using System.Runtime.InteropServices;

namespace Plumbrix.Desktop;

/// <summary>Stands between Skia and OpenGL's draw calls, and counts them.</summary>
internal static unsafe class GlDrawCounter
{
    /// <summary>
    /// Each field holds the driver's function for one kind of call, and its signature must match
    /// both the driver's and the counter's, since the casts in Wrap check nothing. Wrapping the
    /// same kind again replaces the address for counters already handed out too.
    /// </summary>
    private static delegate* unmanaged<uint, int, int, void> s_Arrays;
    private static delegate* unmanaged<uint, int, uint, nint, void> s_Elements;
    private static delegate* unmanaged<uint, int, int, int, void> s_ArraysInstanced;
    private static delegate* unmanaged<uint, int, uint, nint, int, void> s_ElementsInstanced;
    private static delegate* unmanaged<uint, uint, uint, int, uint, nint, void> s_RangeElements;
    private static delegate* unmanaged<uint, int, int, int, uint, void> s_ArraysBaseInstance;
    private static delegate* unmanaged<uint, int, uint, nint, int, int, uint, void> s_ElementsBaseInstance;

    /// <summary>
    /// Changed only by interlocked increments, so calls from several threads are not lost; it is
    /// never reset, so a count for one frame is the difference of two readings.
    /// </summary>
    private static long s_Draws;

    /// <summary>The draw calls made so far, on any thread.</summary>
    public static long Draws => Interlocked.Read(ref s_Draws);

    /// <summary>The function that Skia is to call for an OpenGL name: the real one, or a counting one in front of it.</summary>
    public static nint Wrap(string name, nint real)
    {
        // A missing function stays missing: a counter returned here would look usable to Skia and
        // then call address zero.
        if (real == 0)
        {
            return 0;
        }

        // Extensions name the same calls with a suffix; the longer names go first, since they begin like the shorter.
        if (name.StartsWith("glDrawElementsInstancedBaseVertexBaseInstance", StringComparison.Ordinal))
        {
            // The real address is stored before the counter's is returned, so the counter has
            // somewhere to forward to from its first call.
            s_ElementsBaseInstance = (delegate* unmanaged<uint, int, uint, nint, int, int, uint, void>)real;
            return (nint)(delegate* unmanaged<uint, int, uint, nint, int, int, uint, void>)&ElementsBaseInstance;
        }

        // For example, "glDrawArraysInstancedBaseInstanceEXT" also begins with
        // "glDrawArraysInstanced"; tested after that, it would get the counter with four arguments
        // and lose its base instance.
        if (name.StartsWith("glDrawArraysInstancedBaseInstance", StringComparison.Ordinal))
        {
            s_ArraysBaseInstance = (delegate* unmanaged<uint, int, int, int, uint, void>)real;
            return (nint)(delegate* unmanaged<uint, int, int, int, uint, void>)&ArraysBaseInstance;
        }

        if (name.StartsWith("glDrawElementsInstanced", StringComparison.Ordinal))
        {
            s_ElementsInstanced = (delegate* unmanaged<uint, int, uint, nint, int, void>)real;
            return (nint)(delegate* unmanaged<uint, int, uint, nint, int, void>)&ElementsInstanced;
        }

        if (name.StartsWith("glDrawArraysInstanced", StringComparison.Ordinal))
        {
            s_ArraysInstanced = (delegate* unmanaged<uint, int, int, int, void>)real;
            return (nint)(delegate* unmanaged<uint, int, int, int, void>)&ArraysInstanced;
        }

        // These names must match exactly, as "glDrawElements" also begins names of calls with
        // other arguments. Whatever is not listed gets its real address and goes uncounted.
        switch (name)
        {
            case "glDrawRangeElements":
                s_RangeElements = (delegate* unmanaged<uint, uint, uint, int, uint, nint, void>)real;
                return (nint)(delegate* unmanaged<uint, uint, uint, int, uint, nint, void>)&RangeElements;
            case "glDrawElements":
                s_Elements = (delegate* unmanaged<uint, int, uint, nint, void>)real;
                return (nint)(delegate* unmanaged<uint, int, uint, nint, void>)&Elements;
            case "glDrawArrays":
                s_Arrays = (delegate* unmanaged<uint, int, int, void>)real;
                return (nint)(delegate* unmanaged<uint, int, int, void>)&Arrays;
            default:
                return real;
        }
    }

    /// <summary>
    /// Native code calls this through its address, and managed code cannot call it directly. No
    /// exception may leave it, as there is no managed caller to catch one.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void Arrays(uint mode, int first, int count)
    {
        Interlocked.Increment(ref s_Draws);
        s_Arrays(mode, first, count);
    }

    [UnmanagedCallersOnly]
    private static void Elements(uint mode, int count, uint type, nint indices)
    {
        Interlocked.Increment(ref s_Draws);
        s_Elements(mode, count, type, indices);
    }

    [UnmanagedCallersOnly]
    private static void ArraysInstanced(uint mode, int first, int count, int instances)
    {
        // An instanced call adds one however many instances it draws: 50 instances in one call
        // count as 1.
        Interlocked.Increment(ref s_Draws);
        s_ArraysInstanced(mode, first, count, instances);
    }

    [UnmanagedCallersOnly]
    private static void ElementsInstanced(uint mode, int count, uint type, nint indices, int instances)
    {
        Interlocked.Increment(ref s_Draws);
        s_ElementsInstanced(mode, count, type, indices, instances);
    }

    [UnmanagedCallersOnly]
    private static void RangeElements(uint mode, uint start, uint end, int count, uint type, nint indices)
    {
        Interlocked.Increment(ref s_Draws);
        s_RangeElements(mode, start, end, count, type, indices);
    }

    [UnmanagedCallersOnly]
    private static void ArraysBaseInstance(uint mode, int first, int count, int instances, uint baseInstance)
    {
        Interlocked.Increment(ref s_Draws);
        s_ArraysBaseInstance(mode, first, count, instances, baseInstance);
    }

    [UnmanagedCallersOnly]
    private static void ElementsBaseInstance(
        uint mode, int count, uint type, nint indices, int instances, int baseVertex, uint baseInstance)
    {
        Interlocked.Increment(ref s_Draws);
        s_ElementsBaseInstance(mode, count, type, indices, instances, baseVertex, baseInstance);
    }
}
