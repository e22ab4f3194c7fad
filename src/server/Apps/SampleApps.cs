using Microsoft.AspNetCore.Http;
using SkiaSharp;

namespace Plumbrix.Server;

/// <summary>Pictures of the game and of the made-up apps that it promotes.</summary>
public static class SampleApps
{
    private const float StillMoment = 0.4f;

    /// <summary>An app's scene at a moment, from 0 to 1, of its loop; null for an unknown app.</summary>
    public static SKBitmap? Draw(string app, int width, int height, float moment)
    {
        if (AppScenes.Find(app) is not { } scene)
        {
            return null;
        }

        var picture = new SKBitmap(width, height);
        using var sketch = new Sketch(picture);
        scene(sketch, moment);
        return picture;
    }

    /// <summary>The picture for "/apps/NAME/icon.png" or "/apps/NAME/preview.png", or null for any other path.</summary>
    internal static IResult? Answer(string path)
    {
        using var picture = path.Split('/') switch
        {
            ["", "apps", var app, "icon.png"] => Draw(app, 200, 200, StillMoment),
            ["", "apps", var app, "preview.png"] => Draw(app, 1040, 468, StillMoment),
            _ => null,
        };
        using var png = picture?.Encode(SKEncodedImageFormat.Png, 100);
        return png is null ? null : Results.Bytes(png.ToArray(), "image/png");
    }
}
