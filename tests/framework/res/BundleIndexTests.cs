/*
 * Checks which copy of a bundle or index is used: the packaged one or one downloaded under the Res
 * folder. Most tests first write indexes, bundles or stored values, then start the resource
 * manager and look at what it made of them. Start does this for a whole package, and calling it
 * again with the same data folder acts as a later start on the same device. A download that cannot
 * be used must give way to the packaged content.
 */
namespace Plumbrix.Tests;

public class BundleIndexTests
{
    private const string Index = "Assets/content/asset_bindle_config.bin";
    private const string NoteBundle = "Assets/content/templates/test/note";

    [Fact]
    public void ADownloadedBundleWinsUntilANewerAppIsInstalled()
    {
        using var data = new TempFolder();
        using var app = new TestPackage(Note("packaged"));
        using var server = new TestPackage(Note("packaged"));
        Assert.Equal("packaged", Start(app, data, expectNewInstall: true));

        // Both packages begin alike; packing the server's again gives it the new text and an index
        // that wins once it is copied into the Res folder.
        server.Repack(Note("downloaded"));
        foreach (string file in new[] { Index, NoteBundle })
        {
            string path = Path.Combine(data.Path, "Res", file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, server.Read(file)!);
        }

        Assert.Equal("downloaded", Start(app, data, expectNewInstall: false));

        // A build time one away from the stored one still passes as the same install, as the next
        // test shows; after these two packings the app counts as new.
        app.Repack();
        app.Repack(Note("reinstalled"));
        Assert.Equal("reinstalled", Start(app, data, expectNewInstall: true));
        // A new install also removes the downloaded bundle, which could otherwise hide the new
        // package's text.
        Assert.False(File.Exists(Path.Combine(data.Path, "Res", NoteBundle)));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(-1, false)]
    [InlineData(2, true)]
    [InlineData(int.MinValue, true)]
    public void ABuildTimeWithinOneOfTheStoredOneIsNoNewInstall(int difference, bool isNew) => Isolated.Engine(run =>
    {
        ResMgr.S.InitResMgr();
        // With int.MinValue the two times lie 2147483648 apart, one more than an int can hold, and
        // this must still count as a new install.
        StoredSettings.SetInt(ResMgr.INNER_RES_BUILDTIME, StoredSettings.GetInt(ResMgr.INNER_RES_BUILDTIME, 0) + difference);
        Assert.Equal(isNew, ResMgr.S.CheckIsNewInstall());
    });

    [Fact]
    public void AHostileIndexReachesNothingOutsideTheResourceFolder() => Isolated.Engine(run =>
    {
        string folder = FilePath.persistentDataPath4Res;
        Directory.CreateDirectory(folder + "Assets");
        // This is a valid bundle outside the resource folder, so a null result comes from refusing
        // its name and not from its content.
        File.WriteAllBytes(Path.Combine(run.DataFolder, "secret"), BundleFile.Write([]));
        File.WriteAllText(folder + "asset_bindle_config.bin", "rubbish");
        var hostile = new AssetDataPackage("evil", "evil", 1);
        hostile.AddAssetBundleName("../../secret", null, "", 1, 1);
        // Bundles a and b need each other, and the asset stray has a bundle index of -5, which
        // fits no bundle. Loading them has to end all the same.
        hostile.AddAssetBundleName("a", ["b"], "", 1, 1);
        hostile.AddAssetBundleName("b", ["a"], "", 1, 1);
        hostile.AddAssetData(new AssetData("stray", eResType.kABAsset, -5));
        hostile.Save(folder);
        run.ExpectException("Invalid value");
        ResMgr.S.InitResMgr();
        Assert.Contains(run.Errors, error => error.StartsWith("Failed Deserialize AssetDataTable:"));

        var loader = ResLoader.Allocate();
        bool done = false;
        Assert.Null(loader.LoadSync("../../secret"));
        Assert.Contains("Invalid AssetBundle Name:../../secret", run.Errors);
        loader.Add2Load(["a", "stray"]);
        loader.LoadAsync(() => done = true);
        // The callback must come even though neither name leads to a usable bundle, or the wait
        // runs out.
        run.WaitUntil(() => done, 1);
        Assert.NotNull(ResLoader.Allocate().LoadSync("sound_click"));
    });

    [Theory]
    [InlineData("content/soundz", null)]
    [InlineData("content/sounds", "content/nothing")]
    [InlineData("content/sounds", "content/sounds")]
    public void ADamagedDownloadDoesNotHideThePackagedIndex(string bundle, string? needs) => Isolated.Engine(run =>
    {
        // With the latest possible time, age is no reason to pass this index over. The bundle it
        // names is missing, needs a missing one or needs itself.
        var damaged = new AssetDataPackage("content", "content", long.MaxValue);
        damaged.AddAssetBundleName(bundle, needs is null ? null : [needs], "", 1, 1);
        damaged.Save(FilePath.persistentDataPath4Res + ProjectPathConfig.abRelativePath);

        ResMgr.S.InitResMgr();

        Assert.NotNull(ResLoader.Allocate().LoadSync("sound_click"));
    });

    [Fact]
    public void PackagesAreKeyedByFolderAndFilteredByLanguage() => Isolated.Engine(run =>
    {
        var written = new AssetDataTable();
        string[] bundles = ["ui/main", "ui/shop", "ui/i18res/cn/main", "ui/i18res/en/main", "ui/subres/big/a", "ui/main"];
        // Each number is a place inside a package. A language or subres folder is a package of its
        // own, so counting starts at 0 there, and adding ui/main again gives its old place.
        Assert.Equal([0, 1, 0, 0, 0, 0], bundles.Select(name => written.AddAssetBundleName(name, ["x"], "m", 3, 2, out _)));
        Assert.True(written.AddAssetData("ui", new AssetData("a_spritesdata", eResType.kABAsset, 1)));
        // The names differ just by case, so the second is refused and a_spritesdata stays with
        // ui/shop at place 1.
        Assert.False(written.AddAssetData("ui", new AssetData("A_SpritesData", eResType.kABAsset, 0)));
        Assert.Equal(["Already Add AssetData :A_SpritesData \n OldAB:ui/shop      NewAB:ui/main"], run.Warnings);
        written.Save(FilePath.persistentDataPath4Res);

        ResMgr.S.InitResMgr();
        AssetDataTable index = AssetDataTable.S;
        Assert.NotNull(index.GetAssetDataPackage("ui/subres/[big]"));
        Assert.NotNull(index.GetAssetData("UI/i18res/cn/Main"));
        // The asset of the other language is left out, while its bundle can still be looked up.
        Assert.Null(index.GetAssetData("ui/i18res/en/main"));
        Assert.Equal("ABName:ui/i18res/en/main<m>-<2>-<3B> #:x", index.GetABUnit("ui/i18res/en/main")!.ToString());
        Assert.Equal("ui/shop", index.GetAssetBundleName("a_spritesdata", 1));
        Assert.EndsWith("ui/shop", index.GetAssetBundlePath("a_spritesdata"));
        Assert.Equal(["x"], index.GetAllDependenciesByUrl(ProjectPathConfig.absExportRootFolder + "ui/main")!);
        index.Dump();
        Assert.Contains(
            run.Infos, text => text.StartsWith("#DUMP AssetDataGroup :ui\n") && text.Contains("\na_spritesdata\n"));
    });

    [Fact]
    public void OnlyBundlesThatChangedAndAreLaterCountAsNewer() => Isolated.Engine(run =>
    {
        AssetDataTable old = Table(("p/same", "a", 5), ("p/changed", "a", 5), ("p/stale", "a", 5));
        AssetDataTable latest = Table(("p/same", "a", 6), ("p/changed", "b", 6), ("p/stale", "b", 5), ("p/added", "a", 1));
        // The bundle p/same is later but has the same hash, and p/stale has another hash but no
        // later time, so neither counts. One that the old table lacks is listed when the flag is
        // true, even with time 1.
        Assert.Equal(["p/added", "p/changed"], ABUnitHelper.CalculateLateList(old, latest, true)!.Select(unit => unit.abName));
        Assert.Equal(["p/changed"], ABUnitHelper.CalculateLateList(old, latest, false)!.Select(unit => unit.abName));

        static AssetDataTable Table(params (string Name, string Md5, long Time)[] bundles)
        {
            var table = new AssetDataTable();
            Array.ForEach(bundles, bundle => table.AddAssetBundleName(bundle.Name, null, bundle.Md5, 1, bundle.Time, out _));
            return table;
        }
    });

    [Theory]
    [InlineData("cut page")]
    [InlineData("sprite off its page")]
    public void ADownloadedBundleWithADamagedAtlasPageGivesWayToThePackagedOne(string damage)
    {
        const string ArtBundle = "Assets/content/art/test";
        using var data = new TempFolder();
        using var app = new TestPackage(("art/test/a.svg", TestPackage.Square), ("art/test/b.svg", TestPackage.Square));

        // The download is a whole bundle, checksum and all, made of damaged art.
        List<BundleEntry> entries = BundleFile.Read(app.Read(ArtBundle)!);
        BundleEntry page = entries.Single(entry => entry.Name.Contains("AtlasPage", StringComparison.Ordinal));
        byte[] png = SpriteData.Png(page.Data).ToArray();
        // Either the page's image is cut in half, or sprite a claims an area 4000 wide, past the
        // edge of the page. The changed entry keeps its name, by which it replaces the old one
        // below.
        BundleEntry changed = damage == "cut page"
            ? page with { Data = SpriteData.Write(png[..(png.Length / 2)], [], 1f, default, new Vector2(0.5f)) }
            : entries.Single(entry => Path.GetFileName(entry.Name) == "a") with
            {
                Data = SpriteData.WriteOnPage(page.Name, new Rect(0, 0, 4000, 20), true, 2f, default, new Vector2(0.5f)),
            };
        string downloaded = Path.Combine(data.Path, "Res", ArtBundle);
        Directory.CreateDirectory(Path.GetDirectoryName(downloaded)!);
        // Just the bundle is written, with no index beside it, and it is still tried before the
        // packaged one.
        File.WriteAllBytes(downloaded, BundleFile.Write([.. entries.Select(entry => entry.Name == changed.Name ? changed : entry)]));

        string path = app.Path;
        Isolated.Engine(
            run =>
            {
                TestPackage.Install(path);
                var sprite = (Sprite)ResLoader.Allocate().LoadSync("a")!;

                Assert.Equal(Color.Red, sprite.AsTexture.GetPixel(5, 5));
                Assert.Equal(["The downloaded bundle content/art/test cannot be read; trying the packaged one."], run.Errors);
            },
            data);
    }

    private static (string, string) Note(string text) => ("templates/test/Note.txt", text);

    /// <summary>
    /// Each call is one start of the app. The install check is confirmed from the log before the
    /// note is loaded, so a wrong decision fails there and not as a wrong text.
    /// </summary>
    private static string Start(TestPackage package, TempFolder data, bool expectNewInstall)
    {
        (string path, string note) = (package.Path, "");
        Isolated.Engine(
            run =>
            {
                TestPackage.Install(path);
                Assert.Contains("Check Is New Install:" + expectNewInstall, run.Infos);
                note = ((TextAsset)ResLoader.Allocate().LoadSync("Note")!).Text;
            },
            data);
        return note;
    }
}
