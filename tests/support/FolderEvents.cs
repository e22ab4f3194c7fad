/*
 * Watches one folder through Linux's inotify, called directly in libc. The constructor opens the
 * handle and sets the watch, the kernel then queues events, and Take empties that queue and
 * decodes it. Dispose closes the handle, after which Take must not be called.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Plumbrix.Tests;

/// <summary>What the kernel says happened in one folder: Linux only.</summary>
public sealed class FolderEvents : IDisposable
{
    public const uint Opened = 0x20;
    public const uint MovedIn = 0x80;
    /// <summary>
    /// Not asked for in the watch: the kernel adds this bit to an event about a folder, so masks
    /// need a bit test, not equality.
    /// </summary>
    public const uint IsFolder = 0x40000000;

    private const int NonBlocking = 0x800;
    private const int EventHeader = 16;

    private readonly int m_Handle;

    public FolderEvents(string folder)
    {
        m_Handle = InotifyInit(NonBlocking);
        if (m_Handle < 0 || InotifyAddWatch(m_Handle, folder, Opened | MovedIn) < 0)
        {
            // The error number is available because both imports used here set SetLastError.
            throw new IOException($"Cannot watch {folder}: error {Marshal.GetLastPInvokeError()}.");
        }
    }

    /// <summary>The events since the last call, in order, as a mask and the name within the folder ("" for itself).</summary>
    public List<(uint Mask, string Name)> Take()
    {
        List<(uint, string)> events = [];
        var buffer = new byte[4096];
        // The handle does not block, so an empty queue makes Read return -1 and ends the loop
        // instead of waiting.
        for (nint count; (count = Read(m_Handle, buffer, buffer.Length)) > 0;)
        {
            for (int at = 0; at < count;)
            {
                // The mask is at offset 4 and the name's length at 12. That length includes
                // padding zeros, hence the trim: "a.txt" takes 16 bytes, so the next event starts
                // 32 further on.
                uint mask = BinaryPrimitives.ReadUInt32LittleEndian(buffer.AsSpan(at + 4));
                int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(buffer.AsSpan(at + 12));
                string name = Encoding.UTF8.GetString(buffer, at + EventHeader, length).TrimEnd('\0');
                events.Add((mask, name));
                at += EventHeader + length;
            }
        }

        return events;
    }

    public void Dispose() => _ = Close(m_Handle);

    [DllImport("libc", EntryPoint = "inotify_init1", SetLastError = true)]
    private static extern int InotifyInit(int flags);

    [DllImport("libc", EntryPoint = "inotify_add_watch", SetLastError = true)]
    private static extern int InotifyAddWatch(int handle, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mask);

    [DllImport("libc", EntryPoint = "read")]
    private static extern nint Read(int handle, byte[] buffer, nint count);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
