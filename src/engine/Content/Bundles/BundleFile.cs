using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Norvex.Engine;

/// <summary>What an entry of a bundle holds.</summary>
public enum AssetKind : byte
{
    Template,
    Config,
    Sprite,
    Sound,
    Text,
    Scene,
    Shader,
}

/// <summary>One asset in its stored form.</summary>
public sealed record BundleEntry(string Name, AssetKind Kind, ReadOnlyMemory<byte> Data);

/// <summary>The bundle format: a signature, a count, each entry's name, kind, length and bytes, and a checksum.</summary>
public static class BundleFile
{
    private static ReadOnlySpan<byte> Signature => "NVXB\x02"u8;

    public static byte[] Write(IReadOnlyCollection<BundleEntry> entries)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Signature);
        writer.Write(entries.Count);
        foreach (BundleEntry entry in entries)
        {
            writer.Write(entry.Name);
            writer.Write((byte)entry.Kind);
            writer.Write(entry.Data.Length);
            writer.Write(entry.Data.Span);
        }

        writer.Write(Checksum(stream.GetBuffer().AsSpan(0, (int)stream.Length)));
        return stream.ToArray();
    }

    /// <summary>The entries, which go on referring to the bytes instead of copying them.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole bundle.</exception>
    public static List<BundleEntry> Read(ReadOnlyMemory<byte> bytes)
    {
        ReadOnlySpan<byte> whole = bytes.Span;
        if (!whole.StartsWith(Signature))
        {
            throw new InvalidDataException("The file is not a bundle.");
        }

        // Assets are decoded much later, when it is too late to turn to another copy of the bundle.
        if (Checksum(whole[..^sizeof(uint)]) != BinaryPrimitives.ReadUInt32LittleEndian(whole[^sizeof(uint)..]))
        {
            throw new InvalidDataException("The bundle is damaged.");
        }

        int at = Signature.Length;
        try
        {
            List<BundleEntry> entries = [];
            for (int left = ReadInt32(whole, ref at); left > 0; left--)
            {
                string name = ReadString(whole, ref at);
                var kind = (AssetKind)whole[at++];
                uint length = (uint)ReadInt32(whole, ref at);
                entries.Add(length <= whole.Length - at
                    ? new BundleEntry(name, kind, bytes.Slice(at, (int)length))
                    : throw new EndOfStreamException());
                at += (int)length;
            }

            return entries;
        }
        catch (Exception e) when (e is IOException or FormatException or IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            throw new InvalidDataException("The bundle is damaged.", e);
        }
    }

    private static int ReadInt32(ReadOnlySpan<byte> bytes, ref int at)
    {
        int value = BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]);
        at += sizeof(int);
        return value;
    }

    // As a BinaryWriter writes it: the length in bytes, seven bits a byte from the lowest, then the UTF-8.
    private static string ReadString(ReadOnlySpan<byte> bytes, ref int at)
    {
        int length = 0;
        for (int shift = 0; ; shift += 7)
        {
            if (shift > 28)
            {
                throw new FormatException("A name's length is too long.");
            }

            byte part = bytes[at++];
            length |= (part & 0x7F) << shift;
            if (part < 0x80)
            {
                break;
            }
        }

        if (length < 0 || length > bytes.Length - at)
        {
            throw new EndOfStreamException();
        }

        string text = Encoding.UTF8.GetString(bytes.Slice(at, length));
        at += length;
        return text;
    }

    // Megabytes pass through here at start-up, before the runtime would think of optimising it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        uint sum = uint.MaxValue;
        foreach (ulong word in MemoryMarshal.Cast<byte, ulong>(bytes))
        {
            sum = BitOperations.Crc32C(sum, word);
        }

        foreach (byte rest in bytes[^(bytes.Length % sizeof(ulong))..])
        {
            sum = BitOperations.Crc32C(sum, rest);
        }

        return sum;
    }
}
