/*
 * Lists the scores that the adapter has ranked and offers a login. Refresh requests new scores if
 * they are due and draws the known ones at once. When the score event arrives, RebuildList draws
 * again from a new copy. Whoever embeds the panel can follow isReady2Show to learn whether there
 * are rows.
 */
namespace Norvex;

/// <summary>The ranking of the player's Facebook friends.</summary>
public sealed partial class FBRankPanel : AbstractPopupPanel
{
    /// <summary>
    /// Passed along with the request only; RebuildList does not cut the list to this length.
    /// </summary>
    private const int RANK_LIMIT = 30;

    [Authored] private Button? m_LoginButton;
    [Authored] private IUListView m_ListView = null!;
    [Authored] private Button? m_CloseButton;

    private List<FacebookUserInfo> m_DataArray = [];
    private bool m_IsReadyShow;
    private Action? m_ReadyShowCallback;

    /// <summary>Whether there is a ranking to show.</summary>
    public bool isReady2Show
    {
        get => m_IsReadyShow;
        set
        {
            if (m_IsReadyShow != value)
            {
                // Stored before the callback, so that a listener reading isReady2Show gets the new
                // value.
                m_IsReadyShow = value;
                m_ReadyShowCallback?.Invoke();
            }
        }
    }

    /// <summary>Sets what is called when <see cref="isReady2Show"/> changes.</summary>
    public void RegisterReadyShowListener(Action? callback) => m_ReadyShowCallback = callback;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_LoginButton?.Bind(FBHelper.S.Login);
        m_CloseButton?.Bind(Dismiss);
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        RegisterEvent(SDKEventID.OnFBLoginEvent, (_, _) => Refresh());
        // Only rebuilds. Calling Refresh here could ask again without end, since an answer without
        // scores leaves the data due.
        RegisterEvent(SDKEventID.OnFBRefreshRankScoreEvent, (_, _) => RebuildList());
        // Reads m_DataArray as a cell is drawn, so a replaced list needs no new renderer. It is
        // set before Refresh, which may already ask for rows.
        m_ListView.SetCellRenderer((root, index) => root.Get<FBRankCell>()!.SetData(m_DataArray[index], index));
        Refresh();
    }

    private void Refresh()
    {
        FacebookSocialAdapter facebook = FacebookSocialAdapter.S;
        // The button stays for a player with a plain login, because FBHelper.Login also goes by
        // the publish level.
        m_LoginButton?.SceneObject.SetActive(!facebook.isPublishLoggedIn);
        if (facebook.isRankDataNeedRefresh)
        {
            facebook.RefreshRankScore(RANK_LIMIT);
        }

        RebuildList();
    }

    private void RebuildList()
    {
        // A copy, since a logout empties the adapter's list while cells are still being drawn from it.
        m_DataArray = [.. FacebookSocialAdapter.S.allGamerUserInfoList];
        // Notifies the listener if the list has become empty or stopped being so; a change from 3
        // rows to 5 is not announced.
        isReady2Show = m_DataArray.Count > 0;
        m_ListView.SceneObject.SetActive(isReady2Show);
        if (isReady2Show)
        {
            // Follows the new m_DataArray, so the count matches the list that the renderer
            // indexes.
            m_ListView.SetDataCount(m_DataArray.Count);
        }
    }
}
