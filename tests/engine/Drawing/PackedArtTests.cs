/*
 * Puts small SVG packages through the engine and checks the pixels drawn, the work avoided, or
 * both: a graphic never built, a page left unopened, a sprite marked opaque inside. Each test
 * makes a TestPackage, installs it inside the engine run and loads its art from there. WithArt
 * does this for a single picture, while tests of sheets load a SpritesData and find sprites by id.
 * Where both are checked, the pixels come first, so avoided work counts only once the picture is
 * right.
 */
using static Norvex.Engine.Color;

namespace Plumbrix.Tests;

/// <summary>The short cuts that drawing takes with packed art must never show.</summary>
public class PackedArtTests
{
    /// <summary>
    /// Twenty pairs of a white and a black stripe, each half a unit wide, so at 40 pixels across
    /// each stripe fills exactly one pixel.
    /// </summary>
    private const string Stripes = """
        <svg width="20" height="20">
          <rect width="20" height="20" fill="#000000"/>
          <repeat count="20"><rect x="{i}" width="0.5" height="20" fill="#FFFFFF"/></repeat>
        </svg>
        """;

    [Fact]
    public void FineDetailShowsWhereThereArePixelsForItAndBlendsElsewhere() => WithArt(Stripes, (easel, sprite) =>
    {
        Image image = easel.Box(White, side: 40);
        image.Sprite = sprite;
        Easel.Expect((0, 0, White), (1, 0, Black));

        // At 20 a pixel holds one white and one black stripe, at 4 five of each, so both must
        // average to grey.
        foreach (float side in (float[])[20, 4])
        {
            image.Transform.SizeDelta = new Vector2(side);
            Easel.Expect((0, 0, Gray), (1, 0, Gray));
        }

        // The picture is still 4 wide here, so the fill must show at the reduced size too.
        sprite.Texture.Fill(Green);
        Easel.Expect((0, 0, Green));
    });

    [Fact]
    public void OnlyWhatIsWhollyCoveredGoesUndrawn() => WithArt(TestPackage.Square, (easel, sprite) =>
    {
        easel.Canvas.Camera = new SceneObject("Camera").Add<Camera>();
        Image under = easel.Box(Blue, side: 2000);
        Image page = easel.Box(White, side: 2000);
        page.Sprite = sprite;
        easel.Box(Green, side: 20);
        Easel.Expect((0, 0, Green), (300, 0, Red));
        // The opaque page covers the whole screen, so the blue box under it must not even be
        // built. This is read before the page turns half clear and blue is needed.
        Assert.Equal(0, under.BuildCount);

        page.Alpha = 0.5f;
        Easel.Expect((300, 0, new Color(0.5f, 0f, 0.5f)));

        (page.Alpha, page.Transform.AnchoredPosition) = (1f, new Vector2(-650, 0));
        // The page's right edge is now at 1000 - 650 = 350, so 300 is still page and 355 is bare
        // blue.
        Easel.Expect((300, 0, Red), (355, 0, Blue));
    });

    [Fact]
    public void SparksFromAPageOpenItAtFullDensityOnlyWhenTheyAreDrawnLarge()
    {
        using var package = new TestPackage(("art/kit/sheet.svg", """
            <svg xmlns="http://www.w3.org/2000/svg">
              <svg id="spark" width="20" height="20"><rect width="10" height="20" fill="#FF0000"/><rect x="10" width="10" height="20" fill="#0000FF"/></svg>
              <svg id="other" width="10" height="10"><rect width="10" height="10" fill="#00FF00"/></svg>
            </svg>
            """));
        string path = package.Path;
        Easel.Use(easel =>
        {
            TestPackage.Install(path);
            var set = (SpritesData)ResLoader.Allocate().LoadSync("kitSpritesData")!;
            ParticleSystem sparks = easel.Add<ParticleSystem>();
            (sparks.Sprite, sparks.Burst, sparks.Spread, sparks.Size, sparks.Lifetime) = (set.Find("spark"), 1, 0f, new Vector2(20f), new Vector2(10f));
            sparks.Play();
            easel.Run.Wait(0.1);
            Texture page = sparks.Sprite!.Texture;
            // At size 20 the spark spans -10 to 10, so 15 is past its edge; at 80 it reaches 40,
            // and 45 is past it.
            Easel.Expect((-5, 0, Red), (5, 0, Blue), (15, 0, Black));
            Assert.True(page.IsUnopened);

            sparks.Size = new Vector2(80f);
            sparks.Play();
            easel.Run.Wait(0.1);
            Easel.Expect((-30, 0, Red), (30, 0, Blue), (45, 0, Black));
            Assert.False(page.IsUnopened);
        });
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(1.5f, true)]
    public void APageIsDecodedAheadAtTheDensityItsSlicesAreDrawnAt(float borderScale, bool dense)
    {
        using var package = new TestPackage(("art/kit/sheet.svg", """
            <svg xmlns="http://www.w3.org/2000/svg">
              <svg id="card" width="40" height="20" data-border="8 8 8 8"><rect width="40" height="20" fill="#FF0000"/></svg>
            </svg>
            """));
        string path = package.Path;
        Easel.Use(easel =>
        {
            TestPackage.Install(path);
            var set = (SpritesData)ResLoader.Allocate().LoadSync("kitSpritesData")!;
            // The card is stretched to five times its size, but its border of 8 is drawn at 8 or
            // 12 units, and that scale alone decides which version is opened.
            Image card = easel.Add<Image>(200f, 100f);
            (card.Sprite, card.BorderScale) = (set.Find("card"), borderScale);
            Texture page = card.Sprite!.Texture;
            Easel.Expect((0, 0, Red), (-95, 0, Red));

            // Only the version that the corners are drawn from is opened, and the other is never decoded for nothing.
            Assert.Equal((!dense, dense), (page.IsUnopened, page.SmallCopy!.IsUnopened));
        });
    }

    [Fact]
    public void APagedCardIsMarkedOpaqueInsideItsBorderOnlyWhereItIs()
    {
        // The middle spans 12 to 28. The card's rounding of 10 stays within the border, the ring's
        // stroke reaches only 6 inwards and leaves the middle clear, and the dent is one clear
        // pixel at 11.
        using var package = new TestPackage(("art/kit/sheet.svg", """
            <svg xmlns="http://www.w3.org/2000/svg">
              <svg id="card" width="40" height="40" data-border="12"><rect width="40" height="40" rx="10" fill="#FF0000"/></svg>
              <svg id="ring" width="40" height="40" data-border="12"><rect x="3" y="3" width="34" height="34" rx="10" fill="none" stroke="#FF0000" stroke-width="6"/></svg>
              <svg id="dent" width="40" height="40" data-border="12"><path d="M0 0H40V40H0Z M11 11V12H12V11Z" fill-rule="evenodd" fill="#FF0000"/></svg>
            </svg>
            """));
        string path = package.Path;
        Easel.Use(easel =>
        {
            TestPackage.Install(path);
            var set = (SpritesData)ResLoader.Allocate().LoadSync("kitSpritesData")!;

            // A pixel just outside the middle is read when the middle is smoothed, so it must be opaque too.
            Assert.Equal(
                (true, false, false),
                (set.Find("card")!.IsInsideOpaque, set.Find("ring")!.IsInsideOpaque, set.Find("dent")!.IsInsideOpaque));
        });
    }

    /// <summary>
    /// The package is disposed once the easel returns, so the sprite is for use inside the body
    /// only.
    /// </summary>
    private static void WithArt(string svg, Action<Easel, Sprite> body)
    {
        using var package = new TestPackage(("art/kit/picture.svg", svg));
        string path = package.Path;
        Easel.Use(easel =>
        {
            TestPackage.Install(path);
            body(easel, (Sprite)ResLoader.Allocate().LoadSync("picture")!);
        });
    }
}
