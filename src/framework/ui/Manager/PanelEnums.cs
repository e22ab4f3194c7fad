namespace Norvex;

/// <summary>The layer that a panel is opened in.</summary>
public enum PanelType : byte
{
    Bottom,
    Auto,
    Top,
}

/// <summary>What a panel does to every panel below it.</summary>
[Flags]
public enum PanelHideMask : byte
{
    None = 0,
    UnInteractive = 1,
    Hide = 2,
}

/// <summary>A panel's answer to the back key.</summary>
[Flags]
public enum BackKeyCodeResult
{
    NONE = 0,

    /// <summary>The panels below are not asked.</summary>
    BLOCK = 1,

    /// <summary>The key is handled, so the default back action does not run.</summary>
    PROCESS = 2,

    PROCESS_AND_BLOCK = PROCESS | BLOCK,
}

/// <summary>What a panel tells its pages, and what they ask of it.</summary>
public enum ViewEvent
{
    MIN,
    Action_ClosePanel,
    Action_HidePanel,
    Action_ShowPanel,
    OnPanelOpen,
    OnPanelClose,
    OnParamUpdate,
    OnSortingLayerUpdate,
    DumpTest,
}
