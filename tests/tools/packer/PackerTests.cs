/*
 * Packs small sets of files and checks either the package that comes out or the error that stops
 * it. Tests of refused content go through ErrorOf, which insists on exactly one error. Others read
 * entries back as raw bytes, or install the package and load its sprites through the engine inside
 * Isolated.Engine. The last test builds no package: it loads the game's own sound bundle and
 * measures the samples.
 */
using System.Formats.Nrbf;
using System.Security.Cryptography;
using Plumbrix.Packer;

namespace Plumbrix.Tests;

public class PackerTests
{
    /// <summary>
    /// Each case is one line of a template and a part of the message it must give. Several use a
    /// name that exists but is of the wrong kind: 'dot' is a picture, so it serves as neither an
    /// ObjectTemplate nor an AudioClip.
    /// </summary>
    [Theory]
    [InlineData("<Imgae name='A'/>", "There is no behaviour called Imgae.")]
    [InlineData("<Image name='A' colour='white'/>", "Image has no authored member 'colour'")]
    [InlineData("<Image name='A' sprite='nope'/>", "There is no Sprite called 'nope'.")]
    [InlineData("<Image name='A' color='mauve'/>", "'mauve' is neither")]
    [InlineData("<Specimen cell='dot'/>", "There is no ObjectTemplate called 'dot'.")]
    [InlineData("<Specimen sound='dot'/>", "There is no AudioClip called 'dot'.")]
    [InlineData("<Specimen frameNames='dot, dott'/>", "There is no Sprite called 'dott'.")]
    [InlineData("<Specimen count='many'/>", "'many' is not a valid Int32.")]
    [InlineData("<Specimen day='9'/>", "Sunday, Monday")]
    [InlineData("<Specimen target='Nowhere'/>", "There is no node 'Nowhere'.")]
    [InlineData("<Specimen label='A'/><node name='A'/>", "There is no Text on or under 'Bad/A'.")]
    [InlineData("<Specimen target='A'/><node name='A'/><node name='A'/>", "'A' could be any of")]
    [InlineData("<NeedySpecimen/><Image/>", "NeedySpecimen.m_BtnOk is not set, and there is no node called BtnOk.")]
    [InlineData("<PlatedSpecimen/>", "PlatedSpecimen.m_Plate is not set, and there is no node called Plate.")]
    [InlineData("<node anchor='up'/>", "'up' is none of")]
    [InlineData("<node pos='{width/2} 0'/>", "'width' is neither a parameter")]
    [InlineData("<kit.Nope/>", "There is no template kit/Nope.xml")]
    [InlineData("<kit.Label/>", "Label needs a value for 'text'.")]
    [InlineData("<kit.Label text='a' wobble='1'/>", "'wobble' is not a parameter")]
    [InlineData("<test.Bad/>", "Bad includes itself.")]
    [InlineData("<node name=A/>", "unexpected token")]
    public void AMistakeInATemplateNamesItsFileAndLine(string line, string message)
    {
        string error = ErrorOf(
            ("art/kit/dot.svg", TestPackage.Square),
            ("templates/kit/Label.xml", "<Text text='{text}'><params text='?'/></Text>"),
            ("templates/test/Bad.xml", $"<node>\n{line}\n</node>"));
        Assert.Contains("Bad.xml(2): error: ", error);
        Assert.True(error.Contains(message), error);
    }

    /// <summary>
    /// Here the whole file is the case, and only the message is checked. It is packed beside
    /// dot.svg, so the template Dot meets a picture whose name differs only in case.
    /// </summary>
    [Theory]
    [InlineData("templates/test/Dot.xml", "<node/>", "The name 'Dot' is taken by")]
    [InlineData("templates/test/Self.xml", "<Specimen cell='Self'/>", "in a ring: Self > Self.")]
    [InlineData("stray.xml", "<node/>", "Content belongs in")]
    [InlineData("art/kit/wide.svg", "<svg width='10' height='10' data-border='6'/>", "borders are wider")]
    [InlineData("art/kit/none.svg", "<svg/>", "A picture must be")]
    [InlineData("sounds/odd.xml", "<sound length='1'><voice><notes>H2</notes></voice></sound>", "'H2' is not a note.")]
    [InlineData("sounds/loud.xml", "<sound length='1' peak='1.2'/>", "a peak of at most")]
    public void OtherContentThatCannotWorkIsRefused(string file, string text, string message) =>
        Assert.Contains(message, ErrorOf(("art/kit/dot.svg", TestPackage.Square), (file, text)));

    [Fact]
    public void TheIndexIsAStreamThatTheStandardReaderUnderstands()
    {
        // The template shows a sprite from another folder, which gives its bundle a dependency to
        // record.
        using var package = new TestPackage(
            ("art/kit/dot.svg", TestPackage.Square), ("templates/test/Card.xml", "<Image sprite='dot'/>"));
        // The decoder reads the records without creating the types they name, so type and member
        // names are compared exactly as written in the stream.
        ClassRecord root = NrbfDecoder.DecodeClassRecord(
            new MemoryStream(package.Read("Assets/content/asset_bindle_config.bin")!));
        Assert.Equal("Norvex.AssetDataPackage+SerializeData", root.TypeName.FullName);
        // The order of the members counts as well, since the two sequences are compared item by
        // item.
        Assert.Equal(["m_Key", "m_ABUnitArray", "m_AssetDataArray", "m_BuildTime"], root.MemberNames);
        Assert.Equal(package.BuildTime.UtcTicks, root.GetInt64("m_BuildTime"));

        // Bundle names are in lower case, though the file is Card.xml. Single also fails if the
        // bundle is listed twice.
        ClassRecord card = Items("m_ABUnitArray").Single(unit => unit.GetString("abName") == "content/templates/test/card");
        byte[] bundle = package.Read("Assets/content/templates/test/card")!;
        Assert.Equal(["abName", "abDepends", "md5", "buildTime", "fileSize"], card.MemberNames);
        Assert.Equal("content/art/kit", ((SZArrayRecord<string>)card.GetArrayRecord("abDepends")!).GetArray().Single());
        // The hash, in lower-case hexadecimal, and the size must be those of the very bytes stored
        // in the package.
        Assert.Equal(
            (Convert.ToHexStringLower(MD5.HashData(bundle)), bundle.Length), (card.GetString("md5"), card.GetInt32("fileSize")));
        Assert.Equal(["m_AssetName", "m_AbIndex", "m_AssetType"], Items("m_AssetDataArray").First().MemberNames);

        IEnumerable<ClassRecord> Items(string member) =>
            ((SZArrayRecord<SerializationRecord>)root.GetArrayRecord(member)!).GetArray().Cast<ClassRecord>();
    }

    [Fact]
    public void PackingAgainRedoesOnlyWhatChanged()
    {
        using var package = new TestPackage(("art/kit/dot.svg", TestPackage.Square), ("sounds/beep.xml", TestPackage.Beep));
        byte[] first = File.ReadAllBytes(package.Path);
        byte[]? sounds = package.Read("Assets/content/sounds");
        string[] cached = Directory.GetFiles(package.CacheFolder);
        package.Repack();
        // The whole file is compared, index and build time included, so repacking unchanged
        // content must not move the time either.
        Assert.Equal(first, File.ReadAllBytes(package.Path));

        package.Repack(("art/kit/dot.svg", TestPackage.Square.Replace("FF0000", "00FF00")));
        Assert.NotEqual(first, File.ReadAllBytes(package.Path));
        // Only the picture changed, so the sounds must come out byte for byte as before.
        Assert.Equal(sounds, package.Read("Assets/content/sounds"));
        Assert.Equal(cached.Length, Directory.GetFiles(package.CacheFolder).Length);
        // Exactly one of the earlier cache files survives while their number stays the same: what
        // was kept for the old picture has been replaced, not added to.
        Assert.Single(cached, File.Exists);
    }

    [Fact]
    public void SheetsAndVariantsBecomeSpritesAtTwiceTheirSize()
    {
        // The rectangle is 20 wide in a card of 40, so only the left half is painted. Each variant
        // fills it with its own face, one given directly and one through the palette's sky. The
        // card's x of 500 must have no effect on the sprite.
        using var package = new TestPackage(("palette.txt", "sky #0000FF"), ("art/kit/sheet.svg", """
            <svg xmlns="http://www.w3.org/2000/svg">
              <defs><rect id="left" width="20" height="20"/></defs>
              <svg id="card" x="500" width="40" height="20" data-border="1 2 3 4" data-pivot="0 1">
                <variant id="card_red" face="#FF0000"/>
                <variant id="card_sky" face="{sky}"/>
                <use href="#left" fill="{face}"/>
              </svg>
              <svg id="word" viewBox="0 0 30 30"><text y="28" font-size="36" font-family="No Such Font">W</text></svg>
            </svg>
            """));
        string path = package.Path;
        Isolated.Engine(run =>
        {
            TestPackage.Install(path);
            // The set takes its name from the folder: art/kit becomes kitSpritesData.
            var set = (SpritesData)ResLoader.Allocate().LoadSync("kitSpritesData")!;
            Sprite card = set.Find("card_sky")!;
            // The texture has two pixels to a unit, so a width of 40 gives 80, while Size stays in
            // units.
            Assert.Equal((80, new Vector2(40, 20)), (card.AsTexture.Width, card.Size));
            Assert.Equal((new Insets(1, 2, 3, 4), new Vector2(0, 1)), (card.Border, card.Pivot));
            // Pixel 38 is at unit 19, inside the rectangle that ends at 20, and pixel 42 is at
            // unit 21, beyond it, where the sprite must be clear.
            Assert.Equal((Color.Blue, 0f), (card.AsTexture.GetPixel(38, 20), card.AsTexture.GetPixel(42, 20).A));
            Assert.Equal(Color.Red, set.Find("card_red")!.AsTexture.GetPixel(0, 0));
            // The font family does not exist, yet the letter must still be drawn, so any visible
            // pixel will do.
            Assert.Contains(set.Find("word")!.AsTexture.GetPixels(), pixel => pixel.A > 0);

            // They share one page, and the small copy of the page lines up with it.
            Assert.Same(card.Texture, set.Find("word")!.Texture);
            Assert.Equal(card.Texture.Width, 2 * card.Texture.SmallCopy!.Width);
        });
    }

    [Fact]
    public void ArtTooWideForAPageIsStoredAlone()
    {
        // At two pixels to a unit the bar is 2200 wide, while the other two are small enough to
        // share a page.
        using var package = new TestPackage(("art/board/sheet.svg", """
            <svg xmlns="http://www.w3.org/2000/svg">
              <svg id="bar" width="1100" height="10"><rect width="1100" height="10" fill="#00FF00"/></svg>
              <svg id="dot" width="10" height="10"><circle cx="5" cy="5" r="5"/></svg>
              <svg id="box" width="12" height="10"><rect width="12" height="10"/></svg>
            </svg>
            """));
        string path = package.Path;
        Isolated.Engine(run =>
        {
            TestPackage.Install(path);
            var set = (SpritesData)ResLoader.Allocate().LoadSync("boardSpritesData")!;
            Sprite bar = set.Find("bar")!, dot = set.Find("dot")!, box = set.Find("box")!;
            // The texture is exactly the size of the bar, which leaves no room for another sprite
            // on it.
            Assert.Equal((2200, 20), (bar.Texture.Width, bar.Texture.Height));
            Assert.Same(dot.Texture, box.Texture);
            // On a shared page the sprites must still lie in different places.
            Assert.NotEqual(dot.Rect, box.Rect);
            // The rectangle fills its picture to the edges, while the circle leaves the corners
            // clear.
            Assert.Equal((true, false), (box.IsOpaque, dot.IsOpaque));
        });
    }

    [Fact]
    public void TheGamesSoundsLeaveHeadroomAndNeverClick() => Isolated.Engine(run =>
    {
        AssetBundle sounds = AssetBundle.Load(ProjectPathConfig.AssetBundleName2Url("content/sounds"))!;
        var clips = sounds.AssetNames.Select(name => (AudioClip)sounds.LoadAsset(name)!)
            .ToDictionary(clip => clip.Name, Samples);
        // Once the music is taken out, clips holds only the effects, which the checks at the end
        // rely on.
        Assert.True(clips.Remove("music_main", out float[]? music));
        Assert.True(music.Length >= 30 * Synthesiser.SampleRate);

        // Across the seam the wave moves no faster than it does anywhere else, and it does not fall silent.
        float[] aroundSeam = [.. music[^2000..], .. music[..2000]];
        // The last 2000 samples come first, so the seam lies between 1999 and 2000, in the middle
        // of the slice. A jump there steeper than the steepest step within the music would be
        // heard on each repeat.
        Assert.True(Steepest(aroundSeam[1990..2010]) <= Steepest(music));
        Assert.True(aroundSeam[..2000].Max() > 0.01f);

        Assert.Contains("sound_click", clips.Keys);
        Assert.All(clips.Values, clip =>
        {
            // An effect must be audible, yet fit under full scale together with the music and a
            // click at their loudest. If those peaked at 0.4 and 0.2, an effect could reach 0.4.
            Assert.InRange(Peak(clip), 0.1f, 1 - Peak(music) - Peak(clips["sound_click"]));
            // A clip that starts or ends away from zero makes the output jump, which is heard as a
            // click.
            Assert.True(Math.Abs(clip[0]) < 0.001f && Math.Abs(clip[^1]) < 0.001f);
        });

        // Stops one sample short of the rounded length, so a length that was rounded up never asks
        // for a sample past the end.
        static float[] Samples(AudioClip clip) =>
            [.. Enumerable.Range(0, (int)MathF.Round(clip.Length * Synthesiser.SampleRate) - 1).Select(i => clip.Sample(i, 0))];

        static float Peak(float[] samples) => samples.Max(Math.Abs);

        // Pairs each sample with the next and takes the largest difference: 0, 0.2, 0.1 gives 0.2.
        // It needs at least two samples, because Max fails on an empty sequence.
        static float Steepest(float[] samples) => samples.Zip(samples[1..], (a, b) => Math.Abs(a - b)).Max();
    });

    /// <summary>
    /// Fails unless packing throws and reports a single error, so one mistake must not bring
    /// further errors with it.
    /// </summary>
    private static string ErrorOf(params (string, string)[] files) =>
        Assert.Single(Assert.Throws<PackException>(() => new TestPackage(files)).Errors);
}
