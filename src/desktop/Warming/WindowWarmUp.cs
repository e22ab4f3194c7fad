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

    // The label styles in which most of the screens' words are set: dark and soft ink on the cards, lilac on the
    // violet ground; the characters of most of their words and of every amount. Each glyph takes a place in each
    // quarter pixel of a cache that holds about two thousand, which the screens' own texts share.
    private static readonly LabelStyle[] s_Labels =
    [
        new(21f, Ink), new(24f, Ink), new(25f, Ink), new(26f, Ink), new(20f, InkSoft), new(22f, InkSoft), new(21f, Lilac), new(22f, Lilac),
    ];

    private static Color Ink => Color.FromBytes(0x5A, 0x3A, 0x22);

    private static Color InkSoft => Color.FromBytes(0x8A, 0x73, 0x58);

    private static Color Lilac => Color.FromBytes(0xD9, 0xD2, 0xFF);

    private const string LabelCharacters = "0123456789abcdefghijklmnopqrstuvwxyz";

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

        // Painted on a thread of its own from the next text that a frame paints, at the scale it is painted at.
        TextWarmUp.Ask(Font.Default, s_Labels, LabelCharacters);
        using SKSurface? surface = window.MakeOffscreen(new SKSizeI(DrawingWarmUp.Side, DrawingWarmUp.Side));
        if (surface is null)
        {
            yield break;
        }

        SKRect screen = Letterbox.Fit(window.PixelSize);
        using var warmUp = new DrawingWarmUp { ScreenScale = new Vector2(screen.Width / Screen.Width, screen.Height / Screen.Height) };
        while (!warmUp.IsDone)
        {
            warmUp.DrawNext(surface.Canvas);

            // The driver builds a program when the drawing reaches it, which is at the flush.
            surface.Flush();
            yield return null;
        }
    }
}
