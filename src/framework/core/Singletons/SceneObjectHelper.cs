namespace Norvex;

/// <summary>Finds and builds the game stage's objects by path.</summary>
public static class SceneObjectHelper
{
    /// <summary>
    /// The object at a path such as "[Tools]/PoolMgr". With <paramref name="build"/>, missing ones are made.
    /// </summary>
    public static SceneObject? FindSceneObject(string? path, bool build, bool dontDestroy)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        using var scope = Runtime.Current.Game.Enter();
        var names = path.Split('/');
        var found = SceneObject.Find(names[0]) ?? (build ? CreateRoot(names[0], dontDestroy) : null);
        for (var i = 1; i < names.Length && found is not null; i++)
        {
            found = found.Transform.Find(names[i])?.SceneObject ?? (build ? new(names[i], found.Transform) : null);
        }

        return found;
    }

    internal static SceneObject CreateRoot(string name, bool dontDestroy) =>
        new(name) { SurvivesSceneLoads = dontDestroy };
}
