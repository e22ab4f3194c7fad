namespace Norvex;

/// <summary>A growing byte array with separate read and write positions, for binary messages.</summary>
/// <remarks>Any thread may write. Reading and moving the positions belong to one thread.</remarks>
public sealed partial class ByteBuffer(byte[] bytes)
{
    private readonly Lock m_WriteLock = new();
    private byte[] buf = bytes;
    private int capacity = bytes.Length;
    private int readIndex;
    private int writeIndex;
    private int markReadIndex;
    private int markWirteIndex;

    public ByteBuffer(int capacity)
        : this(new byte[capacity])
    {
    }

    public static ByteBuffer Allocate(int capacity) => new(capacity);

    /// <summary>Wraps the array without copying it; its bytes can be read from the start.</summary>
    public static ByteBuffer Allocate(byte[] bytes) => new(bytes);

    /// <summary>The size class of a length: 2, or a power of two from 8.</summary>
    public static int FixLength(int length) =>
        length <= 2 ? 2 : Math.Max(8, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)length));

    public int GetCapacity() => capacity;

    public int GetReadIndex() => readIndex;

    public int ReadableBytes() => writeIndex - readIndex;

    /// <summary>A copy of everything written, read or not.</summary>
    public byte[] ToArray() => buf[..writeIndex];

    /// <summary>The whole underlying array itself.</summary>
    public byte[] GetReadAbleArray() => buf;

    public void WriteByte(byte value) => WriteBytes([value]);

    public void WriteBytes(byte[] bytes) => WriteBytes(bytes, 0, bytes.Length);

    public void WriteBytes(byte[] bytes, int length) => WriteBytes(bytes, 0, length);

    public void WriteBytes(byte[] bytes, int startIndex, int length)
    {
        lock (m_WriteLock)
        {
            var end = FixSizeAndReset(buf.Length, writeIndex + length);
            Array.Copy(bytes, startIndex, buf, writeIndex, length);
            writeIndex = end;
        }
    }

    /// <summary>Appends all that was written to the other buffer, provided some of it is unread.</summary>
    public void Write(ByteBuffer? buffer)
    {
        if (buffer?.ReadableBytes() > 0)
        {
            WriteBytes(buffer.ToArray());
        }
    }

    public byte ReadByte() => buf[readIndex++];

    /// <summary>The next bytes. Reads stop only at the array's end, not at the write position.</summary>
    public byte[] Read(int len)
    {
        var bytes = new byte[len];
        ReadBytes(bytes, 0, len);
        return bytes;
    }

    public void ReadBytes(byte[] disbytes, int disstart, int len)
    {
        for (var i = 0; i < len; i++)
        {
            disbytes[disstart + i] = ReadByte();
        }
    }

    /// <summary>Moves the read position; a negative index is ignored.</summary>
    public void SetReaderIndex(int index) => readIndex = index >= 0 ? index : readIndex;

    public void JumpReaderIndex(int index) => readIndex += index;

    public void MarkReaderIndex() => markReadIndex = readIndex;

    public void MarkWriterIndex() => markWirteIndex = writeIndex;

    public void ResetReaderIndex() => readIndex = markReadIndex;

    public void ResetWriterIndex() => writeIndex = markWirteIndex;

    /// <summary>Puts the positions and marks back to the start, and keeps the array.</summary>
    public void Clear() => readIndex = writeIndex = markReadIndex = markWirteIndex = 0;

    /// <summary>Drops what has been read, and moves the positions and marks down with the rest.</summary>
    public void DiscardReadBytes()
    {
        if (readIndex == 0)
        {
            return;
        }

        buf = buf[readIndex..];
        writeIndex -= readIndex;
        markReadIndex = Math.Max(0, markReadIndex - readIndex);
        markWirteIndex -= readIndex;
        if (markWirteIndex < readIndex || markWirteIndex < markReadIndex)
        {
            markWirteIndex = writeIndex;
        }

        readIndex = 0;
    }

    private int FixSizeAndReset(int currLen, int futureLen)
    {
        if (futureLen > currLen)
        {
            var doubled = 2 * FixLength(currLen);
            capacity = doubled >= futureLen ? doubled : 2 * FixLength(futureLen);
            Array.Resize(ref buf, capacity);
        }

        return futureLen;
    }
}
