namespace Plumbrix.Game;

/// <summary>Holds the calendar's days and keeps them up to date.</summary>
public sealed class CreditSignContainer : Behaviour
{
    private CreditSignItemBase[] m_SignViews = [];
    private AbstractPanel? m_HoldingPanel;

    // How many days were signed when the cells were last filled.
    private int m_SignId;

    /// <summary>Fills the days, and follows the sign-ins for as long as the panel is open.</summary>
    public void InitItems(AbstractPanel panel)
    {
        m_HoldingPanel = panel;
        m_SignViews = [.. SceneObject.GetAllInChildren<CreditSignItemBase>(includeInactive: true)];
        m_HoldingPanel.RegisterEvent(CreditEventID.OnCreditDoSign, (_, _) => UpdateItems());
        m_HoldingPanel.RegisterEvent(CreditEventID.OnCreditMissionFailed, OnMissionFailed);
        UpdateItems();
    }

    // The panel's button is spent by a press, and only a refill offers the day again.
    private void OnMissionFailed(int key, params object[] args)
    {
        if (CreditEvents.OnCreditMissionFailed.TryRead(args, out var id, out _) && id.StartsWith(CreditDefine.MISSION_SIGN, StringComparison.Ordinal))
        {
            UpdateItems();
        }
    }

    private void UpdateItems()
    {
        m_SignId = CreditLocalInfoMgr.data.signData.signId;
        foreach (var (i, view) in m_SignViews.Index())
        {
            view.SetView(i);
        }

        // After the last day no cell is due, so none would switch the button off.
        if (m_SignId >= m_SignViews.Length && m_HoldingPanel is not null)
        {
            CreditEvents.OnCreditSignChecked.Send(false, -1);
        }
    }
}
