namespace Plumbrix.Game;

/// <summary>Keeps the player waiting until a withdrawal is accepted, or for ten seconds at most.</summary>
public sealed class CreditServerConnectPanel : AbstractPanel
{
    private const float TimeoutSeconds = 10f;
    private const float StepDegrees = 10f;
    private const float StepSeconds = 0.2f;

    [Authored] private Image m_ImgLoading = null!;

    private int m_TimeoutTimer = -1;

    protected override void OnOpen()
    {
        OpenDimMask();
        RegisterEvent(CreditEventID.OnCreditWithdrawProgressed, (_, _) => Finish("withdraw_succ"));
        m_ImgLoading.Transform.TweenLocalRotateBy(new Vector3(0, 0, -StepDegrees), StepSeconds)
            .SetLoops(-1, LoopKind.Incremental);
        m_TimeoutTimer = Timer.S.Post2Really(_ => Finish("WithdrawTimeout"), TimeoutSeconds);
    }

    protected override void OnClose()
    {
        m_ImgLoading.Transform.KillTweens();
        Timer.S.Cancel(m_TimeoutTimer);
        m_TimeoutTimer = -1;
    }

    private void Finish(string toastKey)
    {
        FloatMessage.S.ShowMsg(TDCreditLanguageTable.Get(toastKey));
        CloseSelfPanel();
    }
}
