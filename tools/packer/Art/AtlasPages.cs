using System.Runtime.InteropServices;
using System.Security.Cryptography;
using SkiaSharp;

namespace Plumbrix.Packer;

/// <summary>
/// Gathers each bundle's sprites onto a few shared pages, so that drawing them takes few pictures. A sprite keeps its
/// pixels; only where they are stored changes. Dense art gets a second page at a pixel to the unit, laid out alike,
/// so that the smaller copy of each sprite sits at the same share of its page.
/// </summary>
internal static class AtlasPages
{
    /// <summary>A side of a page in dense pixels.</summary>
    public const int PageSide = 2048;

    // Blank pixels that each sprite's edge is stretched across, so that blending at its rim never reaches a neighbour.
    private const int Padding = 2;

    private const int LengthOffset = 7 * sizeof(float);

    // Rows of a page stored as one PNG of their own: a full page is then decoded by eight threads at once.
    private const int BandRows = 256;

    /// <summary>Moves the sprites of each bundle onto pages, and returns the pages as assets of their own.</summary>
    public static List<PackedAsset> Lay(IEnumerable<PackedAsset> assets, PackCache cache)
    {
        List<PackedAsset> pages = [];
        foreach (var bundle in assets.Where(a => a is { Kind: AssetKind.Sprite, Bundle: not null }).GroupBy(a => a.Bundle!))
        {
            var stored = bundle.OrderBy(sprite => sprite.Name, StringComparer.Ordinal).Select(Stored.Read).ToList();
            foreach (var ratio in stored.Where(sprite => sprite.Ratio > 0).GroupBy(sprite => sprite.Ratio))
            {
                pages.AddRange(LayOut(bundle.Key, [.. ratio], ratio.Key, pages.Count, cache));
            }
        }

        return pages;
    }

    private static IEnumerable<PackedAsset> LayOut(string bundle, List<Stored> sprites, int ratio, int numbered, PackCache cache)
    {
        int side = PageSide / ratio;
        List<(ShelfPacker Packer, List<(Stored Sprite, int X, int Y)> Places)> sheets = [];

        // Tall ones first, which leaves the fewest gaps.
        foreach (Stored sprite in sprites.OrderByDescending(sprite => sprite.Small.Height).ThenBy(sprite => sprite.Asset.Name, StringComparer.Ordinal))
        {
            int w = sprite.Small.Width + (2 * Padding), h = sprite.Small.Height + (2 * Padding);
            if (w > side || h > side)
            {
                continue;
            }

            (int X, int Y)? place = null;
            foreach (var sheet in sheets)
            {
                if ((place = sheet.Packer.Add(w, h)) is { } found)
                {
                    sheet.Places.Add((sprite, found.X, found.Y));
                    break;
                }
            }

            if (place is null)
            {
                var packer = new ShelfPacker(side, side);
                var (x, y) = packer.Add(w, h)!.Value;
                sheets.Add((packer, [(sprite, x, y)]));
            }
        }

        // A sprite that shares its page with no other gains nothing, and stays as it was.
        foreach (var (packer, places) in sheets.Where(sheet => sheet.Places.Count > 1))
        {
            string name = $"{Path.GetFileName(bundle)}AtlasPage{numbered++}";
            int width = places.Max(p => p.X + p.Sprite.Small.Width + (2 * Padding));
            int height = packer.UsedHeight;
            string key = $"atlas {ratio} {width} {height} bands {BandRows} " + string.Join(' ', places.Select(p => $"{p.X},{p.Y},{p.Sprite.Hash}"));
            byte[] page = cache.GetOrMake(key, () => PagePair(places, width, height, ratio));
            var asset = new PackedAsset(name, bundle, AssetKind.Sprite, typeof(Sprite), places[0].Sprite.Asset.Source, _ => page);
            asset.Build();
            foreach (var (sprite, x, y) in places)
            {
                var area = new Rect(
                    ratio * (x + Padding),
                    (ratio * height) - (ratio * (y + Padding)) - sprite.Dense.Height,
                    sprite.Dense.Width,
                    sprite.Dense.Height);
                sprite.Asset.Replace(SpriteData.WriteOnPage(
                    name, area, sprite.IsOpaque, sprite.Density, sprite.Border, sprite.Pivot, sprite.VisibleIn(area, ratio),
                    sprite.PartsIn(area, ratio), sprite.IsInsideOpaque));

                // Whatever takes the sprite along, into another bundle or the built-in resources, takes its page too.
                sprite.Asset.Uses.Add(asset);
            }

            yield return asset;
        }
    }

    private static byte[] PagePair(List<(Stored Sprite, int X, int Y)> places, int width, int height, int ratio)
    {
        byte[] Page(int scale, Func<Stored, SKBitmap> picture, int bandRows)
        {
            using var surface = SKSurface.Create(new SKImageInfo(width * scale, height * scale, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.Transparent);
            foreach (var (sprite, x, y) in places)
            {
                Extrude(surface.Canvas, picture(sprite), scale * (x + Padding), scale * (y + Padding), scale * Padding);
            }

            using SKPixmap pixels = surface.PeekPixels();
            List<byte> bands = [];
            for (int top = 0; top < pixels.Height; top += bandRows)
            {
                var info = pixels.Info.WithSize(pixels.Width, Math.Min(bandRows, pixels.Height - top));
                using var band = new SKPixmap(info, pixels.GetPixels() + (top * pixels.RowBytes), pixels.RowBytes);
                using SKData png = band.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 4))!;
                bands.AddRange(png.AsSpan());
            }

            return [.. bands];
        }

        // A small copy stays one PNG: it is decoded ahead alongside the others of its screen.
        byte[] dense = Page(ratio, sprite => sprite.Dense, BandRows);
        byte[] small = ratio > 1 ? Page(1, sprite => sprite.Small, int.MaxValue) : [];
        return SpriteData.Write(dense, small, 1f, default, new Vector2(0.5f));
    }

    /// <summary>Draws a picture with its outermost pixels repeated across the padding round it.</summary>
    private static void Extrude(SKCanvas canvas, SKBitmap picture, int x, int y, int padding)
    {
        using SKImage image = SKImage.FromBitmap(picture);
        int w = picture.Width, h = picture.Height;
        var nearest = new SKSamplingOptions(SKFilterMode.Nearest);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        ReadOnlySpan<(SKRectI Source, SKRect Target)> parts =
        [
            (SKRectI.Create(0, 0, w, h), SKRect.Create(x, y, w, h)),
            (SKRectI.Create(0, 0, 1, h), SKRect.Create(x - padding, y, padding, h)),
            (SKRectI.Create(w - 1, 0, 1, h), SKRect.Create(x + w, y, padding, h)),
            (SKRectI.Create(0, 0, w, 1), SKRect.Create(x, y - padding, w, padding)),
            (SKRectI.Create(0, h - 1, w, 1), SKRect.Create(x, y + h, w, padding)),
            (SKRectI.Create(0, 0, 1, 1), SKRect.Create(x - padding, y - padding, padding, padding)),
            (SKRectI.Create(w - 1, 0, 1, 1), SKRect.Create(x + w, y - padding, padding, padding)),
            (SKRectI.Create(0, h - 1, 1, 1), SKRect.Create(x - padding, y + h, padding, padding)),
            (SKRectI.Create(w - 1, h - 1, 1, 1), SKRect.Create(x + w, y + h, padding, padding)),
        ];
        foreach (var (source, target) in parts)
        {
            canvas.DrawImage(image, source, target, nearest, paint);
        }
    }

    /// <summary>A sprite as it was built alone: its header, its dense picture and its copy at a pixel to the unit.</summary>
    private sealed class Stored
    {
        private Stored(PackedAsset asset, byte[] data)
        {
            Asset = asset;
            ReadOnlySpan<float> header = MemoryMarshal.Cast<byte, float>(data.AsSpan(0, LengthOffset));
            (Density, Border, Pivot) = (header[0], new Insets(header[1], header[2], header[3], header[4]), new Vector2(header[5], header[6]));
            int length = BitConverter.ToInt32(data, LengthOffset);
            int start = LengthOffset + sizeof(int);
            Dense = SKBitmap.Decode(data.AsSpan(start, length)) ?? throw asset.Source.Error($"The sprite {asset.Name} holds no picture.");
            Small = data.Length > start + length ? SKBitmap.Decode(data.AsSpan(start + length)) ?? Dense : Dense;
            Hash = Convert.ToHexStringLower(SHA256.HashData(data));
            using SKPixmap pixels = Dense.PeekPixels();
            IsOpaque = pixels.ComputeIsOpaque();
            IsInsideOpaque = !IsOpaque && Border != default && IsOpaqueWithin(pixels, Inside(Border, Density, Dense.Width, Dense.Height));

            // Only where the dense picture is a whole multiple of the small one does a page pair line up exactly.
            int ratio = Dense.Width / Small.Width;
            Ratio = Dense.Width == ratio * Small.Width && Dense.Height == ratio * Small.Height ? ratio : 0;
        }

        public PackedAsset Asset { get; }
        public float Density { get; }
        public Insets Border { get; }
        public Vector2 Pivot { get; }
        public SKBitmap Dense { get; }
        public SKBitmap Small { get; }
        public string Hash { get; }
        public bool IsOpaque { get; }

        /// <summary>Whether the part inside the border, with the pixels round it that drawing reads, hides what lies under it.</summary>
        public bool IsInsideOpaque { get; }

        /// <summary>Dense pixels to small ones; zero when the two do not line up and the sprite stays alone.</summary>
        public int Ratio { get; }

        public static Stored Read(PackedAsset asset) => new(asset, asset.Data);

        // Smoothing reads a pixel round the part inside, and the small copy, at half the size, two.
        private static SKRectI Inside(Insets border, float density, int width, int height) => new(
            Math.Max(0, (int)MathF.Ceiling(border.Left * density) - 2),
            Math.Max(0, (int)MathF.Ceiling(border.Top * density) - 2),
            Math.Min(width, width - (int)MathF.Ceiling(border.Right * density) + 2),
            Math.Min(height, height - (int)MathF.Ceiling(border.Bottom * density) + 2));

        private static bool IsOpaqueWithin(SKPixmap pixels, SKRectI inside)
        {
            if (inside.Width <= 0 || inside.Height <= 0)
            {
                return false;
            }

            for (int y = inside.Top; y < inside.Bottom; y++)
            {
                for (int x = inside.Left; x < inside.Right; x++)
                {
                    if (pixels.GetPixelColor(x, y).Alpha != byte.MaxValue)
                    {
                        return false;
                    }
                }
            }

            return true;
        }

        /// <summary>
        /// The part of the sprite's area on its page outside which it is wholly transparent, or null when that is all of
        /// it. It keeps a margin of two small pixels, which blending at either size may reach into.
        /// </summary>
        public Rect? VisibleIn(Rect area, int ratio)
        {
            if (IsOpaque || ShownPixels(Dense) is not { } shown)
            {
                return IsOpaque ? null : new Rect(area.X, area.Y, 0f, 0f);
            }

            int margin = 2 * ratio;
            int left = Math.Max(0, shown.Left - margin), right = Math.Min(Dense.Width, shown.Right + margin);
            int top = Math.Max(0, shown.Top - margin), bottom = Math.Min(Dense.Height, shown.Bottom + margin);
            if (left == 0 && top == 0 && right == Dense.Width && bottom == Dense.Height)
            {
                return null;
            }

            // The picture's rows run from the top, the page's from the bottom.
            return new Rect(area.X + left, area.Y + (Dense.Height - bottom), right - left, bottom - top);
        }

        /// <summary>
        /// A few parts of the sprite's area on its page that hold all of its visible part, with the same margin, where
        /// they leave out enough of it; null otherwise.
        /// </summary>
        public Rect[]? PartsIn(Rect area, int ratio)
        {
            if (IsOpaque || ShownParts.Of(Dense, 2 * ratio) is not { } parts)
            {
                return null;
            }

            // The picture's rows run from the top, the page's from the bottom.
            return [.. parts.Select(part => new Rect(area.X + part.Left, area.Y + (Dense.Height - part.Bottom), part.Width, part.Height))];
        }

        /// <summary>The smallest rectangle of pixels, from the top left, that holds every pixel that is not transparent.</summary>
        private static SKRectI? ShownPixels(SKBitmap picture)
        {
            // Both of the orders that decoding gives keep alpha in the last byte of a pixel.
            bool fourBytes = picture.ColorType is SKColorType.Rgba8888 or SKColorType.Bgra8888;
            ReadOnlySpan<byte> bytes = fourBytes ? picture.GetPixelSpan() : [];
            int left = picture.Width, top = picture.Height, right = 0, bottom = 0;
            for (int y = 0; y < picture.Height; y++)
            {
                for (int x = 0; x < picture.Width; x++)
                {
                    byte alpha = fourBytes ? bytes[(y * picture.RowBytes) + (4 * x) + 3] : picture.GetPixel(x, y).Alpha;
                    if (alpha != 0)
                    {
                        (left, right) = (Math.Min(left, x), Math.Max(right, x + 1));
                        (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y + 1));
                    }
                }
            }

            return right > left ? new SKRectI(left, top, right, bottom) : null;
        }
    }
}
