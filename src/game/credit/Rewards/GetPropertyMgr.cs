namespace Plumbrix.Game;

/// <summary>Keeps a reward while its doubling video plays, since the reward panel has closed by then.</summary>
public sealed class GetPropertyMgr : TSingleton<GetPropertyMgr>
{
    internal const string FullscreenView = "FullscreenMixView";
    internal const string FakeFullscreenView = "FakeFullscreenMixView";

    private readonly TimerSlot m_ShowFullTimer = new();

    private IGetPropertyHolder? m_Holder;
    private IGetPropertyHolderOfDouble? m_HolderDouble;
    private bool m_UnDouble;
    private int m_FullscreenAdCounter;
    private bool m_CanShowFull = true;

    public void Init() => m_CanShowFull = true;

    /// <summary>Replaces the waiting reward of a whole amount.</summary>
    public void SetHolder(IGetPropertyHolder? holder) => m_Holder = holder;

    /// <summary>Replaces the waiting reward of pieces.</summary>
    public void SetHolderDouble(IGetPropertyHolderOfDouble? holder) => m_HolderDouble = holder;

    /// <summary>Shows the waiting reward of a whole amount, once.</summary>
    public void OnPropertyAdFinishSuccess(bool isClick)
    {
        m_Holder?.ShowPropertyPanel();
        m_Holder = null;
    }

    /// <summary>Shows the waiting reward of pieces, once.</summary>
    public void OnDoublePropertyAdFinishSuccess(bool isClick)
    {
        m_HolderDouble?.ShowPropertyPanel();
        m_HolderDouble = null;
    }

    /// <summary>Notes whether the reward panel is offering to double its reward.</summary>
    public void SetUnDoubleState(bool isOfferOpen) => m_UnDouble = isOfferOpen;

    /// <summary>Shows a full-screen mix ad over an offer that was not taken, at most once in each cool-down.</summary>
    public void ShowFullscreenViewAd()
    {
        if (!m_UnDouble || !m_CanShowFull)
        {
            return;
        }

        bool isFake = CreditRemoteConfMgr.S.fullCtrHandler.IsAlternative(m_FullscreenAdCounter++);
        if (CustomExtensions.IsMixViewAdReady(isFake ? FakeFullscreenView : FullscreenView))
        {
            UIMgr.S.OpenTopPanel(CreditUI.CreditMixAdDisplayPanel, null, isFake);
        }
        else if (!isFake)
        {
            AdsMgr.S.ShowMixFullscreenAd("CoinMixFullscreen", false);
        }

        m_CanShowFull = false;
        m_ShowFullTimer.StartScaled(_ => m_CanShowFull = true, CreditRemoteConfMgr.S.fullAdHandler.adCD);
    }
}
