/*
 * Puts the choice between going on and ending the run to the player, with the back key disabled so
 * that one of the two buttons has to answer. A watched video leads to BallMgr.Revive; refusal ends
 * the game and hands over to LevelFailedPanel, whose button resumes the board.
 */
namespace Plumbrix.Game;

/// <summary>Offers a video to go on after a ball has touched the top wall. The board waits for the answer.</summary>
public sealed partial class RevivePanel : AbstractPopupPanel
{
    private const float RefusalDelay = 2;

    [Authored] private Button m_BtnRevive = null!;
    [Authored] private Button m_BtnNo = null!;
    [Authored] private Text m_ResurgenceText = null!;
    [Authored] private Text m_NoThanksText = null!;

    protected override bool closesOnBackKey => false;

    protected override bool opensDimMask => false;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnRevive.Bind(() => CustomExtensions.PlayAd("Revive", _ => Revive()));
        m_BtnNo.Bind(GiveUp);
        m_ResurgenceText.Value = TDLanguageTable.Get("Resurgence");
        m_NoThanksText.Value = TDLanguageTable.Get("NoThanks");
    }

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen();
        // Hidden anew at each opening, the refusal button appears two seconds later, so the video
        // offer stands alone at first.
        m_BtnNo.SceneObject.SetActive(false);
        this.CallWithDelay(() => m_BtnNo.SceneObject.SetActive(true), RefusalDelay);
    }

    private void Revive()
    {
        CloseSelfPanel();
        BallMgr.S.Revive();
    }

    private void GiveUp()
    {
        CloseSelfPanel();
        BallMgr.S.GameOver();
        UIMgr.S.OpenPanel(UIID.LevelFailedPanel);
    }
}
