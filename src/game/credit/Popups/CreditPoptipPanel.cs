namespace Plumbrix.Game;

/// <summary>
/// A tip. It opens with a title, a text and the button's caption, and optionally with an action for that button and
/// another for the close button.
/// </summary>
public sealed partial class CreditPoptipPanel : AbstractPopupPanel
{
    [Authored] private Button m_BtnClose = null!;
    [Authored] private Button m_BtnConfirm = null!;
    [Authored] private Button m_BtnBg = null!;
    [Authored] private Text m_TxtTitle = null!;
    [Authored] private Text m_TxtDesc = null!;
    [Authored] private Text m_TextBtn = null!;

    private Action? m_OnConfirm;
    private Action? m_OnCancel;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnBg.Bind(OnClickClose);
        m_BtnConfirm.Bind(() => Answer(m_OnConfirm));
        m_BtnClose.Bind(() => Answer(m_OnCancel));
    }

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen(args);
        if (args is [var title, var text, var caption, ..])
        {
            (m_TxtTitle.Value, m_TxtDesc.Value, m_TextBtn.Value) = ($"{title}", $"{text}", $"{caption}");
            m_OnConfirm = args.ElementAtOrDefault(3) as Action;
            m_OnCancel = args.ElementAtOrDefault(4) as Action;
        }
    }

    private void Answer(Action? action)
    {
        action?.Invoke();
        OnClickClose();
    }

    private void OnClickClose() => Dismiss();
}
