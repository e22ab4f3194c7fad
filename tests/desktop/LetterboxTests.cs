/*
 * Checks how the game's screen is fitted into a window with bars at the sides or above and below,
 * at half size in both cases.
 */
using Plumbrix.Desktop;
using SkiaSharp;

namespace Plumbrix.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(1000, 640, 320, 0)]
    [InlineData(360, 1000, 0, 180)]
    public void TheScreenIsCentredAndPointsMapBothWays(int width, int height, float left, float top)
    {
        var window = new SKSizeI(width, height);

        Assert.Equal(SKRect.Create(left, top, 360, 640), Letterbox.Fit(window));
        Assert.Equal(new Vector2(180, 960), Letterbox.ToScreen(window, left + 90, top + 160));
        // Screen heights count from the bottom: the rectangle's upper edge is at 960 + 40 = 1000,
        // which is 280 below the top of 1280, so 140 in the window.
        Assert.Equal(SKRect.Create(left + 90, top + 140, 50, 20), Letterbox.ToWindow(window, new Rect(180, 960, 100, 40)));
    }
}
