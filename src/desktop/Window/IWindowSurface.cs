using SkiaSharp;

namespace Plumbrix.Desktop;

/// <summary>The pixels of the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for a window of that many pixels, or null while the system gives it none.</summary>
    SKCanvas? BeginFrame(SKSizeI size);

    /// <summary>Shows what was drawn.</summary>
    void Present();
}
