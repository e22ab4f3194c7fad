using SkiaSharp;

namespace Norvex.Engine;

/// <summary>
/// What a stage draws up to a dim over the whole screen, or, without one, up to the first drawable that changed, kept
/// as a picture of the device's pixels from frame to frame and drawn again only where it changed, so that while a
/// pop-up is open, or a little moves over a still board, its frames copy what lies still under it instead of drawing
/// its layers again. Its calls are noted as if they had been drawn straight, so that the host sees the same changes
/// either way.
/// </summary>
internal sealed class KeptLayer : IDisposable
{
    // Beyond this share of the picture changing, drawing the change into it and then copying the whole costs more
    // than drawing it straight, as under a settling pile.
    private const float MostChange = 0.3f;

    // A pop-up is seldom closed for longer than this before the next one opens, and the picture is then made anew.
    private const int FramesBeforeLettingGo = 60;

    private readonly SKPictureRecorder m_Recorder = new();

    // What the picture holds hides the ground, so it replaces what lies under it, unblended.
    private readonly SKPaint m_Copy = new() { BlendMode = SKBlendMode.Src };
    private readonly List<SKRectI> m_Areas = [];
    private readonly List<SKRectI> m_Bands = [];
    private SKSurface? m_Surface;
    private SKCanvas? m_SurfaceCanvas;
    private SKRectI m_Box;

    // The recorder hands out the same canvas each time, and SkiaSharp would wrap it anew.
    private SKCanvas? m_Recording;

    // Whether the kept picture holds what the last frame drew up to the dim.
    private bool m_IsCurrent;
    private int m_FramesUnused;

    /// <summary>
    /// Makes a surface of that size for the kept picture, on the graphics card that draws the frames, or null where
    /// there is none; without it the picture is kept in memory.
    /// </summary>
    internal static Func<SKSizeI, SKSurface?>? MakeSurface { get; set; }

    /// <summary>The calls of what the picture holds, this frame and the last.</summary>
    public FrameChanges Changes { get; } = new();

    /// <summary>Frames whose drawing was copied from the kept picture, since the process started.</summary>
    internal static long Copied { get; private set; }

    /// <summary>
    /// Starts recording what goes under the dim, in the device pixels of the frame's canvas; null when there are none
    /// to keep.
    /// </summary>
    public SKCanvas? Begin(SKCanvas frame)
    {
        m_FramesUnused = 0;
        SKRectI box = frame.DeviceClipBounds;
        if (box.IsEmpty)
        {
            return null;
        }

        if (box != m_Box)
        {
            DropSurface();
            m_Box = box;
        }

        Changes.BeginFrame();
        SKCanvas canvas = m_Recording = PictureCalls.Begin(m_Recorder, SKRect.Create(box.Left, box.Top, box.Width, box.Height), m_Recording);
        canvas.ClipRect(SKRect.Create(box.Left, box.Top, box.Width, box.Height));
        canvas.SetMatrix(frame.TotalMatrix);
        return canvas;
    }

    /// <summary>
    /// Ends the recording, hands its calls on to the frame's record, and draws onto the frame's canvas either the
    /// kept picture, brought up to date, or, when much changed, the recording itself.
    /// </summary>
    public void End(SKCanvas frame, FrameChanges frameChanges, SKRectI hidden)
    {
        nint picture = PictureCalls.End(m_Recorder);
        try
        {
            End(frame, frameChanges, picture, hidden);
        }
        finally
        {
            PictureCalls.Release(picture);
        }
    }

    private void End(SKCanvas frame, FrameChanges frameChanges, nint picture, SKRectI hidden)
    {
        Around(hidden);
        Changes.Take(m_Areas, m_Box);
        frameChanges.Append(Changes);

        int level = frame.Save();
        frame.ResetMatrix();
        if (Share(m_Areas) > MostChange || Surface() is not { } kept)
        {
            foreach (SKRectI band in m_Bands)
            {
                frame.Save();
                frame.ClipRect(band);
                PictureCalls.Draw(frame, picture);
                frame.Restore();
            }

            m_IsCurrent = false;
        }
        else
        {
            kept.Save();
            kept.Translate(-m_Box.Left, -m_Box.Top);
            if (!m_IsCurrent)
            {
                PictureCalls.Draw(kept, picture);
            }
            else
            {
                foreach (SKRectI area in m_Areas)
                {
                    kept.Save();
                    kept.ClipRect(area);
                    PictureCalls.Draw(kept, picture);
                    kept.Restore();
                }
            }

            kept.Restore();
            m_IsCurrent = true;
            foreach (SKRectI band in m_Bands)
            {
                frame.Save();
                frame.ClipRect(band);
                m_Surface!.Draw(frame, m_Box.Left, m_Box.Top, m_Copy);
                frame.Restore();
            }

            Copied++;
        }

        frame.RestoreToCount(level);
    }

    /// <summary>The parts of the box that lie outside a hidden area: the box itself, or up to four bands round it.</summary>
    private void Around(SKRectI hidden)
    {
        m_Bands.Clear();
        SKRectI box = m_Box;
        SKRectI hole = SKRectI.Intersect(hidden, box);
        if (hole.IsEmpty)
        {
            m_Bands.Add(box);
            return;
        }

        Add(new SKRectI(box.Left, box.Top, box.Right, hole.Top));
        Add(new SKRectI(box.Left, hole.Top, hole.Left, hole.Bottom));
        Add(new SKRectI(hole.Right, hole.Top, box.Right, hole.Bottom));
        Add(new SKRectI(box.Left, hole.Bottom, box.Right, box.Bottom));

        void Add(SKRectI band)
        {
            if (band.Width > 0 && band.Height > 0)
            {
                m_Bands.Add(band);
            }
        }
    }

    /// <summary>Notes a frame without a dim; after a while, the picture is let go of.</summary>
    public void Idle()
    {
        if (m_Surface is not null && ++m_FramesUnused >= FramesBeforeLettingGo)
        {
            DropSurface();
        }

        m_IsCurrent = false;
    }

    public void Dispose()
    {
        DropSurface();
        m_Recorder.Dispose();
        m_Copy.Dispose();
    }

    private SKCanvas? Surface()
    {
        if (m_Surface is null)
        {
            var size = new SKSizeI(m_Box.Width, m_Box.Height);
            m_Surface = MakeSurface?.Invoke(size)
                ?? SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            m_SurfaceCanvas = m_Surface?.Canvas;
            m_IsCurrent = false;
        }

        return m_SurfaceCanvas;
    }

    private void DropSurface()
    {
        m_Surface?.Dispose();
        (m_Surface, m_SurfaceCanvas, m_IsCurrent) = (null, null, false);
    }

    private float Share(List<SKRectI> areas)
    {
        long sum = 0;
        foreach (SKRectI area in areas)
        {
            sum += (long)area.Width * area.Height;
        }

        return (float)sum / ((long)m_Box.Width * m_Box.Height);
    }
}
