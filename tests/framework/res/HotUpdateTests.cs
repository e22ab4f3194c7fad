/*
 * Plays through content updates, with one package installed on the device and a newer one offered
 * by a local server. Each call of Start is one run of the application: a fresh engine with the
 * same data folder, so what one run downloads is there for the next. The tests check for updates,
 * download them, and read the panels' labels to see which version is in use. Further tests cover
 * altered bundles, hostile names, whole zipped packages and the archive code itself.
 */
using System.Collections.Concurrent;
using System.IO.Compression;

namespace Plumbrix.Tests;

public sealed class HotUpdateTests : IDisposable
{
    /// <summary>
    /// The same relative path names the index on the server and, below Res/, the downloaded copy in
    /// the data folder.
    /// </summary>
    private const string Index = "Assets/content/asset_bindle_config.bin";

    private readonly TestPackage m_Installed = new(Panel("one", "old"), Panel("two", "old"), Panel("same", "old"));
    /// <summary>
    /// The panel "same" has equal content in both packages, so an update should count two bundles,
    /// not three.
    /// </summary>
    private readonly TestPackage m_Newer = new(Panel("same", "old"));
    private readonly TempFolder m_Data = new();
    private readonly ConcurrentQueue<string> m_Fetched = new();
    /// <summary>
    /// Answers that take the place of the newer package's files, keyed by request path without the
    /// leading slash.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte[]> m_Replaced = new();
    private readonly LoopbackServer m_Server;

    public HotUpdateTests()
    {
        m_Newer.Repack(Panel("one", "new"), Panel("two", "new"));
        m_Server = LoopbackServer.Serving(path =>
        {
            // The name is noted before the answer is chosen, so requests that find nothing are
            // recorded as well.
            m_Fetched.Enqueue(path.Split('/')[^1]);
            return m_Replaced.GetValueOrDefault(path[1..]) ?? m_Newer.Read(path[1..]);
        });
    }

    /// <summary>
    /// Read again at every use, so no manager from an earlier Start is held on to.
    /// </summary>
    private static ResUpdateMgr Updates => ResUpdateMgr.S;

    public void Dispose()
    {
        // The server goes first because its callback still reads from the newer package.
        m_Server.Dispose();
        m_Data.Dispose();
        m_Newer.Dispose();
        m_Installed.Dispose();
    }

    [Fact]
    public void AnInterruptedUpdateResumesAndTheNextStartShowsTheChangedPanels()
    {
        Start(run =>
        {
            Assert.True(Check(run));
            float size = Updates.needUpdateFileSize;
            // A repeated check must arrive at the same totals instead of adding to them.
            Assert.True(Check(run));
            Assert.Equal((2, size), (Updates.needUpdateFileCount, Updates.needUpdateFileSize));

            // With "/one" held back, "two" completes and "one" times out. The wait must outlast
            // that time-out, and the completion callback must not come.
            run.Stall("/one");
            Updates.StartUpdate(_ => Assert.Fail("One bundle never came."));
            run.Wait(30);
            Assert.Equal(1, Updates.alreadyUpdateFileCount);
            Assert.EndsWith("/one", Updates.currentUpdateHandler!.currentUpdateFile);
            Assert.True(run.Logged("ResDownloader: Downloading Error:TimeOut"));
        });
        Start(run =>
        {
            Assert.True(Check(run));
            // One file is left, because the bundle finished in the earlier run was remembered in
            // the data folder.
            Assert.Equal(1, Updates.needUpdateFileCount);
            Assert.True(Update(run));
        });
        Start(run =>
        {
            Assert.Equal(["one new", "two new", "same old"], Show(run, "one", "two", "same"));
            Assert.False(Check(run));
        });

        // Each bundle reached the server once over all three runs: "two" was not fetched again,
        // and the stalled request for "one" never arrived. Index files are left out of the
        // comparison.
        Assert.Equal(["two", "one"], m_Fetched.Where(name => !name.EndsWith(".bin")));
        Assert.Empty(Directory.GetFiles(m_Data.Path, "update_config.bin", SearchOption.AllDirectories));
    }

    [Fact]
    public void ABundleThatKeepsFailingItsChecksumFailsTheUpdateAndABusyHandlerSitsOutTheNextCheck()
    {
        m_Replaced["Assets/" + BundleOf("one")] = "tampered"u8.ToArray();
        Start(run =>
        {
            Assert.True(Check(run));
            bool? updated = null;
            Updates.StartUpdate(result => updated = result);
            // The handler is taken while the update is running, because the test goes on using it
            // after the update has ended.
            ResPackageHandler handler = Updates.currentUpdateHandler!;
            run.WaitUntil(() => updated is not null);
            Assert.False(updated);

            // A handler that is busy refuses the check, and the manager's check ends all the same.
            run.Stall(".zip");
            handler.DownloadPackage(null);
            Assert.True(Check(run));
            Assert.True(run.Logged("Package Handler is Working."));
        });
        // The failed update must leave the installed version in use. No index was stored either,
        // as the last assertion shows.
        Start(run => Assert.Equal(["one old"], Show(run, "one")));

        // Three requests in all: a bundle with a wrong checksum is fetched again twice before the
        // update fails.
        Assert.Equal(3, m_Fetched.Count(name => name == "one"));
        Assert.False(File.Exists(m_Data["Res/" + Index]));
    }

    [Fact]
    public void HostileAndBlackListedNamesAreNeverFetched()
    {
        var index = new AssetDataPackage("content", "content", long.MaxValue);
        index.AddAssetBundleName("../../escaped", null, "x", 1, long.MaxValue);
        index.AddAssetBundleName("content/frozen", null, "x", 1, long.MaxValue);
        m_Replaced[Index] = NrbfWriter.Write(index.GetSerializeData());
        // A record has four parts separated by colons. "short" has three and "bad" has words where
        // numbers belong; both are skipped without a log line, while the name leading upwards is
        // reported.
        m_Data.Write("Res/Assets/content/update_config.bin", "../record:x:1:1\nshort:x:1\nbad:x:y:z\n");

        Start(run =>
        {
            // Start has already added this package, so it is removed first and added again with
            // its black list.
            Updates.Clear();
            Updates.AddPackage(new ResPackage("content", "Assets/") { updateBlackList = ["content/frozen"] });
            Assert.False(Check(run));
            Assert.Equal(["Invalid AssetBundle Name:../record", "Invalid AssetBundle Name:../../escaped"], run.Errors);
            // Three units are the installed panels, so neither refused name was entered in the
            // table.
            Assert.Equal(3, AssetDataTable.S.GetAllABUnit().Count);
        });
    }

    [Theory]
    [InlineData("common/deep/a.txt", true)]
    [InlineData("../../a.txt", false)]
    public void AWholePackageIsFetchedAndUnpackedUnlessAnEntryLeadsOutside(string entry, bool unpacked)
    {
        // The package "ui/common" is requested as "ui_common.zip", with the slash replaced.
        m_Replaced["ui_common.zip"] = Zip("common/first.txt", entry);
        Start(run =>
        {
            var handler = new ResPackageHandler(new ResPackage("ui/common", "pkg/"));
            handler.DownloadPackage(done => done.UnZipPackage());
            // The download has just begun, so this check is turned away and its callback is not
            // called.
            handler.CheckUpdateList(_ => Assert.Fail("A busy handler takes no check."));
            run.Wait(1);
            Assert.Equal(!unpacked, run.Logged("leads outside the output folder"));
        });

        // One bad entry stops the whole archive: first.txt is harmless and comes first, yet it
        // must not be written either.
        Assert.Equal(unpacked, File.Exists(m_Data["Res/pkg/ui/common/first.txt"]));
        Assert.Equal(unpacked, File.Exists(m_Data["Res/pkg/ui/" + entry]));
    }

    [Fact]
    public void ArchivesReportOnceAndUnpackFromMemory()
    {
        byte[] zip = Zip("a.txt", "empty/");
        byte[] hostile = Zip("/etc/b.txt");
        Isolated.Engine(run =>
        {
            string file = run.DataFolder + "/a.zip";
            File.WriteAllBytes(file, zip);
            List<string> reports = [];
            foreach (string path in new[] { file + ".missing", file })
            {
                ZipMgr.S.UnZip(
                    path, run.DataFolder + "/out", (_, _) => reports.Add("done"), (_, _, _) => reports.Add("error"), (_, _, p) => reports.Add($"{p}"));
            }

            run.Frame(5);

            // The missing archive was requested first but is reported last. The good one reports
            // its progress, 1, before it is done, and neither gives a second final report.
            Assert.Equal(["1", "done", "error"], reports);
            Assert.True(Directory.Exists(run.DataFolder + "/out/empty"));
            // Without an output folder the content of the first entry is returned, which here is
            // the entry's own name.
            Assert.Equal("a.txt"u8.ToArray(), ZipMgr.S.UnZipData(zip));
            Assert.Null(ZipMgr.S.UnZipData([1, 2, 3]));
            Assert.True(ZipMgr.S.UnZipData(zip, run.DataFolder + "/out"));
            Assert.False(ZipMgr.S.UnZipData(hostile, run.DataFolder + "/out"));
        });
    }

    /// <summary>
    /// The label spells out name and age, for example "one new", so the text on the stage tells
    /// which version of the bundle was loaded.
    /// </summary>
    private static (string, string) Panel(string name, string age) =>
        ($"templates/{name}/{name}.xml", $"""<Canvas><Text name="Label" size="200 50" text="{name} {age}"/></Canvas>""");

    private static string BundleOf(string panel) => $"content/templates/{panel}/{panel}";

    private static byte[] Zip(params string[] entries)
    {
        var bytes = new MemoryStream();
        // The archive has to be closed before the bytes are taken, because closing it writes the
        // directory at the end of a zip.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (string name in entries)
            {
                // A zip being created allows one open entry at a time, so the writer is closed on
                // every pass.
                using var writer = new StreamWriter(zip.CreateEntry(name).Open());
                writer.Write(name.EndsWith('/') ? "" : name);
            }
        }

        return bytes.ToArray();
    }

    private static bool Check(TestRun run) => Await(run, Updates.CheckUpdate);

    private static bool Update(TestRun run) => Await(run, Updates.StartUpdate);

    /// <summary>
    /// Turns a callback into a return value. The result stays null until the answer comes, which
    /// may be during start or in a later frame.
    /// </summary>
    private static bool Await(TestRun run, Action<Action<bool>> start)
    {
        bool? result = null;
        start(answer => result = answer);
        run.WaitUntil(() => result is not null);
        return result!.Value;
    }

    private static IReadOnlyList<string> Show(TestRun run, params string[] panels)
    {
        ResLoader loader = ResLoader.Allocate();
        Array.ForEach(panels, name => ((ObjectTemplate)loader.LoadSync(name)!).Instantiate(Stage.Current));
        // A frame is run so that the new panels are drawn before their texts are read.
        run.Frame();
        return run.Texts;
    }

    private void Start(Action<TestRun> body)
    {
        var (package, url) = (m_Installed.Path, m_Server.Url + "/");
        Isolated.Engine(
            run =>
            {
                (ResUpdateConfig.RES_WEB_URL, ResUpdateConfig.ZIP_WEB_URL) = (url, url);
                TestPackage.Install(package);
                // The package is registered after the addresses are set and the installed package
                // is in place, so that body can check for updates at once.
                Updates.AddPackage(new ResPackage("content", "Assets/"));
                body(run);
            },
            m_Data);
    }
}
