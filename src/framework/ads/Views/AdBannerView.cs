/*
 * Ties a banner placement to a scene node. ShowAd binds the placement's interface if needed,
 * passes the node's place to AdsMgr as a corner in dp, then sizes the node to the banner. With
 * m_IsDynamicPosition the corner is sent again each frame during a show. Binding also makes the
 * view the interface's listener, so a load event sizes the node again. m_IsShowingAd records that
 * a show was requested, not that a banner is visible.
 */
namespace Norvex;

/// <summary>Shows a placement's banner centred on its node, and sizes the node to match.</summary>
public sealed partial class AdBannerView : Behaviour, IAdInterfaceEventListener
{
    [Authored] private string m_AdPlacementName = "";
    [Authored] private bool m_IsDynamicPosition = false;
    [Authored] private AdSize m_AdSize = AdSize.MediumRectangle;
    [Authored] private bool m_AutoShowOnEnable = true;
    [Authored(Optional = true)] private Transform? m_CenterRoot = null;

    private AdInterface? m_AdInterface;
    private bool m_IsShowingAd;

    public AdSize adSize
    {
        get => m_AdSize;
        set => m_AdSize = value;
    }

    public string adPlacementID => m_AdPlacementName;

    public static float DP2Pixel(float dp) => CustomExtensions.DP2Pixel(dp);

    public static float Pixel2DP(float pixel) => CustomExtensions.Pixel2DP(pixel);

    public static Vector2 Position2ScreenPosition(Vector3 position) => UIMgr.S.uiRoot.uiCamera.WorldToScreen(position);

    public static Vector3 ScreenPosition2Position(Vector2 position) => UIMgr.S.uiRoot.uiCamera.ScreenToWorld(position);

    public static void DeleteZPosition(Transform transform) => transform.SetLocalZ(0);

    public void BindAdInterface(string placementName)
    {
        if (IsBoundTo(placementName))
        {
            return;
        }

        // Detached first, so that the previous interface stops reporting loads to this view.
        m_AdInterface?.adEventListener = null;
        m_AdPlacementName = placementName;
        // If no interface is found, IsBoundTo stays false and the next ShowAd looks it up again.
        m_AdInterface = AdsMgr.S.GetAdInterface(TDAdPlacementTable.GetData(placementName)?.adInterface0);
        m_AdInterface?.adEventListener = this;
    }

    /// <summary>Shows the banner of that placement, or with no name that of the view's own.</summary>
    public void ShowAd(string? name = null)
    {
        name = string.IsNullOrEmpty(name) ? m_AdPlacementName : name;
        if (!IsBoundTo(name))
        {
            // Must come before the binding changes, since HideAd reaches only the current
            // interface. It also clears the flag that would stop the new show below.
            HideAd();
            BindAdInterface(name);
        }

        if (m_IsShowingAd || m_AdInterface is null)
        {
            return;
        }

        m_IsShowingAd = true;
        var (x, y) = GetCornerInDP();
        AdsMgr.S.ShowBannerAd(m_AdPlacementName, adSize, AdPosition.CustomDefine, x, y);
        FitToBanner();
    }

    public void HideAd()
    {
        m_AdInterface?.HideAd();
        m_IsShowingAd = false;
    }

    public void OnAdLoadEvent()
    {
        if (m_IsShowingAd)
        {
            FitToBanner();
        }
    }

    protected override void OnEnable()
    {
        if (m_AutoShowOnEnable)
        {
            ShowAd();
        }
    }

    protected override void OnDisable() => HideAd();

    protected override void OnFrame()
    {
        if (m_IsDynamicPosition && m_IsShowingAd)
        {
            var (x, y) = GetCornerInDP();
            AdsMgr.S.SetBannerPosition(m_AdPlacementName, AdPosition.CustomDefine, x, y);
        }
    }

    private bool IsBoundTo(string placementName) => m_AdInterface is not null && placementName == m_AdPlacementName;

    // The SDK places a banner by its top left corner, counted from the top left of the screen.
    private (int x, int y) GetCornerInDP()
    {
        Vector2 centre = Position2ScreenPosition((m_CenterRoot ?? Transform).Position);
        // Screen Y counts up from the bottom, so it is flipped. At 2 pixels per dp on a screen
        // 1920 high, a centre at Y 480 is 720 dp from the top, and a 250 dp banner starts at 595.
        return (
            (int)(Pixel2DP(centre.X) - (adSize.width * 0.5f)),
            (int)(Pixel2DP(Screen.Height - centre.Y) - (adSize.height * 0.5f)));
    }

    private void FitToBanner()
    {
        var toCorner = new Vector2(-DP2Pixel(adSize.width / 2), DP2Pixel(adSize.height / 2));
        Vector3 corner = ScreenPosition2Position(Position2ScreenPosition(Transform.Position) + toCorner);
        // The corner is half the size away from the node's origin: local (-150, 125) gives 300 by
        // 250. Going through the camera turns screen pixels into the node's own units.
        Transform.SizeDelta = Vector2.Abs(Transform.ToLocal(corner).XY()) * 2;
    }
}
