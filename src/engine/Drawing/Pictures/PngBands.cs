using System.Buffers.Binary;

namespace Norvex.Engine;

/// <summary>
/// A stored picture as one PNG, or as bands of its rows, each a whole PNG of the full width, one after another from
/// the top. A PNG is decoded by one thread from start to end; bands let several threads decode one large page.
/// </summary>
internal static class PngBands
{
    /// <summary>A band's place among the bytes and its height in rows.</summary>
    public readonly record struct Band(int Start, int Length, int Height);

    // A PNG is its signature, then chunks of a length, a type, the data and a checksum, the first of them IHDR with
    // the width and height, the last IEND.
    private const int SignatureSize = 8;
    private const int ChunkFrameSize = 12;
    private const int HeaderEnd = 24;
    private const int MaxBands = 64;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// The bands of the bytes, and the picture's width; null unless they are whole PNGs of one width, each with a
    /// sensible size, and nothing else.
    /// </summary>
    public static (Band[] Bands, int Width)? Split(ReadOnlySpan<byte> bytes)
    {
        List<Band> bands = [];
        int width = 0;
        int at = 0;
        while (at < bytes.Length)
        {
            if (bands.Count == MaxBands || WholeLength(bytes[at..]) is not { } length || Size(bytes[at..]) is not var (w, h)
                || (width != 0 && w != width))
            {
                return null;
            }

            (width, at) = (w, at + length);
            bands.Add(new Band(at - length, length, h));
        }

        return bands.Count == 0 ? null : ([.. bands], width);
    }

    /// <summary>The width and height that a PNG's header gives, or null without one.</summary>
    public static (int Width, int Height)? Size(ReadOnlySpan<byte> png)
    {
        if (png.Length < HeaderEnd || !png[..SignatureSize].SequenceEqual(Signature) || !png[12..].StartsWith("IHDR"u8))
        {
            return null;
        }

        int width = BinaryPrimitives.ReadInt32BigEndian(png[16..]);
        int height = BinaryPrimitives.ReadInt32BigEndian(png[20..]);
        return width > 0 && height > 0 ? (width, height) : null;
    }

    // The length of the PNG that the bytes begin with, up to and with its IEND chunk; null where it is cut short.
    private static int? WholeLength(ReadOnlySpan<byte> png)
    {
        int at = SignatureSize;
        while (png.Length - at >= ChunkFrameSize)
        {
            uint length = BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
            if (length > (uint)(png.Length - at - ChunkFrameSize))
            {
                return null;
            }

            bool isEnd = png.Slice(at + 4, 4).SequenceEqual("IEND"u8);
            at += ChunkFrameSize + (int)length;
            if (isEnd)
            {
                return at;
            }
        }

        return null;
    }
}
