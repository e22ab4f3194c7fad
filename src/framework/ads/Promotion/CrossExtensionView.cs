namespace Norvex;

/// <summary>Shows one app of the app table, in whichever of its elements the template has.</summary>
public sealed partial class CrossExtensionView : Behaviour
{
    [Authored] private NetImageView? m_IconImage = null;
    [Authored] private NetImageView? m_PreviewImage = null;
    [Authored] private Text? m_DescLabel = null;
    [Authored] private Text? m_NameLabel = null;
    [Authored] private Button? m_DownloadButton = null;

    /// <summary>Whether it starts with one of the other apps, at random.</summary>
    [Authored] private bool m_AutoShow = false;

    private TDAppConfigTable.ConfigHandler? m_ConfigHandler;

    /// <summary>Shows that app; null changes nothing.</summary>
    public void SetIdentifyer(TDAppConfigTable.ConfigHandler? handler)
    {
        if (handler is not null && handler != m_ConfigHandler)
        {
            m_ConfigHandler = handler;
            UpdateUI();
        }
    }

    /// <summary>Shows the app of that package identifier; an unknown one changes nothing.</summary>
    public void SetIdentifyer(string identifier) => SetIdentifyer(TDAppConfigTable.GetConfigHandler(identifier));

    public void UpdateUI()
    {
        if (m_ConfigHandler is { } app)
        {
            m_IconImage?.imageUrl = app.icon;
            m_PreviewImage?.imageUrl = app.preview_image;
            m_DescLabel?.Value = app.desc;
            m_NameLabel?.Value = app.name;
        }
    }

    protected override void OnCreate()
    {
        m_DownloadButton?.Bind(() => RemoteConfigMgr.S.OpenAppDownloadUrl(m_ConfigHandler));
        if (m_AutoShow)
        {
            SetIdentifyer(TDAppConfigTable.GetRandomExtensionConfig());
        }
    }
}
