namespace Plumbrix.Game;

/// <summary>One button that floats over the game and opens the hub.</summary>
public sealed partial class CreditTopEntryPanel : AbstractPanel
{
    [Authored] private Button m_BtnEnter = null!;

    protected override void OnUIInit() => m_BtnEnter.Bind(() => UIMgr.S.OpenTopPanel(CreditUI.CreditMainPanel));
}
