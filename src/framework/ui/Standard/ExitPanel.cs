/*
 * Quits the application from the OK button and closes itself from the cancel button or the back
 * key, sending one banner event on opening and its counterpart on closing.
 */
namespace Norvex;

/// <summary>Asks whether to quit the application.</summary>
public sealed partial class ExitPanel : AbstractPanel
{
    [Authored] private Button m_OkButton = null!;
    [Authored] private Button m_CancelButton = null!;

    public override BackKeyCodeResult OnBackKeyDown()
    {
        CloseSelfPanel();
        // The key counts as used up, so the panels below do not react to it.
        return BackKeyCodeResult.PROCESS_AND_BLOCK;
    }

    protected override void OnUIInit()
    {
        m_OkButton.Bind(OnClickOKButton);
        m_CancelButton.Bind(CloseSelfPanel);
    }

    protected override void OnOpen() => SendEvent(EngineEventID.OnNeedHideBanner);

    protected override void OnClose() => SendEvent(EngineEventID.OnNeedShowBanner);

    protected override void OnPanelOpen(params object[] args) => OpenDimMask();

    private static void OnClickOKButton() => Application.Quit();
}
