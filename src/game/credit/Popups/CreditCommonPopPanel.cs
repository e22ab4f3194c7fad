namespace Plumbrix.Game;

/// <summary>One message, given as the opening's argument, and a button to go back.</summary>
public sealed partial class CreditCommonPopPanel : AbstractPopupPanel
{
    [Authored] private Text m_TxtWarning = null!;
    [Authored] private Button m_BtnBack = null!;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnBack.Bind(Dismiss);
    }

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen(args);
        if (args.Length > 0)
        {
            m_TxtWarning.Value = args[0]?.ToString() is { Length: > 0 } message ? message : "null";
        }
    }
}
