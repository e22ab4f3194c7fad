namespace Plumbrix.Game;

/// <summary>The frame for a full-screen mix ad. It opens with true for the alternative view.</summary>
public sealed partial class CreditMixAdDisplayPanel : AbstractPopupPanel
{
    [Authored] private Button m_BtnBack = null!;
    [Authored] private AdMixViewView m_AdView = null!;
    [Authored] private AdMixViewView m_FakeAdView = null!;
    [Authored] private string m_MixViewName = GetPropertyMgr.FullscreenView;
    [Authored] private string m_FakeMixViewName = GetPropertyMgr.FakeFullscreenView;

    private AdMixViewView? m_CurView;

    /// <summary>Where the ad would be shown; this game leaves the frame empty.</summary>
    public void ShowAd(bool showFake)
    {
    }

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnBack.Bind(Dismiss);
        m_AdView.BindAdInterface(m_MixViewName);
        m_FakeAdView.BindAdInterface(m_FakeMixViewName);
    }

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen(args);
        RegisterEvent(SDKEventID.OnMixViewViewClicked, OnMixViewClicked);
        m_CurView = args is [true, ..] ? m_FakeAdView : m_AdView;
    }

    protected override void OnClose()
    {
        base.OnClose();
        m_CurView?.HideAd();
    }

    private void OnMixViewClicked(int key, params object[] args) => Dismiss();
}
