/*
 * Checks the pages on which texts share one texture: how rooms are reused, when a page is sent,
 * made or let go, and which texts stay off them. Tests change labels, draw a frame, then look at
 * the texture each text uses. Setting TextPage.Shares to false and switching the texts off and on
 * repaints them on textures of their own, which gives the picture to compare with.
 */
using System.Globalization;
using System.Numerics;

namespace Plumbrix.Tests;

public class TextPageTests
{
    [Fact]
    public void ChangingTextsKeepToTheirRoomAndLookAsTheyWouldAlone() => Easel.Use(easel =>
    {
        Text score = Label(easel, 0f, "0");
        Text timer = Label(easel, 100f, "00:00");
        Text best = Label(easel, -100f, "Daily spins: 10 of 10");
        best.FontSize = 25.3f;
        Draw();
        TextPage page = Assert.IsType<TextPage>(score.MainTexture);
        // The height that three labels need. Without reuse of freed rooms, 300 rounds of changes
        // would push the page far past twice this.
        int shelf = page.UsedHeight;

        // Widths change all the time, so rooms are freed and taken in every order.
        var random = new Random(14);
        // The fixed seed repeats the same run. The inner Next gives 1 to 7, so scores have one to
        // seven digits and their widths vary widely.
        for (int i = 0; i < 300; i++)
        {
            score.Value = random.Next((int)Math.Pow(10, random.Next(1, 8))).ToString(CultureInfo.InvariantCulture);
            timer.Value = random.Next(2) == 0 ? $"{random.Next(60):00}:{random.Next(60):00}" : "Time is up!";
            Draw();
            Assert.Same(page, score.MainTexture);
            Assert.Same(page, timer.MainTexture);
        }

        Assert.Equal([page], TextPage.Pages);
        Assert.InRange(page.UsedHeight, shelf, 2 * shelf);

        // After all that reuse, no trace of an earlier text is left in a room.
        Color[] onPage = Shot();
        TextPage.Shares = false;
        foreach (Text text in new[] { score, timer, best })
        {
            // Off and on again: painted anew.
            (text.Enabled, text.Enabled) = (false, true);
        }

        Color[] alone = Shot();
        Assert.IsNotType<TextPage>(score.MainTexture);
        // Compared exactly, without tolerance: a single leftover pixel fails the test.
        Assert.Equal(0, onPage.Zip(alone).Count(pair => pair.First != pair.Second));
    });

    [Fact]
    public void TextsThatChangeInOneFrameSendTheirPageOnce() => Easel.Use(easel =>
    {
        // The labels stand 70 apart and are 60 high, so they do not overlap.
        Text[] texts = [.. Enumerable.Range(0, 6).Select(i => Label(easel, (i - 3) * 70f, $"Row {i}"))];
        Draw();
        TextPage page = Assert.IsType<TextPage>(texts[0].MainTexture);
        Assert.All(texts, text => Assert.Same(page, text.MainTexture));
        int version = page.Version;
        for (int i = 0; i < texts.Length; i++)
        {
            texts[i].Value = $"Row {i * 11} of {texts.Length}";
        }

        Draw();
        // Six changed texts raise the version by one, not by six, because the page is sent once
        // they are all painted.
        Assert.Equal(version + 1, page.Version);
        Assert.False(page.IsStale);
    });

    [Fact]
    public void ATextAloneOnAPageMakesNoNewPageAsItChanges() => Easel.Use(easel =>
    {
        List<Text> filler = [];
        // Drawing after each label shows at once which one opened the second page. That label is
        // the last in the list and alone on its page.
        while (TextPage.Pages.Count < 2)
        {
            filler.Add(Label(easel, 0f, "Filler text"));
            Draw();
        }

        Text score = filler[^1];
        TextPage[] pages = [.. TextPage.Pages];
        for (int i = 0; i < 20; i++)
        {
            score.Value = $"Filler {i * 37:000}!";
            Draw();
            Assert.Contains(Assert.IsType<TextPage>(score.MainTexture), pages);
            // Assert.Subset takes the allowed set first: pages may disappear, but none may appear
            // that was not there before the changes.
            Assert.Subset(pages.ToHashSet(), TextPage.Pages.ToHashSet());
        }

        // Once its last text is gone, a page is let go.
        filler.ForEach(text => text.Enabled = false);
        // Switching the texts off is enough, with no drawing in between. One page stays although
        // it is empty, and the other is disposed.
        Assert.Single(TextPage.Pages);
        Assert.Single(pages, page => page.IsDisposed);
    });

    [Fact]
    public void APictureIsTheSameInEveryRoomOfAPage() => Easel.Use(easel =>
    {
        List<Text> texts = [];
        for (int i = 0; i < 12; i++)
        {
            Text text = Label(easel, 0f, "Daily spins");
            (text.FontSize, text.OutlineWidth) = (25f, 25f * 0.095f);
            // The outline is 2.375 wide, so its edges fall between pixels and would differ if a
            // room shifted the picture by part of a pixel.
            text.Transform.SizeDelta = new Vector2(160f, 36f);
            texts.Add(text);
        }

        Draw();
        // Twelve equal texts must hold twelve different rooms, or the comparison would look at one
        // room again and again.
        Assert.Equal(texts.Count, texts.Select(text => (text.MainTexture, text.PictureSource)).Distinct().Count());
        // The pixels are copied now, since repainting the texts below gives them other textures.
        List<Color[]> onPages = [.. texts.Select(text => Pixels(text.MainTexture, text.PictureSource))];
        TextPage.Shares = false;
        texts.ForEach(text => (text.Enabled, text.Enabled) = (false, true));
        Draw();
        Texture alone = texts[0].MainTexture;
        Color[] expected = Pixels(alone, new Rect(0f, 0f, alone.Width, alone.Height));
        Assert.All(onPages, pixels => Assert.Equal(expected, pixels));
    });

    [Theory]
    [InlineData(4000f, 100f, "A line far too long for any page of text, with nowhere to break it but where the writer chose")]
    [InlineData(300f, 2000f, "1\n2\n3\n4\n5\n6\n7\n8\n9\n10\n11\n12")]
    public void ATextTooLargeForAPageIsDrawnAlone(float width, float height, string value) => Easel.Use(easel =>
    {
        // Shrinking would fit the text into its box and perhaps onto a page. Without it, twelve
        // lines of size 60 at a spacing of 1.2 are 864 high.
        Text text = easel.Add<Text>(width, height);
        (text.ShrinkToFit, text.FontSize, text.Value) = (false, 60f, value);
        Assert.True(Easel.Ink().Width > 20f, "The text was lost.");
        Assert.IsNotType<TextPage>(text.MainTexture);
        Assert.True(text.MainTexture.Width > TextPage.PageWidth || text.MainTexture.Height > TextPage.PageHeight);
    });

    private static Text Label(Easel easel, float y, string value)
    {
        Text text = easel.Add<Text>(400f, 60f);
        text.Transform.AnchoredPosition = new Vector2(0f, y);
        (text.Value, text.OutlineColor, text.ShadowColor) = (value, Color.Red, Color.Blue);
        return text;
    }

    private static Color[] Pixels(Texture texture, Rect area)
    {
        var pixels = new Color[(int)area.Width * (int)area.Height];
        for (int i = 0; i < pixels.Length; i++)
        {
            // Walks the area row by row: with a width of 160, pixel 165 is column 5 of row 1. The
            // casts drop fractions, so the area should lie on whole pixels.
            pixels[i] = texture.GetPixel((int)area.X + (i % (int)area.Width), (int)area.Y + (i / (int)area.Width));
        }

        return pixels;
    }

    private static void Draw() => ScreenCapture.Take().Dispose();

    private static Color[] Shot()
    {
        using Texture shot = ScreenCapture.Take();
        return shot.GetPixels();
    }
}
