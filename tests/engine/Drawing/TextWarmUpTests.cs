using SkiaSharp;

namespace Plumbrix.Tests;

public class TextWarmUpTests
{
    // The library makes no glyph that falls outside the picture, so one cut off at an edge would warm nothing.
    [Theory]
    [InlineData(20f, 0.98333335f)]
    [InlineData(28f, 2f)]
    [InlineData(50f, 0.5f)]
    public void EveryGlyphIsPaintedWholeInsideThePicture(float size, float scale)
    {
        using SKBitmap pixels = TextWarmUp.Paint(Font.Default, new LabelStyle(size, Color.White), scale, "0123456789gjyWM合|");
        int width = pixels.Width, height = pixels.Height;
        bool IsInked(int x, int y) => pixels.GetPixel(x, y).Alpha > 0;

        Assert.Contains(true, Enumerable.Range(0, width * height).Select(i => IsInked(i % width, i / width)));
        Assert.DoesNotContain(true, Enumerable.Range(0, width).Select(x => IsInked(x, 0) || IsInked(x, height - 1)));
        Assert.DoesNotContain(true, Enumerable.Range(0, height).Select(y => IsInked(0, y) || IsInked(width - 1, y)));
    }
}
