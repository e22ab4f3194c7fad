/*
 * Draws simple red shapes on a clear 64 by 64 bitmap and checks the rectangles that ShownParts.Of
 * returns for them. The parts must cover each visible pixel, stay inside the picture and leave out
 * at least a fifth of its area. Where that can't pay, no parts are expected.
 */
using Plumbrix.Packer;
using SkiaSharp;

namespace Plumbrix.Tests;

public class ShownPartsTests
{
    /// <summary>
    /// A count of 0 stands for a null result. The notched square shows 60 x 56 + 52 x 4 = 3568
    /// pixels, already above the limit of 3276.8 checked below.
    /// </summary>
    [Theory]
    [InlineData("a T: a wide bar over a narrow stem", "0 0 60 10, 25 10 10 50", 2)]
    [InlineData("an L with a gap in its stem", "0 0 8 20, 0 30 8 30, 0 52 60 8", 3)]
    [InlineData("three bars, each narrower than the last", "0 0 60 12, 10 12 40 12, 20 24 20 36", 3)]
    [InlineData("a full square", "0 0 60 60", 0)]
    [InlineData("a square with a notch", "0 0 60 56, 0 56 52 4", 0)]
    public void PartsHoldAllThatShowsAndLeaveOutMuchOfTheBoxOrAreNotGiven(string shape, string rectangles, int count)
    {
        using var picture = new SKBitmap(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
        picture.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(picture))
        using (var paint = new SKPaint { Color = SKColors.Red })
        {
            foreach (string rectangle in rectangles.Split(", "))
            {
                int[] v = [.. rectangle.Split(' ').Select(int.Parse)];
                // Shifted by 2, a shape of up to 60 pixels keeps a clear border that matches the
                // margin passed below.
                canvas.DrawRect(SKRect.Create(v[0] + 2, v[1] + 2, v[2], v[3]), paint);
            }
        }

        SKRectI[]? parts = ShownParts.Of(picture, margin: 2);
        Assert.True((parts?.Length ?? 0) == count, $"{shape}: {parts?.Length ?? 0} parts");
        if (parts is null)
        {
            return;
        }

        for (int y = 0; y < 64; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                Assert.True(
                    picture.GetPixel(x, y).Alpha == 0 || parts.Any(part => part.Contains(x, y)),
                    $"{shape}: the pixel at {x}, {y} shows, and lies in no part.");
            }
        }

        Assert.All(parts, part => Assert.True(part.Left >= 0 && part.Top >= 0 && part.Right <= 64 && part.Bottom <= 64));
        // Areas are summed per part, so overlapping parts count twice against the limit.
        Assert.True(parts.Sum(part => part.Width * part.Height) < 0.8 * 64 * 64, $"{shape}: the parts save little.");
    }
}
