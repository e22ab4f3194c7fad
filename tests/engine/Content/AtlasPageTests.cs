using SkiaSharp;

namespace Plumbrix.Tests;

public class AtlasPageTests
{
    [Fact]
    public void ASpriteIsAnAreaOfItsPageAndADamagedPlaceIsRefusedInOneLine() => Isolated.Engine(run =>
    {
        using var bitmap = new SKBitmap(16, 8);
        bitmap.Erase(SKColors.Red);
        byte[] png = bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        byte[] OnPage(string page, Rect area) => SpriteData.WriteOnPage(page, area, true, 2f, new Insets(1, 1, 1, 1), new Vector2(0.5f));
        AssetBundle bundle = AssetBundle.FromBytes(BundleFile.Write(
        [
            new("page", AssetKind.Sprite, SpriteData.Write(png, [], 1f, default, new Vector2(0.5f))),
            new("left", AssetKind.Sprite, OnPage("page", new Rect(0, 0, 8, 8))),
            new("stray", AssetKind.Sprite, OnPage("nowhere", new Rect(0, 0, 8, 8))),
            new("outside", AssetKind.Sprite, OnPage("page", new Rect(10, 0, 8, 8))),
            new("cut", AssetKind.Sprite, OnPage("page", new Rect(0, 0, 8, 8))[..^3]),
        ]));

        var left = (Sprite)bundle.LoadAsset("left")!;
        Assert.Same(((Sprite)bundle.LoadAsset("page")!).Texture, left.Texture);
        Assert.Equal((new Rect(0, 0, 8, 8), new Vector2(4, 4), true), (left.Rect, left.Size, left.IsOpaque));
        Assert.Equal((8, Color.Red), (left.AsTexture.Width, left.AsTexture.GetPixel(3, 3)));

        Assert.All(["stray", "outside", "cut"], name => Assert.Null(bundle.LoadAsset(name)));
        Assert.Collection(
            run.Errors,
            line => Assert.Equal("The asset stray cannot be loaded. Its atlas page nowhere is missing.", line),
            line => Assert.Equal("The asset outside cannot be loaded. Its area lies outside its atlas page page.", line),
            line => Assert.Equal("The asset cut cannot be loaded. Its place on an atlas page is damaged.", line));
    });
}
