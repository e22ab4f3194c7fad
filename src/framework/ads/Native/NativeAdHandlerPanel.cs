namespace Norvex;

/// <summary>The node beside the panels on which native ad handlers live.</summary>
public static class NativeAdHandlerPanel
{
    public static Transform? adRoot { get; private set; }

    /// <summary>Makes the node, unless it is there.</summary>
    public static void Open()
    {
        if (!adRoot.IsAlive())
        {
            adRoot = new SceneObject("NativeAdHandler", UIMgr.S.uiRoot.panelRoot.Parent).Transform;
        }
    }
}
