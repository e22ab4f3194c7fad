namespace Plumbrix.Game;

/// <summary>The jackpot's rules on a card of their own. The credit manager does not register it.</summary>
public sealed partial class CreditJackpotRulePanel : AbstractPopupPanel
{
    [Authored] private Button m_BtnBack = null!;
    [Authored] private Text m_TxtRule = null!;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnBack.Bind(Dismiss);
    }

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen(args);
        m_TxtRule.Value = m_TxtRule.Value.Replace(@"\n", "\n").Replace("<br>", "\n");
    }
}
