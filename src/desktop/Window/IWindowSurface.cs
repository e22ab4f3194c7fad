using SkiaSharp;

namespace Plumbrix.Desktop;

/// <summary>The pixels of the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>
    /// The canvas for a window of that many pixels, or null while the system gives it none. What was drawn on it
    /// stays there from one frame to the next, until the size changes.
    /// </summary>
    SKCanvas? BeginFrame(SKSizeI size);

    /// <summary>Shows the canvas, of which only the areas given changed since the last time.</summary>
    void Present(IReadOnlyList<SKRectI> changed);
}
