namespace Norvex;

/// <summary>The ids of the framework's own panels.</summary>
public enum EngineUI
{
    /// <summary>The start of the range; no panel.</summary>
    Engine = 100000,
    FloatMessagePanel,
    LightMessagePanel,
    MsgBoxPanel,
    TransitionPanel,
    HighlightMaskPanel,
    GuideHandPanel,
    GuidePanel,
    MaskPanel,
    ColorFadeTransition,
    ExitPanel,
    RatePanel,
}
