using Norvex;

namespace Plumbrix.Game;

/// <summary>How often one jackpot item came up in this round.</summary>
public sealed class CreditDrawItemData : CreditJackpotRecord
{
    private const float NO_MAXIMUM = -1;

    public int id;
    public int m_DrawNum;

    private TDCreditJackpotItem? conf;

    /// <summary>The item's row; null when the table no longer has it.</summary>
    public TDCreditJackpotItem? GetConf()
    {
        if (conf is null)
        {
            BindConf();
        }

        return conf;
    }

    public void BindConf() => conf = TDCreditJackpotItemTable.GetData(id);

    public float GetCurAmount() => (GetConf()?.amount ?? 0) * m_DrawNum;

    public bool CheckIsMax() => GetConf() is { maxAmount: not NO_MAXIMUM } row && GetCurAmount() >= row.maxAmount;

    /// <summary>
    /// Whether this draw is the item's n-th forced one and the item came up fewer than n times so far.
    /// </summary>
    public bool CheckIsShotTime(int curTotalDrawTime) => (GetConf()?.GetShotTimeList() ?? [])
        .TakeWhile(shot => shot <= curTotalDrawTime)
        .Skip(m_DrawNum)
        .Contains(curTotalDrawTime);

    public void AddOneTime()
    {
        if (CheckIsMax())
        {
            Log.e("已经达到限制值了，不应该再增加");
            return;
        }

        m_DrawNum++;
        SetDataDirty();
    }

    public void ResetData()
    {
        m_DrawNum = 0;
        Log.e("重置抽到碎片计数存档");
        SetDataDirty();
    }
}
