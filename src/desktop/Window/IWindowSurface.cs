using SkiaSharp;

namespace Plumbrix.Desktop;

/// <summary>The pixels of the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>
    /// Readies the surface for a window of that many pixels, and returns a canvas that stands for it, or null while
    /// the system gives it none. A different canvas than the last time means that what was shown is lost.
    /// </summary>
    SKCanvas? BeginFrame(SKSizeI size);

    /// <summary>
    /// Draws a frame's recorded picture where it changed since the last time, and shows it. Outside the areas given,
    /// the picture is the same as the last one.
    /// </summary>
    void Present(nint picture, IReadOnlyList<SKRectI> changed);
}
