namespace Norvex.Engine;

/// <summary>What becomes of the open scenes when another is loaded.</summary>
public enum SceneLoadMode
{
    Replace,
    Add,
}

/// <summary>An open scene, and the root objects that it began with.</summary>
public sealed record Scene(string Name, IReadOnlyList<SceneObject> Roots);

/// <summary>Opens and closes scenes on the game's stage.</summary>
public static class Scenes
{
    /// <summary>The folder of the built-in resources that holds scenes.</summary>
    public const string BuiltInFolder = "Scenes/";

    /// <summary>The open scenes, oldest first.</summary>
    public static IReadOnlyList<Scene> Open => OpenScenes;

    private static List<Scene> OpenScenes => Runtime.Current.GetOrCreate<List<Scene>>();

    /// <summary>Opens a scene of a loaded bundle, or a built-in one.</summary>
    /// <remarks>Replacing destroys every root of the stage but those that survive scene loads.</remarks>
    /// <exception cref="ContentException">There is no such scene; nothing has changed.</exception>
    public static Scene Load(string name, SceneLoadMode mode = SceneLoadMode.Replace) =>
        TryLoad(name, mode) ?? throw new ContentException($"The scene '{name}' is not built in, nor in a loaded bundle.");

    /// <summary>Opens a scene in the next frame. The result is null when there is no such scene.</summary>
    public static LoadRequest<Scene> LoadAsync(string name, SceneLoadMode mode = SceneLoadMode.Replace) =>
        LoadRequest<Scene>.NextFrame(() => TryLoad(name, mode));

    /// <summary>Destroys the objects that a scene began with. False when no scene of that name is open.</summary>
    public static bool Unload(string name)
    {
        if (OpenScenes.FindLast(scene => scene.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) is not { } open)
        {
            return false;
        }

        OpenScenes.Remove(open);
        Destroy(open.Roots);
        return true;
    }

    private static Scene? TryLoad(string name, SceneLoadMode mode)
    {
        var asset = AssetBundle.FindLoaded(name) as SceneAsset ?? BuiltInResources.Load<SceneAsset>(BuiltInFolder + name);
        if (asset is null)
        {
            return null;
        }

        Stage stage = Runtime.Current.Game;
        using StageScope scope = stage.Enter();
        if (mode == SceneLoadMode.Replace)
        {
            OpenScenes.Clear();
            Destroy(stage.Roots.Select(root => root.SceneObject));
        }

        var roots = asset.Tree.Build(parent: null).Index().Where(node => node.Item.Transform.Parent is null).ToList();
        var scene = new Scene(asset.Name, [.. roots.Select(root => root.Item)]);
        OpenScenes.Add(scene);
        roots.ForEach(root => root.Item.SetActive(asset.Tree.IsActive(root.Index)));
        return scene;
    }

    private static void Destroy(IEnumerable<SceneObject> roots) =>
        roots.Where(root => !root.SurvivesSceneLoads).ToList().ForEach(root => root.DestroyNow());
}
