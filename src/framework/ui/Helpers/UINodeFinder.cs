namespace Norvex;

/// <summary>Finds a node of an open panel by the panel's short name and a path, as the tutorial names targets.</summary>
public class UINodeFinder : IUINodeFinder
{
    private string? m_TargetPanel;
    private string? m_TargetUINode;
    private Transform? m_Result;

    /// <summary>The active node at the path, or the panel's own for an empty path; null while there is none.</summary>
    public static Transform? FindTransformInPanel(string? targetPanelName, string? targetUINodePath)
    {
        if (UIDataTable.Get(targetPanelName) is not { } data || UIMgr.S.FindPanel(data.uiID) is not { } panel)
        {
            return null;
        }

        if (string.IsNullOrEmpty(targetUINodePath))
        {
            return panel.Transform;
        }

        return panel.Transform.Find(targetUINodePath) is { SceneObject.ActiveSelf: true } node ? node : null;
    }

    /// <summary>Takes the panel's short name and, optionally, the node's path.</summary>
    public void SetParam(object?[] pv)
    {
        if (pv.Length == 0)
        {
            Log.w("UINodeFinder Init With Invalid Param.");
            return;
        }

        m_TargetPanel = pv[0] as string;
        if (pv.Length > 1)
        {
            m_TargetUINode = pv[1] as string;
        }
    }

    public Transform? FindNode(bool search)
    {
        m_Result = FindTransformInPanel(m_TargetPanel, m_TargetUINode);
        return m_Result;
    }

    public override string ToString() => $"Panel:{m_TargetPanel},UI:{m_TargetUINode}";
}
