using SkiaSharp;

namespace Plumbrix.Desktop;

/// <summary>How much the drawing library may keep for reuse. Its own defaults suit programs many times the game's size.</summary>
internal static class MemoryBudget
{
    // The board alone draws from atlas pages of about 16 MB each with their mipmaps; a budget below what one frame
    // draws has every frame upload them again, which cost a minute's play a tenth of a second at its worst frames.
    private const long GpuCacheBytes = 96L << 20;

    /// <summary>Sets the budgets for drawing on that graphics context.</summary>
    public static void Apply(GRContext graphics)
    {
        graphics.SetResourceCacheLimit(GpuCacheBytes);
    }
}
