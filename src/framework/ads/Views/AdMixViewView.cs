namespace Norvex;

/// <summary>Shows a placement's mix ad over a screen, and tries again a few times when none is ready.</summary>
public sealed partial class AdMixViewView : Behaviour, IAdInterfaceEventListener
{
    private const float TALL_SCREEN_RATIO = 2f;

    private readonly TimerSlot m_RetryTimer = new();

    [Authored(Optional = true)] private SceneObject? m_ObjViewbg = null;

    private AdMixAdInterface? m_AdInterface;
    private AdPlacement? m_AdPlacement;
    private string m_AdPlacementName = "";
    private int m_RetryDuration = 2;
    private int m_RetryCount = 2;

    public string adPlacementID => m_AdPlacementName;

    public void BindAdInterface(string placementID)
    {
        m_AdPlacementName = placementID;
        m_AdPlacement = AdsMgr.S.GetAdPlacement(placementID);
        if (!string.IsNullOrEmpty(placementID))
        {
            m_AdInterface = AdsMgr.S.GetAdInterfaceByPlacementID(placementID, 0) as AdMixAdInterface;
        }

        m_ObjViewbg?.SetActive(false);
    }

    /// <summary>Sets the seconds of game time between retries, and their number.</summary>
    public void SetRetryParams(int dur, int count) => (m_RetryDuration, m_RetryCount) = (dur, count);

    /// <summary>The placement's time gate, which <see cref="ShowAd(int, int, int)"/> leaves to its caller.</summary>
    public bool IsAdTimeShowable() => m_AdPlacement?.IsTimeShowAble() ?? false;

    /// <summary>Shows the ad as far from the anchor as this view is from its own.</summary>
    public void ShowAd(int pos = AdMixAnchor.Top) => ShowAd(0, (int)MathF.Abs(Transform.AnchoredPosition.Y), pos);

    /// <summary>Shows the ad at an offset in pixels from an <see cref="AdMixAnchor"/>.</summary>
    public void ShowAd(int x, int y, int pos)
    {
        if (m_AdInterface is not null)
        {
            Place(m_AdInterface, x, y, pos);
            DoShowAd();
        }
    }

    /// <summary>Moves the ad that is showing.</summary>
    public void SetMixViewAdPosY(int x, int y, int pos)
    {
        if (m_AdInterface is not null)
        {
            Place(m_AdInterface, x, y, pos);
            m_AdInterface.SyncAdPosition();
        }
    }

    public void HideAd()
    {
        if (m_AdInterface is not null)
        {
            m_RetryTimer.Cancel();
            m_AdInterface.HideAd();
            m_ObjViewbg?.SetActive(false);
        }
    }

    /// <summary>Turns a height on the canvas into pixels. On a tall screen the panels start below a notch.</summary>
    public static int AppropDifferScreenY(int y, Vector2 screen, float panelTopOffset, float referenceWidth)
    {
        if (screen.Y / screen.X > TALL_SCREEN_RATIO)
        {
            y -= (int)panelTopOffset;
        }

        return (int)(screen.X / referenceWidth * y);
    }

    // A retry after the screen has gone would put up an ad that nothing takes down again.
    protected override void OnDestroy() => m_RetryTimer.Cancel();

    private static void Place(AdMixAdInterface ad, int x, int y, int pos)
    {
        UIRoot root = UIMgr.S.uiRoot;
        float referenceWidth = Screen.Width / root.rootCanvas.ScaleFactor;
        int pixelsY = AppropDifferScreenY(y, Screen.Size, root.panelRoot.OffsetMax.Y, referenceWidth);
        ad.adMixPos = pos;
        ad.adCustomGrid = ((int)CustomExtensions.Pixel2DP(x), (int)CustomExtensions.Pixel2DP(pixelsY));
    }

    private void DoShowAd()
    {
        m_RetryTimer.Cancel();
        m_ObjViewbg?.SetActive(true);
        if (!TryShow() && m_RetryDuration > 0)
        {
            m_RetryTimer.StartScaled(_ => TryShow(), m_RetryDuration, m_RetryCount);
        }
    }

    private bool TryShow()
    {
        if (m_AdInterface?.ShowAd("") != true)
        {
            return false;
        }

        m_RetryTimer.Cancel();
        EventSystem.S.Send(SDKEventID.OnMixViewViewShowed);
        m_AdPlacement?.RecordShowTime();
        return true;
    }
}
