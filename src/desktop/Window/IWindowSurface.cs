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
    /// Draws a frame's recorded picture where it changed since the last time, on a ground of that colour, once the
    /// last frame is shown. Outside the areas given, the picture is the same as the last one. Where the picture hides
    /// its ground, the areas need not be cleared; a whole frame always is, since while a resize is on its way the
    /// buffer may be larger than the picture. The frame may reach the window only at <see cref="Show"/>.
    /// </summary>
    void Draw(nint picture, IReadOnlyList<SKRectI> changed, SKColor ground, bool isGroundHidden);

    /// <summary>Shows the frame drawn last, if it is not shown yet, once its pixels are filled in.</summary>
    void Show();
}
