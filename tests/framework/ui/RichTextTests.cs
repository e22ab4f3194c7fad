/*
 * Checks two additions to text: LinkText, which underlines it and answers taps, and EmojiText,
 * which puts pictures in place of known placeholders. Both are compared with the text's own
 * layout, its lines for the underlines and its characters for the pictures. The emoji list comes
 * from the app package, so the last test provides a package of its own before it makes the first
 * text.
 */
namespace Plumbrix.Tests;

public class RichTextTests
{
    [Theory]
    [InlineData(TextAlignment.UpperLeft, 8, 1)]
    [InlineData(TextAlignment.MiddleCenter, 25, 2)]
    [InlineData(TextAlignment.LowerRight, 40, 4)]
    public void ALinkIsUnderlinedLineByLineAndAnswersTaps(TextAlignment alignment, int fontSize, int thickness) =>
        Isolated.Engine(run =>
        {
            Text text = Ui.Label(Ui.Canvas(), 500, 400, "One\n\nA longer line\nTwo\n");
            (text.Alignment, text.FontSize, text.Transform.Pivot) = (alignment, fontSize, new Vector2(0.3f, 0.6f));
            int taps = 0;
            text.SceneObject.Add<LinkText>().ClickEvent = () => taps++;
            run.Frame();

            Assert.Equal(["underline0", "underline2", "underline3"], text.Transform.Children.Select(child => child.Name));
            // Leaving out the empty lines here pairs each remaining line with its own underline.
            foreach (var (line, child) in text.Layout.Lines.Where(line => line.Width > 0).Zip(text.Transform.Children))
            {
                Rect rect = child.RectIn(text.Transform);
                Ui.AssertNear(new Vector2(line.Width, thickness), rect.Size);
                Assert.Equal(line.X, rect.X, 0.01f);
                Assert.InRange(rect.Center.Y, line.Top - line.Height - thickness, line.Baseline);
            }

            Image underline = text.Transform.Children[0].Get<Image>()!;
            run.Press(Ui.Middle);
            // Pressing only dims the underline; the tap counts on release.
            Assert.Equal((0.7f, 0), (underline.Alpha, taps));
            run.Release();
            Assert.Equal((1f, 1), (underline.Alpha, taps));

            text.Value = "";
            run.Frame();
            Assert.Empty(text.Transform.Children);
        });

    [Fact]
    public void AKnownPlaceholderBecomesItsPictureAndTheTextClosesUpBehindIt() => Isolated.Engine(run =>
    {
        ResMgr.S.InitResMgr();
        EmojiText text = Emoji("[heart]a[nope]", ((Sprite)ResLoader.Allocate().LoadSync("emoji_atlas")!).Texture);
        IReadOnlyList<TextCharacter> characters = text.Layout.Characters;
        // [heart] becomes a single character at index 0, "a" keeps its index 7 and the unknown
        // [nope] stays as six characters, 8 to 13.
        Assert.Equal([0, 7, 8, 9, 10, 11, 12, 13], characters.Select(character => character.Index));

        using Texture screen = ScreenCapture.Take();
        Vector2 middle = Ui.Middle + new Vector2(characters[0].X + characters[0].Width / 2, 0);
        Assert.Equal("#FF5C7AFF", screen.GetPixel((int)middle.X, (int)middle.Y).ToString());

        text.RichText = false;
        // Without rich text the placeholder is plain again: 7 + 1 + 6 = 14 characters.
        Assert.Equal(14, text.Layout.Characters.Count);
        Assert.Empty(run.Errors);
    });

    /// <summary>
    /// With no list "[a][b]" stays at six characters. In the second case the row for a is too
    /// short, so [a] keeps its three and [b] becomes one picture, four in all.
    /// </summary>
    [Theory]
    [InlineData(null, 6)]
    [InlineData("header\r\na\t[a]\t1\t0\r\nb\t[b]\t1\t0\t0\t0.5\r\n", 4)]
    public void AMissingListOrAShortRowIsLoggedOnceAndLeavesPlainText(string? list, int characters) => Isolated.Engine(run =>
    {
        string package = Path.Combine(run.DataFolder, "other.apk");
        // The archive is completed when it is disposed, so this block has to end before the
        // package is opened.
        using (var zip = System.IO.Compression.ZipFile.Open(package, System.IO.Compression.ZipArchiveMode.Create))
        {
            using var entry = new StreamWriter(zip.CreateEntry(list is null ? "other" : "assets/Emoji/emoji.txt").Open());
            entry.Write(list);
        }

        run.Runtime.Provide(AppPackage.Open(package));
        Assert.Equal(characters, Emoji("[a][b]", Texture.White).Layout.Characters.Count);
        Assert.Equal(3, Emoji("[a]", Texture.White).Layout.Characters.Count);
        // Two texts were made, but the problem was logged once.
        Assert.Contains("Emoji/emoji.txt", Assert.Single(run.Errors));
    });

    private static EmojiText Emoji(string value, Texture atlas) =>
        new SceneObject("Emoji", Ui.Canvas()).Author<EmojiText>(("m_Atlas", atlas), ("Value", value), ("FontSize", 60f));
}
