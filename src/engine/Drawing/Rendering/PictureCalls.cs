using System.Runtime.InteropServices;
using SkiaSharp;

namespace Norvex.Engine;

/// <summary>Skia's recorded pictures by handle: SkiaSharp's wrappers would allocate an object for each frame's.</summary>
public static partial class PictureCalls
{
    private const string Skia = "libSkiaSharp";

    /// <summary>Starts a recording on the canvas that the last one used, which the recorder keeps, or on a new one.</summary>
    public static unsafe SKCanvas Begin(SKPictureRecorder recorder, SKRect bounds, SKCanvas? last)
    {
        if (last is not null && BeginRecording(recorder.Handle, &bounds) == last.Handle)
        {
            return last;
        }

        if (last is not null)
        {
            // That one is started already, and is handed out anew.
            PictureCalls.Release(EndRecording(recorder.Handle));
        }

        return recorder.BeginRecording(bounds);
    }

    /// <summary>Ends a recording; the picture is to be given back with <see cref="Release"/>.</summary>
    public static nint End(SKPictureRecorder recorder) => EndRecording(recorder.Handle);

    /// <summary>Draws a picture, on a ground of that colour where one is given.</summary>
    public static void Draw(SKCanvas canvas, nint picture, SKColor? ground = null)
    {
        if (ground is { } colour)
        {
            canvas.Clear(colour);
        }

        DrawPicture(canvas.Handle, picture, 0, 0);
    }

    /// <summary>Draws a picture clipped to each area in turn, on a ground of that colour where one is given.</summary>
    public static void DrawIn(SKCanvas canvas, nint picture, IReadOnlyList<SKRectI> areas, SKColor? ground = null)
    {
        // One rectangle at a time is a scissor for the graphics card, where a region of several would be a mask.
        for (int i = 0; i < areas.Count; i++)
        {
            canvas.Save();
            canvas.ClipRect(areas[i]);
            Draw(canvas, picture, ground);
            canvas.Restore();
        }
    }

    public static void Release(nint picture) => Unref(picture);

    [LibraryImport(Skia, EntryPoint = "sk_picture_recorder_begin_recording")]
    private static unsafe partial nint BeginRecording(nint recorder, SKRect* bounds);

    [LibraryImport(Skia, EntryPoint = "sk_picture_recorder_end_recording")]
    private static partial nint EndRecording(nint recorder);

    [LibraryImport(Skia, EntryPoint = "sk_canvas_draw_picture")]
    private static partial void DrawPicture(nint canvas, nint picture, nint matrix, nint paint);

    [LibraryImport(Skia, EntryPoint = "sk_picture_unref")]
    private static partial void Unref(nint picture);
}
