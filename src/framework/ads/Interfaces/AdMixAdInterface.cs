namespace Norvex;

/// <summary>A full-screen interface that also carries the layout and the place of its native ad.</summary>
public sealed class AdMixAdInterface : AdFullScreenInterface
{
    /// <summary>One of the codes of <see cref="AdMixAnchor"/>.</summary>
    public int adMixPos { get; set; }

    public string adStyle { get; private set; } = "";

    public IReadOnlyList<string> adInteractAreas { get; private set; } = [];

    /// <summary>In pixels; 0 leaves it to the SDK.</summary>
    public int width { get; private set; }

    /// <inheritdoc cref="width"/>
    public int height { get; private set; }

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
            (width, height) = row.GetPixelSize(Screen.Width, Screen.Height);
            adStyle = row.layoutName;
            adInteractAreas = Helper.String2ListString(row.interactiveArea, "|");
        }
    }
}
