using Plumbrix.Game;
using static Norvex.CreditHttpPortData;

namespace Norvex;

/// <summary>The withdraw tiers and the rate of points to cash.</summary>
public sealed class CreditWithdrawData : CreditAccountRecord
{
    public bool hasWithdraw;

    /// <summary>Points to one unit of cash.</summary>
    public int todayRatio = 10000;

    /// <summary>Null only until <see cref="InitAll"/> has run on a new account.</summary>
    public List<CreditWithdrawItemData> lstItems = null!;

    /// <summary>Builds the tiers from the table, unless some were saved.</summary>
    public void InitAll()
    {
        lstItems ??=
        [
            .. TDCreditWithdrawTable.dataList.Select(row => new CreditWithdrawItemData
            {
                cash = row.cashValue,
                needPt = row.needPt,
            }),
        ];
        SetDataDirty();
    }

    /// <summary>Replaces the rate and the tiers with the server's.</summary>
    public void UpdateNetData(int ratio, List<Get_Withdraw_Info.MissionRecord> records)
    {
        todayRatio = ratio;
        lstItems = records.ConvertAll(record => new CreditWithdrawItemData
        {
            cash = record.amount,
            needPt = (int)(record.amount * ratio),
            text = record.text ?? "",
            desc = record.description ?? "",
            missionId = record.id ?? "",
            limit = record.limit,
        });
        SetDataDirty();
        EventSystem.S.Send(CreditEventID.OnCreditWithdrawInfoFetched);
    }
}

/// <summary>One withdraw tier.</summary>
public sealed class CreditWithdrawItemData : CreditAccountRecord
{
    public double cash;
    public int needPt;
    public string text = "";
    public string desc = "";
    public string missionId = "";

    /// <summary>1 marks an offer for new players.</summary>
    public int limit = -1;
}
