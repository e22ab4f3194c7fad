using SkiaSharp;

namespace Plumbrix.Tests;

public class DrawingWarmUpTests
{
    // A step that draws nothing warms nothing, and says nothing of it: each must leave ink, and the last must end it.
    [Fact]
    public void EveryStepDrawsAndThenItIsDone()
    {
        using var surface = SKSurface.Create(new SKImageInfo(DrawingWarmUp.Side, DrawingWarmUp.Side));
        using var warmUp = new DrawingWarmUp();
        using var pixels = new SKBitmap(surface.Canvas.DeviceClipBounds.Width, surface.Canvas.DeviceClipBounds.Height);
        int steps = 0;
        while (!warmUp.IsDone && steps <= warmUp.Steps)
        {
            warmUp.DrawNext(surface.Canvas);
            surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
            Assert.True(pixels.Pixels.Any(pixel => pixel.Alpha > 0), $"Step {steps} drew nothing.");
            steps++;
        }

        Assert.Equal(warmUp.Steps, steps);

        // Once done, it leaves the canvas alone.
        surface.Canvas.Clear(SKColors.Transparent);
        warmUp.DrawNext(surface.Canvas);
        surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        Assert.All(pixels.Pixels, pixel => Assert.Equal(0, pixel.Alpha));
    }
}
