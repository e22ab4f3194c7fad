using Plumbrix.Game;

namespace Norvex;

/// <summary>Picks the cell on which the jackpot draw stops.</summary>
public sealed class CreditJackpotMgr : TSingleton<CreditJackpotMgr>
{
    private CreditJackpotData? m_saveData;

    /// <summary>The first item whose forced draw this is, else a weighted pick; never one at its maximum.</summary>
    public int GetRandomDrawId()
    {
        var record = m_saveData ??= CreditJPInfoMgr.data;
        var rows = TDCreditJackpotItemTable.dataList;
        var open = rows.Where(row => record.GetSingleDrawItemData(row.id)?.CheckIsMax() != true).ToList();
        var forced = open.Find(
            row => record.GetSingleDrawItemData(row.id)?.CheckIsShotTime(record.m_CurrentDrawnCount) == true);
        if (forced is not null)
        {
            return forced.id;
        }

        var picked = WeightedPick.From(WeightedPick.RunningSums(open.Select(row => row.weight)));
        var id = picked < 0 ? -1 : open[picked].id;
        if (id >= 0)
        {
            return id;
        }

        Log.e("error，没有找到奖励id，这边处理为返回某项金币奖励对应的id");
        var coins = rows.ToList().FindIndex(row => row.propertyType == PropertyType.Coin);
        return coins >= 0 ? coins : id;
    }
}
