/*
 * Plays a video by path from the downloads or the app package, and keeps the app's link for the
 * confirm button, which closes the panel and opens that link.
 */
namespace Norvex;

/// <summary>The promotion panel's page for a video, which plays muted.</summary>
public sealed partial class VideoPlayerPage : Behaviour
{
    [Authored] private IVideoPlayer m_Player = null!;
    [Authored] private Button m_ConfirmButton = null!;

    private string? m_AppUrl;

    /// <summary>Plays a downloaded unit.</summary>
    public void Init(CrossPromoteUnit unit) => Play(CrossPromoteMgr.S.GetResSavePathByFileName(unit.fileName), unit.appUrl);

    /// <summary>Plays a file of the app package.</summary>
    public void InitWithStramAsset(string fileName, string? url) => Play(FilePath.streamingAssetsPath + fileName, url);

    /// <summary>
    /// Bound once; the handler reads m_AppUrl at the click, so a later Play changes the link
    /// without binding again.
    /// </summary>
    protected override void OnFirstFrame() => m_ConfirmButton.Bind(OnConfirmButtonClick);

    private void Play(string path, string? url)
    {
        m_AppUrl = url;
        m_Player.Open(path);
        m_Player.Muted = true;
        m_Player.Play();
    }

    private void OnConfirmButtonClick()
    {
        // Comes before the link test, so the panel closes without a link too.
        UIMgr.S.ClosePanelAsUIID(SDKUI.PromotePanel);
        if (string.IsNullOrEmpty(m_AppUrl))
        {
            Log.e("VideoPlayerPage- OnConfirmButtonClick- CrossPromoteUnit is null");
        }
        else
        {
            CrossPromoteMgr.S.OpenUrl(m_AppUrl);
        }
    }
}
