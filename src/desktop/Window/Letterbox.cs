using SkiaSharp;

namespace Plumbrix.Desktop;

/// <summary>Where the game's screen lies in a window of another shape.</summary>
internal static class Letterbox
{
    /// <summary>The largest centred rectangle of the screen's proportions, on whole pixels.</summary>
    public static SKRect Fit(SKSizeI window)
    {
        float scale = Math.Min((float)window.Width / Screen.Width, (float)window.Height / Screen.Height);
        float width = Math.Max(1, MathF.Round(Screen.Width * scale));
        float height = Math.Max(1, MathF.Round(Screen.Height * scale));
        return SKRect.Create(
            MathF.Floor((window.Width - width) / 2), MathF.Floor((window.Height - height) / 2), width, height);
    }

    /// <summary>The screen point (y up) under a window point (y down).</summary>
    public static Vector2 ToScreen(SKSizeI window, float x, float y)
    {
        SKRect box = Fit(window);
        return new Vector2((x - box.Left) / box.Width * Screen.Width, (box.Bottom - y) / box.Height * Screen.Height);
    }

    /// <summary>Where a rectangle of the screen lies in the window.</summary>
    public static SKRect ToWindow(SKSizeI window, Rect area)
    {
        SKRect box = Fit(window);
        float scale = box.Width / Screen.Width;
        return SKRect.Create(
            box.Left + (area.X * scale), box.Bottom - (area.YMax * scale), area.Width * scale, area.Height * scale);
    }
}
