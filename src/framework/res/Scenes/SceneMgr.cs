using System.Collections;

namespace Norvex;

/// <summary>Switches between scenes, whether built into the app or held in a bundle.</summary>
[TMonoSingleton("[Tools]/SceneMgr")]
public sealed class SceneMgr : TMonoSingleton<SceneMgr>
{
    // Holds what the open scene's bundle depends on, until the next switch.
    private ResLoader? m_CurrentLoader;

    public bool LoadBuildInSceneSync(string sceneName, SceneLoadMode mode = SceneLoadMode.Replace)
    {
        ReplaceLoader(null);
        return Open(sceneName, mode, "SceneManager LoadBuildInSceneSysn Failed! SceneName:");
    }

    public void LoadBuildInSceneAsync(
        string sceneName, Action<string, bool>? loadCallback = null, SceneLoadMode mode = SceneLoadMode.Replace)
    {
        ReplaceLoader(null);
        StartTask(LoadSceneAsync(sceneName, loadCallback, mode, abMode: false));
    }

    public bool LoadABSceneFromSync(string sceneName, SceneLoadMode mode = SceneLoadMode.Replace)
    {
        if (QueueBundle(sceneName) is not { } loader)
        {
            return false;
        }

        loader.LoadSync();
        bool success = Open(sceneName, mode, "SceneManager LoadABSceneFromSync Failed! SceneName:");
        UnloadSceneAssetBundle(sceneName);
        return success;
    }

    public void LoadABSceneAsync(
        string sceneName, Action<string, bool>? loadCallback = null, SceneLoadMode mode = SceneLoadMode.Replace)
    {
        if (QueueBundle(sceneName) is { } loader)
        {
            loader.LoadAsync(() => StartTask(LoadSceneAsync(sceneName, loadCallback, mode, abMode: true)));
        }
        else
        {
            loadCallback?.Invoke(sceneName, false);
        }
    }

    /// <summary>The bundle that holds the scene, or the empty text.</summary>
    public string GetSceneAssetBundleName(string sceneName) => AssetDataTable.S.FindBundleOf(sceneName) ?? "";

    public bool AddSceneAB2Loader(string sceneName, ResLoader loader) =>
        GetSceneAssetBundleName(sceneName) is { Length: > 0 } bundle && loader.Add2Load(bundle);

    public void UnloadSceneAssetBundle(string sceneName) =>
        m_CurrentLoader?.ReleaseRes(GetSceneAssetBundleName(sceneName));

    public IEnumerator LoadSceneAsync(string sceneName, Action<string, bool>? loadCallback, SceneLoadMode mode, bool abMode)
    {
        LoadRequest<Scene> request = Scenes.LoadAsync(sceneName, mode);
        yield return request.Completion;
        if (request.Result is null)
        {
            Log.e((abMode
                ? "SceneManager LoadABSceneAsync Not Done! SceneName:"
                : "SceneManager LoadBuindInSceneAsync Not Done! SceneName:") + sceneName);
        }

        if (abMode)
        {
            UnloadSceneAssetBundle(sceneName);
        }

        loadCallback?.Invoke(sceneName, request.Result is not null);
    }

    private static bool Open(string sceneName, SceneLoadMode mode, string error)
    {
        try
        {
            Scenes.Load(sceneName, mode);
            return true;
        }
        catch (ContentException e)
        {
            Log.e(error + sceneName);
            Log.e(e);
            return false;
        }
    }

    /// <summary>Makes a loader of the scene's bundle the current one. An unknown scene changes nothing.</summary>
    private ResLoader? QueueBundle(string sceneName)
    {
        var loader = ResLoader.Allocate("SceneMgr");
        if (!AddSceneAB2Loader(sceneName, loader))
        {
            loader.Recycle2Cache();
            return null;
        }

        ReplaceLoader(loader);
        return loader;
    }

    private void ReplaceLoader(ResLoader? loader)
    {
        m_CurrentLoader?.Recycle2Cache();
        m_CurrentLoader = loader;
    }
}
