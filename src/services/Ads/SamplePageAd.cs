/*
 * Opens a modal page from a template and ties its buttons to reports for the game. Every way of
 * closing goes through the virtual Close, where a derived ad can add its own steps. Presenting
 * uses up the loaded ad, so another must be loaded, by the game or by Close itself when the cache
 * option asks for it.
 */
namespace Plumbrix.Services;

/// <summary>A sample ad that fills the screen and holds the game still until the player closes it.</summary>
internal class SamplePageAd(AdsStandIn sdk, string unitId, MediatedAdKind kind)
    : SampleAd(sdk, unitId, kind), ICachedAd, IMixFullScreenAd, ISplashAd
{
    private bool m_ReloadsItself;

    public void SetCacheOption(CacheOption option) => m_ReloadsItself = option.CacheCount > 0;

    /// <summary>The sample page looks the same in every layout.</summary>
    public void SetLayout(NativeLayout layout) => Note("layout");

    public void Show()
    {
        if (IsReady)
        {
            Open();
        }
    }

    public void Show(SplashOrientation orientation) => Open();

    protected virtual void Open()
    {
        OverlayView view = PresentPage("SampleInterstitialAd");
        view.BackPressed += () => Close(view);
    }

    protected OverlayView PresentPage(string template)
    {
        OverlayView view = Present(template, modal: true);
        view.Find<Button>("BtnClose").Clicked += () => Close(view);
        view.Find<Button>("BtnMore").Clicked += () =>
        {
            view.Find<Text>("Note").Value = "Only a sample: there is no page to open";
            ReportClick();
        };
        return view;
    }

    /// <summary>
    /// The close report is queued before the reload starts, so with no negative delay in the script
    /// the game hears Closed before the next Loaded.
    /// </summary>
    protected virtual void Close(OverlayView view)
    {
        view.Close();
        ReportClose();
        if (m_ReloadsItself)
        {
            Load();
        }
    }
}
