/*
 * Checks the plain web requests against a local server that records what it hears, and the
 * decoding of downloaded bundles and sounds. Each routine reports in its own form, and not every
 * one reports a failure, so the tests compare the complete list of callbacks. What was sent is
 * checked separately from what was reported.
 */
using Plumbrix.Game;

namespace Plumbrix.Tests;

public class PlainRequestTests
{
    /// <summary>
    /// With 404 the routines part ways: the get stays silent, the delete gives an empty text, the
    /// upload still passes on the reply's body, the put gives False, and the download reports the
    /// status but leaves the old file alone.
    /// </summary>
    [Theory]
    [InlineData(200, "get 200|post 200|delete reply|upload reply|put True|download 200", "reply")]
    [InlineData(404, "post 404|delete |upload reply|put False|download 404", "old")]
    public void EachRoutineSendsItsRequestAndReportsInItsOwnWay(int status, string reports, string fileText)
    {
        // Created outside the engine, because what it heard is read after the engine has ended.
        using var server = new RecordingServer(_ => (status, "reply"u8.ToArray()));
        string url = server.Url;
        Isolated.Engine(run =>
        {
            string file = FilePath.persistentDataPath + "download.txt";
            // An existing file shows the difference between a download that replaced it and one
            // that failed.
            File.WriteAllText(file, "old");
            List<string> calls = [];
            HttpWwwRequest web = HttpWwwRequest.S;
            web.Get(url + "/a", request => calls.Add("get " + request.StatusCode));
            web.Post(url + "/b", [new("name", "a b&c")], request => calls.Add("post " + request.StatusCode));
            web.Delete(url + "/c", text => calls.Add("delete " + text));
            // This overload takes its method from the argument, so PATCH is sent in spite of its
            // name. The shorter one below sends PUT, without a content type.
            web.UploadByPut(
                url + "/d", "PATCH", new() { ["X-Slot"] = "2" }, new([.. "text"u8], "text/plain"), text => calls.Add("upload " + text));
            web.UploadByPut(url + "/e", [.. "raw"u8], success => calls.Add("put " + success));
            web.DownloadFile(url + "/f", file, request => calls.Add("download " + request.StatusCode));
            run.Frame();
            Assert.Equal(reports.Split('|'), calls);
            Assert.Equal(fileText, File.ReadAllText(file));
        });

        // The same six requests are expected for both statuses, in the order of the calls. Only
        // the form post escapes its values: the space becomes a plus sign.
        Assert.Equal(
            [
                "GET /a",
                "POST /b application/x-www-form-urlencoded name=a+b%26c",
                "DELETE /c",
                "PATCH /d X-Slot=2 text/plain text",
                "PUT /e raw",
                "GET /f",
            ],
            server.Heard);
    }

    [Fact]
    public void BundlesAndSoundsAreDecodedAndOtherRepliesAreNot() => Isolated.Engine(run =>
    {
        byte[] wav =
        [
            .. "RIFF"u8, 40, 0, 0, 0, .. "WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, 0x40, 0x1F, 0, 0, 0x80, 0x3E, 0, 0, 2, 0, 16, 0,
            .. "data"u8, 4, 0, 0, 0, 1, 0, 2, 0,
        ];
        AtomicFile.Replace(Path.Combine(run.Server.FilesFolder, "ding.wav"), wav);
        // A real bundle from the app's own package is placed among the server's files, so that
        // decoding is tried on true content.
        AtomicFile.Replace(
            Path.Combine(run.Server.FilesFolder, "sounds"),
            AppPackage.Current.ReadFile(FilePath.streamingAssetsPath + "Assets/content/sounds"));

        List<AssetBundle?> bundles = [];
        List<AudioClip> clips = [];
        // Every file is asked for both as a bundle and as a sound, so each decoder also meets a
        // file of the other kind and one that does not exist.
        foreach (string name in new[] { "sounds", "ding.wav", "missing" })
        {
            HttpWwwRequest.S.GetAssetBundle("http://local-server/" + name, bundles.Add);
            HttpWwwRequest.S.GetAudioClip("http://local-server/" + name, clips.Add);
        }

        run.Frame();
        // The two report failure differently: the bundle callback runs each time, with null when
        // there is nothing to decode, while the sound callback runs only for a real sound. The
        // clip's name is the file's without its ending.
        Assert.Equal([true, null, null], bundles.Select(bundle => bundle?.AssetNames.Contains("sound_click")));
        Assert.Equal([("ding", 2)], clips.Select(clip => (clip.Name, clip.FrameCount)));
    });
}
