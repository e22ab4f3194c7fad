/*
 * Hosts two task lists and switches between them by tab. The tabs are bound once in OnUIInit,
 * while the rows live from OnOpen to OnClose. Each group registers its refresh events on this
 * panel and owns its rows.
 */
namespace Plumbrix.Game;

/// <summary>The daily tasks and the achievements, under a tab each.</summary>
public sealed partial class CreditTaskPanel : AbstractPopupPanel
{
    [Authored] private Text m_TxtTitle = null!;
    [Authored] private Button m_BtnClose = null!;
    [Authored] private Toggle m_ToggleDaily = null!;
    [Authored] private Toggle m_ToggleAchieve = null!;
    [Authored] private CreditDailyTaskGroup m_GroupDaily = null!;
    [Authored] private CreditAchievementGroup m_GroupAchievement = null!;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_TxtTitle.Value = TDCreditLanguageTable.Get("TaskTitle");
        m_BtnClose.Bind(Dismiss);
        BindTab(m_ToggleDaily, m_GroupDaily, m_GroupAchievement);
        BindTab(m_ToggleAchieve, m_GroupAchievement, m_GroupDaily);
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        CreditEvents.OnCreditTaskRedPoint.Send(false);
        m_GroupDaily.InitItems(this);
        m_GroupAchievement.InitItems(this);
    }

    /// <summary>
    /// InitItems appends rows at each opening, so without this a reopened panel would list its
    /// tasks twice.
    /// </summary>
    protected override void OnClose()
    {
        m_GroupDaily.DestroyItems();
        m_GroupAchievement.DestroyItems();
    }

    /// <summary>
    /// Only the tab that turns on acts. The two calls in OnUIInit mirror each other, so one list is
    /// shown as the other is hidden.
    /// </summary>
    private static void BindTab(Toggle tab, Behaviour shown, Behaviour hidden) => tab.Changed += isOn =>
    {
        if (isOn)
        {
            ButtonSound.Play();
            shown.SceneObject.SetActive(true);
            hidden.SceneObject.SetActive(false);
        }
    };
}
