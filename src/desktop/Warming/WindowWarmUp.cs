using System.Collections;
using SkiaSharp;

namespace Plumbrix.Desktop;

/// <summary>
/// Behind the logo, has the window's graphics driver build what the screens will need: one step of
/// <see cref="DrawingWarmUp"/> a frame, on a small surface that is never shown and is given back at the end.
/// </summary>
internal static class WindowWarmUp
{
    // The logo springs in over its first half second; a long frame after that shows nothing of itself.
    private const float LogoArrives = 0.6f;

    /// <summary>Starts it on the overlay's frames, which run whatever the game does.</summary>
    public static void Start(Runtime runtime, GameWindow window)
    {
        // Large pages then go to the card from pixels decoded side by side, and are held there alone.
        if (window.DrawsOnCard)
        {
            Texture.Upload = window.ToCard;
        }

        runtime.Overlay.StartTask(Steps(window));
    }

    private static IEnumerator Steps(GameWindow window)
    {
        yield return Wait.RealSeconds(LogoArrives);
        using SKSurface? surface = window.MakeOffscreen(new SKSizeI(DrawingWarmUp.Side, DrawingWarmUp.Side));
        if (surface is null)
        {
            yield break;
        }

        using var warmUp = new DrawingWarmUp();
        while (!warmUp.IsDone)
        {
            warmUp.DrawNext(surface.Canvas);

            // The driver builds a program when the drawing reaches it, which is at the flush.
            surface.Flush();
            yield return null;
        }
    }
}
