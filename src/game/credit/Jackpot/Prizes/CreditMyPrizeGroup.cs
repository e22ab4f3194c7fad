namespace Plumbrix.Game;

/// <summary>The jackpot's list of prizes, and the way to the delivery address.</summary>
public sealed partial class CreditMyPrizeGroup : Behaviour
{
    [Authored] private Button m_BtnAddress = null!;

    private CreditActPrizeItemBase[] m_PrizeItemArray = [];

    /// <summary>Gives each row its prize, in the order of the table.</summary>
    public void Init()
    {
        m_PrizeItemArray = [.. SceneObject.GetAllInChildren<CreditActPrizeItemBase>(includeInactive: true)];
        foreach (var (row, prize) in m_PrizeItemArray.Zip(TDCreditPrizeTable.dataList))
        {
            row.InitItem(prize.id);
        }

        m_BtnAddress.Bind(OnClickAddress);
    }

    private static void OnClickAddress()
    {
        if (CreditJPInfoMgr.data.m_TotalPhoneChip >= CreditJPPrizeData.PRICE)
        {
            UIMgr.S.OpenTopPanel(CreditUI.CreditPrizeAddressPanel);
            return;
        }

        UIMgr.S.OpenTopPanel(
            CreditUI.CreditPoptipPanel,
            null,
            "碎片不足",
            $"碎片不足{CreditJPPrizeData.PRICE}个,升级过关,每天看视频都能获得抽奖机会哦~",
            "我知道了");
    }
}
