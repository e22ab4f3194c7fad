namespace Norvex.Engine;

/// <summary>A tree of scene objects with their behaviours, of which any number of instances can be made.</summary>
public sealed class ObjectTemplate : Asset
{
    private readonly NodeTree m_Tree;

    internal ObjectTemplate(NodeTree tree) => m_Tree = tree;

    /// <summary>Makes an instance under the parent, or as a root of the current stage.</summary>
    /// <remarks>It is as active as its template unless told otherwise. No hook runs until all members are set.</remarks>
    public SceneObject Instantiate(Transform? parent = null, bool? active = null)
    {
        SceneObject root = m_Tree.Build(parent)[0];
        root.SetActive(active ?? m_Tree.IsActive(0));
        return root;
    }

    /// <summary>Makes an instance as a root of that stage.</summary>
    public SceneObject Instantiate(Stage stage, bool? active = null)
    {
        using StageScope scope = stage.Enter();
        return Instantiate(parent: null, active);
    }

    /// <summary>
    /// The stored pictures, not yet opened, that an instance's first drawing at its design size would open: those of
    /// its sprites and of the templates it names, at the density that drawing would pick for the screen as last seen.
    /// </summary>
    public IReadOnlyList<Texture> UnopenedPictures()
    {
        List<Texture> pictures = [];
        Collect(this, pictures, []);
        return pictures;
    }

    /// <summary>Whether the root carries a behaviour of that class or interface.</summary>
    public bool Has<T>() => m_Tree.HasBehaviour<T>(0);

    private static void Collect(ObjectTemplate template, List<Texture> pictures, HashSet<ObjectTemplate> seen)
    {
        if (!seen.Add(template))
        {
            return;
        }

        foreach (Asset asset in template.m_Tree.Named)
        {
            if (asset is ObjectTemplate named)
            {
                Collect(named, pictures, seen);
            }
            else if (asset is Sprite sprite && Texture.ToOpenFor(sprite) is { } picture && !pictures.Contains(picture))
            {
                pictures.Add(picture);
            }
        }
    }
}
