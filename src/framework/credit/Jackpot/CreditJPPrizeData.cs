using Norvex;

namespace Plumbrix.Game;

/// <summary>A jackpot prize and how often it has been exchanged.</summary>
public sealed class CreditJPPrizeData : CreditJackpotRecord
{
    /// <summary>The pieces that any prize costs.</summary>
    public const int PRICE = 10;

    private const int MAX_EXCHANGES = 3;

    public int id;
    public string? title;
    public double goal = PRICE;
    public int completeTimes;

    /// <summary>The mission that claims it.</summary>
    public string portId = "";

    private TDCreditPrize? m_Conf;
    private int m_OpenRequests;

    public TDCreditPrize? conf => m_Conf;

    public void BindConf()
    {
        m_Conf = TDCreditPrizeTable.GetData(id);
        portId = m_Conf?.serverId ?? portId;
    }

    /// <summary>Takes the pieces and claims the prize; false when there are too few or the prize has run out.</summary>
    public bool RequestAward(double current)
    {
        if (current < goal)
        {
            return false;
        }

        if (completeTimes >= MAX_EXCHANGES)
        {
            FloatMessage.S.ShowMsg("活动火爆，兑换空了");
            return false;
        }

        // The record itself waits for the outcome, because the screen may be closed by then.
        if (m_OpenRequests++ == 0)
        {
            EventSystem.S.Register(CreditEventID.OnCreditMissionVerified, OnMissionEnded);
            EventSystem.S.Register(CreditEventID.OnCreditMissionFailed, OnMissionEnded);
        }

        ChangePieces(-PRICE);
        CreditEvents.OnCreditTaskRewardGet.Send(portId);
        return true;
    }

    /// <summary>Counts an exchange that the server accepted.</summary>
    public void GetReward()
    {
        completeTimes++;
        BindConf();
        SetDataDirty();
    }

    public void UpdateTitle(string text)
    {
        title = text;
        SetDataDirty();
    }

    public void UpdateGoal(double value)
    {
        goal = value;
        SetDataDirty();
    }

    private void OnMissionEnded(int key, params object[] args)
    {
        var failed = CreditEvents.OnCreditMissionFailed.TryRead(args, out var failedId, out var failure);
        var missionId = CreditEvents.OnCreditMissionVerified.TryRead(args, out var verified)
            ? verified.record?.mission_id
            : failedId;
        if (portId != missionId)
        {
            return;
        }

        // After any other failure the server may have paid, so the pieces stay taken.
        if (failed && failure is CreditMissionFailure.Refused or CreditMissionFailure.NotSent)
        {
            ChangePieces(PRICE);
        }

        if (--m_OpenRequests == 0)
        {
            EventSystem.S.UnRegister(CreditEventID.OnCreditMissionVerified, OnMissionEnded);
            EventSystem.S.UnRegister(CreditEventID.OnCreditMissionFailed, OnMissionEnded);
        }
    }

    private void ChangePieces(double count)
    {
        if (id == TDCreditPrize.PHONE_ID)
        {
            Jackpot.m_TotalPhoneChip += count;
            SetDataDirty();
        }
        else
        {
            Jackpot.AddCoinBagPiece(count);
        }
    }
}
