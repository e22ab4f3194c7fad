using System.Buffers;
using System.Runtime.InteropServices;

namespace Norvex.Engine;

/// <summary>
/// Bytes kept outside the collected heap, given back when nothing refers to them any more. A bundle of a megabyte or
/// more read into an array would count against the budget of large objects, and opening a screen would then pay for a
/// full collection.
/// </summary>
/// <remarks>
/// Every slice of <see cref="Memory{T}"/> made from it holds it, as does a pin of one, so the bytes outlive each of
/// their readers; a span must not outlive the memory it came from.
/// </remarks>
internal sealed unsafe class NativeBytes : MemoryManager<byte>
{
    private readonly byte* m_Start;
    private readonly int m_Length;

    // Set once the bundle that read them is unloaded: from then on the collector is told of them as garbage to come,
    // as it was of a large array, so that bundles loaded and unloaded again and again do not pile up between its
    // full collections.
    private int m_IsLetGo;

    private NativeBytes(int length)
    {
        m_Length = length;
        m_Start = (byte*)NativeMemory.Alloc((nuint)Math.Max(length, 1));
    }

    // Each reader of the bytes holds them by a slice of memory or a pin while it reads, as Texture and the asset
    // decoders do, never by a span alone.
#pragma warning disable CA2015
    ~NativeBytes()
    {
        NativeMemory.Free(m_Start);
        if (m_IsLetGo != 0)
        {
            GC.RemoveMemoryPressure(Math.Max(m_Length, 1));
        }
    }
#pragma warning restore CA2015

    /// <summary>
    /// Notes that whoever read these bytes is done with them, though a slice may still be held; bytes from elsewhere
    /// are left alone.
    /// </summary>
    public static void LetGo(ReadOnlyMemory<byte> bytes)
    {
        if (MemoryMarshal.TryGetMemoryManager(bytes, out NativeBytes? owner) &&
            Interlocked.Exchange(ref owner.m_IsLetGo, 1) == 0)
        {
            GC.AddMemoryPressure(Math.Max(owner.m_Length, 1));
        }
    }

    /// <summary>Fills new bytes of that length from a stream; throws <see cref="EndOfStreamException"/> when it is shorter.</summary>
    public static ReadOnlyMemory<byte> Read(Stream stream, long length)
    {
        if (length > Array.MaxLength)
        {
            throw new IOException("The file is too long to read.");
        }

        var bytes = new NativeBytes((int)length);
        stream.ReadExactly(bytes.GetSpan());
        return bytes.Memory;
    }

    public override Span<byte> GetSpan() => new(m_Start, m_Length);

    public override MemoryHandle Pin(int elementIndex = 0) => new(m_Start + elementIndex, default, this);

    public override void Unpin()
    {
    }

    // Given back by the finaliser alone: a slice that someone still holds must go on reading the same bytes.
    protected override void Dispose(bool disposing)
    {
    }
}
