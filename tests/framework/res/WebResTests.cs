/*
 * Checks resources that come over HTTP or from a local sound file: pictures shown by NetImageView,
 * plain texts, audio clips and updated files. WithServer starts a loopback server with a few fixed
 * addresses and runs the body in an isolated engine against it. The tests read the server's
 * request count, the reference counts and the disposal of textures to tell sharing and release
 * from mere display.
 */
using System.Text;
using Plumbrix.Packer;

namespace Plumbrix.Tests;

public class WebResTests
{
    [Fact]
    public void ViewsOfOneAddressShareOnePictureUntilTheLastLetsGo() => WithServer((run, url) =>
    {
        var (first, second) = (View(hideWhenLoading: true), View(hideWhenLoading: true));
        int shown = 0;
        first.RegisterShowCallback(() => shown++);
        // Both views get the same address in one statement, before any frame has run, so the
        // second asks while the first download is still pending.
        first.imageUrl = second.imageUrl = url + "/3.png";
        Assert.False(first.GetMyRawImage!.Enabled);
        run.WaitUntil(() => first.GetMyRawImage.Enabled, 1);
        Texture picture = first.GetMyRawImage.Texture!;
        // Setting the address that is already shown starts nothing: the show count and the request
        // count both stay at 1.
        first.imageUrl = url + "/3.png";
        Assert.Same(picture, second.GetMyRawImage!.Texture);
        Assert.Equal((3, 1, 1), (picture.Width, shown, run.Requests.Count));

        // An empty address hides the image. The picture survives that and the loss of the first
        // view, because the second view still uses it, and it is disposed with the second.
        first.imageUrl = "";
        Assert.False(first.GetMyRawImage.Enabled);
        first.SceneObject.DestroyNow();
        Assert.False(picture.IsDisposed);
        second.SceneObject.DestroyNow();
        Assert.True(picture.IsDisposed);
    });

    [Fact]
    public void AViewCanKeepItsPictureUntilTheNextArrives() => WithServer((run, url) =>
    {
        NetImageView view = View(hideWhenLoading: false);
        RawImage image = view.GetMyRawImage!;
        view.imageUrl = url + "/3.png";
        run.WaitUntil(() => image.Enabled, 1);
        Texture old = image.Texture!;

        // The two addresses fail in different ways: the server has nothing for the first, while
        // the second delivers text that is no picture. In both cases the old texture must stay
        // visible and undisposed.
        foreach (string next in new[] { "/missing.png", "/hello.txt" })
        {
            view.imageUrl = url + next;
            run.Frame(5);
            Assert.True(image.Enabled && image.Texture == old && !old.IsDisposed);
        }

        Assert.StartsWith($"Res:{url}/missing.png, WWW Errors:", run.Errors[0]);
        Assert.Equal($"NetImageRes WWW Not Done! Url:{url}/hello.txt", run.Errors[1]);

        view.imageUrl = url + "/5.png";
        run.WaitUntil(() => image.Texture != old, 1);
        Assert.Equal((5, true), (image.Texture!.Width, old.IsDisposed));

        view.imageUrl = url + "/3.png";
        IRes abandoned = ResMgr.S.GetRes(NetImageRes.PREFIX_KEY + view.imageUrl)!;
        // The view goes away while its download is under way. After five frames the resource must
        // have no references and no asset, so a late answer is not kept.
        view.SceneObject.DestroyNow();
        run.Frame(5);
        Assert.Equal((0, null), (abandoned.refCount, abandoned.asset));
    });

    [Fact]
    public void TextsAndSoundFilesLoadOnlyAsynchronously() => WithServer((run, url) =>
    {
        string file = Path.Combine(run.DataFolder, "tune.wav");
        // 500 samples at 1000 per second give the half second that is checked at the end.
        File.WriteAllBytes(file, WavWriter.Write(new float[500], 1000));
        var loader = ResLoader.Allocate();
        loader.Add2Load([$"NetText:{url}/hello.txt", "LocalMusic:" + file]);
        Assert.False(ResMgr.S.GetRes("LocalMusic:" + file)!.LoadSync());
        loader.LoadAsync();
        run.WaitUntil(loader.IsAllResLoadSuccess, 1);
        Assert.Equal("héllo", ResMgr.S.GetRes($"NetText:{url}/hello.txt")!.rawAsset);
        Assert.Equal(0.5f, ResMgr.S.GetAsset<AudioClip>("LocalMusic:" + file)!.Length);
    });

    [Fact]
    public void AnUpdatedFileIsReplacedOnlyByAValidDownloadAndTheLastAddedStartsFirst() => WithServer((run, url) =>
    {
        List<string> results = [];
        var loader = ResLoader.Allocate();
        // This address never answers, so it holds up the entries behind it until the downloader's
        // time-out.
        run.Stall("stalled");
        Queue("good", "/hello.txt", bytes => bytes.Length > 0);
        Queue("invalid", "/hello.txt", _ => false);
        Queue("unwanted", "/hello.txt", null);
        Queue("missing", "/missing", null);
        Queue("stalled", "/stalled", null);
        loader.LoadAsync(() => results.Add("done"));
        // Released before its turn, this entry still reports failure but costs no request, which
        // leaves four requests for five entries.
        loader.ReleaseRes(HotUpdateRes.PREFIX_KEY + "unwanted");

        // The first entry handed over starts at once and finishes. The others pile up behind it
        // and are taken from the newest back, so stalled comes next and blocks the rest until one
        // second after this wait.
        run.Wait(WWWDownloader.TIME_OUT - 1);
        Assert.Equal(["good True héllo"], results);
        run.Wait(3);
        Assert.Equal(
            ["stalled False old", "missing False old", "unwanted False old", "invalid False old", "done"], results[1..]);
        Assert.Contains("ResDownloader: Downloading Error:TimeOut", run.Infos);
        Assert.Equal(4, run.Requests.Count);

        void Queue(string name, string address, Func<byte[], bool>? checker)
        {
            // Each file starts as "old" and is read inside the callback, so a result shows both
            // the outcome and whether the file had been replaced by then.
            string file = FilePath.persistentDownloadCachePath + name;
            File.WriteAllText(file, "old");
            loader.Add2Load(HotUpdateRes.PREFIX_KEY + name, (ok, _) => results.Add($"{name} {ok} {File.ReadAllText(file)}"));
            // Add2Load has to come first, because this lookup does not ask for the resource to be
            // created.
            ResMgr.S.GetRes<HotUpdateRes>(HotUpdateRes.PREFIX_KEY + name)!.SetUpdateInfo(file, url + address, 6, checker);
        }
    });

    private static NetImageView View(bool hideWhenLoading)
    {
        var node = new SceneObject("View");
        node.Add<RawImage>();
        var view = node.Add<NetImageView>();
        // The flag is set through its member name, so renaming that field breaks this helper at
        // run time and not at compile time.
        AuthoredMembers.Find(typeof(NetImageView), "m_HideWhenLoading")!.SetValue(view, hideWhenLoading);
        return view;
    }

    private static void WithServer(Action<TestRun, string> body)
    {
        // Addresses not listed here, such as /missing.png, get null and so count as absent.
        using var server = LoopbackServer.Serving(path => path switch
        {
            "/3.png" => new Texture(3, 3).EncodePng(),
            "/5.png" => new Texture(5, 5).EncodePng(),
            "/hello.txt" => Encoding.UTF8.GetBytes("héllo"),
            _ => null,
        });
        string url = server.Url;
        Isolated.Engine(run => body(run, url));
    }
}
