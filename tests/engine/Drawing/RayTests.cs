using SkiaSharp;

namespace Plumbrix.Tests;

/// <summary>A picture of rays drawn only where they lie, against the whole picture.</summary>
public class RayTests
{
    [Fact]
    public void RaysDrawnAloneLookLikeTheWholePicture() => Isolated.Game(
        run =>
        {
            run.StartPlaying();
            run.Open("CreditRedPacketPopPanel");
            run.Wait(1);
            Image rays = NodeFinder.ActiveNodes.SelectMany(node => node.SceneObject.Behaviours).OfType<Image>()
                .First(image => image is { Rays: > 0, IsShowing: true });

            // Bright and opaque, so that a soft edge left out would show; turned to where the fan's corners fall
            // between pixels, and to either side of a ray.
            rays.Color = Color.White;
            foreach (float angle in (float[])[0f, 7f, 22.5f, 41f, 89.5f, 200f])
            {
                rays.Transform.LocalAngle = angle;
                using SKBitmap fan = Draw(run);
                rays.Rays = 0;
                using SKBitmap whole = Draw(run);
                rays.Rays = 12;
                Assert.True(MostApart(fan, whole) <= 2, $"At {angle} degrees the rays differ from the whole picture by {MostApart(fan, whole)}.");
            }
        },
        settings: """{ "AppConfig": { "m_IsGuideActive": false } }""");

    private static SKBitmap Draw(TestRun run)
    {
        var bitmap = new SKBitmap(new SKImageInfo(720, 1280, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        StageRenderer.DrawScreen(run.Runtime, canvas, SKRect.Create(720f, 1280f));
        return bitmap;
    }

    private static int MostApart(SKBitmap first, SKBitmap second)
    {
        ReadOnlySpan<byte> a = first.GetPixelSpan(), b = second.GetPixelSpan();
        int most = 0;
        for (int i = 0; i < a.Length; i++)
        {
            most = Math.Max(most, Math.Abs(a[i] - b[i]));
        }

        return most;
    }
}
