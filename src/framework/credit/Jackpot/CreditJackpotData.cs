using Norvex;

namespace Plumbrix.Game;

/// <summary>The saved state of the jackpot, a draw for pieces that runs in half-month rounds.</summary>
public sealed partial class CreditJackpotData : IDataClass
{
    private const int FIRST_LEVEL_GOAL = 15;

    public double m_SuperPhoneChip;
    public double m_PhoneChip;
    public double m_TotalPhoneChip;
    public double m_TotalCoinsChip;

    /// <summary>The chances that the daily refill gives.</summary>
    public int drawDailySupply = CreditDefine.DRAW_DAILY_SUPPLY_LIMIT_NUM;

    /// <summary>Chances left.</summary>
    public int m_DrawCount;

    /// <summary>Draws made in this round.</summary>
    public int m_CurrentDrawnCount;

    /// <summary>The next level task's goal.</summary>
    public int m_CurrentLvlDrawIndex;

    /// <summary>The level tasks; the invite and ad tasks have fields of their own.</summary>
    public List<CreditJPTaskData> m_CreditJPTaskDataList = [];
    public List<CreditJPPrizeData> m_CreditJPPrizeDataList = [];
    public List<CreditDrawItemData> m_CreditDrawItemDataList = [];
    public CreditJPInviteTaskData? m_CreditInviteList;
    public CreditJPADTaskData? m_ADTask;

    /// <summary>The round's end, in milliseconds of the local clock since 1970.</summary>
    public string? m_curRoundOverTimeStamp;

    // First-visit flags: 0 not yet, 1 done; the last goes on to -1 when its screen has closed.
    public int m_HvEnterDraw_Main;
    public int m_HvEnterDraw_Lv4Panel;
    public int m_HvShow_Lv4Panel;

    public CreditJackpotData() => SetDirtyRecorder(CreditJPInfoMgr.dataDirtyRecorder);

    public override void InitWithEmptyData()
    {
        m_CurrentLvlDrawIndex = FIRST_LEVEL_GOAL;
        m_curRoundOverTimeStamp = "0";
    }

    public override void OnDataLoadFinish()
    {
        foreach (var task in TDCreditJPTaskTable.dataList)
        {
            SetUpgradeItemData(task);
        }

        foreach (var prize in TDCreditPrizeTable.dataList)
        {
            SetJPPrizeData(prize.id);
        }

        InitDrawItemDatas();
        CheckNewRound();
    }

    /// <summary>The daily refill. The chances are set, not added: leftovers do not pile up.</summary>
    public void ResetData()
    {
        m_DrawCount = drawDailySupply;
        m_ADTask?.RenewForToday();
        Announce(CreditEventID.OnCreditDrawCountUpdate);
    }

    public void SetDailySupply(int count)
    {
        drawDailySupply = count;
        SetDataDirty();
    }

    /// <summary>Gives chances.</summary>
    public void AddDrawnCount(int count)
    {
        m_DrawCount += count;
        Log.e("AddDrawnCount:{0}", count);
        Announce(CreditEventID.OnCreditDrawCountUpdate);
    }

    /// <summary>Spends a chance on a draw.</summary>
    public void UserDrawn()
    {
        m_DrawCount--;
        m_CurrentDrawnCount++;
        SetDataDirty();
    }

    /// <summary>Takes a draw that came to nothing off the round's count.</summary>
    public void SubCurrentDrawCount()
    {
        m_CurrentDrawnCount = Math.Max(m_CurrentDrawnCount - 1, 0);
        SetDataDirty();
    }

    public void ClearDrawCount()
    {
        m_CurrentDrawnCount = 0;
        SetDataDirty();
    }

    public void SetCurrentLvlIndex(int level)
    {
        m_CurrentLvlDrawIndex = level;
        SetDataDirty();
    }

    /// <summary>Whether that many more phone pieces would stay below the cap.</summary>
    public bool CanHoldPhoneChips(double count) => m_TotalPhoneChip + count < CreditDefine.DRAW_PHONE_PIECE_MAX_NUM;

    /// <summary>False, with nothing changed, when the total would reach the cap or fall below 0.</summary>
    public bool AddPhoneChips(double count) => AddChips(ref m_PhoneChip, count);

    /// <inheritdoc cref="AddPhoneChips"/>
    public bool AddSuperPhoneChips(double count) => AddChips(ref m_SuperPhoneChip, count);

    /// <summary>False, with nothing changed, when more would be taken than there are.</summary>
    public bool AddCoinBagPiece(double add)
    {
        if (add < 0 && m_TotalCoinsChip + add < 0)
        {
            Log.e("金豆礼包碎片不足");
            return false;
        }

        m_TotalCoinsChip += add;
        Announce(CreditEventID.OnActValueChanged);
        return true;
    }

    /// <summary>Drops every piece, and the counters of the items that gave them.</summary>
    public void ClearPiece()
    {
        m_SuperPhoneChip = m_PhoneChip = m_TotalPhoneChip = m_TotalCoinsChip = 0;
        foreach (var counter in GetDrawItemData().Values)
        {
            counter.ResetData();
        }

        Announce(CreditEventID.OnActValueChanged);
    }

    /// <summary>Completes the invite task when anyone has entered the player's code.</summary>
    public void UpdateInviteData(CreditHttpPortData.Get_Invitation_Record.DataReceive reply)
    {
        if (m_CreditInviteList is not null)
        {
            m_CreditInviteList.completed = reply.data?.total > 0;
            SetDataDirty();
        }
    }

    private bool AddChips(ref double pool, double count)
    {
        if (!CanHoldPhoneChips(count))
        {
            Log.e("手机碎片已经是最大可领取值了，不可再添加");
            return false;
        }

        if (count < 0 && m_TotalPhoneChip + count < 0)
        {
            Log.e("碎片数量不足");
            return false;
        }

        pool += count;
        m_TotalPhoneChip = m_PhoneChip + m_SuperPhoneChip;
        Announce(CreditEventID.OnActValueChanged);
        return true;
    }

    private void Announce(CreditEventID change)
    {
        SetDataDirty();
        EventSystem.S.Send(change);
    }
}
