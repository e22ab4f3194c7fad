namespace Norvex.Engine;

/// <summary>Fades, disables or makes untouchable its node and all below it.</summary>
public sealed class CanvasGroup : Behaviour
{
    [Authored]
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether the controls inside respond.</summary>
    [Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics inside can be hit at all.</summary>
    [Authored]
    public bool BlocksHits { get; set; } = true;

    /// <summary>Whether the groups further up stop counting here.</summary>
    [Authored]
    public bool IgnoreParents { get; set; }

    /// <summary>Whether every group that counts for a node lets its controls respond.</summary>
    public static bool AllowsInteraction(Transform? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.SceneObject.Get<CanvasGroup>() is { Enabled: true } group
                && (!group.Interactable || group.IgnoreParents))
            {
                return group.Interactable;
            }
        }

        return true;
    }
}
