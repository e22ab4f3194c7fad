namespace Norvex.Engine;

/// <summary>Something the player operates. Switched off, it still swallows taps but does nothing with them.</summary>
public abstract class Control : Behaviour
{
    private static readonly Material s_Grey = Material.Parse("Grey");

    private bool m_IsGreyed;

    [Authored]
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshLook();
        }
    } = true;

    /// <summary>Whether its graphics turn grey while it is not interactable.</summary>
    [Authored]
    public bool DimWhenDisabled
    {
        get;
        set
        {
            field = value;
            RefreshLook();
        }
    } = true;

    /// <summary>Whether it would respond right now; a canvas group above can forbid that too.</summary>
    public bool AcceptsInput => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    protected override void OnEnable() => RefreshLook(force: true);

    private void RefreshLook(bool force = false)
    {
        bool greyed = !Interactable && DimWhenDisabled;
        if (IsCreated && (force || greyed != m_IsGreyed))
        {
            m_IsGreyed = greyed;
            Paint(Transform);
        }
    }

    private void Paint(Transform node)
    {
        // A graphic with a material of its own keeps it.
        if (node.Get<Graphic>() is { } graphic && (graphic.Material is null || graphic.Material == s_Grey))
        {
            graphic.Material = m_IsGreyed ? s_Grey : null;
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            if (node.Children[i].Get<Control>() is null)
            {
                Paint(node.Children[i]);
            }
        }
    }
}
