/*
 * Draws the launch picture from the logo screen's markup and the packed sprites, and stores it as
 * a PNG next to the package. Write finds the screen file and compares the result with the picture
 * on disk; Make expands the markup, paints the ground and then the mark over it. FirstScale and
 * Picture supply the mark's starting size and the decoded sprites. The catalogue must be filled
 * first, because both sprites are looked up there by name.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Plumbrix.Packer;

/// <summary>
/// The picture that the window shows before the game runs: the logo screen's ground and mark as its first frame shows
/// them, without its words, so that the screen takes over without a jump.
/// </summary>
internal static class LaunchPicture
{
    private const string LogoScreen = "resources/UI/Panels/LogoPanel/LogoPanel.xml";
    private const string GroundSprite = "ground";
    private const string MarkNode = "Logo";

    /// <summary>Writes the picture beside the package, unless the file holds it already. Content without a logo screen has none.</summary>
    public static void Write(Catalogue catalogue, string[] contentFolders, string packageFile)
    {
        string file = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(packageFile))!, AppPackage.LaunchPictureName);
        // The last folder that has the screen wins, in step with how Catalogue lets later folders
        // replace files.
        string? screen = contentFolders.Select(folder => Path.Combine(folder, LogoScreen)).LastOrDefault(File.Exists);
        if (screen is null)
        {
            // Removes a picture left by an earlier pack, which would otherwise outlive its logo
            // screen.
            File.Delete(file);
            return;
        }

        byte[] picture = Make(catalogue, screen);
        if (!File.Exists(file) || !File.ReadAllBytes(file).AsSpan().SequenceEqual(picture))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            AtomicFile.Replace(file, picture);
        }
    }

    private static byte[] Make(Catalogue catalogue, string path)
    {
        XElement screen = new Expander(MarkupFile.Load(path)).ExpandFile(catalogue.Palette);
        // Only direct children of the root are searched, so a mark nested deeper counts as
        // missing.
        XElement mark = screen.Elements().FirstOrDefault(node => (string?)node.Attribute("name") == MarkNode)
            ?? throw screen.Error($"The launch picture shows the node '{MarkNode}', which is missing.");
        string markSprite = (string?)mark.Attribute("sprite") ?? throw mark.Error("The mark needs a sprite.");
        Vector2 position = mark.Read("pos", Vector2.Zero);

        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        SKCanvas canvas = surface.Canvas;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest);
        using (SKImage ground = Picture(catalogue, GroundSprite, mark))
        {
            // The ground is stretched to the whole screen, whatever its own proportions.
            canvas.DrawImage(ground, SKRect.Create(Screen.Width, Screen.Height), sampling);
        }

        using (SKImage picture = Picture(catalogue, markSprite, mark))
        {
            // Picture has already thrown if the sprite is missing, so the lookup cannot be null
            // here. The size comes from NaturalSize, not from the pixels of the decoded image.
            Vector2 size = catalogue.FindAsset(markSprite)!.NaturalSize!.Value * FirstScale(screen);
            // The position counts from the middle of the screen with y upwards, while the canvas
            // counts from its top left corner with y downwards. So y is subtracted: 100 puts the
            // mark's centre 100 above the middle.
            var centre = new Vector2((Screen.Width / 2f) + position.X, (Screen.Height / 2f) - position.Y);
            canvas.DrawImage(picture, SKRect.Create(centre.X - (size.X / 2), centre.Y - (size.Y / 2), size.X, size.Y), sampling);
        }

        using SKImage launch = surface.Snapshot();
        using SKData png = launch.Encode(SKEncodedImageFormat.Png, 100);
        // Copies the bytes out before the native data is disposed of.
        return png.ToArray();
    }

    /// <summary>The scale at which the screen's arrival starts the mark, or 1 when nothing animates it.</summary>
    private static float FirstScale(XElement screen)
    {
        XElement? track = screen.Descendants("item").FirstOrDefault(item =>
            (string?)item.Attribute("target") == MarkNode && (string?)item.Attribute("channel") == "Scale");
        string? first = ((string?)track?.Attribute("keys"))?.Split(' ', StringSplitOptions.RemoveEmptyEntries)[0];
        // Keys are pairs parted by blanks, so "0:0.5 1:1" has the first key "0:0.5" and gives 0.5.
        // A first key that is not exactly two parts gives 1.
        return first?.Split(':') is [_, var value] ? float.Parse(value, CultureInfo.InvariantCulture) : 1;
    }

    /// <summary>
    /// The caller owns the image and must dispose of it. The user element serves only to place the
    /// blame in errors.
    /// </summary>
    private static SKImage Picture(Catalogue catalogue, string sprite, XElement user)
    {
        if (catalogue.FindAsset(sprite) is not { Kind: AssetKind.Sprite } asset)
        {
            throw user.Error($"The launch picture needs the sprite '{sprite}'.");
        }

        ReadOnlyMemory<byte> png = SpriteData.Png(asset.ToEntry().Data);
        return SKImage.FromEncodedData(png.Span) ?? throw user.Error($"The sprite '{sprite}' holds no picture.");
    }
}
