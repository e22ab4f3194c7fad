/*
 * Shows the progress towards one prize and asks for the exchange when its button is pressed.
 * InitItem picks the prize and its saved data, registers the events and draws the first state.
 * After a request the server's answer arrives as OnJackPotActDone, on which OnJackpotActDone
 * grants the reward and redraws.
 */
using System.Globalization;

namespace Plumbrix.Game;

/// <summary>One jackpot prize: the pieces collected for it, and the button that exchanges them.</summary>
public sealed partial class CreditActPrizeItemBase : Behaviour
{
    private readonly EventRegisterHelper m_Events = new(EventSystem.S);

    [Authored] private Image m_Icon = null!;
    [Authored] private Text m_Label = null!;
    [Authored] private Slider m_Progress = null!;
    [Authored] private Button m_RequestButton = null!;

    private TDCreditPrize? m_Prize;
    private CreditJPPrizeData? m_Data;

    /// <summary>
    /// Prizes other than the phone, and no prize at all, read the coin bag total.
    /// </summary>
    private double pieces => m_Prize?.id == TDCreditPrize.PHONE_ID
        ? CreditJPInfoMgr.data.m_TotalPhoneChip
        : CreditJPInfoMgr.data.m_TotalCoinsChip;

    public void InitItem(int id)
    {
        m_Prize = TDCreditPrizeTable.GetData(id);
        m_Data = CreditJPInfoMgr.data.GetCreditJPPrizeDatas().GetValueOrDefault(id);
        // Registrations from an earlier InitItem are dropped first, or a reused cell would handle
        // each event twice.
        m_Events.UnRegisterAll();
        m_Events.Register(CreditEventID.OnJackPotActDone, OnJackpotActDone);
        m_Events.Register(CreditEventID.OnActValueChanged, (_, _) => UpdateUI());
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (m_Prize?.id is TDCreditPrize.PHONE_ID or TDCreditPrize.COIN_BAG_ID)
        {
            m_Label.Value = string.Format(CultureInfo.InvariantCulture, m_Prize.title, pieces);
            // Half the price gives 0.5. The button opens at exactly the full price, and the icon's
            // idle motion follows it.
            m_Progress.Value = (float)(pieces / CreditJPPrizeData.PRICE);
            m_RequestButton.Interactable = pieces >= CreditJPPrizeData.PRICE;
            m_Icon.SceneObject.Get<IdleMotion>()?.Enabled = m_RequestButton.Interactable;
        }
    }

    protected override void OnCreate() => m_RequestButton.Bind(OnRequestButtonClick);

    /// <summary>
    /// This helper belongs to the cell and not to a panel, so the cell has to release the handlers
    /// itself.
    /// </summary>
    protected override void OnDestroy() => m_Events.UnRegisterAll();

    private void OnRequestButtonClick()
    {
        if (m_Prize is not null)
        {
            // The total is read at the moment of the click. A prize without saved data ignores the
            // tap.
            m_Data?.RequestAward(pieces);
        }
    }

    private void OnJackpotActDone(int key, params object[] args)
    {
        // Draws that pay beans raise the same event, so only the mission that belongs to this
        // prize counts.
        if (m_Data is not null && CreditEvents.OnJackPotActDone.TryRead(args, out var missionId, out _)
            && m_Data.portId == missionId)
        {
            m_Data.GetReward();
            UpdateUI();
        }
    }
}
