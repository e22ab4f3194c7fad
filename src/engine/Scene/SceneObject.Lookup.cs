namespace Norvex.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first active node of the current stage at that path; its first name may be at any depth.</summary>
    public static SceneObject? Find(string path)
    {
        string[] names = path.Split('/', 2);
        foreach (Transform node in Stage.Current.Roots.SelectMany(root => root.SelfAndDescendants()))
        {
            if (node.Name == names[0]
                && (names.Length == 1 ? node : node.Find(names[1])) is { SceneObject.ActiveInTree: true } found)
            {
                return found.SceneObject;
            }
        }

        return null;
    }

    /// <summary>The first behaviour of that type on any active node of the current stage.</summary>
    public static T? FindBehaviour<T>()
        where T : class => Stage.Current.Roots
            .Where(root => root.SceneObject.ActiveSelf)
            .Select(root => root.SceneObject.GetInChildren<T>())
            .FirstOrDefault(found => found is not null);

    /// <summary>The node's first behaviour of that class or interface, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (Behaviour behaviour in m_Behaviours)
        {
            if (behaviour is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>All of the node's behaviours of that class or interface.</summary>
    public List<T> GetAll<T>()
        where T : class => [.. m_Behaviours.OfType<T>()];

    /// <summary>The first match on this node or below it, depth first. This node is searched even when inactive.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        T? found = Get<T>();
        for (int i = 0; found is null && i < Transform.ChildCount; i++)
        {
            SceneObject child = Transform.Children[i].SceneObject;
            if (includeInactive || child.ActiveSelf)
            {
                found = child.GetInChildren<T>(includeInactive);
            }
        }

        return found;
    }

    /// <summary>Every match on this node and below it, depth first. This node is searched even when inactive.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends what <see cref="GetAllInChildren{T}"/> would return to a list of the caller's.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (Behaviour behaviour in m_Behaviours)
        {
            if (behaviour is T match)
            {
                found.Add(match);
            }
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            SceneObject child = Transform.Children[i].SceneObject;
            if (includeInactive || child.ActiveSelf)
            {
                child.CollectInChildren(found, includeInactive);
            }
        }
    }

    /// <summary>The nearest match on this node or above it, active or not.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Transform.Parent?.SceneObject.GetInParent<T>();
}
