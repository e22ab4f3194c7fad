namespace Norvex;

/// <summary>Plays the <see cref="CrossPromoteUnit"/> that it is opened with.</summary>
public sealed partial class CrossPromotePanel : AbstractPopupPanel
{
    [Authored] private CrossPromotePage m_CrossPage = null!;
    [Authored] private VideoPlayerPage m_VideoPage = null!;
    [Authored] private Button m_BtnClose = null!;

    private CrossPromoteUnit? m_Unit;

    /// <summary>Plays the unit from the app package instead of the downloads.</summary>
    public void InitWithStreamingPath()
    {
        if (m_Unit is null)
        {
            return;
        }

        if (ChoosePage(CrossPromoteUnit.PACKAGED_VIDEO))
        {
            m_VideoPage.InitWithStramAsset(m_Unit.fileName, m_Unit.appUrl);
        }
        else
        {
            m_CrossPage.InitWithStramAsset(m_Unit.fileName, m_Unit.appUrl);
        }
    }

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnClose.Bind(Dismiss);
    }

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen(args);
        m_Unit = args.FirstOrDefault() as CrossPromoteUnit;
        if (ChoosePage(CrossPromoteUnit.DOWNLOADED_VIDEO))
        {
            m_VideoPage.Init(m_Unit!);
        }
        else if (m_Unit is not null)
        {
            m_CrossPage.Init(m_Unit);
        }
    }

    /// <summary>Shows the page for the unit, or none without one. True when that is the video page.</summary>
    private bool ChoosePage(int videoType)
    {
        bool isVideo = m_Unit?.resType == videoType;
        m_VideoPage.SceneObject.SetActive(isVideo);
        m_CrossPage.SceneObject.SetActive(m_Unit is not null && !isVideo);
        return isVideo;
    }
}
