namespace Norvex.Engine;

/// <summary>Measures nodes and has them laid out. Layouts otherwise look after themselves, once a frame when needed.</summary>
public static class Layouts
{
    /// <summary>Lays out the node and everything below it at once.</summary>
    public static void RebuildNow(Transform node) => node.Stage.System<LayoutSystem>().RebuildTree(node);

    /// <summary>Does at once whatever layout is waiting for the end of the stage's frame.</summary>
    public static void Flush(Stage stage) => stage.System<LayoutSystem>().Flush();

    /// <summary>Notes that something which decides the node's size has changed.</summary>
    public static void MarkDirty(Transform node)
    {
        // A change of size spreads upwards for as long as parents arrange their children.
        while (node.Parent is { } parent && GroupOf(parent) is not null)
        {
            node = parent;
        }

        if (GroupOf(node) is not null || FitterOf(node) is not null)
        {
            node.Stage.System<LayoutSystem>().Enqueue(node);
        }
    }

    public static Vector2 PreferredSize(Transform node) =>
        new(Preferred(node, Axis.Horizontal), Preferred(node, Axis.Vertical));

    /// <summary>What the node's layout element asks for, else its layout, else its graphic, else its present size.</summary>
    public static float Preferred(Transform node, Axis axis)
    {
        if (ElementOf(node)?.Preferred(axis) is float asked and >= 0f)
        {
            return asked;
        }

        if (GroupOf(node) is { } group)
        {
            return group.Preferred(axis);
        }

        if (node.Get<Graphic>() is { Enabled: true } graphic and (Text or Image { Sprite: not null }))
        {
            return axis == Axis.Horizontal ? graphic.PreferredWidth : graphic.PreferredHeight;
        }

        return node.Size.Along(axis);
    }

    internal static LayoutGroup? GroupOf(Transform node) => Live(node.Get<LayoutGroup>());

    internal static ContentFitter? FitterOf(Transform node) => Live(node.Get<ContentFitter>());

    internal static LayoutElement? ElementOf(Transform node) => Live(node.Get<LayoutElement>());

    private static T? Live<T>(T? behaviour)
        where T : Behaviour => behaviour is { Enabled: true, SceneObject.ActiveInTree: true } ? behaviour : null;
}
