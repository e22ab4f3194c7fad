namespace Norvex;

/// <summary>The promotion panel's page for a GIF.</summary>
public sealed partial class CrossPromotePage : Behaviour
{
    [Authored] private GifPlayer m_GifPlayer = null!;
    [Authored] private Button m_PlayButton = null!;

    private string? m_AppUrl;

    /// <summary>Plays a downloaded unit.</summary>
    public void Init(CrossPromoteUnit unit) => Play(CrossPromoteMgr.S.GetResSavePathByFileName(unit.fileName), unit.appUrl);

    /// <summary>Plays a file of the app package.</summary>
    public void InitWithStramAsset(string fileName, string? url) => Play(FilePath.streamingAssetsPath + fileName, url);

    /// <summary>Opens the app's link and closes the panel.</summary>
    public void OpenUrl()
    {
        if (string.IsNullOrEmpty(m_AppUrl))
        {
            Log.w("CrossPromotePage App url is empty");
            return;
        }

        CrossPromoteMgr.S.OpenUrl(m_AppUrl);
        m_PlayButton.ClearListeners();
        UIMgr.S.ClosePanelAsUIID(SDKUI.PromotePanel);
    }

    private void Play(string gifPath, string? url)
    {
        m_PlayButton.ClearListeners();
        m_PlayButton.Bind(OpenUrl);
        m_AppUrl = url;
        m_GifPlayer.Open(gifPath);
        m_GifPlayer.Play();
    }
}
