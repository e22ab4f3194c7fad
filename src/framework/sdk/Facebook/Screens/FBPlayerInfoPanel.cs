/*
 * Shows the player's record as the adapter holds it. OnOpen listens for player info and
 * OnPanelOpen draws the panel. If there is no record yet, Refresh requests one and leaves the
 * drawing to the event that follows.
 */
namespace Norvex;

/// <summary>The player's Facebook name, picture, score and rank.</summary>
public sealed partial class FBPlayerInfoPanel : AbstractPopupPanel
{
    [Authored] private FBPhotoView m_HighQualityIcon = null!;
    [Authored] private FBPhotoView m_LowQualityIcon = null!;
    [Authored] private Button m_CloseButton = null!;
    [Authored] private Text m_NameLabel = null!;
    [Authored] private Text m_ScoreLabel = null!;
    [Authored] private Text m_RankLabel = null!;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_CloseButton.Bind(Dismiss);
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        RegisterEvent(SDKEventID.OnFBRefreshPlayerInfoEvent, OnPlayerInfo);
    }

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen(args);
        Refresh();
    }

    /// <summary>
    /// The user id in the event is ignored, so news of another user also redraws the panel, still
    /// from the player's own record.
    /// </summary>
    private void OnPlayerInfo(int key, params object[] args)
    {
        // Refreshing after a failure would ask again, and so on for as long as Facebook is unreachable.
        if (SDKEvents.OnFBRefreshPlayerInfoEvent.TryRead(args, out _, out var success) && success)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        if (FacebookSocialAdapter.S.selfUserInfo is not { } self)
        {
            // The adapter stores the record before it sends a success, so the Refresh that follows
            // can find it. Without a login no request is made, and the labels stay as they were.
            FacebookSocialAdapter.S.RefreshSelfPlayerInfo();
            return;
        }

        m_NameLabel.Value = self.userName ?? "";
        m_ScoreLabel.Value = self.gameSocre.ToString();
        m_RankLabel.Value = self.rank.ToString();
        // Both icons get the same user; their own authored width and height decide which picture
        // size is loaded.
        m_HighQualityIcon.userBase = self;
        m_LowQualityIcon.userBase = self;
    }
}
