/*
 * Exercises scene loading from built-in resources and from asset bundles, both at once and through
 * callbacks. Each test body goes through WithScenes, which writes a small content package,
 * installs it inside an isolated engine and then hands over the run. The packaged scenes have
 * different root names, so Roots alone tells which scenes are present, while the count of active
 * bundles tells what is still held for them.
 */
namespace Plumbrix.Tests;

public class SceneMgrTests
{
    private const string ArtBundle = "content/art/kit";

    [Fact]
    public void ScenesReplaceOrJoinEachOtherAndSingletonsOutliveThem() => WithScenes(run =>
    {
        Assert.True(SceneMgr.S.LoadBuildInSceneSync("Menu"));
        Assert.True(SceneMgr.S.LoadABSceneFromSync("Level", SceneLoadMode.Add));
        // Add keeps Menu in place, so its Title comes before the Hero and Goal of Level.
        Assert.Equal(["[Tools]", "Title", "Hero", "Goal"], Roots(run));
        Assert.Equal("Goal", SceneObject.FindBehaviour<Specimen>()!.m_Target!.Name);
        Assert.Equal((1, 1), (AssetBundleRes.activeCount, ResMgr.S.GetRes(ArtBundle)!.refCount));

        Assert.True(Scenes.Unload("Menu"));
        Assert.Equal(["[Tools]", "Hero", "Goal"], Roots(run));
        Assert.True(SceneMgr.S.LoadBuildInSceneSync("Menu"));
        // Without a mode, Menu replaces the Level that had been added: Hero and Goal go, the
        // bundle count falls to zero, and [Tools] stays.
        Assert.Equal(["[Tools]", "Title"], Roots(run));
        Assert.Equal(0, AssetBundleRes.activeCount);
    });

    [Fact]
    public void AnAsynchronousSwitchReportsItsOutcomeAndAFailedOneChangesNothing() => WithScenes(run =>
    {
        List<(string, bool)> outcomes = [];
        SceneMgr.S.LoadABSceneAsync("Level", Record);
        Assert.Empty(outcomes);
        run.WaitUntil(() => outcomes.Count == 1, 1);

        SceneMgr.S.LoadABSceneAsync("Nowhere", Record);
        Assert.Equal(1, AssetBundleRes.activeCount);
        // The package holds dot as a picture, not as a scene, so this load fails. It still brings
        // the bundle count to zero, although the roots of Level remain.
        SceneMgr.S.LoadABSceneAsync("dot", Record);
        run.WaitUntil(() => outcomes.Count == 3, 1);
        Assert.Equal(0, AssetBundleRes.activeCount);
        // Level lies under scenes/ and not under resources/Scenes/, so the built-in route cannot
        // find it.
        SceneMgr.S.LoadBuildInSceneAsync("Level", Record);
        run.WaitUntil(() => outcomes.Count == 4, 1);
        run.ExpectException("Nowhere");
        Assert.False(SceneMgr.S.LoadBuildInSceneSync("Nowhere"));

        Assert.Equal([("Level", true), ("Nowhere", false), ("dot", false), ("Level", false)], outcomes);
        Assert.Contains("SceneManager LoadABSceneAsync Not Done! SceneName:dot", run.Errors);
        Assert.Equal(["[Tools]", "Hero", "Goal"], Roots(run));

        void Record(string name, bool success) => outcomes.Add((name, success));
    });

    [Fact]
    public void ASceneResourceIsReadyOnceItsBundleIs() => WithScenes(run =>
    {
        var loader = ResLoader.Allocate();
        // Null means that the callback has not run yet, which keeps a failed load apart from an
        // unfinished one.
        bool? loaded = null;
        loader.Add2Load("Level", (success, res) => loaded = success && res is SceneRes);
        loader.LoadAsync();
        run.WaitUntil(() => loaded is not null, 1);

        Assert.True(loaded);
        Assert.True(SceneMgr.S.LoadABSceneFromSync("Level"));
    });

    private static IEnumerable<string> Roots(TestRun run) => run.Runtime.Game.Roots.Select(root => root.Name);

    private static void WithScenes(Action<TestRun> body)
    {
        using var package = new TestPackage(
            ("art/kit/dot.svg", TestPackage.Square),
            ("resources/Scenes/Menu.xml", "<scene><node name='Title'/></scene>"),
            ("scenes/Level.xml", "<scene><Specimen name='Hero' target='Goal' frames='dot'/><node name='Goal'/></scene>"));
        string path = package.Path;
        Isolated.Engine(run =>
        {
            TestPackage.Install(path);
            body(run);
        });
    }
}
