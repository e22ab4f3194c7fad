/*
 * Checks how loaders share resources through ResMgr, from reference counts and bundle dependencies
 * to listeners, failures and the final sweep. Most tests go through WithContent, which installs a
 * small package: a sprite "dot" in the art bundle, a template "Card" that shows it, and a shader
 * "Wipe". Loading Card therefore brings in two bundles, and the tests follow those counts while
 * loaders are filled, released or recycled. HeldTask stands apart from this and tests the limit on
 * tasks running at once.
 */
using System.Collections;
using System.IO.Compression;

namespace Plumbrix.Tests;

public class ResLoaderTests
{
    private const string ArtBundle = "content/art/kit";
    /// <summary>
    /// Bundle names are in lower case, although the template's file is Card.xml.
    /// </summary>
    private const string CardBundle = "content/templates/test/card";

    [Fact]
    public void AResourceIsSharedUntilItsLastLoaderLetsGoAndIsThenSwept() => WithContent(run =>
    {
        var (first, second) = (ResLoader.Allocate("first"), ResLoader.Allocate("second"));
        object? card = first.LoadSync("Card");
        // Adding a name this loader already holds must not count twice, so the two loaders give a
        // reference count of 2.
        first.Add2Load("Card");
        Assert.Same(Assert.IsType<ObjectTemplate>(card), second.LoadSync("Card"));
        IRes res = ResMgr.S.GetRes("Card")!;
        // Two bundles are active, the card's and the art it needs. Together with Card itself that
        // makes three resources.
        Assert.Equal((2, 2, 3), (res.refCount, AssetBundleRes.activeCount, ResMgr.S.totalResCount));

        ResMgr.S.Dump();
        ResLoader.DumpAllResLoaderState();
        Assert.Contains("    #ABName:" + ArtBundle, run.Infos);
        Assert.Contains("    #LoaderName:second", run.Infos);

        Image shown = ((ObjectTemplate)card).Instantiate().Get<Image>()!;
        first.Recycle2Cache();
        run.Frame();
        Assert.Same(card, res.asset);
        second.Dispose();
        // The asset goes as soon as the last loader lets go, but the three entries stay in the
        // manager until the next frame sweeps them out.
        Assert.Equal((null, 0, 3), (res.asset, AssetBundleRes.activeCount, ResMgr.S.totalResCount));
        run.Frame();
        Assert.Equal(0, ResMgr.S.totalResCount);
        // A sprite already on show must keep its pixels after its bundle and resource are gone.
        Assert.Equal(Color.Red, shown.Sprite!.Texture.GetPixel(1, 1));
    });

    [Fact]
    public void AnAsynchronousLoadBringsDependenciesFirstAndTellsCallersBeforeItCompletes() => WithContent(run =>
    {
        List<string> heard = [];
        var (loader, other) = (ResLoader.Allocate(), ResLoader.Allocate());
        loader.Add2Load("Card", (ok, res) => heard.Add($"{res.name} {ok}"));
        loader.Add2Load(ArtBundle, (ok, res) => heard.Add($"{res.name} {ok}"));
        loader.Add2Load("Resources/Config/ProjectConfig");
        loader.LoadAsync(() => heard.Add("done"));
        other.Add2Load("Card");
        other.LoadAsync(() => heard.Add("other done"));
        // Nothing may be reported inside LoadAsync while there is still something to load, so the
        // list is empty and progress is 0.
        Assert.Equal((0, 0f), (heard.Count, loader.progress));

        run.WaitUntil(() => heard.Count == 4, 1);
        Assert.Equal([ArtBundle + " True", "Card True", "done", "other done"], heard);
        Assert.True(loader.IsAllResLoadSuccess());

        // With everything loaded the callback runs inside the call, which is why the list is empty
        // on the next line without a frame.
        loader.LoadAsync(() => heard.Clear());
        Assert.Empty(heard);
    });

    [Fact]
    public void AListenerMayRecycleItsLoaderInsideAdd2Load() => WithContent(run =>
    {
        var (holder, loader) = (ResLoader.Allocate(), ResLoader.Allocate());
        // The sprite is loaded beforehand so that the listener fires inside Add2Load, while the
        // loader is still adding the entry that the listener makes it give up.
        holder.LoadSync("dot");
        loader.Add2Load("dot", (_, _) => loader.Recycle2Cache());
        Assert.True(loader.cacheFlag);
        // The one reference left is the holder's; the recycled loader must not leave its own
        // behind.
        Assert.Equal(1, ResMgr.S.GetRes("dot")!.refCount);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhatDependsOnAnUnreadableBundleFailsAndTheLoaderCompletes(bool asynchronous) => WithContent(without: CardBundle, body: run =>
    {
        string downloaded = ProjectPathConfig.AssetBundleName2ExterUrl(CardBundle)!;
        Directory.CreateDirectory(Path.GetDirectoryName(downloaded)!);
        // The card's bundle was removed from the package, so this unreadable file in the download
        // folder is what the loader finds.
        File.WriteAllText(downloaded, "not a bundle");
        Dictionary<string, bool> results = [];
        var loader = ResLoader.Allocate();
        foreach (string name in new[] { "Card", "dot", "Resources/Nothing" })
        {
            // Add throws on a repeated key, so a listener called twice for one resource would not
            // go unnoticed.
            loader.Add2Load(name, (ok, res) => results.Add(res.name, ok));
        }

        // The synchronous load has no callback, so it counts as done once LoadSync returns.
        bool done = !asynchronous;
        if (asynchronous)
        {
            loader.LoadAsync(() => done = true);
        }
        else
        {
            loader.LoadSync();
        }

        run.WaitUntil(() => done, 1);
        Assert.Equal(new() { ["Card"] = false, ["dot"] = true, ["Resources/Nothing"] = false }, results);
        Assert.False(loader.IsAllResLoadSuccess());
        // The art bundle that "dot" needs is the one active bundle; the unreadable one is not
        // counted.
        Assert.Equal(1, AssetBundleRes.activeCount);
    });

    [Fact]
    public void ReleasingInMidLoadSilencesTheListenersAndLeavesTheRestToComplete() => WithContent(run =>
    {
        var (dropped, kept) = (ResLoader.Allocate(), ResLoader.Allocate());
        bool done = false;
        dropped.Add2Load("Card", (_, _) => Assert.Fail("The listener was taken back."));
        dropped.LoadAsync(() => Assert.Fail("The load was given up."));
        kept.Add2Load(["Resources/Config/ProjectConfig", "dot"]);
        kept.LoadAsync(() => done = true);
        // No frame has run since the loads were requested, so both releases hit loads that are
        // unfinished. The kept loader must still complete with the one name it has left.
        dropped.ReleaseAllRes();
        kept.ReleaseRes(["Resources/Config/ProjectConfig"]);
        run.WaitUntil(() => done, 1);
        Assert.NotNull(ResMgr.S.GetAsset<Sprite>("dot"));
        Assert.Null(ResMgr.S.GetRes("Card"));
    });

    [Fact]
    public void TheInterfaceStrategyLoadsAllOfABundleWhichCanThenBeLetGo() => WithContent(run =>
    {
        var loader = ResLoader.Allocate("ui", UILoaderStrategy.S);
        loader.LoadSync(ArtBundle);
        // Lets the bundle go but keeps what was loaded from it, so the sprite sheet and the sprite
        // are still found below.
        loader.UnloadImage(false);
        Assert.Equal(0, AssetBundleRes.activeCount);
        Assert.NotNull(ResMgr.S.GetAsset<SpritesData>("kitSpritesData"));
        Assert.NotNull(ResMgr.S.GetAsset<Sprite>("dot"));
    });

    [Fact]
    public void EightLoadsRunAtOnceAndTheRestWaitInOrder() => Isolated.Engine(run =>
    {
        List<HeldTask> tasks = [.. Enumerable.Range(0, 10).Select(_ => new HeldTask())];
        tasks.ForEach(ResMgr.S.PostStepTask);
        run.Frame(3);
        // Eight of the ten tasks may run together. Ending task 3 frees one place, which goes to
        // task 8, the first in the line, while task 9 goes on waiting.
        Assert.Equal(8, tasks.Count(task => task.HasStarted));
        tasks[3].MayEnd = true;
        run.Frame(3);
        Assert.Equal((true, false), (tasks[8].HasStarted, tasks[9].HasStarted));
    });

    [Fact]
    public void TheIndexDecidesTheKindAndThenTheLatestPrefix() => WithContent(run =>
    {
        // The index lists this name as a bundle asset, and that outweighs its Resources/ prefix.
        AssetDataTable.S.AddAssetData("content", new AssetData("resources/x", eResType.kABAsset, 0));
        AssetDataTable.S.AddAssetData("content", new AssetData("odd", eResType.kHotUpdateRes, 0));
        // The new prefix begins like the existing "NetImage:", so "NetImage:text/a" fits both and
        // the one registered last must win.
        ResFactory.RegisterResCreate("NetImage:text/", NetTextRes.Allocate);
        Assert.IsType<AssetRes>(ResFactory.Create("Resources/x"));
        Assert.IsType<NetTextRes>(ResFactory.Create("NetImage:text/a"));
        Assert.IsType<NetImageRes>(ResFactory.Create("NetImage:a"));
        Assert.IsType<HotUpdateRes>(ResFactory.Create("odd", eResType.kHotUpdateRes));
        // The index knows this name as a hot-update resource, so asking without that kind yields
        // null, and no error is logged.
        Assert.Null(ResFactory.Create("odd"));
        Assert.Null(ResLoader.Allocate().LoadSync("nothing"));
        Assert.False(ResLoader.Allocate().Add2Load(""));
        Assert.Equal(["Not Find ResCreate For Res:nothing", "Failed to Load Res:nothing", "Res Name Is Null."], run.Errors);
    });

    [Fact]
    public void SpritesAndShadersAreFoundByName() => WithContent(run =>
    {
        var kit = (SpritesData)ResLoader.Allocate().LoadSync("kitSpritesData")!;
        kit.AddSprite(new Sprite(Texture.White) { Name = "blank" });
        // The sheet already has a "dot", so this one is ignored and the list keeps its order.
        kit.AddSprite(new Sprite(Texture.White) { Name = "dot" });
        Assert.Equal(["dot", "blank"], kit.spritesList.Select(sprite => sprite.Name));

        var (later, handler) = (new SpritesData(), new SpritesHandler());
        later.AddSprite(new Sprite(Texture.White) { Name = "dot" });
        // Where two sheets share a name the later one wins, and a null entry is passed over. Once
        // the later sheet is emptied, the search falls back to the earlier one.
        handler.SetData([kit, later, null]);
        Assert.Same(later.Find("dot"), handler.FindSprite("dot"));
        later.ClearAllSprites();
        Assert.Same(kit.Find("dot"), handler.FindSprite("dot"));

        var node = new SceneObject("Dot");
        var renderer = node.Add<SpriteRenderer>();
        node.Add<AsyncSpriteRenderer>().Load("dot");
        Assert.Same(kit.Find("dot"), renderer.Sprite);

        Assert.Null(ShaderFinder.FindShaderByFileName("Wipe"));
        Assert.Equal(["Not Find Shader:Wipe"], run.Errors);
        ResHolder.S.LoadAllShader(["Wipe"]);
        run.WaitUntil(ResHolder.S.loader.IsAllResLoadSuccess, 1);
        // A shader has two names: the file name "Wipe", by which it is loaded, and "CircleWipe",
        // which the file's content gives it.
        Assert.Equal("CircleWipe", ShaderFinder.FindShaderByFileName("Wipe")!.Name);
        ResHolder.S.AddShader(ShaderFinder.FindShader("CircleWipe")!);
        Assert.Equal(["Already all Shader:CircleWipe"], run.Warnings);
    });

    /// <summary>
    /// Builds the package, takes one bundle out if asked, then installs it in a fresh engine and
    /// runs the body there.
    /// </summary>
    private static void WithContent(Action<TestRun> body, string? without = null)
    {
        using var package = new TestPackage(
            ("art/kit/dot.svg", TestPackage.Square),
            ("templates/test/Card.xml", "<Image sprite='dot'/>"),
            ("templates/test/Wipe.xml", "<shader>CircleWipe</shader>"));
        string path = package.Path;
        if (without is not null)
        {
            using ZipArchive zip = ZipFile.Open(path, ZipArchiveMode.Update);
            // The archive is closed at the end of this block, which writes the change to disk
            // before the engine opens the package.
            zip.GetEntry("assets/Assets/" + without)!.Delete();
        }

        Isolated.Engine(run =>
        {
            TestPackage.Install(path);
            body(run);
        });
    }

    private sealed class HeldTask : StepTask
    {
        public bool HasStarted { get; private set; }
        public bool MayEnd { get; set; }

        /// <summary>
        /// As an iterator this does nothing until it is first stepped, so HasStarted tells that the
        /// manager really runs the task and has not merely queued it. The final callback reports
        /// the end and frees the place.
        /// </summary>
        public IEnumerator StartStepTask(Action finishCallback)
        {
            HasStarted = true;
            yield return Wait.Until(() => MayEnd);
            finishCallback();
        }
    }
}
