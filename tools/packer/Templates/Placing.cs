/*
 * Gathers the placing attributes given to a node and turns them into stored anchors, pivot, size
 * and position. Set is called once for each attribute, those of an included template before those
 * of the element including it, so later ones win and may discard earlier ones that no longer make
 * sense. WriteTo then works out the rectangle from what is left and writes only what differs from
 * the defaults. Callers must ask Takes first, since Set fails on an unknown name.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;
using System.Xml.Linq;

namespace Plumbrix.Packer;

/// <summary>A node's own attributes, and the rectangle that their shorthands come to.</summary>
internal sealed class Placing
{
    private const float DefaultSide = 100;

    private static readonly Dictionary<string, Vector2> s_Points = new()
    {
        ["center"] = new(0.5f, 0.5f),
        ["top"] = new(0.5f, 1),
        ["bottom"] = new(0.5f, 0),
        ["left"] = new(0, 0.5f),
        ["right"] = new(1, 0.5f),
        ["top-left"] = new(0, 1),
        ["top-right"] = new(1, 1),
        ["bottom-left"] = new(0, 0),
        ["bottom-right"] = new(1, 0),
    };

    // Each attribute, with those of an included template that make no sense once it is given.
    private static readonly Dictionary<string, string[]> s_Overrules = new()
    {
        ["box"] = ["pos", "size", "anchor", "stretch", "stretch-x", "stretch-y"],
        ["stretch"] = ["box", "pos", "size", "anchor", "stretch-x", "stretch-y"],
        ["stretch-x"] = ["stretch"],
        ["stretch-y"] = ["stretch"],
        ["pos"] = [],
        ["size"] = ["stretch"],
        ["anchor"] = [],
        ["pivot"] = [],
        ["scale"] = [],
        ["rotate"] = [],
        ["z"] = [],
        ["active"] = [],
        ["tag"] = [],
        ["layer"] = [],
    };

    /// <summary>
    /// The attributes are kept whole, because Set needs to know which element each came from.
    /// </summary>
    private readonly Dictionary<string, XAttribute> m_Given = [];

    public static bool Takes(XAttribute attribute) => s_Overrules.ContainsKey(attribute.Name.LocalName);

    public void Set(XAttribute attribute)
    {
        // An empty value counts as not given, so what an included template said stays in force.
        if (attribute.Value.Length == 0)
        {
            return;
        }

        string[] overruled = s_Overrules[attribute.Name.LocalName];
        // Only attributes from other elements are removed. A "size" discards an included
        // "stretch", but the two on one element are both kept and combined.
        foreach (string name in overruled.Where(name => Given(name)?.Parent != attribute.Parent))
        {
            m_Given.Remove(name);
        }

        m_Given[attribute.Name.LocalName] = attribute;
    }

    /// <summary>Adds what differs from a plain node; the natural size is that of the node's picture, if any.</summary>
    public void WriteTo(JsonObject node, Vector2? naturalSize)
    {
        WriteRectangle(node, naturalSize);
        Write(node, "z", Given("z")?.Numbers(1));
        // Two numbers get a depth of 1; one or three are stored as they are.
        Write(node, "scale", Given("scale")?.Numbers(1, 2, 3) is [var x, var y] ? [x, y, 1] : Given("scale")?.Numbers());
        // A single number is a turn about the z axis.
        Write(node, "rotation", Given("rotate")?.Numbers(1, 3) is [var angle] ? [0, 0, angle] : Given("rotate")?.Numbers());
        Write(node, "layer", Given("layer") is { } layer ? [LayerOf(layer)] : null);
        if (Given("tag") is { } tag)
        {
            node["tag"] = tag.Value;
        }

        if (Given("active") is { } active)
        {
            node["active"] = active.Read<bool>();
        }
    }

    private static void Write(JsonObject node, string name, float[]? numbers)
    {
        if (numbers is not null)
        {
            // The invariant culture keeps the decimal point whatever the machine's language.
            node[name] = string.Join(' ', numbers.Select(number => number.ToString(CultureInfo.InvariantCulture)));
        }
    }

    private static void Write(JsonObject node, string name, Vector2 value, float usual) =>
        Write(node, name, value == new Vector2(usual) ? null : [value.X, value.Y]);

    /// <summary>
    /// The layer is looked up as a constant of Layers, ignoring case, and otherwise read as a
    /// number.
    /// </summary>
    private static int LayerOf(XAttribute layer) =>
        typeof(Layers).GetField(layer.Value, BindingFlags.Public | BindingFlags.Static | BindingFlags.IgnoreCase)
            ?.GetValue(null) as int? ?? layer.Read<int>();

    /// <summary>
    /// A named point or two numbers give the same point twice, as numbers[^2] is then numbers[0];
    /// four numbers give two corners. A missing attribute means the centre and returns early, so
    /// the later uses of it cannot meet null.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Range(XAttribute? attribute)
    {
        string text = attribute?.Value ?? "center";
        if (char.IsLetter(text[0]))
        {
            return s_Points.TryGetValue(text, out Vector2 point)
                ? (point, point)
                : throw attribute!.Error($"'{text}' is none of {string.Join(", ", s_Points.Keys)}.");
        }

        float[] numbers = attribute!.Numbers(2, 4);
        return (new Vector2(numbers[0], numbers[1]), new Vector2(numbers[^2], numbers[^1]));
    }

    private void WriteRectangle(JsonObject node, Vector2? naturalSize)
    {
        (Vector2 min, Vector2 max) = Range(Given("anchor"));
        Vector2 pivot = Range(Given("pivot")).Min;
        Vector2 position = Given("pos")?.Read<Vector2>() ?? Vector2.Zero;
        Vector2? givenSize = Given("size")?.Read<Vector2>();
        // With anchors apart, a size of zero means exactly the area between them, so the default
        // side applies only to a point.
        Vector2 size = givenSize ?? (min == max ? naturalSize ?? new Vector2(DefaultSide) : Vector2.Zero);
        if (Given("box")?.Read<Rect>() is { } box)
        {
            size = givenSize ?? box.Size;
            if (Given("pos") is null)
            {
                min = max = s_Points["top-left"];
                // A box is measured down from the parent's top left corner, while positions count
                // upwards. X 10, Y 20 and size 100 by 40 with a central pivot give (10 + 50, -60 +
                // 20) = (60, -40).
                position = new Vector2(box.X, -box.YMax) + pivot * box.Size;
            }
        }

        // A node that has no picture size and says nothing of its rectangle fills its parent, as
        // if stretched with margins of zero. Pivot, scale and the like do not count as placing it.
        bool isPlaced = naturalSize is not null || m_Given.Keys.Intersect(s_Overrules["box"].Append("box")).Any();
        if ((isPlaced ? Given("stretch")?.Read<Insets>() : default(Insets)) is { } margins)
        {
            // Stretch overwrites the position, so a given "pos" is put aside and added again as an
            // offset.
            Vector2 shift = position;
            Stretch(axis: 0, margins.Left, margins.Right);
            Stretch(axis: 1, margins.Bottom, margins.Top);
            position += shift;
        }

        if (Given("stretch-x")?.Read<Vector2>() is { } sides)
        {
            Stretch(axis: 0, sides.X, sides.Y);
        }

        if (Given("stretch-y")?.Read<Vector2>() is { } ends)
        {
            // The top margin is written first, but the low end of this axis is the bottom, hence
            // the swap.
            Stretch(axis: 1, ends.Y, ends.X);
        }

        Write(node, "anchorMin", min, usual: 0.5f);
        Write(node, "anchorMax", max, usual: 0.5f);
        Write(node, "pivot", pivot, usual: 0.5f);
        Write(node, "size", size, usual: 0);
        Write(node, "position", position, usual: 0);

        // Spans the parent along one axis, less the margins. Margins of 10 and 30 with a pivot of
        // 0.5 give a size of -40 and a position of 10 - 20 = -10.
        void Stretch(int axis, float lowMargin, float highMargin)
        {
            min[axis] = 0;
            max[axis] = 1;
            size[axis] = -lowMargin - highMargin;
            position[axis] = lowMargin + pivot[axis] * size[axis];
        }
    }

    private XAttribute? Given(string name) => m_Given.GetValueOrDefault(name);
}
