namespace Norvex.Engine;

/// <summary>The stored form of a scene: any number of root objects, which may refer to each other.</summary>
internal sealed class SceneAsset(NodeTree tree) : Asset
{
    public NodeTree Tree { get; } = tree;
}
