using SkiaSharp;

namespace Plumbrix.Desktop;

/// <summary>How much the drawing library may keep for reuse. Its own defaults suit programs many times the game's size.</summary>
internal static class MemoryBudget
{
    // A screen's atlases and texts come to 15 to 20 MB; the rest is room for the one that opens next.
    private const long GpuCacheBytes = 40L << 20;

    /// <summary>Sets the budgets for drawing on that graphics context.</summary>
    public static void Apply(GRContext graphics)
    {
        graphics.SetResourceCacheLimit(GpuCacheBytes);
    }
}
