namespace Norvex;

/// <summary>For developers: a choice of adapters, a form for each kind of ad, and the way to the banner test.</summary>
public sealed partial class AdTestPanel : AbstractPanel
{
    [Authored] private Button m_BtnClose = null!;
    [Authored] private Button m_BtnNativeBanner = null!;
    [Authored] private Toggle[] m_AdapterToggles = [];
    [Authored] private AdTestForm m_Banner = null!;
    [Authored] private AdTestForm m_Interstitial = null!;
    [Authored] private AdTestForm m_RewardVideo = null!;

    private IReadOnlyList<IAdAdapter> m_AllAdsAdapter = [];
    private int m_SelectAdapterIndex = -1;
    private IAdAdapter? m_AdsAdapter;

    /// <summary>The selected adapter.</summary>
    public IAdAdapter? adsAdapter => m_AdsAdapter;

    /// <summary>The name of a state from none to showing; empty for any other.</summary>
    public static string AdState2Name(int state) =>
        (AdState)state is >= AdState.NONE and <= AdState.Showing ? ((AdState)state).ToString() : "";

    /// <summary>Selects an adapter; an index without one changes nothing.</summary>
    public void SwitchAdapterAsIndex(int index)
    {
        if (index != m_SelectAdapterIndex && m_AllAdsAdapter.ElementAtOrDefault(index) is { } adapter)
        {
            m_SelectAdapterIndex = index;
            m_AdsAdapter = adapter;
            m_AdapterToggles.ElementAtOrDefault(index)?.IsOn = true;
        }
    }

    /// <summary>Gives each adapter a toggle, hides the rest and selects the first.</summary>
    internal void OfferAdapters(IReadOnlyList<IAdAdapter> adapters)
    {
        m_AllAdsAdapter = adapters;
        foreach ((int index, Toggle toggle) in m_AdapterToggles.Index())
        {
            toggle.SceneObject.SetActive(index < adapters.Count);
            toggle.Transform.Find("Label")!.Get<Text>()!.Value = adapters.ElementAtOrDefault(index)?.GetType().Name ?? "";
        }

        SwitchAdapterAsIndex(0);
    }

    protected override void OnUIInit()
    {
        m_BtnClose.Bind(CloseSelfPanel);
        m_BtnNativeBanner.Bind(() => UIMgr.S.OpenPanel(SDKUI.NativeBannerTestPanel));
        m_Banner.Init("MainBanner");
        m_Interstitial.Init("MainInternitial");
        m_RewardVideo.Init("MainRewardVideo");
        foreach ((int index, Toggle toggle) in m_AdapterToggles.Index())
        {
            toggle.Changed += isOn =>
            {
                if (isOn)
                {
                    SwitchAdapterAsIndex(index);
                }
            };
        }

        // The manager keeps its adapters to itself.
        OfferAdapters([]);
    }
}
