/*
 * Draws the bare program's frame with plain Skia calls: a backdrop, the balls where the physics
 * has them, then icons and texts up to the requested numbers. Images, paint and text are made
 * once, so Draw only issues draw calls. It expects a canvas of 720 by 1280 units.
 */
using SkiaSharp;

namespace Plumbrix.Bare;

/// <summary>One sprite that fills the screen, one for each ball, the rest as small icons, and short texts.</summary>
internal sealed class BarePicture(Pile pile, int sprites, int texts)
{
    private const float Floor = 1141;
    private const float Icon = 64;

    private static readonly SKSamplingOptions s_Smooth = new(SKFilterMode.Linear);

    private readonly SKImage m_Backdrop = Paint(720, 1280, SKColors.Indigo);
    private readonly SKImage m_Ball = Paint(128, 128, SKColors.Empty);
    private readonly SKPaint m_Ink = new() { Color = SKColors.White, IsAntialias = true };
    private readonly SKTextBlob m_Text =
        SKTextBlob.Create("Score 1250", new SKFont(SKTypeface.FromFamilyName("Quicksand", SKFontStyle.Bold), 26))!;

    public void Draw(SKCanvas canvas)
    {
        canvas.DrawImage(m_Backdrop, 0, 0, s_Smooth);
        foreach (var (body, radius) in pile.Balls)
        {
            canvas.Save();
            // One physics unit is 100 screen units, and the screen's y grows downwards: a ball at
            // (1, 2) lands at (460, 941). The rotation is negated for the same reason.
            canvas.Translate(360 + (body.Position.X * 100), Floor - (body.Position.Y * 100));
            canvas.RotateRadians(-body.Rotation);
            canvas.Scale(radius * 100);
            canvas.DrawImage(m_Ball, new SKRect(-1, -1, 1, 1), s_Smooth);
            canvas.Restore();
        }

        // The backdrop and the balls count towards the total; if they already reach it, no icons
        // are drawn.
        for (int i = 0; i < sprites - pile.Balls.Count - 1; i++)
        {
            canvas.DrawImage(m_Ball, SKRect.Create(i % 11 * Icon, i / 11 * Icon, Icon, Icon), s_Smooth);
        }

        for (int i = 0; i < texts; i++)
        {
            canvas.DrawText(m_Text, i % 5 * 140, 40 + (i / 5 * 40), m_Ink);
        }
    }

    private static SKImage Paint(int width, int height, SKColor ground)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var paint = new SKPaint { Color = SKColors.Gold, IsAntialias = true };
        surface.Canvas.Clear(ground);
        // The radius of 63 leaves a pixel for the smoothed edge in the 128-pixel ball.
        surface.Canvas.DrawCircle(64, 64, 63, paint);
        return surface.Snapshot();
    }
}
