/*
 * Shows one item of the jackpot table and, in test mode, tallies of how often it was drawn.
 * CreditDrawGroup calls Init with the cell's index as the item id. In test mode each cell also
 * listens for CreditRefreshDrawTestDatas, which the group sends with the drawn id, and rewrites
 * its tallies from the saved jackpot data.
 */
using System.Globalization;

namespace Plumbrix.Game;

/// <summary>One cell of the jackpot's draw.</summary>
public sealed partial class CreditDrawItemBase : Behaviour
{
    [Authored] private Image m_ImgIcon = null!;
    [Authored] private Text m_TxtDes = null!;
    [Authored] private SceneObject testRoot = null!;
    [Authored] private Text m_TextCount = null!;
    [Authored] private Text m_TextCurTime = null!;
    [Authored] private Text m_TextSaveTime = null!;

    private TDCreditJackpotItem? m_Conf;
    /// <summary>
    /// Counts this cell's draws since it was created and is not saved; SavedDraws shows the stored
    /// number beside it.
    /// </summary>
    private int m_CurDrawTime;

    public void Init(AbstractPanel panel, int id, bool test)
    {
        m_Conf = TDCreditJackpotItemTable.GetData(id);
        if (m_Conf is null)
        {
            // Without a table row the cell keeps its authored look and never registers for the
            // test event.
            return;
        }

        m_ImgIcon.Sprite = panel.FindSprite(m_Conf.rwdIcon);
        m_ImgIcon.SetNativeSize();
        m_TxtDes.Value = m_Conf.des;
        testRoot.SetActive(test);
        if (test)
        {
            panel.RegisterEvent(CreditEventID.CreditRefreshDrawTestDatas, TestCreditRefreshDrawTestDatas);
        }
    }

    private void TestCreditRefreshDrawTestDatas(int key, params object[] args)
    {
        // Every cell gets the event, but only the drawn one counts up; the rest just refresh their
        // texts.
        if (CreditEvents.CreditRefreshDrawTestDatas.TryRead(args, out var drawnId) && drawnId == m_Conf?.id)
        {
            m_CurDrawTime++;
        }

        m_TextCurTime.Value = $"当前抽到次数:{m_CurDrawTime}";
        CreditJackpotData jackpot = CreditJPInfoMgr.data;
        (m_TextCount.Value, m_TextSaveTime.Value) = m_Conf?.propertyType switch
        {
            PropertyType.IphonePiece => (string.Create(CultureInfo.InvariantCulture, $"当前获得数量:{jackpot.m_PhoneChip:F2}"), SavedDraws(m_Conf.id)),
            PropertyType.IphoneSuperPiece => (string.Create(CultureInfo.InvariantCulture, $"当前获得数量:{jackpot.m_SuperPhoneChip:F2}"), SavedDraws(m_Conf.id)),
            PropertyType.CoinBagPiece => (string.Create(CultureInfo.InvariantCulture, $"当前获得数量:{jackpot.m_TotalCoinsChip}"), ""),
            PropertyType.Coin => ("", ""),
            _ => (m_TextCount.Value, m_TextSaveTime.Value),
        };

        string SavedDraws(int id) => $"存档数量:{jackpot.GetSingleDrawItemData(id)?.m_DrawNum}";
    }
}
