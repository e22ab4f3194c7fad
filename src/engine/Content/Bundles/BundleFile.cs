using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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
    public static List<BundleEntry> Read(byte[] bytes)
    {
        if (!bytes.AsSpan().StartsWith(Signature))
        {
            throw new InvalidDataException("The file is not a bundle.");
        }

        // Assets are decoded much later, when it is too late to turn to another copy of the bundle.
        if (Checksum(bytes.AsSpan(..^sizeof(uint))) != BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(^sizeof(uint))))
        {
            throw new InvalidDataException("The bundle is damaged.");
        }

        using var stream = new MemoryStream(bytes) { Position = Signature.Length };
        using var reader = new BinaryReader(stream);
        try
        {
            List<BundleEntry> entries = [];
            for (int left = reader.ReadInt32(); left > 0; left--)
            {
                string name = reader.ReadString();
                var kind = (AssetKind)reader.ReadByte();
                uint length = reader.ReadUInt32();
                entries.Add(length <= stream.Length - stream.Position
                    ? new BundleEntry(name, kind, bytes.AsMemory((int)stream.Position, (int)length))
                    : throw new EndOfStreamException());
                stream.Position += length;
            }

            return entries;
        }
        catch (Exception e) when (e is IOException or FormatException)
        {
            throw new InvalidDataException("The bundle is damaged.", e);
        }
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
