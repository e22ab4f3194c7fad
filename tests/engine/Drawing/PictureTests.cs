/*
 * Checks how textures, images, fills, meshes and materials come out on screen. Apart from the
 * encoding test, the tests place nodes on an easel and let Easel.Expect compare colours at points
 * measured from the middle, with y growing upwards. Steps within a test build on each other: a
 * later check sees the same node with a few properties changed.
 */
using static Norvex.Engine.Color;

namespace Plumbrix.Tests;

public class PictureTests
{
    [Fact]
    public void TexturesSurviveEncodingAndRefuseWhatIsNoPicture()
    {
        // Colours are listed row by row from the bottom, so Blue sits at x 0, y 1, where the crop
        // below looks for it.
        Texture source = Easel.Paint(2, Red, Green, Blue, White.WithAlpha(0.5f));

        Texture png = Texture.Decode(source.EncodePng())!;
        Assert.All(source.GetPixels().Zip(png.GetPixels()), pair => Easel.AssertNear(pair.First, pair.Second));
        Assert.Equal([Blue], png.Crop(new Rect(0, 1, 1, 1)).GetPixels());

        // One flat colour, because JPEG is lossy and would blend four different neighbours.
        source.Fill(Red);
        Easel.AssertNear(Red, Texture.Decode(source.EncodeJpeg())!.GetPixel(1, 1));
        Assert.Null(Texture.Decode("<html>not found</html>"u8));
        Assert.Null(Texture.Decode([]));
    }

    [Fact]
    public void ImagesStandUprightTakeTheirColourAndKeepTheirShape() => Easel.Use(easel =>
    {
        Image image = easel.Add<Image>(400, 200);
        image.Sprite = new Sprite(Easel.Paint(2, Red, Green, Blue, White), density: 0.5f);
        Easel.Expect((-190, -90, Red), (190, -90, Green), (-190, 90, Blue), (190, 90, White), (210, 0, Black));

        (image.KeepAspect, image.Color) = (true, Yellow.WithAlpha(0.5f));
        // The square sprite now covers only x from -100 to 100. White times half-strong yellow
        // over black gives (0.5, 0.5, 0), and blue times yellow gives black.
        Easel.Expect((190, 90, Black), (90, 90, new Color(0.5f, 0.5f, 0f)), (-90, 90, Black));

        image.SetNativeSize();
        // Native size is pixels divided by density: 2 / 0.5 = 4.
        Assert.Equal(new Vector2(4f), image.Transform.Size);

        // A resource may be unloaded while something still shows it.
        image.Sprite.Texture.Dispose();
        Easel.Expect((1, 1, Black));
    });

    [Fact]
    public void SlicesKeepTheirBorderAndTilesRepeat() => Easel.Use(easel =>
    {
        Image image = easel.Add<Image>(400, 100);
        // At density 0.05 a pixel is 20 units wide, as wide as a side border, so only Green
        // stretches, from -180 to 180.
        image.Sprite = new Sprite(Easel.Paint(3, Red, Green, Blue), border: new Insets(20, 0, 20, 0), density: 0.05f);
        Easel.Expect((-182, 0, Red), (-178, 0, Green), (178, 0, Green), (182, 0, Blue));

        // The borders need 40 units and have 20, so each shrinks to 10 and Green vanishes.
        image.Transform.SizeDelta = new Vector2(20, 100);
        Easel.Expect((-12, 0, Black), (-8, 0, Red), (8, 0, Blue), (12, 0, Black));

        image.Transform.SizeDelta = new Vector2(100, 100);
        // Tiling repeats the whole sprite, 60 units wide, from the left edge at -50: Blue ends at
        // 10, Red at 30, and Green is cut at 50.
        image.Mode = ImageMode.Tiled;
        Easel.Expect((-40, 0, Red), (0, 0, Blue), (20, 0, Red), (45, 45, Green), (55, 0, Black));
    });

    [Theory]
    [InlineData(FillMode.Horizontal, false, 0.3f, "left")]
    [InlineData(FillMode.Horizontal, true, 0.3f, "right")]
    [InlineData(FillMode.Vertical, false, 0.7f, "left right bottom")]
    [InlineData(FillMode.Radial, false, 0.6f, "right bottom")]
    [InlineData(FillMode.Radial, true, 0.3f, "left")]
    [InlineData(FillMode.Radial, false, 0f, "")]
    public void FillsShowTheirShare(FillMode fill, bool reversed, float amount, string shown) => Easel.Use(easel =>
    {
        Image image = easel.Box(Red);
        (image.Fill, image.FillReversed, image.FillAmount) = (fill, reversed, amount);

        // The radial rows fit a sweep from the top: 0.6 is 216 degrees clockwise, past right (90)
        // and bottom (180) but short of left (270).
        Color At(string side) => shown.Contains(side) ? Red : Black;
        Easel.Expect((-80, 0, At("left")), (80, 0, At("right")), (0, -80, At("bottom")));
    });

    [Fact]
    public void MeshesAreBuiltOnceAndEffectsChangeThem() => Easel.Use(easel =>
    {
        RawImage raw = easel.Add<RawImage>();
        raw.Texture = Easel.Paint(2, Red, Green, Blue, White);
        raw.UvRect = new Rect(0f, 0.5f, 1f, 0.5f);
        Easel.Expect((-50, -50, Blue), (50, -50, White));
        Easel.Expect((50, 50, White));
        // Two drawings share one build, yet adding or disabling an effect must show in the next
        // drawing.
        Assert.Equal(1, raw.BuildCount);

        Redden effect = raw.SceneObject.Add<Redden>();
        Easel.Expect((50, 50, Red));
        effect.Enabled = false;
        Easel.Expect((50, 50, White));

        raw.Enabled = false;
        Text text = easel.Add<Text>();
        text.Value = "A b";
        Rect plain = Easel.Ink();
        text.SceneObject.Add<Redden>();
        Assert.Equal(plain, Easel.Ink(color => color.R > 0.16f && color.G == 0f));
        Assert.Equal(8, text.BuildMesh().Vertices.Count);
    });

    [Fact]
    public void MaterialsCutHolesAndDrainColour() => Easel.Use(easel =>
    {
        Image cover = easel.Box(Red, 2000);
        cover.Material = Material.Parse("CircleWipe");
        (float, Color, Color)[] stages = [(-0.1f, Red, Red), (0.2f, Black, Red), (0.46f, Black, Black)];
        foreach ((float radius, Color middle, Color corner) in stages)
        {
            cover.Material.SetFloat("_Radium", radius);
            Easel.Expect((0, 0, middle), (355, 635, corner));
        }

        Material hole = cover.Material = Material.Parse("CutOut");
        hole.SetFloat("_CenterX", 0.5f);
        hole.SetFloat("_CenterY", 0.75f);
        // The size counts from the centre to the side. On a screen 1280 high the centre lies at y
        // 320, so shape 1 still cuts the point 90 across and 90 up.
        hole.SetFloat("_Width", 100f / Screen.Width);
        hole.SetFloat("_Height", 100f / Screen.Height);
        hole.SetInt("_Shape", 1);
        Easel.Expect((0, 0, Red), (90, 410, Black));
        // Shape 2 is round: the point 90 across and 90 up is about 127 from the centre, beyond the
        // reach of 100.
        hole.SetInt("_Shape", 2);
        Easel.Expect((0, 410, Black), (90, 410, Red));
        hole.SetFloat("_CheckEdge", 1f);
        hole.SetVector("_Edge", new Vector4(0f, 0f, 1f, 0.75f));
        Easel.Expect((0, 410, Red), (0, 280, Black));

        cover.Material = Material.Parse("ParticleClip");
        cover.Material.SetFloat("_MaxX", 1f);
        cover.Material.SetFloat("_MaxY", 2f);
        Easel.Expect((90, 190, Red), (110, 190, Black), (-10, 10, Black));

        cover.Material = Material.Parse("Grey");
        easel.Box(Green);
        Easel.Expect((300, 0, new Color(0.3f, 0.3f, 0.3f)), (0, 0, Green));
        Assert.Throws<FormatException>(() => Material.Parse("Unheard of"));
    });

    private sealed class Redden : MeshEffect
    {
        public override void ModifyMesh(Mesh mesh)
        {
            for (int i = 0; i < mesh.Vertices.Count; i++)
            {
                // The with expression makes a changed copy, which must be stored back into the
                // list.
                mesh.Vertices[i] = mesh.Vertices[i] with { Color = Red };
            }
        }
    }
}
