using SkiaSharp;

namespace Plumbrix.Packer;

/// <summary>
/// A few bands of a picture, one above the other, that hold every pixel that is not transparent, where they leave out
/// enough of the box round them all to be worth telling apart: a moving sprite shaped like a T or an L then changes
/// fewer pixels of the screen than its box.
/// </summary>
internal static class ShownParts
{
    private const int MostParts = 3;

    // Rows are taken this many at a time, which keeps the search short for large pictures.
    private const int BandRows = 4;

    // The parts must leave out at least this share of the box to be kept.
    private const float LeastSaving = 0.2f;

    /// <summary>
    /// The parts, in pixels from the top left, each widened by the margin and kept inside the picture; null when the
    /// box round everything that shows serves as well.
    /// </summary>
    public static SKRectI[]? Of(SKBitmap picture, int margin)
    {
        var bands = Bands(picture);
        if (bands.Count < 2)
        {
            return null;
        }

        // The cheapest cover of the first j bands by k parts, each part a run of bands.
        int n = bands.Count;
        var cost = new long[MostParts + 1, n + 1];
        var from = new int[MostParts + 1, n + 1];
        for (int k = 0; k <= MostParts; k++)
        {
            for (int j = 0; j <= n; j++)
            {
                cost[k, j] = j == 0 ? 0 : long.MaxValue;
            }
        }

        for (int k = 1; k <= MostParts; k++)
        {
            for (int j = 1; j <= n; j++)
            {
                for (int i = 0; i < j; i++)
                {
                    if (cost[k - 1, i] == long.MaxValue)
                    {
                        continue;
                    }

                    long total = cost[k - 1, i] + Area(Part(bands, i, j, margin, picture));
                    if (total < cost[k, j])
                    {
                        (cost[k, j], from[k, j]) = (total, i);
                    }
                }
            }
        }

        int best = 1;
        for (int k = 2; k <= MostParts; k++)
        {
            best = cost[k, n] < cost[best, n] ? k : best;
        }

        long whole = cost[1, n];
        if (best == 1 || cost[best, n] > (1f - LeastSaving) * whole)
        {
            return null;
        }

        var parts = new SKRectI[best];
        for (int k = best, j = n; k > 0; j = from[k, j], k--)
        {
            parts[k - 1] = Part(bands, from[k, j], j, margin, picture);
        }

        return [.. parts.Where(part => !part.IsEmpty)];
    }

    /// <summary>For each band of rows, the columns and rows that show in it; empty where none does.</summary>
    private static List<SKRectI> Bands(SKBitmap picture)
    {
        bool fourBytes = picture.ColorType is SKColorType.Rgba8888 or SKColorType.Bgra8888;
        ReadOnlySpan<byte> bytes = fourBytes ? picture.GetPixelSpan() : [];
        List<SKRectI> bands = [];
        for (int top = 0; top < picture.Height; top += BandRows)
        {
            int left = picture.Width, right = 0, first = int.MaxValue, last = 0;
            for (int y = top; y < Math.Min(picture.Height, top + BandRows); y++)
            {
                for (int x = 0; x < picture.Width; x++)
                {
                    byte alpha = fourBytes ? bytes[(y * picture.RowBytes) + (4 * x) + 3] : picture.GetPixel(x, y).Alpha;
                    if (alpha != 0)
                    {
                        (left, right) = (Math.Min(left, x), Math.Max(right, x + 1));
                        (first, last) = (Math.Min(first, y), Math.Max(last, y + 1));
                    }
                }
            }

            bands.Add(right > left ? new SKRectI(left, first, right, last) : SKRectI.Empty);
        }

        // Clear bands at either end belong to no part.
        int start = bands.FindIndex(band => !band.IsEmpty);
        int end = bands.FindLastIndex(band => !band.IsEmpty);
        return start < 0 ? [] : bands[start..(end + 1)];
    }

    /// <summary>The box round what shows in a run of bands, with the margin; empty where nothing does.</summary>
    private static SKRectI Part(List<SKRectI> bands, int start, int end, int margin, SKBitmap picture)
    {
        SKRectI box = SKRectI.Empty;
        for (int i = start; i < end; i++)
        {
            if (!bands[i].IsEmpty)
            {
                box = box.IsEmpty ? bands[i] : SKRectI.Union(box, bands[i]);
            }
        }

        return box.IsEmpty
            ? box
            : new SKRectI(
                Math.Max(0, box.Left - margin),
                Math.Max(0, box.Top - margin),
                Math.Min(picture.Width, box.Right + margin),
                Math.Min(picture.Height, box.Bottom + margin));
    }

    private static long Area(SKRectI rect) => (long)rect.Width * rect.Height;
}
