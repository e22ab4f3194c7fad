/*
 * Turns a stored JSON array of nodes into plans once, then makes fresh scene objects from those
 * plans on each Build. The constructor reads every node and binds its behaviours' members, so
 * stored data that does not fit fails there and not while an instance is made. Build first makes
 * all objects and their behaviours, then sets members through the bound setters. A node's position
 * in the array is its identity throughout: parents, references between nodes and the indices that
 * callers pass all count by it. Roots come back inactive, and the caller activates them, with
 * IsActive telling the stored choice.
 */
using System.Text.Json;

namespace Norvex.Engine;

/// <summary>The nodes of a template or a scene, parents first, read once and ready to be built many times.</summary>
internal sealed class NodeTree(JsonElement stored, ValueBinder binder)
{
    private readonly Node[] m_Nodes = [.. stored.EnumerateArray().Select(node => new Node(node, binder))];

    // Read as the nodes were: every asset is looked up while they are.
    private readonly Asset[] m_Named = [.. binder.Found];

    /// <summary>The sprites and templates that the nodes' members name.</summary>
    public IReadOnlyList<Asset> Named => m_Named;

    public bool IsActive(int index) => m_Nodes[index].IsActive;

    /// <summary>
    /// Answered from the planned classes, so nothing has to be built; an interface matches as well
    /// as a base class.
    /// </summary>
    public bool HasBehaviour<T>(int index) =>
        m_Nodes[index].Behaviours.Any(behaviour => behaviour.Class.IsAssignableTo(typeof(T)));

    /// <summary>Makes every node and sets every member. The roots are left inactive, so no hook has run yet.</summary>
    public SceneObject[] Build(Transform? parent)
    {
        var built = new SceneObject[m_Nodes.Length];
        for (int i = 0; i < built.Length; i++)
        {
            Node node = m_Nodes[i];
            // A parent must stand earlier in the array than its children, since its slot in built
            // is still null until its own turn.
            built[i] = node.Parent < 0
                ? node.Build(parent, active: false)
                : node.Build(built[node.Parent].Transform, node.IsActive);
        }

        // Members wait for a second pass because a reference may point forward: a member of node 0
        // stored as [2, 1] takes behaviour 1 of node 2, which the first pass has made by now.
        for (int i = 0; i < built.Length; i++)
        {
            for (int j = 0; j < m_Nodes[i].Behaviours.Length; j++)
            {
                // Plan j is paired with behaviour j, which relies on Node.Build adding them in
                // plan order.
                m_Nodes[i].Behaviours[j].SetMembers(built[i].Behaviours[j], built);
            }
        }

        return built;
    }

    private readonly record struct BehaviourPlan(Type Class, Action<object, SceneObject[]> SetMembers);

    private sealed class Node(JsonElement stored, ValueBinder binder)
    {
        private readonly string m_Name = ReadText(stored, "name");
        private readonly string m_Tag = ReadText(stored, "tag");
        private readonly int? m_Layer = ReadWhole(stored, "layer");
        private readonly Vector2 m_AnchorMin = Read(stored, "anchorMin", new Vector2(0.5f));
        private readonly Vector2 m_AnchorMax = Read(stored, "anchorMax", new Vector2(0.5f));
        private readonly Vector2 m_Pivot = Read(stored, "pivot", new Vector2(0.5f));
        private readonly Vector2 m_Size = Read(stored, "size", Vector2.Zero);
        private readonly Vector2 m_Position = Read(stored, "position", Vector2.Zero);
        private readonly float m_Depth = Read(stored, "z", 0f);
        private readonly Vector3 m_Scale = Read(stored, "scale", Vector3.One);
        private readonly Vector3 m_Rotation = Read(stored, "rotation", Vector3.Zero);

        /// <summary>
        /// A node without a stored parent gets -1, and Build treats any negative number as a root.
        /// </summary>
        public int Parent { get; } = ReadWhole(stored, "parent") ?? -1;

        public bool IsActive { get; } = stored.TryGetProperty("active", out JsonElement value)
            ? value.ValueKind switch { JsonValueKind.True => true, JsonValueKind.False => false, _ => ValueText.Parse<bool>(value.ToString()) }
            : true;

        /// <summary>
        /// The property is required, though its array may be empty; a node without it makes
        /// GetProperty throw.
        /// </summary>
        public BehaviourPlan[] Behaviours { get; } =
            [.. stored.GetProperty("behaviours").EnumerateArray().Select(behaviour => Plan(behaviour, binder))];

        public SceneObject Build(Transform? parent, bool active)
        {
            var node = new SceneObject(m_Name, parent, active) { Tag = m_Tag };
            // Without a stored layer the object keeps the one it was created with.
            node.Layer = m_Layer ?? node.Layer;
            Transform transform = node.Transform;
            transform.AnchorMin = m_AnchorMin;
            transform.AnchorMax = m_AnchorMax;
            transform.Pivot = m_Pivot;
            transform.SizeDelta = m_Size;
            // This write zeroes x and y, so it has to come before the anchored position is set.
            if (m_Depth != 0)
            {
                transform.LocalPosition = new Vector3(0, 0, m_Depth);
            }

            transform.AnchoredPosition = m_Position;
            transform.LocalScale = m_Scale;
            transform.LocalEulerAngles = m_Rotation;
            foreach (BehaviourPlan behaviour in Behaviours)
            {
                node.Add(behaviour.Class);
            }

            return node;
        }

        private static BehaviourPlan Plan(JsonElement stored, ValueBinder binder)
        {
            Type type = ValueBinder.ClassOf(stored, typeof(Behaviour));
            return new BehaviourPlan(type, binder.BindMembers(type, stored, type.Name));
        }

        /// <summary>
        /// Only a missing property gives the fallback; a malformed one throws. For a Vector2, a
        /// stored "0, 1" gives (0, 1), and a single 0.5 fills both parts.
        /// </summary>
        private static T Read<T>(JsonElement stored, string name, T fallback) =>
            stored.TryGetProperty(name, out JsonElement value) ? ValueText.Parse<T>(value.ToString()) : fallback;

        // Every node has a name and a parent: read as they are stored, they skip the round trip through text.
        private static string ReadText(JsonElement stored, string name) =>
            !stored.TryGetProperty(name, out JsonElement value) ? ""
            : value.ValueKind == JsonValueKind.String ? value.GetString()!
            : value.ToString();

        /// <summary>
        /// A number that is no int, such as 2.5, falls through to the text parser, which throws; a
        /// quoted "3" is read as 3.
        /// </summary>
        private static int? ReadWhole(JsonElement stored, string name) =>
            !stored.TryGetProperty(name, out JsonElement value) ? null
            : value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int whole) ? whole
            : ValueText.Parse<int>(value.ToString());
    }
}
