/*
 * Shows an ad beside a countdown, and tells the listener passed as the first argument when the
 * screen is done. The button and the timer both end in Finish, which closes the panel and then
 * calls the listener; OnClose hides the ad and stops the timer.
 */
namespace Plumbrix.Game;

/// <summary>A start-up screen with an ad, which closes by its button or after a short countdown.</summary>
public sealed partial class SplashPanel : AbstractPanel
{
    private readonly TimerSlot m_CloseTimer = new();

    [Authored] private Button m_BtnClose = null!;
    [Authored] private Text m_TxtClose = null!;
    [Authored] private AdMixViewView m_AdView = null!;
    [Authored] private int m_CloseDuration = 3;

    private Action? m_Listener;

    protected override void OnUIInit()
    {
        m_BtnClose.Clicked += Finish;
        m_AdView.BindAdInterface("SplashMixView");
        m_AdView.SetRetryParams(1, 2);
    }

    protected override void OnPanelOpen(params object?[] args)
    {
        if (args is [Action listener, ..])
        {
            m_Listener = listener;
        }

        m_AdView.ShowAd(AdMixAnchor.Center);
        m_CloseTimer.StartReal(OnTick, 1, m_CloseDuration);
        m_TxtClose.Value = m_CloseDuration.ToString();
    }

    protected override void OnClose()
    {
        m_AdView.HideAd();
        m_CloseTimer.Cancel();
    }

    private void OnTick(int tick)
    {
        // With a duration of 3, tick 1 leaves 2 and tick 3 leaves 0, which finishes; the floor
        // keeps a late tick from showing a negative number.
        int left = Math.Max(0, m_CloseDuration - tick);
        m_TxtClose.Value = left.ToString();
        if (left == 0)
        {
            Finish();
        }
    }

    private void Finish()
    {
        Action? listener = m_Listener;
        // Cleared before the call, so a tap and a last tick together cannot notify the listener
        // twice.
        m_Listener = null;
        CloseSelfPanel();
        listener?.Invoke();
    }
}
