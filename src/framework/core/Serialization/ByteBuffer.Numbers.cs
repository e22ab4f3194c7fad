/*
 * Converts numbers to and from bytes for the buffer. Each write ends in WriteBytes, which locks,
 * grows the array as needed and moves the write position; each read takes its bytes through Read,
 * which moves the read position. Unsigned and floating-point values travel as the signed integer
 * of the same width.
 */
using System.Buffers.Binary;

namespace Norvex;

// Peers expect big-endian numbers and answer in little-endian, so a number read back has its bytes reversed.
public sealed partial class ByteBuffer
{
    /// <summary>Turns a number's bytes from the host's order into big-endian, in place.</summary>
    public static byte[] Flip(byte[] bytes)
    {
        // A little-endian host holds 0x01020304 as 04 03 02 01, which becomes 01 02 03 04; a
        // big-endian host has that order already.
        if (BitConverter.IsLittleEndian)
        {
            Array.Reverse(bytes);
        }

        return bytes;
    }

    public void WriteShort(short value) => WriteBytes(Flip(BitConverter.GetBytes(value)));

    public void WriteUshort(ushort value) => WriteShort((short)value);

    public void WriteInt(int value) => WriteBytes(Flip(BitConverter.GetBytes(value)));

    public void WriteUint(uint value) => WriteInt((int)value);

    public void WriteLong(long value) => WriteBytes(Flip(BitConverter.GetBytes(value)));

    public void WriteUlong(ulong value) => WriteLong((long)value);

    /// <summary>
    /// The bits are carried over, not the numeric value: 1f goes out as 3F 80 00 00.
    /// </summary>
    public void WriteFloat(float value) => WriteInt(BitConverter.SingleToInt32Bits(value));

    public void WriteDouble(double value) => WriteLong(BitConverter.DoubleToInt64Bits(value));

    public short ReadShort() => BinaryPrimitives.ReadInt16LittleEndian(Read(sizeof(short)));

    public ushort ReadUshort() => (ushort)ReadShort();

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Read(sizeof(int)));

    public uint ReadUint() => (uint)ReadInt();

    public long ReadLong() => BinaryPrimitives.ReadInt64LittleEndian(Read(sizeof(long)));

    public ulong ReadUlong() => (ulong)ReadLong();

    public float ReadFloat() => BitConverter.Int32BitsToSingle(ReadInt());

    public double ReadDouble() => BitConverter.Int64BitsToDouble(ReadLong());
}
