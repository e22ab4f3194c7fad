/*
 * Checks the picture shown at launch: that the logo screen can replace it without a visible jump,
 * and that a bad file yields null instead of an exception. The first test takes a shot of the
 * running game and compares it with the launch picture pixel by pixel; the other damages a copy in
 * a temporary folder.
 */
using Plumbrix.Desktop;
using SkiaSharp;

namespace Plumbrix.Tests;

public class LaunchScreenTests
{
    // Where the logo screen writes its motto, which the launch picture leaves out.
    private const int MottoTop = 790;
    /// <summary>
    /// The first row compared again, so rows 790 to 869 are skipped.
    /// </summary>
    private const int MottoBottom = 870;

    [Fact]
    public async Task TheLogoScreenDrawsOverTheLaunchPictureWithoutAJump()
    {
        using var data = new TempFolder();
        string shot = data["logo.png"];
        Isolated.Game(
            run =>
            {
                run.Frame();
                Assert.Equal(["LogoPanel"], run.Panels);
                run.Shot(shot);
            },
            data);

        using SKImage launch = (await LaunchScreen.Read(LaunchScreen.PicturePath))!;
        using SKBitmap picture = SKBitmap.FromImage(launch);
        using SKBitmap logo = SKBitmap.Decode(shot);
        Assert.Equal((Screen.Width, Screen.Height), (picture.Width, picture.Height));
        int unlike = 0;
        for (int y = 0; y < Screen.Height; y++)
        {
            for (int x = 0; x < Screen.Width && y is < MottoTop or >= MottoBottom; x++)
            {
                SKColor a = picture.GetPixel(x, y), b = logo.GetPixel(x, y);
                // The three channel differences are summed: 20 in each makes 60 and still passes,
                // while 21 in each makes 63 and counts as unlike.
                unlike += Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 60 ? 1 : 0;
            }
        }

        // Up to one pixel in 500 may differ, measured against the whole screen with the skipped
        // rows included.
        Assert.InRange(unlike, 0, Screen.Width * Screen.Height / 500);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("no picture")]
    [InlineData("cut short")]
    public async Task ADamagedOrMissingPictureGivesNone(string damage)
    {
        using var data = new TempFolder();
        string path = data["launch.png"];
        byte[] whole = File.ReadAllBytes(LaunchScreen.PicturePath);
        // The case "missing" has no branch here, so no file exists at the path when it is read.
        switch (damage)
        {
            case "no picture":
                File.WriteAllText(path, "<html>not found</html>");
                break;
            case "cut short":
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                break;
        }

        Assert.Null(await LaunchScreen.Read(path));
        // Reading the same path once it holds the whole picture shows that the earlier failure is
        // not remembered.
        File.WriteAllBytes(path, whole);
        using SKImage? picture = await LaunchScreen.Read(path);
        Assert.NotNull(picture);
    }
}
