/*
 * Checks the cross-promotion panel, which plays a clip and opens a link, and the list of the
 * publisher's other apps. Clips are small GIFs made by TrafficLight, and AssertLoops follows their
 * colours over time. Files are put into the download folder or into a copy of the app package
 * before a panel opens. Links are judged by what the host opened, which texts the screen shows and
 * which events were logged.
 */
using System.IO.Compression;
using Plumbrix.Services;
using SkiaSharp;

namespace Plumbrix.Tests;

public class PromotionScreenTests
{
    private const string Panel = nameof(CrossPromotePanel);
    private const string GifButton = "CrossPromotePage.m_PlayButton";
    private const string VideoButton = "VideoPlayerPage.m_ConfirmButton";

    /// <summary>
    /// For downloaded units type 0 leads to the GIF page and type 1 to the video page; the clip is
    /// the same GIF for both.
    /// </summary>
    [Theory]
    [InlineData(0, GifButton)]
    [InlineData(1, VideoButton)]
    public void ADownloadedUnitLoopsAndItsButtonOpensOnlyWebAndStoreLinks(int type, string button) => WithScreens(run =>
    {
        AtomicFile.Replace(run.DataFolder + "/CrossRes/clip.gif", TrafficLight());
        run.Open(Panel, new CrossPromoteUnit("https://apps.example/a", "clip.gif", type));
        AssertLoops(run, isVideo: type == 1);
        run.TapWhenReady(button);
        run.AssertCloses(Panel);

        // Each link closes the panel, but the file link must neither open nor log anything. The
        // market link leads to a store page inside the run and so is missing from the host's
        // opened links.
        foreach (string link in (string[])["file:///etc/passwd", "market://details?id=com.norvex.hoppopond"])
        {
            run.Open(Panel, new CrossPromoteUnit(link, "clip.gif", type));
            run.TapWhenReady(button);
            run.AssertCloses(Panel);
        }

        run.Frame(2);
        Assert.Contains("com.norvex.hoppopond", run.Texts);
        Assert.Equal(["https://apps.example/a"], run.Host.OpenedLinks.Select(link => link.ToString()));
        Assert.Equal(
            ["CrossPromoteOpenUrl https://apps.example/a", "CrossPromoteOpenUrl market://details?id=com.norvex.hoppopond"],
            run.Events().Where(line => line.StartsWith("CrossPromote")));
    });

    [Fact]
    public void APackagedUnitPlaysFromTheAppPackageWhereTypeTwoIsTheVideo() => Isolated.Engine(run =>
    {
        // Works on a copy, so that the package other tests use stays unchanged.
        string package = Path.Combine(run.DataFolder, AppPackage.FileName);
        File.Copy(AppPackage.Current.Path, package);
        // The archive is written out when this block ends, so the package must not be opened
        // before that.
        using (ZipArchive zip = ZipFile.Open(package, ZipArchiveMode.Update))
        {
            using Stream entry = zip.CreateEntry(AppPackage.AssetsFolder + "clip.gif").Open();
            entry.Write(TrafficLight());
        }

        run.Runtime.Provide(AppPackage.Open(package));
        PanelRig.SetUp(run);
        Driver.RegisterAdScreens();
        // In the package the numbers are shifted: type 1 is the GIF and type 2 the video, where
        // downloads use 0 and 1.
        foreach (int type in (int[])[1, 2])
        {
            run.Open(Panel, new CrossPromoteUnit("", "clip.gif", type));
            run.Find<CrossPromotePanel>().InitWithStreamingPath();
            AssertLoops(run, isVideo: type == 2);
        }
    });

    [Fact]
    public void ThePanelCopesWithoutAUnitAFileOrALink() => WithScreens(run =>
    {
        // The file begins like a GIF but holds no picture, so it passes a look at its first bytes
        // and fails only when it is decoded.
        AtomicFile.Replace(run.DataFolder + "/CrossRes/junk.gif", "GIF89a?"u8);
        run.Open(Panel, new CrossPromoteUnit("", "junk.gif", 0));
        run.TapWhenReady(GifButton);
        // With an empty link the GIF page stays open, while the video page below closes when its
        // file is missing.
        run.AssertStaysOpen(Panel);
        Assert.Contains("Cannot play \"junk.gif\".", run.Warnings);
        Assert.Contains("CrossPromotePage App url is empty", run.Warnings);

        run.Open(Panel, "not a unit");
        run.Find<CrossPromotePanel>().InitWithStreamingPath();
        Assert.False(run.Has("CrossPromotePanel/Screen"));

        run.Open(Panel, new CrossPromoteUnit("", "missing.gif", 1));
        run.TapWhenReady(VideoButton);
        run.AssertCloses(Panel);
        Assert.Contains("VideoPlayerPage- OnConfirmButtonClick- CrossPromoteUnit is null", run.Errors);
    });

    [Fact]
    public void TheAppListShowsTheTablesAppsWithTheirPicturesAndLeadsToTheStore() => WithScreens(run =>
    {
        // The table is read before the panel opens because the list is built from its rows.
        TableReadThreadWork.ReadSync(TDAppConfigTable.Parse, "app_config");
        run.Open(nameof(CrossExtensionPanel));
        run.Wait(1);
        Assert.Contains("Hoppo Pond", run.Texts);
        var pictures = run.Find<CrossExtensionPanel>().SceneObject.GetAllInChildren<RawImage>();
        // A picture without a texture would add a null to the widths, so two values also prove
        // that each one has loaded.
        Assert.Equal([200, 1040], pictures.Select(picture => picture.Texture?.Width).Distinct().Order());

        var view = run.Find<CrossExtensionView>();
        view.SetIdentifyer("com.norvex.tippytower");
        // An unknown id leaves the view on the app it had, so the download still leads to
        // tippytower.
        view.SetIdentifyer("com.norvex.unknown");
        run.Tap(view.Transform.Find("Download")!);
        run.Frame(2);
        Assert.Contains("com.norvex.tippytower", run.Texts);
    });

    [Fact]
    public void AViewThatChoosesForItselfShowsAnotherAppThanThisOne() => WithScreens(run =>
    {
        // The first row is this very app and must be passed over, as must the row whose Id is just
        // "other"; the third one remains.
        TDAppConfigTable.Parse(AdRig.Table(
            "Id Value", $"{Application.Identifier} Universal", "other Android", "other.name Other"));
        var node = new SceneObject("View", UIMgr.S.uiRoot.panelRoot);
        var name = node.Add<Text>();
        // Nothing asks the view to show: with m_AutoShow set it chooses as it is created.
        node.Author<CrossExtensionView>(("m_NameLabel", name), ("m_AutoShow", true));
        Assert.Equal("Other", name.Value);
    });

    private static void WithScreens(Action<TestRun> body) => AdRig.Run(run =>
    {
        SDKMgr.S.Init();
        Driver.RegisterAdScreens();
        body(run);
    });

    /// <summary>A wide GIF: a fifth of a second each of red, green and blue, beside a strip that has them all.</summary>
    private static byte[] TrafficLight()
    {
        SKColor[] colors = [SKColors.Red, SKColors.Lime, SKColors.Blue];
        // Each frame is 4 by 2 pixels. Columns 0 to 2 are the same in each frame, and column 3
        // holds the frame's own colour, which AssertLoops reads at (3, 0).
        var frames = colors.Select(color => new SKBitmap(4, 2) { Pixels = [.. colors, color, .. colors, color] });
        return GifWriter.Write([.. frames], hundredthsEach: 20);
    }

    private static void AssertLoops(TestRun run, bool isVideo)
    {
        var player = run.Find("CrossPromotePanel/Picture").Get<GifPlayer>()!;
        // A video unit needs a muted GifVideoPlayer, while a GIF unit must not get one.
        Assert.Equal(isVideo, player is GifVideoPlayer { Muted: true });
        // The clip is twice as wide as it is high, and 540 by 270 keeps that shape.
        Ui.AssertNear(new Vector2(540, 270), player.Transform.Size);
        // A frame lasts 0.2 seconds, so starting at 0.1 puts each look in the middle of one: 0.1,
        // 0.3, 0.5 and 0.7. The fourth finds red again, which proves the loop.
        run.Wait(0.1);
        foreach (string color in (string[])["#FF0000", "#00FF00", "#0000FF", "#FF0000"])
        {
            Assert.Equal(Color.Parse(color), player.SceneObject.Get<RawImage>()!.Texture!.GetPixel(3, 0));
            run.Wait(0.2);
        }
    }
}
