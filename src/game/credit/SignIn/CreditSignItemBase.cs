/*
 * Draws one calendar cell from the shared sign data and reports whether the due day can be signed.
 * SetView works out the cell's state against signId and hands it to SetSignState. A press goes on
 * to CreditSignPanel.SubmitSignIn and alters nothing here; the cell changes at its next SetView.
 */
namespace Plumbrix.Game;

/// <summary>One day of the sign-in calendar.</summary>
public sealed partial class CreditSignItemBase : Behaviour
{
    private const int ChestDay = 7;

    [Authored] private Image m_ImgCheck = null!;
    [Authored] private Button m_BtnSign = null!;
    [Authored] private Text m_TxtPrize = null!;
    [Authored] private Text m_TxtDays = null!;
    [Authored] private Image m_ImgDoSign = null!;
    [Authored] private Text m_TxtDoPrize = null!;

    private int m_Day;
    private TDCreditSign? m_Conf;

    /// <summary>Shows the day of that index. The day that is due announces whether it can be signed now.</summary>
    public void SetView(int i)
    {
        m_Day = i + 1;
        // The row is kept after the first lookup, so a cell must get the same index at each fill.
        m_Conf ??= TDCreditSignTable.GetData(m_Day);
        m_TxtPrize.Value = m_TxtDoPrize.Value = m_Day == ChestDay ? "宝箱" : $"+{GetCoins()}";

        CreditSignData sign = CreditLocalInfoMgr.data.signData;
        // With signId 2 and nothing claimed today, cells 0 and 1 are signed, cell 2 is signable
        // and cell 3 shows "4天".
        bool signable = i == sign.signId && !sign.isGetDaily();
        // Sent even when signable is false, so that the panel's button is switched off too.
        if (i == sign.signId)
        {
            CreditEvents.OnCreditSignChecked.Send(signable, i);
        }

        SetSignState(i < sign.signId, signable);
    }

    protected override void OnCreate() => m_BtnSign.Bind(OnBtnSignClick);

    private void OnBtnSignClick() => CreditSignPanel.SubmitSignIn(m_Day);

    private int GetCoins()
    {
        if (m_Conf is null)
        {
            return 0;
        }

        // A positive amount from the server wins; otherwise the table's coinsCount is shown.
        int announced = CreditTaskMgr.S.GetSignServerValue(m_Conf.serverID);
        return announced > 0 ? announced : m_Conf.coinsCount;
    }

    private void SetSignState(bool signed, bool signable)
    {
        m_BtnSign.Enabled = signable;
        m_BtnSign.Interactable = !signed;
        m_ImgDoSign.SceneObject.SetActive(signable);
        m_ImgCheck.SceneObject.SetActive(signed);
        m_TxtPrize.SceneObject.SetActive(!signable);
        m_TxtPrize.Alpha = signed ? 0.5f : 1f;
        m_TxtDays.Value = signed ? "已签" : signable ? "可签" : $"{m_Day}天";
    }
}
