namespace Norvex;

/// <summary>The dim cover that highlighted nodes are lifted above. Argument: a listener for its sorting order.</summary>
public sealed class HighlightMaskPanel : AbstractPanel
{
    private Action<int>? m_OnSortingLayerUpdateListener;

    protected override void OnPanelOpen(params object[] args)
    {
        if (args.Length > 0)
        {
            m_OnSortingLayerUpdateListener = args[0] as Action<int>;
        }

        OnSortingLayerUpdate();
    }

    protected override void OnSortingLayerUpdate() => m_OnSortingLayerUpdateListener?.Invoke(sortingOrder);
}
