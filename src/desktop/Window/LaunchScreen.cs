using SkiaSharp;

namespace Plumbrix.Desktop;

/// <summary>
/// What the window shows from the moment it opens until the game's first frame, as a phone shows its launch screen
/// before the app runs: the logo screen's ground and mark, which the logo screen then draws over in the same place.
/// </summary>
internal static class LaunchScreen
{
    private static readonly SKSamplingOptions s_Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>The picture beside the package.</summary>
    public static string PicturePath => Path.Combine(AppContext.BaseDirectory, AppPackage.LaunchPictureName);

    /// <summary>Reads and decodes the picture on another thread, so that it is ready when the window is.</summary>
    public static Task<SKImage?> Read(string path) => Task.Run(() => Decode(path));

    /// <summary>Draws the picture into the window's first frame; without one, the frame stays plain.</summary>
    public static void Show(GameWindow window, Task<SKImage?> reading, string path)
    {
        using SKImage? picture = reading.Result;
        if (picture is null)
        {
            EngineLog.Warning($"{path} is missing or damaged, so the window is plain until the game shows.");
        }

        if (window.BeginFrame() is { } canvas)
        {
            if (picture is not null)
            {
                canvas.DrawImage(picture, SKRect.Create(Screen.Width, Screen.Height), s_Smooth);
            }

            window.Present();
            window.Show();
        }
    }

    private static SKImage? Decode(string path)
    {
        try
        {
            // Decoded here and whole, not lazily in the first frame, where it would hold up the window.
            using var data = SKData.CreateCopy(File.ReadAllBytes(path));
            using SKCodec? codec = SKCodec.Create(data);
            if (codec is null)
            {
                return null;
            }

            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var pixels = new SKBitmap(info);

            // A cut-off file would decode in part, and show a picture with a hole in it.
            if (codec.GetPixels(info, pixels.GetPixels()) != SKCodecResult.Success)
            {
                return null;
            }

            // The image shares the pixels, and keeps them after the bitmap is gone.
            pixels.SetImmutable();
            return SKImage.FromBitmap(pixels);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
