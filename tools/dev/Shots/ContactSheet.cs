/*
 * Draws the named PNG files of a folder into one grid and saves it in that same folder. Cells
 * follow the order of the names, row by row.
 */
using SkiaSharp;

namespace Plumbrix.Dev;

/// <summary>Lays pictures of the screen side by side, each over its name.</summary>
internal static class ContactSheet
{
    public const string FileName = "contact-sheet.png";

    private const int MostColumns = 10;
    private const int Width = 270;
    private const int Gap = 12;
    private const int Caption = 28;

    /// <summary>
    /// Follows the standard screen's proportions; a picture of another shape is stretched to fit
    /// its cell.
    /// </summary>
    private static readonly int Height = (int)(Width * Screen.StandardSize.Y / Screen.StandardSize.X);

    public static void Write(string folder, IReadOnlyList<string> names)
    {
        // Aims at twice as many columns as rows, within 5 to 10 but no more than there are names.
        // For 30 names the root of 60 rounds up to 8 columns, which makes 4 rows. The list must
        // hold at least one name, as the next line divides by the columns.
        int columns = Math.Min(names.Count, Math.Clamp((int)Math.Ceiling(Math.Sqrt(names.Count * 2)), 5, MostColumns));
        int rows = (names.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(
            new SKImageInfo(Gap + (columns * (Width + Gap)), Gap + (rows * (Height + Caption + Gap))));
        using var font = new SKFont(SKTypeface.FromFamilyName("Quicksand", SKFontStyle.Bold), 17);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        surface.Canvas.Clear(new SKColor(0x0D, 0x08, 0x24));
        for (int i = 0; i < names.Count; i++)
        {
            var cell = SKRect.Create(
                Gap + (i % columns * (Width + Gap)), Gap + (i / columns * (Height + Caption + Gap)), Width, Height);
            string path = Path.Combine(folder, names[i] + ".png");
            // A missing picture leaves its cell blank, but the name is still drawn below.
            if (File.Exists(path))
            {
                using var picture = SKImage.FromEncodedData(path);
                surface.Canvas.DrawImage(picture, cell, sampling);
            }

            surface.Canvas.DrawText(names[i], cell.MidX, cell.Bottom + Caption - 6, SKTextAlign.Center, font, ink);
        }

        using SKImage sheet = surface.Snapshot();
        using SKData png = sheet.Encode();
        File.WriteAllBytes(Path.Combine(folder, FileName), png.ToArray());
    }
}
