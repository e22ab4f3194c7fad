using SkiaSharp;

namespace Plumbrix.Tests;

public class PictureReadAheadTests
{
    // The card's button names its icon through a template of its own, which must count too.
    private const string Button = """<Button size="200 80"><params icon=""/><Image name="Icon" sprite="{icon}"/></Button>""";
    private const string Card = """<node><Image sprite="ground"/><kit.Button icon="dot"/><Image sprite="dot"/></node>""";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATemplatesPicturesGoToTheCardOnceAheadAndAreNotOpenedAgain(bool card)
    {
        using var package = new TestPackage(
            ("art/card/ground.svg", TestPackage.Square),
            ("art/card/dot.svg", TestPackage.Square),
            ("templates/kit/Button.xml", Button),
            ("templates/test/Card.xml", Card));
        string path = package.Path;
        Isolated.Engine(run =>
        {
            List<(int Width, int Height)> uploads = [];
            if (card)
            {
                // A stand-in for the graphics card, which keeps a copy of its own.
                Texture.Upload = image =>
                {
                    uploads.Add((image.Width, image.Height));
                    return SKImage.FromPixelCopy(image.PeekPixels());
                };
            }

            TestPackage.Install(path);
            var template = (ObjectTemplate)ResLoader.Allocate().LoadSync("Card")!;
            IReadOnlyList<Texture> pictures = template.UnopenedPictures();

            // Without a card there is nothing to hold ahead: the first drawing decodes them as before.
            Assert.Equal(card ? 1 : 0, pictures.Count);
            foreach (Texture picture in pictures)
            {
                picture.OpenAhead();
                picture.OpenAhead();
                Assert.Null(picture.ToDecode);
            }

            Assert.Equal(pictures.Select(picture => (picture.Width, picture.Height)), uploads);
            Assert.Empty(template.UnopenedPictures());
            SceneObject shown = template.Instantiate();
            Assert.Equal(Color.Red, shown.Get<Image>()!.Sprite!.AsTexture.GetPixel(5, 5));
            Assert.Empty(run.Errors);
        });
    }

    [Fact]
    public void ANodeTreesPicturesCountItsHiddenNodesAndWorldSpritesOnce()
    {
        // Two groups, so two pages: the sprite on the hidden node is the only one on its page.
        const string Board = """
            <node><Image sprite="ground"/><Image sprite="ground"/><node name="Hidden" active="false"><SpriteRenderer sprite="hand"/></node></node>
            """;
        using var package = new TestPackage(
            ("art/card/ground.svg", TestPackage.Square),
            ("art/world/hand.svg", TestPackage.Square),
            ("templates/test/Board.xml", Board));
        string path = package.Path;
        Isolated.Engine(run =>
        {
            Texture.Upload = image => SKImage.FromPixelCopy(image.PeekPixels());
            TestPackage.Install(path);
            SceneObject board = ((ObjectTemplate)ResLoader.Allocate().LoadSync("Board")!).Instantiate();
            IReadOnlyList<Texture> pictures = board.UnopenedPictures();
            Assert.Equal(2, pictures.Count);
            foreach (Texture picture in pictures)
            {
                picture.OpenAhead();
            }

            Assert.Empty(board.UnopenedPictures());
            Assert.Empty(run.Errors);
        });
    }
}
