using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Plumbrix.Dev;

/// <summary>Finds active nodes by "Class.m_Field" or by "Name/Name", on the overlay first.</summary>
internal static class NodeFinder
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The active nodes of both stages: the overlay's, then the game's.</summary>
    public static IEnumerable<Transform> ActiveNodes =>
        Runtime.Current.Overlay.Roots.Concat(Runtime.Current.Game.Roots)
            .SelectMany(root => root.SelfAndDescendants())
            .Where(node => node.SceneObject.ActiveInTree);

    /// <summary>Every active node that the target can mean.</summary>
    public static IEnumerable<Transform> Matches(string target) =>
        (target.Contains('.') && !target.Contains('/') ? ByField(target.Split('.')) : ByPath(target.Split('/')))
            .Where(node => node.SceneObject.ActiveInTree);

    // Each name is looked for anywhere below the one before, so a path need not spell out the layout.
    private static IEnumerable<Transform> ByPath(string[] names) =>
        names.Skip(1).Aggregate(
            ActiveNodes.Where(node => node.Name == names[0]),
            (found, name) => found.SelectMany(node => node.SelfAndDescendants().Skip(1)).Where(node => node.Name == name));

    private static IEnumerable<Transform> ByField(string[] names) =>
        ActiveNodes.SelectMany(node => node.SceneObject.Behaviours)
            .Where(behaviour => behaviour.GetType().Name == names[0])
            .Select(behaviour => names.Skip(1).Aggregate((object?)behaviour, ReadMember) switch
            {
                Behaviour part => part.Transform,
                SceneObject node => node.Transform,
                var other => other as Transform,
            })
            .OfType<Transform>();

    // A step is a member's name, with "[2]" after it to pick from a list.
    private static object? ReadMember(object? owner, string step)
    {
        if (owner is null)
        {
            return null;
        }

        string[] parts = step.TrimEnd(']').Split('[');
        for (Type? type = owner.GetType(); type is not null; type = type.BaseType)
        {
            if (type.GetMember(parts[0], MemberTypes.Field | MemberTypes.Property, Declared) is [var member, ..])
            {
                object? value = member is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)member).GetValue(owner);
                return parts is [_, var number] && int.TryParse(number, CultureInfo.InvariantCulture, out int index)
                    ? (value as IEnumerable)?.Cast<object>().ElementAtOrDefault(index)
                    : value;
            }
        }

        throw new DriverException($"{owner.GetType().Name} has no field {parts[0]}.");
    }
}
