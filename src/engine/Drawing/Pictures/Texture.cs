using System.Buffers;
using SkiaSharp;

namespace Norvex.Engine;

/// <summary>A picture in memory. Pixel coordinates start at the bottom left.</summary>
public class Texture : Asset, IDisposable
{
    private const int MaxSide = 16384;

    // A PNG begins with a signature and a chunk that holds its width, height, bit depth and kind of colour.
    private const int PngHeaderSize = 26;
    private const byte PngWithoutAlpha = 2;

    // How far a ready-made small copy may be enlarged: a card that springs open overshoots by less, and a spark that
    // flares stretches about as far, for a moment. Past it the dense page opens, at four times the memory, and stays
    // open for as long as anything on it is drawn.
    private const float MaxEnlargement = 1.2f;

    // A sprite that needs its dense pixels while the rest of its page is drawn from the small copy goes to the card
    // alone, as long as it covers no more than this share of the page: uploading a whole page for one enlarged
    // border stalls a frame. Where the display is dense enough for the dense pages, they go whole, as before.
    private const int PartShare = 4;

    private static long s_Made;

    private ReadOnlyMemory<byte> m_Png;
    private PngBands.Band[]? m_Bands;
    private SKBitmap? m_Decoded;
    private SKImage? m_Image;
    private SKBitmap? m_Pixels;
    private SKShader? m_Shader;
    private SKShader? m_PlainShader;
    private Texture? m_Half;

    // Pages cut into few parts, each found by its area: a list, whose code needs no compiling when the first is cut.
    private List<Texture>? m_Parts;

    // For a part of a page, where it begins on the page, in pixels from the top left; the page and area it is cut
    // from, and the bands of the page that the area crosses.
    private SKPointI? m_PartAt;
    private Texture? m_Page;
    private Rect m_Area;
    private Range m_Rows;

    // For a picture at half the size, the one it is drawn from, until it is first drawn.
    private Texture? m_HalfOf;

    /// <summary>Makes a transparent picture.</summary>
    public Texture(int width, int height)
    {
        Id = Interlocked.Increment(ref s_Made);
        Width = Math.Max(width, 1);
        Height = Math.Max(height, 1);
    }

    /// <summary>One white pixel: what is drawn where no picture is given.</summary>
    public static Texture White { get; } = MakeWhite();

    /// <summary>
    /// Where drawing is on a graphics card, hands it a picture and returns the card's copy; a stored picture in bands
    /// is then decoded once and held only there. Without it such a picture is drawn from its bands, decoded on demand.
    /// </summary>
    public static Func<SKImage, SKImage?>? Upload { get; set; }

    public int Width { get; }
    public int Height { get; }
    public bool IsDisposed { get; private set; }

    /// <summary>Tells this picture from every other that the process has made.</summary>
    internal long Id { get; }

    /// <summary>Counts the changes of its content.</summary>
    internal int Version { get; private set; }

    /// <summary>Whether neighbouring pixels are blended when the picture is scaled.</summary>
    public bool Smooth { get; set { field = value; DropShader(); } } = true;

    /// <summary>Whether coordinates outside the picture wrap round instead of taking the edge.</summary>
    public bool Repeat { get; set { field = value; DropShader(); } }

    /// <summary>What to draw; null once disposed, so a stale reference draws nothing.</summary>
    internal SKImage? Image => IsDisposed ? null : m_Image ??= OpenPng() ?? SKImage.FromBitmap(Pixels);

    /// <summary>The same picture ready-made at a lower density, which spares decoding this one on most displays.</summary>
    internal Texture? SmallCopy { get; set; }

    /// <summary>Whether it is a stored picture without an alpha channel.</summary>
    internal bool IsOpaque => !m_Png.IsEmpty && m_Png.Span[PngHeaderSize - 1] == PngWithoutAlpha;

    /// <summary>Whether it is a stored picture, or a part or half of one, that has not been used yet.</summary>
    internal bool IsUnopened => m_Image is null && (!m_Png.IsEmpty || m_Page is not null || m_HalfOf is not null);

    /// <summary>
    /// The stored picture that must be decoded before this one can be drawn: itself, or for a half that has not been
    /// drawn yet, the picture that it halves; null when there is none.
    /// </summary>
    internal Texture? ToDecode => m_Image is not null || IsDisposed ? null
        : m_HalfOf is { } whole ? whole.ToDecode
        : IsUnopened ? this
        : null;

    /// <summary>How drawing into a picture in memory samples it, with mipmaps where it is made much smaller.</summary>
    internal SKSamplingOptions Sampling => Smooth
        ? new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest)
        : new SKSamplingOptions(SKFilterMode.Nearest);

    /// <summary>How drawing on the graphics card samples it: without mipmaps, since <see cref="ForScale"/> picks the
    /// copy to draw, and a page asked for both ways would be uploaded twice, once with them and once without.</summary>
    internal SKSamplingOptions PlainSampling => new(Smooth ? SKFilterMode.Linear : SKFilterMode.Nearest);

    internal SKShader? Shader
    {
        get
        {
            SKShaderTileMode edge = Repeat ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
            return m_Shader ??= Image?.ToShader(edge, edge, PlainSampling);
        }
    }

    /// <summary>The picture in its own pixels, edges held, blended as <see cref="Smooth"/> says, without mipmaps.</summary>
    internal SKShader? PlainShader => m_PlainShader ??= Image?.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, PlainSampling);

    private SKBitmap Pixels
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsDisposed, this);
            if (m_Pixels is null)
            {
                m_Pixels = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
                m_Pixels.Erase(SKColors.Empty);
                m_Image ??= OpenPng();
                ReadInto(m_Pixels, 0, 0);
            }

            return m_Pixels;
        }
    }

    /// <summary>The device pixels to a screen unit at which texts were last painted, as the screen is seen.</summary>
    internal static float ScreenScale { get; set; } = 1f;

    /// <summary>
    /// The stored picture, not yet opened, that drawing a sprite at its design size on the screen as last seen would
    /// open; null when there is none, or when drawing does not hold pictures on a graphics card.
    /// </summary>
    internal static Texture? ToOpenFor(Sprite sprite)
    {
        if (Upload is null || sprite.Texture.IsDisposed)
        {
            return null;
        }

        Texture chosen = sprite.Texture.ForScale(ScreenScale / sprite.Density, sprite.Rect);
        return chosen.ToDecode is { m_Png.IsEmpty: false } stored ? stored : null;
    }

    /// <summary>
    /// On the thread that draws: decodes a stored picture that has not been opened, its bands side by side, and has
    /// the graphics card hold it, so that the first frame to show it neither decodes nor sends it. It is let go of as
    /// any opened picture is, when its bundle is unloaded.
    /// </summary>
    public void OpenAhead()
    {
        if (!IsUnopened || m_Png.IsEmpty || Upload is not { } upload)
        {
            return;
        }

        if ((m_Decoded ?? (m_Bands is null ? DecodeWhole() : DecodeBands())) is not { } pixels)
        {
            return;
        }

        m_Decoded = null;
        using (pixels)
        {
            using SKImage decoded = SKImage.FromPixels(pixels.PeekPixels());
            m_Image = upload(decoded);
        }

        // Without room on the card it opens as it would have.
        m_Image ??= OpenPng();
    }

    /// <summary>Reads a PNG, JPEG or GIF; null when it is none. Only the header is read until the first use.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> bytes)
    {
        SKImage? image = bytes.IsEmpty ? null : SKImage.FromEncodedData(bytes);
        if (image is null || image.Width > MaxSide || image.Height > MaxSide)
        {
            image?.Dispose();
            return null;
        }

        return From(image);
    }

    /// <summary>Wraps an image and takes it over.</summary>
    public static Texture From(SKImage image) => new(image.Width, image.Height) { m_Image = image };

    /// <summary>The colour of one pixel; coordinates outside the picture take the nearest edge.</summary>
    public Color GetPixel(int x, int y)
    {
        int start = Offset(Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1));
        ReadOnlySpan<byte> pixel = Pixels.GetPixelSpan().Slice(start, 4);
        return Color.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
    }

    /// <summary>Changes one pixel; coordinates outside the picture are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }

        SKColor bytes = color.ToSkia();
        Span<byte> pixel = Pixels.GetPixelSpan().Slice(Offset(x, y), 4);
        (pixel[0], pixel[1], pixel[2], pixel[3]) = (bytes.Red, bytes.Green, bytes.Blue, bytes.Alpha);
        NoteChange();
    }

    /// <summary>All pixels, row by row from the bottom.</summary>
    public Color[] GetPixels()
    {
        var colors = new Color[Width * Height];
        for (int i = 0; i < colors.Length; i++)
        {
            colors[i] = GetPixel(i % Width, i / Width);
        }

        return colors;
    }

    /// <summary>Replaces the pixels, row by row from the bottom.</summary>
    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        for (int i = 0; i < colors.Length; i++)
        {
            SetPixel(i % Width, i / Width, colors[i]);
        }
    }

    /// <summary>Gives every pixel one colour.</summary>
    public void Fill(Color color)
    {
        Pixels.Erase(color.ToSkia());
        NoteChange();
    }

    /// <summary>A copy of one area; what lies outside the picture is transparent.</summary>
    public Texture Crop(Rect area)
    {
        var copy = new Texture((int)MathF.Round(area.Width), (int)MathF.Round(area.Height));
        int top = Height - (int)MathF.Round(area.Y) - copy.Height;
        _ = Image;
        ReadInto(copy.Pixels, (int)MathF.Round(area.X), top);
        return copy;
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    public void Dispose()
    {
        if (this != White)
        {
            Replace(null);
            IsDisposed = true;
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Reads only the size of a PNG, or of bands of one, and keeps the bytes for its first use; null when they are none.
    /// </summary>
    internal static Texture? FromPng(ReadOnlyMemory<byte> png)
    {
        if (PngBands.Split(png.Span) is not var (bands, width))
        {
            return null;
        }

        int height = bands.Sum(band => band.Height);
        return width <= MaxSide && height <= MaxSide
            ? new(width, height) { m_Png = png, m_Bands = bands.Length > 1 ? bands : null }
            : null;
    }

    /// <summary>
    /// The smallest version of the picture that is sharp at that many device pixels to one of its own. Given the area
    /// that is drawn, that may be the area alone, where the whole would be a large page that is not on the card yet.
    /// </summary>
    internal Texture ForScale(float scale, Rect? area = null)
    {
        if (!Smooth || IsDisposed)
        {
            return this;
        }

        // Blending neighbours is enough down to half the size; below that it would skip pixels.
        Texture? smaller = SmallCopy is not null && scale * Width <= SmallCopy.Width * MaxEnlargement ? SmallCopy
            : scale < 0.5f && Width > 1 && Height > 1 ? m_Half ??= MakeHalf()
            : null;
        return smaller?.ForScale(scale * Width / smaller.Width)
            ?? (area is { } part && IsWorthCutting(part) ? PartOf(part) : this);
    }

    /// <summary>Takes a place on the picture that this version was chosen from to the same place on this one's image.</summary>
    internal SKMatrix MapFrom(Texture chosenFrom, SKImage image) => m_PartAt is { } at
        ? SKMatrix.CreateTranslation(-at.X, -at.Y)
        : SKMatrix.CreateScale((float)image.Width / chosenFrom.Width, (float)image.Height / chosenFrom.Height);

    /// <summary>Whether it is still the stored picture of those bytes, with a small copy of those, unchanged since.</summary>
    internal bool IsStoredAs(ReadOnlySpan<byte> png, ReadOnlySpan<byte> smallPng) =>
        !IsDisposed && !m_Png.IsEmpty && m_Png.Span.SequenceEqual(png)
        && (SmallCopy is null ? smallPng.IsEmpty : SmallCopy.IsStoredAs(smallPng, []));

    /// <summary>Decodes the picture into the library's cache, where drawing finds it. Any one thread may do this.</summary>
    internal void DecodeAhead()
    {
        if (m_Page is { } page)
        {
            // Only the page's bytes are read, which do not change while it is cut.
            m_Decoded ??= page.DecodeBands(m_Rows);
            return;
        }

        if (m_Bands is not null && Upload is not null)
        {
            m_Decoded ??= DecodeBands();
            return;
        }

        using var pixel = new SKBitmap(1, 1);
        Image?.ReadPixels(pixel.Info, pixel.GetPixels(), pixel.RowBytes, 0, 0, SKImageCachingHint.Allow);
    }

    /// <summary>Frees the pixels of a stored picture; should it be drawn again, it is decoded again.</summary>
    internal void ReleasePixels()
    {
        if (!m_Png.IsEmpty)
        {
            DropImage();
            SmallCopy?.ReleasePixels();
        }
    }

    /// <summary>Swaps the whole content for an image of the same size.</summary>
    private protected void Replace(SKImage? image)
    {
        NoteChange();
        m_Pixels?.Dispose();
        m_Pixels = null;
        m_Image = image;
    }

    private static Texture MakeWhite()
    {
        var white = new Texture(1, 1) { Name = "White" };
        white.Fill(Color.White);
        return white;
    }

    // The half is a recipe rather than pixels: where drawing is on the graphics card it is made there, on first use,
    // and held only there, in the cache that may drop it and make it again, instead of in memory and on the card both.
    // Until it is first drawn it does not open the whole either, which a frame then decodes beside its other pictures.
    private Texture MakeHalf() => new((Width + 1) / 2, (Height + 1) / 2) { m_HalfOf = this };

    private static SKImage OpenHalf(Texture whole)
    {
        var half = new SKSizeI((whole.Width + 1) / 2, (whole.Height + 1) / 2);
        using var recorder = new SKPictureRecorder();
        SKCanvas canvas = recorder.BeginRecording(SKRect.Create(half.Width, half.Height));
        canvas.DrawImage(whole.Image, SKRect.Create(half.Width, half.Height), new SKSamplingOptions(SKFilterMode.Linear));
        using SKPicture picture = recorder.EndRecording();
        return SKImage.FromPicture(picture, half);
    }

    private int Offset(int x, int y) => ((Height - 1 - y) * Width + x) * 4;

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using SKData data = Pixels.Encode(format, quality);
        return data.ToArray();
    }

    // The library reads the PNG where it lies, instead of keeping a copy of its own for as long as the image lives.
    private SKImage? OpenPng()
    {
        if (m_Page is { } page)
        {
            return OpenPart(page);
        }

        if (m_HalfOf is { } whole)
        {
            return OpenHalf(whole);
        }

        if (m_Png.IsEmpty)
        {
            return null;
        }

        if (m_Bands is null)
        {
            return OpenBand(m_Png);
        }

        // Decoded pixels are handed over and let go: only the card keeps them.
        if (Upload is { } upload)
        {
            using SKBitmap pixels = m_Decoded ?? DecodeBands();
            m_Decoded = null;
            using SKImage decoded = SKImage.FromPixels(pixels.PeekPixels());
            if (upload(decoded) is { } held)
            {
                return held;
            }
        }

        return DrawBands();
    }

    private static unsafe SKImage? OpenBand(ReadOnlyMemory<byte> png)
    {
        MemoryHandle pinned = png.Pin();
        using SKData data = SKData.Create((IntPtr)pinned.Pointer, png.Length, (_, _) => pinned.Dispose());
        return SKImage.FromEncodedData(data);
    }

    // A picture of the bands, each opened as a PNG of its own, which the library decodes when drawing needs them.
    private SKImage DrawBands()
    {
        using var recorder = new SKPictureRecorder();
        SKCanvas canvas = recorder.BeginRecording(SKRect.Create(Width, Height));
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        int top = 0;
        foreach (PngBands.Band band in m_Bands!)
        {
            using SKImage? image = OpenBand(m_Png.Slice(band.Start, band.Length));
            canvas.DrawImage(image, 0, top, new SKSamplingOptions(SKFilterMode.Nearest), paint);
            top += band.Height;
        }

        using SKPicture picture = recorder.EndRecording();
        return SKImage.FromPicture(picture, new SKSizeI(Width, Height));
    }

    // The first row of each band, from the top.
    private int[] BandTops()
    {
        PngBands.Band[] bands = m_Bands!;
        int[] tops = new int[bands.Length];
        for (int i = 1; i < bands.Length; i++)
        {
            tops[i] = tops[i - 1] + bands[i - 1].Height;
        }

        return tops;
    }

    private unsafe SKBitmap? DecodeWhole()
    {
        var pixels = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using MemoryHandle pinned = m_Png.Pin();
        using SKData data = SKData.Create((IntPtr)pinned.Pointer, m_Png.Length);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec?.GetPixels(pixels.Info, pixels.GetPixels()) is SKCodecResult.Success or SKCodecResult.IncompleteInput)
        {
            return pixels;
        }

        pixels.Dispose();
        return null;
    }

    // Each band on a thread of its own, straight into its rows of one picture: of the whole, or of the bands in a range.
    private unsafe SKBitmap DecodeBands(Range? range = null)
    {
        PngBands.Band[] bands = m_Bands![range ?? ..];
        int[] starts = BandTops()[range ?? ..];
        int[] tops = [.. starts.Select(top => top - starts[0])];
        var pixels = new SKBitmap(new SKImageInfo(Width, tops[^1] + bands[^1].Height, SKColorType.Rgba8888, SKAlphaType.Premul));

        using MemoryHandle pinned = m_Png.Pin();
        var start = (IntPtr)pinned.Pointer;
        IntPtr rows = pixels.GetPixels();
        int rowBytes = pixels.RowBytes;
        Parallel.For(0, bands.Length, i =>
        {
            using SKData data = SKData.Create(start + bands[i].Start, bands[i].Length);
            using SKCodec? codec = SKCodec.Create(data);
            var info = new SKImageInfo(Width, bands[i].Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            IntPtr top = rows + (tops[i] * rowBytes);

            // A band cut short is finished transparent by the library; one that does not read at all is left so here.
            if ((codec?.GetPixels(info, top, rowBytes, new SKCodecOptions()) ?? SKCodecResult.InvalidInput)
                is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
            {
                new Span<byte>((void*)top, bands[i].Height * rowBytes).Clear();
            }
        });
        return pixels;
    }

    private bool IsWorthCutting(Rect area) =>
        m_Bands is not null && Upload is not null && m_Image is null && !Repeat && SmallCopy is { IsUnopened: false }
        && area.Width * area.Height * PartShare <= (float)Width * Height;

    private Texture PartOf(Rect area)
    {
        m_Parts ??= [];
        foreach (Texture made in m_Parts)
        {
            if (made.m_Area == area)
            {
                return made;
            }
        }

        Texture part = Cut(area);
        m_Parts.Add(part);
        return part;
    }

    // Only the bands that the area crosses are decoded, and only the area goes to the card. That waits for the part's
    // first drawing, so that the frame that opens it decodes it beside its other pictures and its texts.
    private Texture Cut(Rect area)
    {
        int left = Math.Clamp((int)MathF.Floor(area.X), 0, Width - 1);
        int right = Math.Clamp((int)MathF.Ceiling(area.XMax), left + 1, Width);
        int top = Math.Clamp(Height - (int)MathF.Ceiling(area.YMax), 0, Height - 1);
        int bottom = Math.Clamp(Height - (int)MathF.Floor(area.Y), top + 1, Height);
        int[] tops = BandTops();
        int first = 0, last = 0;
        for (int i = 1; i < tops.Length; i++)
        {
            first = tops[i] <= top ? i : first;
            last = tops[i] < bottom ? i : last;
        }

        return new Texture(right - left, bottom - top)
        {
            m_Page = this,
            m_Area = area,
            m_Rows = first..(last + 1),
            m_PartAt = new SKPointI(left, top),
            Name = $"{Name} part",
            Smooth = Smooth,
        };
    }

    private SKImage OpenPart(Texture page)
    {
        SKPointI at = m_PartAt!.Value;
        int firstRow = page.BandTops()[m_Rows.Start.Value];

        // Pixels that were decoded ahead for the part, or for the whole page, serve as they are.
        SKBitmap? whole = m_Decoded is null ? page.m_Decoded : null;
        using SKBitmap? rows = whole is null ? m_Decoded ?? page.DecodeBands(m_Rows) : null;
        m_Decoded = null;
        SKBitmap source = rows ?? whole!;
        int sourceTop = rows is null ? at.Y : at.Y - firstRow;
        using var cut = new SKBitmap();
        source.ExtractSubset(cut, SKRectI.Create(at.X, sourceTop, Width, Height));
        using SKPixmap pixels = cut.PeekPixels();
        using SKImage shared = SKImage.FromPixels(pixels);
        return Upload?.Invoke(shared) ?? SKImage.FromPixelCopy(pixels);
    }

    // A picture held only on the card is read from its stored bands instead.
    private void ReadInto(SKBitmap target, int x, int y)
    {
        using SKImage? stored = m_Image is { IsTextureBacked: true } && m_Bands is not null ? DrawBands() : null;
        (stored ?? m_Image)?.ReadPixels(target.Info, target.GetPixels(), target.RowBytes, x, y);
    }

    // What was stored no longer shows this picture.
    private void NoteChange()
    {
        Version++;
        DropImage();
        SmallCopy?.Dispose();
        (m_Png, m_Bands, SmallCopy, m_Page, m_HalfOf) = (default, null, null, null, null);
    }

    private void DropImage()
    {
        DropShader();
        foreach (Texture part in m_Parts ?? [])
        {
            part.Dispose();
        }

        m_Parts = null;
        m_Decoded?.Dispose();
        m_Decoded = null;
        m_Image?.Dispose();
        m_Half?.Dispose();
        (m_Image, m_Half) = (null, null);
    }

    private void DropShader()
    {
        m_Shader?.Dispose();
        m_PlainShader?.Dispose();
        (m_Shader, m_PlainShader) = (null, null);
    }
}
