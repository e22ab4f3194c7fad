namespace Norvex;

/// <summary>Finds nodes and behaviours by path, and logs an error for a path that leads nowhere.</summary>
public static class UIFinder
{
    public static Transform? FindTransform(Transform? parent, string name) =>
        parent == null ? null : FindNode(parent, name, "Error Not Find Obj:");

    public static T? Find<T>(SceneObject parent, string name)
        where T : class => Find<T>(parent.Transform, name);

    public static T? Find<T>(Transform parent, string name)
        where T : class => FindNode(parent, name, "Error Not Find Compoment:")?.SceneObject.Get<T>();

    public static T? FindInChild<T>(SceneObject parent, string childName, string nodeName)
        where T : class => FindInChild<T>(parent.Transform, childName, nodeName);

    /// <summary>The behaviour on the node <paramref name="nodeName"/> below the child.</summary>
    public static T? FindInChild<T>(Transform? parent, string childName, string nodeName)
        where T : class => FindTransform(parent, childName) is { } child ? Find<T>(child, nodeName) : null;

    /// <summary>The first behaviour of its kind on the child or anywhere below it.</summary>
    public static T? FindInChildChildren<T>(Transform? parent, string childName, bool includeInactive = false)
        where T : class
    {
        var child = FindTransform(parent, childName);
        if (child == null)
        {
            Log.e("Error Not Find:" + childName);
        }

        return child?.SceneObject.GetInChildren<T>(includeInactive);
    }

    private static Transform? FindNode(Transform parent, string path, string error)
    {
        var node = parent.Find(path);
        if (node == null)
        {
            Log.e(error + path);
        }

        return node;
    }
}
