/*
 * Shows an empty ranking at once, then requests the real one and redraws when the reply arrives.
 * Show is the single way to change the list: it sorts the entries, refreshes the cells and looks
 * up the player's own place. The cells read the sorted list by index through OnCellRenderer, which
 * has to be set before the first Show.
 */
using RankingReply = Norvex.CreditHttpPortData.User_Ranking.DataReceive;

namespace Plumbrix.Game;

/// <summary>The fifty players with the most gold beans, and the player's place among them.</summary>
public sealed partial class CreditRankPanel : AbstractPopupPanel
{
    [Authored] private Text m_TxtCoin = null!;
    [Authored] private Text m_TxtSelf = null!;
    [Authored] private Button m_BtnClose = null!;
    [Authored] private ScrollRect m_Scroll = null!;
    [Authored] private IUListView m_LstView = null!;

    private List<RankData> m_LstRankDatas = [];

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnClose.Bind(Dismiss);
    }

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen(args);
        m_LstView.SetCellRenderer(OnCellRenderer);
        Show([]);
        m_Scroll.VerticalPosition = 1f;
        CreditServerMgr.S.RequestUserRanking(
            CreditDefine.RANKING_DEFAULT_COUNT, OnRankingFetched, needSNS: false, CreditDefine.CREDIT_COIN);
    }

    private void OnRankingFetched(RankingReply reply)
    {
        // The reply may arrive after the player has closed the panel, and is then dropped.
        if (!hasOpen)
        {
            return;
        }

        // A failed reply or one without data ends up as an empty list, so all places appear
        // vacant.
        var rows = CreditServerMgr.S.IsResponeseCodeOk(reply.code, reply.msg) ? reply.data : null;
        Show(rows?.Select(row => new RankData(row.id ?? "", row.name ?? "", $"{row.coin}")) ?? []);
    }

    private void Show(IEnumerable<RankData> entries)
    {
        // The sort is stable, so players with equal amounts keep the order in which the server
        // sent them.
        m_LstRankDatas = [.. entries.OrderByDescending(entry => entry.valueInt)];
        // The number of rows is fixed, whatever the server returns; an index beyond the entries
        // yields null and is drawn as vacant.
        m_LstView.SetDataCount(CreditDefine.RANKING_DEFAULT_COUNT);

        CreditLocalData account = CreditLocalInfoMgr.data;
        // FindIndex gives -1 for no match, so adding 1 makes 0 mean unranked and index 4 mean
        // fifth place. Entries with an empty id are skipped, since a missing id was turned into an
        // empty string and could match an empty user id.
        int place = m_LstRankDatas.FindIndex(entry => entry.id.Length > 0 && entry.id == account.userId) + 1;
        m_TxtSelf.Value = $"我的排名:{(place > 0 ? place : "未上榜")}";
        m_TxtCoin.Value = account.strPt;
    }

    private void OnCellRenderer(Transform cell, int index) =>
        cell.Get<CreditRankItemBase>()?.SetItem(this, index, m_LstRankDatas.ElementAtOrDefault(index));
}
