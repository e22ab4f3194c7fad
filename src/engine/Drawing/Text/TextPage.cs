using SkiaSharp;

namespace Norvex.Engine;

/// <summary>
/// A picture that many text pictures share, laid out on shelves, so that texts of one page are drawn in one call and a
/// text that changes takes the room it had, or another that was freed, and never a texture of its own.
/// </summary>
internal sealed class TextPage : Texture
{
    // A change sends the whole page to the graphics card again. Changing a score every frame cost 0.3 to 0.5 ms a
    // frame on pages of this size under software GL, as much as a texture of its own did; 1024 by 256 cost about 1 ms,
    // and 2048 by 1024 about 10. Wider texts are drawn alone.
    public const int PageWidth = 512;

    public const int PageHeight = 128;

    // Transparent pixels round each picture, so that blending neighbours at its edge never reaches the next one, even
    // in the half and quarter size copies that a shrinking text is drawn from.
    private const int Gap = 4;

    // Pictures start on a multiple of this, so that those copies blend the same pixels as copies of the picture alone.
    private const int Align = 4;

    private static readonly List<TextPage> s_Pages = [];

    // Each picture is painted with its corner at the origin, as a picture alone is, and then copied onto its page:
    // moved by a whole number of pixels, glyph positions would round to other fractions of a pixel.
    private static readonly SKBitmap s_Scratch = new(new SKImageInfo(PageWidth, PageHeight));
    private static readonly SKCanvas s_ScratchCanvas = new(s_Scratch);

    private static readonly SKImageInfo s_Info = new(PageWidth, PageHeight);

    // Rooms waiting to be painted, with what paints each.
    private static readonly List<(Room Room, Action<SKCanvas> Paint)> s_Waiting = [];

    private readonly ShelfPacker m_Packer = new(PageWidth, PageHeight);

    // Pixels to paint into, only from a change until it is published; the published picture then takes them over,
    // so that a page that is not changing holds its pixels once.
    private SKBitmap? m_Pixels;
    private SKCanvas? m_Canvas;
    private int m_Count;
    private bool m_IsStale;

    private TextPage()
        : base(PageWidth, PageHeight)
    {
        Name = "Text page";
        m_Pixels = new SKBitmap(s_Info);
        m_Pixels.Erase(SKColors.Empty);
        Publish();
    }

    /// <summary>Whether text pictures go on pages; without, each is a texture of its own, as a check of what they must look like.</summary>
    public static bool Shares { get; set; } = true;

    /// <summary>The pages in use, oldest first.</summary>
    public static IReadOnlyList<TextPage> Pages => s_Pages;

    /// <summary>How far down the page its shelves reach.</summary>
    public int UsedHeight => m_Packer.UsedHeight;

    /// <summary>Whether pixels were painted that drawing does not show yet.</summary>
    public bool IsStale => m_IsStale;

    /// <summary>Finds room for a picture of that many pixels; null when it is larger than a page.</summary>
    public static Room? Take(int width, int height)
    {
        if (!Shares || Padded(width) > PageWidth || Padded(height) > PageHeight)
        {
            return null;
        }

        foreach (TextPage page in s_Pages)
        {
            if (page.TryTake(width, height) is { } room)
            {
                return room;
            }
        }

        var fresh = new TextPage();
        s_Pages.Add(fresh);
        return fresh.TryTake(width, height);
    }

    /// <summary>A clear canvas of the room's size, whose content <see cref="EndPaint"/> then puts in the room.</summary>
    public static SKCanvas BeginPaint(Room room)
    {
        s_ScratchCanvas.Save();
        s_ScratchCanvas.ClipRect(SKRect.Create(room.Width, room.Height));
        s_ScratchCanvas.Clear(SKColors.Empty);
        return s_ScratchCanvas;
    }

    public void EndPaint(Room room)
    {
        s_ScratchCanvas.Restore();
        Put(room, s_Scratch);
    }

    /// <summary>Whether rooms may be painted later, by <see cref="PaintWaiting"/>.</summary>
    public static bool Defers { get; set; }

    /// <summary>Leaves a room to be painted by <see cref="PaintWaiting"/>; what paints it may run on any thread.</summary>
    public static void PaintLater(Room room, Action<SKCanvas> paint) => s_Waiting.Add((room, paint));

    /// <summary>
    /// Paints the rooms left waiting side by side, each on a picture of its own size as a text alone would be, and
    /// puts them in place; rasterising the glyphs of a screen's texts is the dearest work of its first frame.
    /// </summary>
    public static void PaintWaiting()
    {
        if (s_Waiting.Count > 0)
        {
            PaintAll();
        }
    }

    // Apart, so that a frame with nothing waiting makes no closure.
    private static void PaintAll()
    {
        var painted = new SKBitmap?[s_Waiting.Count];
        Parallel.For(0, painted.Length, i =>
        {
            (Room room, Action<SKCanvas> paint) = s_Waiting[i];
            if (room.Width > 0 && room.Height > 0)
            {
                var pixels = new SKBitmap(new SKImageInfo(room.Width, room.Height));
                pixels.Erase(SKColors.Empty);
                using (var canvas = new SKCanvas(pixels))
                {
                    paint(canvas);
                }

                painted[i] = pixels;
            }
        });

        for (int i = 0; i < painted.Length; i++)
        {
            Room room = s_Waiting[i].Room;
            if (painted[i] is { } pixels && !room.Page.IsDisposed)
            {
                room.Page.Put(room, pixels);
            }

            painted[i]?.Dispose();
        }

        s_Waiting.Clear();
    }

    /// <summary>Lets drawing show what was painted. Whatever still holds the page's last picture must be drawn first.</summary>
    public void Publish()
    {
        m_IsStale = false;
        if (m_Pixels is not { } pixels)
        {
            return;
        }

        // An image of pixels that can no longer change shares them instead of copying.
        m_Canvas?.Dispose();
        pixels.SetImmutable();
        SKImage published = SKImage.FromBitmap(pixels);
        pixels.Dispose();
        (m_Pixels, m_Canvas) = (null, null);
        Replace(published);
    }

    /// <summary>Publishes every page with pixels painted since; nothing may still hold their last pictures.</summary>
    public static void PublishChanged()
    {
        foreach (TextPage page in s_Pages)
        {
            if (page.IsStale)
            {
                page.Publish();
            }
        }
    }

    /// <summary>Gives a room back. A page left empty stays until <see cref="DropIfEmpty"/>.</summary>
    public void Give(Room room)
    {
        if (s_Waiting.Count > 0)
        {
            Unwait(room);
        }

        // A later picture's margin may lie where this one was, and must find it transparent.
        SKCanvas canvas = Paintable().Canvas;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(room.X - Gap, room.Y - Gap, Padded(room.Width), Padded(room.Height)));
        canvas.Clear(SKColors.Empty);
        canvas.Restore();
        m_Packer.Free(room.X - Gap, room.Y - Gap, Padded(room.Width));
        m_Count--;
    }

    /// <summary>Drops the page if it holds nothing, unless it is the only one.</summary>
    public void DropIfEmpty()
    {
        if (m_Count == 0 && s_Pages.Count > 1)
        {
            s_Pages.Remove(this);
            m_Canvas?.Dispose();
            m_Pixels?.Dispose();
            (m_Pixels, m_Canvas) = (null, null);
            Dispose();
        }
    }

    private static void Unwait(Room room) => s_Waiting.RemoveAll(waiting => waiting.Room == room);

    /// <summary>Copies a picture painted at its corner into the room.</summary>
    private void Put(Room room, SKBitmap painted)
    {
        SKBitmap pixels = Paintable().Pixels;
        ReadOnlySpan<byte> from = painted.GetPixelSpan();
        Span<byte> to = pixels.GetPixelSpan();
        int length = room.Width * pixels.BytesPerPixel;
        for (int row = 0; row < room.Height; row++)
        {
            from.Slice(row * painted.RowBytes, length).CopyTo(to.Slice(((room.Y + row) * pixels.RowBytes) + (room.X * pixels.BytesPerPixel)));
        }

        m_IsStale = true;
    }

    /// <summary>The pixels to paint into, which start as those of the published picture.</summary>
    private (SKBitmap Pixels, SKCanvas Canvas) Paintable()
    {
        if (m_Pixels is null)
        {
            m_Pixels = new SKBitmap(s_Info);
            if (Image?.ReadPixels(s_Info, m_Pixels.GetPixels()) != true)
            {
                m_Pixels.Erase(SKColors.Empty);
            }
        }

        return (m_Pixels, m_Canvas ??= new SKCanvas(m_Pixels));
    }

    private Room? TryTake(int width, int height)
    {
        if (m_Packer.Add(Padded(width), Padded(height)) is not var (x, y))
        {
            return null;
        }

        m_Count++;
        return new Room(this, x + Gap, y + Gap, width, height);
    }

    private static int Padded(int size) => (size + 2 * Gap + Align - 1) / Align * Align;

    /// <summary>A rectangle of a page, in its pixels from the top left.</summary>
    public readonly record struct Room(TextPage Page, int X, int Y, int Width, int Height)
    {
        /// <summary>The rectangle in the page's own coordinates, which start at the bottom left.</summary>
        public Rect Source => new(X, PageHeight - Y - Height, Width, Height);
    }
}
