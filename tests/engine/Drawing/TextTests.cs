/*
 * Checks the layout of text and the ink it leaves on screen: line breaks, shrinking, tags,
 * alignment, carets and inline pictures. Layout is read from text.Layout, while Easel.Ink gives
 * the rectangle around the drawn pixels, optionally only those of a matching colour. Distinct
 * colours therefore let a test tell letters, outline and shadow apart.
 */
namespace Plumbrix.Tests;

public class TextTests
{
    [Fact]
    public void LinesBreakWhereAReaderExpects() => Easel.Use(easel =>
    {
        // Widest is a text that just fills a line, so the cases do not depend on the font's
        // measures. A space or line feed stays with the line it ends, and a Chinese comma may not
        // begin a line, so it takes the character before it along.
        Text text = easel.Add<Text>();
        (string Value, string Widest, string[] Lines)[] cases =
        [
            ("one two three", "one two t", ["one two ", "three"]),
            ("a\n\nb\n", "wide", ["a\n", "\n", "b\n", ""]),
            ("合成大球得分", "合成大球", ["合成大球", "得分"]),
            ("合成大球，得分", "合成大球", ["合成大", "球，得分"]),
            ("00000000", "00000", ["00000", "000"]),
            ("http://a.b/pages/share", "http://a.b/pages/sh", ["http://a.b/pages/", "share"]),
            ("1/10 1/10", "1/10 1/", ["1/10 ", "1/10"]),
            ("", "wide", [""]),
        ];
        text.ShrinkToFit = false;
        foreach ((string value, string widest, string[] lines) in cases)
        {
            text.Value = widest;
            // The width must be read while the text is still the widest one, before the value
            // under test replaces it.
            text.Transform.SizeDelta = new Vector2(text.PreferredWidth, 400f);
            text.Value = value;
            Assert.Equal(lines, text.Layout.Lines.Select(line => value.Substring(line.Start, line.Count)));
            // Lines are 1.2 times the default size of 28 apart, and an empty last line counts too:
            // four lines make 134.4.
            Assert.Equal(lines.Length * 28f * 1.2f, text.PreferredHeight, 0.01f);
        }
    });

    [Theory]
    [InlineData("A label that is far too long for its button", 200, 40)]
    [InlineData("Congratulations", 150, 150)]
    [InlineData("恭喜获得现金红包，快去提现吧", 160, 60)]
    public void ALongTextShrinksIntoItsBox(string value, int width, int height) => Easel.Use(easel =>
    {
        Text text = easel.Add<Text>(width, height);
        (text.Value, text.FontSize) = (value, 40f);

        Rect ink = Easel.Ink();
        Assert.InRange(ink.Width, width * 0.7f, width + 2f);
        Assert.InRange(ink.Height, 10f, height + 2f);
        // Only the single English word gets as far as the line count. Its box has height to spare
        // for a second line, but the word must shrink rather than break.
        Assert.True(value.Contains(' ') || !char.IsAscii(value[0]) || text.Layout.Lines.Count == 1, "A word was cut.");
    });

    [Fact]
    public void TagsNestAndCanBeSwitchedOff() => Easel.Use(easel =>
    {
        Text text = easel.Add<Text>(480, 200);
        text.Value = "<color=#FF0000>H<color=lime><size=80>H</size></color>H</color>H";
        Rect red = Easel.Ink(color => color is { R: > 0.9f, G: < 0.1f });
        Rect green = Easel.Ink(color => color is { R: < 0.1f, G: > 0.9f });
        Rect white = Easel.Ink(color => color.B > 0.9f);
        // Red spans the letters before and after the green one, so closing the inner tags must
        // bring red back, and closing the outer one white.
        Assert.True(red.XMin < green.XMin && green.XMax < red.XMax && red.XMax < white.XMin);
        Assert.True(green.Height > red.Height * 2f);

        text.VisibleCharacters = 1;
        Assert.True(Easel.Ink().XMax < green.XMin);

        text.RichText = false;
        Assert.Equal(text.Value.Length, text.Layout.Characters.Count);

        (text.RichText, text.Value) = (true, "1 < 2 <size=big> </color> <b");
        // A size that is no number, a closing tag without an opening one and an unfinished tag all
        // stay as plain characters.
        Assert.Equal(text.Value.Length, text.Layout.Characters.Count);
    });

    [Fact]
    public void AlignmentOutlineAndShadowPutInkWhereTheySay() => Easel.Use(easel =>
    {
        Text text = easel.Add<Text>(400, 300);
        text.Value = "HH";
        Rect plain = Easel.Ink();
        Assert.True(plain.Center.Length() < 2f, $"Not centred: {plain}");

        (text.OutlineColor, text.OutlineWidth) = (Color.Red, 5f);
        // An outline of 5 on both sides would add 10; the tolerance of 2 around 9 allows for soft
        // edges.
        Assert.Equal(plain.Width + 9f, Easel.Ink().Width, 2f);
        (text.ShadowColor, text.ShadowOffset) = (Color.Green, new Vector2(0f, -40f));
        Assert.Equal(-40f, Easel.Ink(color => color is { R: < 0.1f, G: > 0.9f }).Center.Y, 2f);

        (text.ShadowColor, text.OutlineColor, text.Alignment) = (Color.Clear, Color.Clear, TextAlignment.UpperRight);
        Assert.True(Vector2.Distance(new Vector2(200f, 150f), Easel.Ink().Max) < 10f);
    });

    [Fact]
    public void CaretsAndPointsFindEachOther() => Easel.Use(easel =>
    {
        Text text = easel.Add<Text>(400, 300);
        text.Value = "ab \n中😀c ";
        // Index 6 is left out because it falls inside the emoji, which takes two chars, 5 and 6.
        foreach (int index in new[] { 0, 1, 3, 4, 5, 7, 8, 9 })
        {
            Assert.Equal(index, text.Layout.IndexAt(text.Layout.CaretAt(index).Center));
        }

        // A point far up and to the right belongs to the end of the first line, before its line
        // feed.
        Assert.Equal(3, text.Layout.IndexAt(new Vector2(900f, 900f)));
        text.Value = null;
        Assert.Equal(0f, text.Layout.CaretAt(5).X);
    });

    [Fact]
    public void APictureTakesThePlaceOfItsCharacters() => Easel.Use(easel =>
    {
        PictureText text = easel.Add<PictureText>(400, 100);
        text.Value = "a[pic]b";

        Rect picture = Easel.Ink(color => color is { R: > 0.9f, G: < 0.1f });
        Assert.Equal([0, 1, 6], text.Layout.Characters.Select(character => character.Index));
        Assert.Equal(picture.Width, picture.Height, 1f);
        Assert.Equal(text.Layout.Characters[2].X, picture.XMax, 1f);
    });

    private sealed class PictureText : Text
    {
        /// <summary>
        /// The range is fixed to the five characters of "[pic]" after the first letter. They become
        /// one layout character, so the next index is 6.
        /// </summary>
        protected override void FindPictures(string value, List<InlinePicture> pictures) =>
            pictures.Add(new InlinePicture(1, 5, new Sprite(Easel.Paint(1, Color.Red))));
    }
}
