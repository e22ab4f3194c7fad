/*
 * Checks sprites that are areas of a shared atlas page, from the bytes written by SpriteData to
 * the textures that get drawn. Bundles are built in memory from small pictures of plain colours,
 * so that a pixel's colour tells which part of the page it came from. Several tests replace
 * Texture.Upload, through which pictures reach the graphics card, to count or measure what is
 * sent. Page coordinates count from the bottom, although the bands of a page are stored from the
 * top down.
 */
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
        // Without a visible area the sprite is written as opaque; giving one turns that off, as
        // the checks on left and dot show.
        byte[] OnPage(string page, Rect area, Rect? visible = null, Rect[]? parts = null, bool isInsideOpaque = false) =>
            SpriteData.WriteOnPage(page, area, visible is null, 2f, new Insets(1, 1, 1, 1), new Vector2(0.5f), visible, parts, isInsideOpaque);
        byte[] flagged = OnPage("page", new Rect(0, 0, 8, 8));
        // Spoils the last byte of an otherwise good place, which must then be refused as damaged.
        flagged[^1] = 16;
        // Both lie within the area from (8, 0) to (16, 8): a strip two rows high along its bottom,
        // and a column two wide above that.
        Rect[] parts = [new Rect(8, 0, 8, 2), new Rect(8, 2, 2, 6)];
        // One page of 16 by 8 serves the other sprites. The faulty ones miss by little: "outside"
        // ends at 10 + 8 = 18, "spilling" begins at 6 where its area begins at 8, and "part
        // spilling" ends at 6 + 4 = 10 in an area 8 high.
        AssetBundle bundle = AssetBundle.FromBytes(BundleFile.Write(
        [
            new("page", AssetKind.Sprite, SpriteData.Write(png, [], 1f, default, new Vector2(0.5f))),
            new("left", AssetKind.Sprite, OnPage("page", new Rect(0, 0, 8, 8))),
            new("dot", AssetKind.Sprite, OnPage("page", new Rect(8, 0, 8, 8), new Rect(10, 3, 2, 2))),
            new("card", AssetKind.Sprite, OnPage("page", new Rect(8, 0, 8, 8), new Rect(8, 0, 8, 8), isInsideOpaque: true)),
            new("stray", AssetKind.Sprite, OnPage("nowhere", new Rect(0, 0, 8, 8))),
            new("outside", AssetKind.Sprite, OnPage("page", new Rect(10, 0, 8, 8))),
            new("cut", AssetKind.Sprite, OnPage("page", new Rect(0, 0, 8, 8))[..^3]),
            new("flagged", AssetKind.Sprite, flagged),
            new("cut short", AssetKind.Sprite, OnPage("page", new Rect(8, 0, 8, 8), new Rect(10, 3, 2, 2))[..^16]),
            new("spilling", AssetKind.Sprite, OnPage("page", new Rect(8, 0, 8, 8), new Rect(6, 3, 4, 2))),
            new("parted", AssetKind.Sprite, OnPage("page", new Rect(8, 0, 8, 8), new Rect(8, 0, 8, 8), parts)),
            new("parts cut short", AssetKind.Sprite, OnPage("page", new Rect(8, 0, 8, 8), null, parts)[..^16]),
            new("part spilling", AssetKind.Sprite, OnPage("page", new Rect(8, 0, 8, 8), null, [new Rect(8, 6, 2, 4)])),
        ]));

        var left = (Sprite)bundle.LoadAsset("left")!;
        Assert.Same(((Sprite)bundle.LoadAsset("page")!).Texture, left.Texture);
        // The size is the area divided by the 2 pixels per unit it was written with, 8 / 2 = 4.
        // With no visible area given, the whole area counts as visible.
        Assert.Equal((new Rect(0, 0, 8, 8), new Rect(0, 0, 8, 8), new Vector2(4, 4), true), (left.Rect, left.Visible, left.Size, left.IsOpaque));
        // As a texture of its own the sprite is 8 wide, not 16 like its page.
        Assert.Equal((8, Color.Red), (left.AsTexture.Width, left.AsTexture.GetPixel(3, 3)));
        var dot = (Sprite)bundle.LoadAsset("dot")!;
        Assert.Equal((new Rect(8, 0, 8, 8), new Rect(10, 3, 2, 2), false, false), (dot.Rect, dot.Visible, dot.IsOpaque, dot.IsInsideOpaque));
        Assert.Equal(parts, ((Sprite)bundle.LoadAsset("parted")!).Parts);
        Assert.Null(left.Parts);
        var card = (Sprite)bundle.LoadAsset("card")!;
        Assert.Equal((false, true), (card.IsOpaque, card.IsInsideOpaque));

        // A faulty sprite gives null and an error line, not an exception. The lines below are
        // matched by position, so these names must stay in the same order.
        Assert.All(
            ["stray", "outside", "cut", "flagged", "cut short", "spilling", "parts cut short", "part spilling"],
            name => Assert.Null(bundle.LoadAsset(name)));
        Assert.Collection(
            run.Errors,
            line => Assert.Equal("The asset stray cannot be loaded. Its atlas page nowhere is missing.", line),
            line => Assert.Equal("The asset outside cannot be loaded. Its area lies outside its atlas page page.", line),
            line => Assert.Equal("The asset cut cannot be loaded. Its place on an atlas page is damaged.", line),
            line => Assert.Equal("The asset flagged cannot be loaded. Its place on an atlas page is damaged.", line),
            line => Assert.Equal("The asset cut short cannot be loaded. Its place on an atlas page is damaged.", line),
            line => Assert.Equal("The asset spilling cannot be loaded. Its visible part lies outside its area.", line),
            line => Assert.Equal("The asset parts cut short cannot be loaded. Its place on an atlas page is damaged.", line),
            line => Assert.Equal("The asset part spilling cannot be loaded. A part of it that shows lies outside its area.", line));
    });

    [Fact]
    public void TwoBundlesThatCarryOnePageDrawItFromOneTexture() => Isolated.Engine(run =>
    {
        byte[] Png(SKColor color)
        {
            using var bitmap = new SKBitmap(16, 8);
            bitmap.Erase(color);
            return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        }

        // Builds a new bundle at each call, so a texture that comes back twice was shared because
        // of its bytes and not because of its bundle.
        Texture PageOf(byte[] png, byte[] small) => ((Sprite)AssetBundle.FromBytes(BundleFile.Write(
            [new("page", AssetKind.Sprite, SpriteData.Write(png, small, 1f, default, new Vector2(0.5f)))])).LoadAsset("page")!).Texture;

        byte[] red = Png(SKColors.Red), blue = Png(SKColors.Blue);
        Texture first = PageOf(red, blue);
        Assert.Same(first, PageOf(red, blue));
        // The small copy counts as well: a page with the same large picture but another small one
        // is not shared.
        Assert.NotSame(first, PageOf(red, red));
        Assert.NotSame(first, PageOf(blue, blue));

        // Once changed it shows what the bytes no longer do, and a bundle read afterwards gets a page of its own.
        Texture second = PageOf(red, blue);
        // The changed texture must no longer be handed out for these bytes, or the next bundle
        // would show a white pixel in its red page.
        second.SetPixel(0, 0, Color.White);
        Texture third = PageOf(red, blue);
        Assert.NotSame(second, third);
        Assert.Equal(Color.Red, third.GetPixel(0, 0));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APageStoredInBandsReadsAsOnePictureWithOrWithoutACardToHoldIt(bool card) => Isolated.Engine(run =>
    {
        int uploads = 0;
        if (card)
        {
            // A stand-in for the graphics card, which keeps a copy of its own.
            Texture.Upload = image => (++uploads, SKImage.FromPixelCopy(image.PeekPixels())).Item2;
        }

        // A page in bands is simply whole PNG files joined end to end, here 3 + 4 + 5 = 12 rows.
        byte[] bands = [.. Band(SKColors.Red, 16, 3), .. Band(SKColors.Lime, 16, 4), .. Band(SKColors.Blue, 16, 5)];
        AssetBundle bundle = AssetBundle.FromBytes(BundleFile.Write(
        [
            new("page", AssetKind.Sprite, SpriteData.Write(bands, [], 1f, default, new Vector2(0.5f))),
            new("top", AssetKind.Sprite, SpriteData.WriteOnPage("page", new Rect(0, 9, 16, 3), true, 1f, default, new Vector2(0.5f))),
        ]));

        Texture page = ((Sprite)bundle.LoadAsset("page")!).Texture;
        Assert.Equal((16, 12), (page.Width, page.Height));

        // Rows count from the bottom: the last band is the lowest.
        Assert.Equal([Color.Blue, Color.Blue, Color.Green, Color.Green, Color.Red], [.. new[] { 0, 4, 5, 8, 11 }.Select(y => page.GetPixel(7, y))]);
        // The area covers rows 9 to 11, exactly the red band, which is stored first.
        Assert.Equal(Color.Red, ((Sprite)bundle.LoadAsset("top")!).AsTexture.GetPixel(2, 1));
        // The page and the sprite on it share one upload; without a card there is none.
        Assert.Equal(card ? 1 : 0, uploads);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASpriteDrawnDenseFromAPageDrawnSmallGoesToTheCardAloneFromTheBandsItCrosses(bool decodedAhead) => Isolated.Engine(run =>
    {
        List<(int Width, int Height)> uploads = [];
        Texture.Upload = image =>
        {
            uploads.Add((image.Width, image.Height));
            return SKImage.FromPixelCopy(image.PeekPixels());
        };
        // The large picture is 16 by 12 in three bands, and the small copy is half that in each
        // direction.
        Texture Page() => ((Sprite)AssetBundle.FromBytes(BundleFile.Write([new("page", AssetKind.Sprite, SpriteData.Write(
            [.. Band(SKColors.Red, 16, 4), .. Band(SKColors.Lime, 16, 4), .. Band(SKColors.Blue, 16, 4)], Band(SKColors.Red, 8, 6),
            2f, default, new Vector2(0.5f)))])).LoadAsset("page")!).Texture;

        // Where the small copy has never been drawn, the display is dense, and the page goes whole as before.
        var dot = new Rect(4, 2, 4, 4);
        Texture dense = Page();
        Assert.Same(dense, dense.ForScale(1f, dot));

        Texture page = Page();
        // Taking the image of the small copy counts as drawing it, and from then on a dense sprite
        // may be served by a part of its own.
        Assert.NotNull(page.ForScale(0.5f).Image);
        Texture part = page.ForScale(1f, dot);
        // Making the part leaves the page itself unopened.
        Assert.Equal((4, 4, true), (part.Width, part.Height, page.IsUnopened));
        // A second request for the same area returns the part already made, even at another scale.
        Assert.Same(part, page.ForScale(1.5f, dot));

        // Nothing is decoded until the part is drawn, or decoded ahead beside a frame's other pictures, on another thread.
        Assert.True(part.IsUnopened);
        if (decodedAhead)
        {
            Task.Run(part.DecodeAhead).Wait();
        }

        // Holds in both cases: decoding ahead prepares the pixels but does not send them to the
        // card.
        Assert.Empty(uploads);

        // From the bottom: two rows of the blue band, then two of the lime one above it.
        Assert.Equal([Color.Blue, Color.Blue, Color.Green, Color.Green], [.. Enumerable.Range(0, 4).Select(y => part.GetPixel(1, y))]);
        // Image coordinates count from the top, so the upper left corner of the area lies at x = 4
        // and y = 12 - (2 + 4) = 6 on the page, which becomes the part's origin.
        Assert.Equal(new SKPoint(0, 0), part.MapFrom(page, part.Image!).MapPoint(4, 6));
        Assert.Equal([(4, 4)], uploads);

        // A larger share of the page, or a page already on the card, is drawn from the page itself.
        Assert.Same(page, page.ForScale(1f, new Rect(0, 0, 16, 6)));
        // Taking the image puts the page on the card, after which even an area of 2 by 2 is drawn
        // from it.
        Assert.NotNull(page.Image);
        Assert.Same(page, page.ForScale(1f, new Rect(0, 0, 2, 2)));
    });

    [Fact]
    public void AHalfOfAPageInBandsLeavesThePageToBeDecodedBesideTheFramesOtherPictures() => Isolated.Engine(run =>
    {
        int uploads = 0;
        Texture.Upload = image => (++uploads, SKImage.FromPixelCopy(image.PeekPixels())).Item2;
        Texture page = ((Sprite)AssetBundle.FromBytes(BundleFile.Write([new("page", AssetKind.Sprite, SpriteData.Write(
            [.. Band(SKColors.Red, 16, 4), .. Band(SKColors.Blue, 16, 4)], [], 1f, default, new Vector2(0.5f)))])).LoadAsset("page")!).Texture;

        // No small copy was stored, so this one has to be made from the page. A scale of 0.25
        // still gives half the size, and asking for it decodes nothing yet.
        Texture half = page.ForScale(0.25f);
        Assert.Equal((8, 4, true, 0), (half.Width, half.Height, page.IsUnopened, uploads));
        // Names the texture whose decoding the half waits for, so that a caller can have it done
        // ahead on another thread.
        Assert.Same(page, half.ToDecode);

        Task.Run(page.DecodeAhead).Wait();
        Assert.Equal([Color.Blue, Color.Red], [half.GetPixel(3, 0), half.GetPixel(3, 3)]);
        // Reading the pixels cost a single upload, and nothing is left to wait for.
        Assert.Equal((1, null), (uploads, half.ToDecode));
    });

    [Fact]
    public void APageInBandsThatAreCutPaddedOrOfTwoWidthsIsRefused()
    {
        byte[] Page(params byte[][] parts) => SpriteData.Write([.. parts.SelectMany(part => part)], [], 1f, default, new Vector2(0.5f));
        byte[] red = Band(SKColors.Red, 16, 3), blue = Band(SKColors.Blue, 16, 3), narrow = Band(SKColors.Blue, 15, 3);

        // The undamaged page must pass first, so that the refusals below are due to the damage
        // alone.
        SpriteData.Check([new("page", AssetKind.Sprite, Page(red, blue))]);
        // The last band lacks its final 4 bytes, then two bytes follow the last band, then the
        // bands are 16 and 15 wide.
        foreach (byte[] damaged in new[] { Page(red, blue[..^4]), Page(red, blue, [0, 0]), Page(red, narrow) })
        {
            var refusal = Assert.Throws<InvalidDataException>(() => SpriteData.Check([new("page", AssetKind.Sprite, damaged)]));
            Assert.Equal("The picture page is damaged.", refusal.Message);
        }
    }

    /// <summary>
    /// Encodes one band as a complete PNG file, which can be joined to others to form a page.
    /// </summary>
    private static byte[] Band(SKColor color, int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
