using System.Globalization;
using System.Runtime.InteropServices;
using Plumbrix.Desktop;

namespace Plumbrix.Tests;

public class NativeHeapTests
{
    private const int Block = 64 << 10;
    private const int Blocks = 1024;

    [Fact]
    public void FreePagesInsideTheHeapGoBackToTheSystem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Blocks below the mapping threshold come from the heap; the last one stays, so that the rest are a hole
        // in its middle, which freeing alone never gives back.
        byte[] ones = [.. Enumerable.Repeat((byte)1, Block)];
        var blocks = new nint[Blocks];
        for (int i = 0; i < Blocks; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(Block);
            Marshal.Copy(ones, 0, blocks[i], Block);
        }

        try
        {
            for (int i = 0; i < Blocks - 1; i++)
            {
                Marshal.FreeHGlobal(blocks[i]);
            }

            long before = ResidentBytes();
            NativeHeap.GiveBack();
            long after = ResidentBytes();

            // Other tests run meanwhile, so only most of the 64 MB is asked for.
            Assert.True(before - after > Blocks * (long)Block / 2, $"{(before - after) >> 20} MB given back");
        }
        finally
        {
            Marshal.FreeHGlobal(blocks[^1]);
        }
    }

    private static long ResidentBytes()
    {
        // The second number is the resident size, in pages.
        string pages = File.ReadAllText("/proc/self/statm").Split(' ')[1];
        return long.Parse(pages, CultureInfo.InvariantCulture) * Environment.SystemPageSize;
    }
}
