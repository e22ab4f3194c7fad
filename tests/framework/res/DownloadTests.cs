/*
 * Checks the download queue, the resuming HTTP downloader and the asynchronous texture against a
 * server on the local machine. A test starts the server, runs the engine in isolation, queues its
 * work and lets engine time pass with run.Wait before it looks at callbacks, files and logs. Job
 * records the outcomes for the queue, and Download reduces a transfer's callbacks to one string.
 */
using System.Collections.Concurrent;

namespace Plumbrix.Tests;

public class DownloadTests
{
    /// <summary>
    /// The pattern repeats every 251 bytes, so a block written at the wrong offset shows up: the
    /// byte at 4096 is 80, not 0.
    /// </summary>
    private static readonly byte[] s_File = [.. Enumerable.Range(0, 2 * 1024 * 1024).Select(i => (byte)(i % 251))];

    [Fact]
    public void TheQueueStartsTheLastAddedFirstAndKeepsOldFilesOnFailure()
    {
        // Job accepts the single byte 1, so the 0 sent for "/bad" arrives properly and then fails
        // the validity check.
        using var server = LoopbackServer.Serving(path => path == "/missing" ? null : path == "/bad" ? [0] : [1]);
        string url = server.Url;
        Isolated.Engine(run =>
        {
            List<string> results = [];
            File.WriteAllText(run.DataFolder + "/bad", "old");
            foreach (string name in new[] { "first", "missing", "unwanted", "bad", "last", "last" })
            {
                ResDownloader.S.AddDownloadTask(new Job(name, url, results));
            }

            run.Wait(1);

            // The second "last" is refused while it is being added, so its result comes before the
            // others. "first" had already started on an empty queue, and the rest follow from
            // newest to oldest.
            Assert.Equal(["last False", "first True", "last True", "bad False", "unwanted False", "missing False"], results);
            Assert.Equal("old", File.ReadAllText(run.DataFolder + "/bad"));
            Assert.DoesNotContain(run.Requests, request => request.Url.EndsWith("unwanted"));
        });
    }

    [Theory]
    [InlineData("/ranges", true)]
    [InlineData("/whole", true)]
    [InlineData("/short", false)]
    [InlineData("/missing", false, "StatusCode=404, desc=Not Found")]
    [InlineData("/shrunk", false, "StatusCode=416, desc=Range Not Satisfiable")]
    public void AResumedDownloadGivesTheWholeFileOrAnError(string path, bool finishes, string? logged = null)
    {
        var ranges = new ConcurrentQueue<string>();
        using var server = new LoopbackServer(async http =>
        {
            ranges.Enqueue(http.Request.Headers.Range.ToString());
            // The client holds 100 bytes and asks from offset 99, so the last byte it has is sent
            // again.
            int from = path == "/ranges" ? 99 : 0;
            http.Response.StatusCode = path switch { "/ranges" => 206, "/missing" => 404, "/shrunk" => 416, _ => 200 };
            http.Response.ContentLength = s_File.Length - from;
            // The full length is declared even for "/short", which then sends 5000 bytes, so the
            // client can tell that the body was cut off.
            await http.Response.Body.WriteAsync(s_File.AsMemory(from, path == "/short" ? 5000 : s_File.Length - from));
        });
        using var data = new TempFolder();
        // Just "/ranges" starts from a true beginning of the file. The others hold 100 zeros, so
        // "/whole" passes only if the partial data is overwritten rather than extended.
        File.WriteAllBytes(data["file.temp"], path == "/ranges" ? s_File[..100] : new byte[100]);
        string url = server.Url + path;

        Isolated.Engine(
            run =>
            {
                Assert.Equal(finishes, Download(run, url) == "finished");
                Assert.Equal(logged is not null, run.Errors.Contains(logged));
            },
            data);

        Assert.Equal(["bytes=99-"], ranges);
        Assert.Equal(finishes, File.Exists(data["file"]) && File.ReadAllBytes(data["file"]).SequenceEqual(s_File));
        // The partial file stays for a later attempt after a short body or a 404. It is gone after
        // success, and also after a 416, where the server has rejected the offset itself.
        Assert.Equal(!finishes && path != "/shrunk", File.Exists(data["file.temp"]));
    }

    [Fact]
    public void ASilentServerTimesOutAndALargeFileWaitsForABetterNetwork()
    {
        using var server = LoopbackServer.Serving(_ => s_File);
        string url = server.Url + "/file";
        Isolated.Engine(run =>
        {
            Assert.StartsWith("#StartHttpWebRequest:", Download(run, "file:///secret"));

            run.Stall();
            // The reported address lacks the query string.
            Assert.Equal("Time-Out," + url, Download(run, url + "?token=1"));

            // Passing null ends the stall, so the next result depends on the network type alone:
            // on mobile data neither callback comes and the manager reports that it is waiting.
            run.Stall(null);
            run.Host.Reachability = Reachability.MobileData;
            Assert.Null(Download(run, url));
            Assert.True(HttpDownloaderMgr.S.isWaitDownloadOrExit);
        });
    }

    [Fact]
    public void AnAsynchronousTextureShowsOnlyThePictureAskedForLast()
    {
        using var package = new TestPackage(
            ("art/a/narrow.svg", TestPackage.Square), ("art/b/wide.svg", TestPackage.Square.Replace("width=\"10\"", "width=\"30\"")));
        string path = package.Path;
        Isolated.Engine(run =>
        {
            TestPackage.Install(path);
            RawImage image = new SceneObject("Picture").Add<RawImage>();
            AsyncTexture view = image.SceneObject.Add<AsyncTexture>();
            view.texturePath = "narrow";
            // The second path is set before the first picture has loaded. The ratio of 3 below
            // belongs to the wide picture, so a late arrival of the narrow one must not replace
            // it.
            view.texturePath = "wide";
            Assert.False(image.Enabled);

            run.Wait(0.5);
            Assert.Equal((true, 3), (image.Enabled, image.Texture!.Width / image.Texture.Height));

            view.texturePath = "";
            Assert.Equal((false, null), (image.Enabled, image.Texture));
        });
    }

    /// <summary>
    /// Returns the error text, "finished", or null if neither callback came during the wait, which
    /// has to be long enough for the stalled transfer to time out.
    /// </summary>
    private static string? Download(TestRun run, string url)
    {
        string? result = null;
        HttpDownloaderMgr.S.AddDownloadTask(url, run.DataFolder + "/file", null, error => result = error, (_, _, _) => result = "finished");
        run.Wait(11);
        return result;
    }

    private sealed class Job(string name, string server, List<string> results) : IDownloadTask
    {
        public string localResPath => $"{Application.DataFolder}/{name}";

        /// <summary>
        /// A task that needs no download ends with a False result and sends no request.
        /// </summary>
        public bool needDownload => name != "unwanted";

        public string url => $"{server}/{name}";

        public int fileSize => 1;

        public bool logError => true;

        public void SetDownloadProgress(int totalSize, int download) { }

        public void DeleteOldResFile() { }

        public void OnDownLoadResult(bool result) => results.Add($"{name} {result}");

        public bool OnValidCheck(byte[] bytes) => bytes is [1];
    }
}
