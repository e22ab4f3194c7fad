using SkiaSharp;

namespace Plumbrix.Desktop;

/// <summary>How much the drawing library may keep for reuse. Its own defaults suit programs many times the game's size.</summary>
internal static class MemoryBudget
{
    // The board alone draws from atlas pages of about 16 MB each with their mipmaps; a budget below what one frame
    // draws has every frame upload them again, which cost a minute's play a tenth of a second at its worst frames.
    private const long GpuCacheBytes = 96L << 20;

    private static readonly GivingBack s_GivingBack = new();

    /// <summary>Sets the budgets for drawing on that graphics context.</summary>
    public static void Apply(GRContext graphics)
    {
        graphics.SetResourceCacheLimit(GpuCacheBytes);
    }

    /// <summary>Lets go of what drawing keeps and will hardly use again. Called every few seconds of frames.</summary>
    public static void Tidy(GRContext graphics)
    {
        // The textures of texts and pictures that are gone are kept for reuse, but few ever fit another.
        graphics.PurgeUnlockedResources(scratchResourcesOnly: true);

        // What that and the last seconds' frames freed leaves holes in the C heap. Giving them back takes a
        // millisecond or two after a minute's play, and half to one and a half when done this often, which the frame
        // need not wait for: the C library's own locks keep the heap whole while another thread gives pages back.
        s_GivingBack.Start();

        LibraryPages.Tidy();
    }

    /// <summary>
    /// Gives the heap's free pages back on a worker of the shared pool. The one work item is queued again each time,
    /// so asking allocates nothing, and no thread of its own waits between times.
    /// </summary>
    private sealed class GivingBack : IThreadPoolWorkItem
    {
        private int m_IsQueued;

        public void Start()
        {
            // While one is still under way the next time is left out: the pages it frees are given back then.
            if (Interlocked.Exchange(ref m_IsQueued, 1) == 0)
            {
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            }
        }

        public void Execute()
        {
            NativeHeap.GiveBack();
            Volatile.Write(ref m_IsQueued, 0);
        }
    }
}
