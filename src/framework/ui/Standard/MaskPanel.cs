namespace Norvex;

/// <summary>The one dim sheet that pop-ups share: it lies just below the topmost of them.</summary>
public sealed class MaskPanel : AbstractPanel;
