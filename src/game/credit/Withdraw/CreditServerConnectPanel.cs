/*
 * Covers the screen while a withdrawal is pending. The progress event and the timeout both end in
 * Finish, which shows a message and closes the panel.
 */
namespace Plumbrix.Game;

/// <summary>Keeps the player waiting until a withdrawal is accepted, or for ten seconds at most.</summary>
public sealed partial class CreditServerConnectPanel : AbstractPanel
{
    private const float TimeoutSeconds = 10f;
    private const float StepDegrees = 10f;
    private const float StepSeconds = 0.2f;

    private readonly TimerSlot m_TimeoutTimer = new();

    [Authored] private Image m_ImgLoading = null!;

    protected override void OnOpen()
    {
        OpenDimMask();
        RegisterEvent(CreditEventID.OnCreditWithdrawProgressed, (_, _) => Finish("withdraw_succ"));
        // Each loop adds to the last: 10 degrees in 0.2 seconds make a full turn in 7.2 seconds.
        m_ImgLoading.Transform.TweenLocalRotateBy(new Vector3(0, 0, -StepDegrees), StepSeconds)
            .SetLoops(-1, LoopKind.Incremental);
        m_TimeoutTimer.StartReal(_ => Finish("WithdrawTimeout"), TimeoutSeconds);
    }

    /// <summary>
    /// The rotation has no end of its own, and a timer left running would report a timeout after a
    /// success.
    /// </summary>
    protected override void OnClose()
    {
        m_ImgLoading.Transform.KillTweens();
        m_TimeoutTimer.Cancel();
    }

    private void Finish(string toastKey)
    {
        FloatMessage.S.ShowMsg(TDCreditLanguageTable.Get(toastKey));
        CloseSelfPanel();
    }
}
