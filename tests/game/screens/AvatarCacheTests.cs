/*
 * Checks how player pictures and names are fetched, stored and shown again. One test plays the
 * game twice over the same data folder, so the second run can only use what the first one left
 * there. The other drives CacheImage in the bare engine, against an address that fails, one that
 * stalls and one whose picture arrives too late. Requests and PNG files are examined to tell a
 * download from a reuse.
 */
namespace Plumbrix.Tests;

public class AvatarCacheTests
{
    private const string NameKey = "fb_record_login_player_name";

    [Fact]
    public void AFacebookPictureIsDownloadedOnceAndComesFromItsFileAfterARestart()
    {
        using var data = new TempFolder();
        // Declared outside both runs because the second compares its own picture with the one the
        // first run saw.
        string picture = "";
        Isolated.Game(
            run =>
            {
                run.StartPlaying();
                Assert.Empty(Downloads(run));
                run.LogInToFacebook();
                StoredSettings.SetString(NameKey, "Someone Else");
                run.Click("MainPanel.m_BtnPlayerInfo");
                picture = PictureOn(run, "MyInfoPanel");
                Assert.Equal(("", 1), (StoredSettings.GetString(NameKey, "?"), Downloads(run).Count));
                string file = Assert.Single(Directory.GetFiles(run.DataFolder, "*.png"));
                Assert.Matches(@"^-?\d+\.png$", Path.GetFileName(file));

                Text name = Ui.Label(Ui.Canvas(), 200, 40, "stale");
                HttpWwwRequest.S.SetUserName(name);
                Assert.Equal("", name.Value);
                run.WaitUntil(() => name.Value == "Sam Sample", 3);
            },
            data);
        Isolated.Game(
            run =>
            {
                // This run never logs in, so the picture and the name must both come from the
                // shared folder.
                run.StartPlaying();
                Assert.Equal(picture, PictureOn(run, "MainPanel"));
                Assert.Empty(Downloads(run));

                Text name = Ui.Label(Ui.Canvas(), 200, 40);
                HttpWwwRequest.S.SetUserName(name);
                // No frame passes after the call, so the name cannot have waited for an answer.
                Assert.Equal("Sam Sample", name.Value);
            },
            data);

        static List<WebRequest> Downloads(TestRun run) =>
            run.Requests.FindAll(sent => sent.Url.EndsWith("/picture?type=large"));

        static string PictureOn(TestRun run, string screen)
        {
            // Encoding the pixels as text lets pictures from two separate runs be compared by
            // content.
            Sprite shown = run.Find($"{screen}/ImgPortrait/Photo").Get<Image>()!.Sprite!;
            Assert.NotEqual("avatar", shown.Name);
            return Convert.ToBase64String(shown.Texture.EncodePng());
        }
    }

    [Fact]
    public void AFailedDownloadChangesNothingAndALatePictureFindsItsScreenGone() => Isolated.Engine(run =>
    {
        const string address = "http://local-server/face.png";
        var image = Ui.Box(Ui.Canvas(), 50, 50).GetOrAdd<Image>();
        CacheImage.S.SetWechatHeadIcon(image, "");
        CacheImage.S.SetFBHeadIcon(image, "");
        Assert.Empty(run.Requests);

        CacheImage.S.SetIcon(image, address);
        run.Frame(2);
        Assert.Equal(3, run.Errors.Count(line => line.StartsWith(" error=")));
        Assert.Null(image.Sprite);
        Assert.Empty(Directory.GetFiles(CacheImage.S.LocalPath, "*.png"));

        run.Stall("silent");
        CacheImage.S.DownLoad("http://local-server/silent.png", "1", null);
        // The error must be missing after this step and logged after the further wait, which
        // places the time limit between the two.
        run.Step(29);
        Assert.False(run.Logged("isNetworkError : True"));
        run.Wait(1.5);
        Assert.True(run.Logged("isNetworkError : True"));

        AtomicFile.Replace(Path.Join(run.Server.FilesFolder, "face.png"), new Texture(6, 4).EncodePng());
        CacheImage.S.SetIcon(image, address);
        // Destroyed before a frame runs, so the picture arrives with no image left to fill.
        image.SceneObject.DestroyNow();
        run.Frame(2);
        Assert.Null(image.Sprite);

        var raw = new SceneObject("Raw").Add<RawImage>();
        CacheImage.S.SetIcon(raw, address);
        // Again no frame has run: the texture comes from the copy kept by the previous call,
        // although its image was gone. The width is that of the 6 by 4 picture.
        Assert.Equal(6, raw.Texture!.Width);
    });
}
