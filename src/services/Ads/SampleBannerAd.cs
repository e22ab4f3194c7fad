/*
 * Keeps the place where a banner is wanted apart from whether one is loaded, so that showing and
 * loading may come in either order. Whichever comes second leads to OnLoaded, which opens the
 * card.
 */
namespace Plumbrix.Services;

/// <summary>A sample banner. Asked to show before it has loaded, it appears when it has.</summary>
internal sealed class SampleBannerAd(AdsStandIn sdk, string unitId)
    : SampleCardAd(sdk, unitId, MediatedAdKind.Banner), IBannerAd
{
    private const int EdgeGap = 7;

    private (int Anchor, int X, int Y)? m_WantedAt;

    /// <summary>
    /// The centre has no edge to keep clear of, so its offset is 0; Top, for example, gets y = 7,
    /// which MoveTo turns into 7 dp downwards.
    /// </summary>
    public void Show(int position) => Want(position, 0, position == AdMixAnchor.Center ? 0 : EdgeGap);

    public void ShowAt(int x, int y) => Want(AdMixAnchor.Custom, x, y);

    public override void Hide()
    {
        // Without this, a load that succeeds after the hiding would bring the banner back.
        m_WantedAt = null;
        base.Hide();
    }

    public void Destroy()
    {
        Hide();
        IsReady = false;
    }

    protected override void OnLoaded()
    {
        if (View is null && m_WantedAt is var (anchor, x, y))
        {
            PresentCard("SampleBannerAd");
            MoveTo(anchor, x, y);
        }
    }

    private void Want(int anchor, int x, int y)
    {
        m_WantedAt = (anchor, x, y);
        if (IsReady)
        {
            OnLoaded();
        }
    }
}
