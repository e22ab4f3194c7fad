namespace Plumbrix.Packer;

/// <summary>A node of a template whose includes have been worked in.</summary>
internal sealed class NodeDraft(string name, NodeDraft? parent)
{
    public string Name { get; set; } = name;

    public NodeDraft? Parent { get; } = parent;

    public List<NodeDraft> Children { get; } = [];

    public List<ObjectDraft> Behaviours { get; } = [];

    public Placing Placing { get; } = new();

    /// <summary>Whether this only marks where an include's children go; it is left out of the finished template.</summary>
    public bool IsSlot { get; init; }

    /// <summary>The nodes below this one, parents first.</summary>
    public IEnumerable<NodeDraft> Descendants =>
        Children.Where(child => !child.IsSlot).SelectMany(child => child.Descendants.Prepend(child));

    private int Depth => Parent is null ? 0 : Parent.Depth + 1;

    /// <summary>The nodes at a path, looked for under this node first and then under each of its ancestors.</summary>
    public List<NodeDraft> FindAround(string path) =>
        FindBelow(path) is var found && (found.Count > 0 || Parent is null) ? found : Parent.FindAround(path);

    /// <summary>The nodes at a path whose steps may each skip levels. Without a wildcard, the shallowest only.</summary>
    public List<NodeDraft> FindBelow(string path)
    {
        IEnumerable<NodeDraft> found = [this];
        foreach (string step in path.Split('/'))
        {
            found = found.SelectMany(node => node.Step(step)).Distinct();
        }

        List<NodeDraft> all = [.. found];
        return Wildcard.IsPattern(path) ? all : Shallowest(all);
    }

    public static List<NodeDraft> Shallowest(List<NodeDraft> nodes) =>
        nodes.FindAll(node => node.Depth == nodes.Min(other => other.Depth));

    /// <summary>The only one of the nodes found at a path.</summary>
    public static NodeDraft Single(List<NodeDraft> found, string path, Source source) => found switch
    {
        [var only] => only,
        [] => throw source.Error($"There is no node '{path}'."),
        _ => throw source.Error($"'{path}' could be any of {string.Join(", ", found)}."),
    };

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    private IEnumerable<NodeDraft> Step(string step) => step switch
    {
        "." => [this],
        ".." => Parent is null ? [] : [Parent],
        _ => Descendants.Where(node => Wildcard.Matches(step, node.Name)),
    };
}
