using System.Globalization;
using Microsoft.AspNetCore.Http;
using SkiaSharp;

namespace Plumbrix.Server;

/// <summary>Draws the sample social network's profile pictures: a face whose colours follow from the user's id.</summary>
internal static class ProfilePictures
{
    private const int USUAL_SIDE = 50;
    private const int LARGE_SIDE = 200;
    private const int MAX_SIDE = 512;

    private static readonly uint[] s_Grounds = [0xFF2FCF9A, 0xFF2BC0E8, 0xFFFFC933, 0xFFF2529F, 0xFF8468F5, 0xFFFF9447];
    private static readonly uint[] s_Skins = [0xFFFFE3B8, 0xFFF2C08E, 0xFFD29868, 0xFFFFD9C4, 0xFFB98054];
    private static readonly uint[] s_Hair = [0xFF2E2440, 0xFFC9621A, 0xFF5A3A22, 0xFFE0A52E];

    /// <summary>The picture for "/graph/ID/picture", or null for any other path.</summary>
    public static IResult? Answer(string path, IQueryCollection query)
    {
        if (path.Split('/') is not ["", "graph", var userId, "picture"])
        {
            return null;
        }

        int Side(string name) => int.TryParse(query[name], CultureInfo.InvariantCulture, out var side)
            ? Math.Clamp(side, 1, MAX_SIDE)
            : query["type"] == "large" ? LARGE_SIDE : USUAL_SIDE;

        return Results.Bytes(Draw(userId.Sum(digit => digit), Side("width"), Side("height")), "image/png");
    }

    private static byte[] Draw(int look, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeWidth = 3.6f };
        var canvas = surface.Canvas;
        var (skin, hair, ink) = (s_Skins[look % s_Skins.Length], s_Hair[look % s_Hair.Length], 0xFF3A2414);

        void Oval(uint color, float x, float y, float across, float down)
        {
            paint.Color = color;
            canvas.DrawOval(x, y, across, down, paint);
        }

        canvas.Clear(s_Grounds[look % s_Grounds.Length]);
        canvas.Scale(width / 100f, height / 100f);
        Oval(0xFFFFF6E5, 50, 108, 36, 28);
        Oval(hair, 50, 43, 32, 30);
        Oval(skin, 50, 54, 28, 29);
        Oval(hair, 41, 28, 18, 10);
        Oval(hair, 64, 30, 11, 8);
        foreach (var side in new[] { -1, 1 })
        {
            Oval(0x4DFF5C7A, 50 + (side * 18), 62, 5, 3.4f);
            Oval(ink, 50 + (side * 11), 52, 3.6f, 3.6f);
        }

        paint.IsStroke = true;
        canvas.DrawArc(new SKRect(40, 54, 60, 70), 25, 130, useCenter: false, paint);

        using var picture = surface.Snapshot();
        using var png = picture.Encode();
        return png.ToArray();
    }
}
