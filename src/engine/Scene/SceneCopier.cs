/*
 * Builds a copy in two passes. CopyTree makes the nodes and fresh behaviours and records each
 * original with its twin; CopyMembers then fills in the authored members, and CopyValue looks up
 * scene references in that record. Switching on the root comes last, which is when the copied
 * behaviours can get their creation and enable hooks. CopyData runs only the second pass, on a
 * single object.
 */
using System.Collections;

namespace Norvex.Engine;

/// <summary>Copies a tree of scene objects. References into the tree end up pointing into the copy.</summary>
internal sealed class SceneCopier
{
    private readonly Dictionary<object, object> m_Copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Behaviour Source, Behaviour Copy)> m_Behaviours = [];

    public static SceneObject Copy(SceneObject source, Transform? parent, bool active)
    {
        var copier = new SceneCopier();

        // The copy stays asleep until all of its references are in place.
        SceneObject root = copier.CopyTree(source, parent, active: false);
        // This needs the finished record, since a behaviour on the first node may refer to one on
        // the last.
        foreach (var (original, copy) in copier.m_Behaviours)
        {
            copier.CopyMembers(original, copy);
        }

        root.SetActive(active);
        return root;
    }

    /// <summary>Copies the authored members of an object that is no part of any tree.</summary>
    public static object CopyData(object data)
    {
        object copy = Activator.CreateInstance(data.GetType(), nonPublic: true)!;
        // The record is empty here, so references to scene objects stay as they are.
        new SceneCopier().CopyMembers(data, copy);
        return copy;
    }

    private SceneObject CopyTree(SceneObject source, Transform? parent, bool active)
    {
        // Taken before the copy is attached: if the parent is the source itself, the copy becomes
        // its child and would otherwise be copied too.
        Transform[] children = [.. source.Transform.Children];
        var copy = new SceneObject(source.Name, parent, active) { Tag = source.Tag, Layer = source.Layer };
        copy.Transform.CopyFrom(source.Transform);
        m_Copies[source] = copy;
        m_Copies[source.Transform] = copy.Transform;

        foreach (Behaviour behaviour in source.Behaviours)
        {
            Behaviour twin = copy.Add(behaviour.GetType());
            m_Copies[behaviour] = twin;
            m_Behaviours.Add((behaviour, twin));
        }

        foreach (Transform child in children)
        {
            CopyTree(child.SceneObject, copy.Transform, child.SceneObject.ActiveSelf);
        }

        return copy;
    }

    private void CopyMembers(object source, object copy)
    {
        foreach (AuthoredMember member in AuthoredMembers.Of(source.GetType()))
        {
            member.SetValue(copy, CopyValue(member.GetValue(source)));
        }
    }

    private object? CopyValue(object? value)
    {
        switch (value)
        {
            case null or string or Asset or ValueType:
                return value;
            case SceneObject or Transform or Behaviour:
                // A node inside the tree yields its twin; one outside has no entry, so the
                // reference is kept.
                return m_Copies.GetValueOrDefault(value, value);
            case Array array:
                // Clone copies only the slots, so each element is then replaced by its own copy.
                var items = (Array)array.Clone();
                for (int i = 0; i < items.Length; i++)
                {
                    items.SetValue(CopyValue(items.GetValue(i)), i);
                }

                return items;
            case IList list:
                var listCopy = (IList)Activator.CreateInstance(list.GetType())!;
                foreach (object? item in list)
                {
                    listCopy.Add(CopyValue(item));
                }

                return listCopy;
            // Such data is copied at each meeting, so two members that share one object end up
            // with two.
            case var data when AuthoredMembers.Of(data.GetType()).Count > 0:
                object dataCopy = Activator.CreateInstance(data.GetType(), nonPublic: true)!;
                CopyMembers(data, dataCopy);
                return dataCopy;
            default:
                return value;
        }
    }
}
