/*
 * Encodes bitmaps as one GIF in memory. Write takes a palette from the first frame, maps each
 * pixel of every frame to its closest palette colour, and has Compress pack the indexes with LZW.
 * It needs at least one frame, and frames as large as the first, whose size is written for all.
 */
using SkiaSharp;

namespace Plumbrix.Dev;

/// <summary>Writes opaque pictures of one size as an animated GIF, in the colours that the first uses most.</summary>
public static class GifWriter
{
    private const int Colors = 256;
    private const int ClearCode = Colors;
    private const int EndCode = Colors + 1;
    private const int MaxCodes = 4096;

    public static byte[] Write(IReadOnlyList<SKBitmap> frames, int hundredthsEach)
    {
        SKColor[][] pixels = [.. frames.Select(frame => frame.Pixels)];
        SKColor[] palette =
            [.. pixels[0].CountBy(color => color).OrderByDescending(use => use.Value).Select(use => use.Key).Take(Colors)];
        Dictionary<SKColor, byte> nearest = [];

        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        byte[] size = [.. Word(frames[0].Width), .. Word(frames[0].Height)];
        writer.Write([.. "GIF89a"u8, .. size, 0xF7, 0, 0]);
        // A palette of fewer than 256 colours is filled up with black, because the header
        // announces a full table.
        foreach (SKColor color in Enumerable.Range(0, Colors).Select(index => palette.ElementAtOrDefault(index)))
        {
            writer.Write([color.Red, color.Green, color.Blue]);
        }

        foreach (SKColor[] frame in pixels)
        {
            // The frame's delay, its place, and the size of its smallest codes.
            writer.Write([0x21, 0xF9, 4, 0, .. Word(hundredthsEach), 0, 0]);
            writer.Write([0x2C, 0, 0, 0, 0, .. size, 0, 8]);
            // A block's length is one byte, and the zero after the loop ends the frame's data.
            foreach (byte[] block in Compress(Array.ConvertAll(frame, IndexOf)).Chunk(byte.MaxValue))
            {
                writer.Write([(byte)block.Length, .. block]);
            }

            writer.Write((byte)0);
        }

        writer.Write((byte)0x3B);
        return file.ToArray();

        byte IndexOf(SKColor color) => nearest.TryGetValue(color, out byte index)
            ? index
            : nearest[color] = (byte)palette.Index().MinBy(entry => Distance(entry.Item, color)).Index;
    }

    private static byte[] Word(int value) => [(byte)value, (byte)(value >> 8)];

    private static int Distance(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);

    private static List<byte> Compress(byte[] indexes)
    {
        List<byte> bytes = [];
        Dictionary<int, int> codes = [];
        int waiting = 0;
        int waitingBits = 0;

        Emit(ClearCode);
        int run = indexes[0];
        foreach (byte next in indexes.AsSpan(1))
        {
            int longer = (run << 8) | next;
            if (codes.TryGetValue(longer, out run))
            {
                continue;
            }

            // The failed lookup has set run to 0, so its code is taken back from the key.
            Emit(longer >> 8);
            codes[longer] = EndCode + 1 + codes.Count;
            // Code 4095 is the last that fits 12 bits. ClearCode goes out before the table is
            // emptied, because Emit derives the width from the table.
            if (EndCode + 1 + codes.Count == MaxCodes)
            {
                Emit(ClearCode);
                codes.Clear();
            }

            run = next;
        }

        Emit(run);
        Emit(EndCode);
        // The unused high bits are zero, so EndCode still reads as 257 when the reader already
        // expects one bit more.
        bytes.AddRange([(byte)waiting, 0]);
        return bytes;

        // A code is as wide as the highest one that has been given out.
        void Emit(int code)
        {
            waiting |= code << waitingBits;
            // With 254 codes in the table the highest is 511, which takes 9 bits; one more, 512,
            // makes it 10.
            for (waitingBits += int.Log2(EndCode + codes.Count) + 1; waitingBits >= 8; waitingBits -= 8)
            {
                bytes.Add((byte)waiting);
                waiting >>= 8;
            }
        }
    }
}
