namespace Norvex;

/// <summary>A full-screen interface that also carries the layout and the place of its native ad.</summary>
public sealed class AdMixAdInterface : AdFullScreenInterface
{
    private int m_AdMixPos;
    private string m_AdStyle = "";
    private IReadOnlyList<string> m_AdInteractAreas = [];
    private int m_Width;
    private int m_Height;

    /// <summary>One of the codes of <see cref="AdMixAnchor"/>.</summary>
    public int adMixPos
    {
        get => m_AdMixPos;
        set => m_AdMixPos = value;
    }

    public string adStyle => m_AdStyle;

    public IReadOnlyList<string> adInteractAreas => m_AdInteractAreas;

    /// <summary>In pixels; 0 leaves it to the SDK.</summary>
    public int width => m_Width;

    /// <inheritdoc cref="width"/>
    public int height => m_Height;

    /// <summary>Ends the show, which a mix view never does by itself.</summary>
    public override void HideAd()
    {
        if (!m_IsShowing)
        {
            return;
        }

        m_IsShowing = false;
        foreach (AdHandler handler in m_AdHandler)
        {
            handler.HideAd();
            CheckAdState();
        }
    }

    public override void SyncAdPosition()
    {
        if (m_IsShowing)
        {
            m_AdHandler.ForEach(handler => handler.SyncAdPosition());
        }
    }

    protected override void InitInterfaceView()
    {
        if (TDAdNativeViewTable.GetData(adInterfaceName) is { } row)
        {
            (m_Width, m_Height) = row.GetPixelSize(Screen.Width, Screen.Height);
            m_AdStyle = row.layoutName;
            m_AdInteractAreas = Helper.String2ListString(row.interactiveArea, "|");
        }
    }
}
