namespace Plumbrix.Game;

/// <summary>Explains the game and its controls.</summary>
public sealed partial class RulePanel : AbstractPopupPanel
{
    [Authored] private Button m_BtnClose = null!;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnClose.Bind(Dismiss);
    }
}
