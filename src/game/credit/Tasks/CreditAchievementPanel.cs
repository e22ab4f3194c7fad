namespace Plumbrix.Game;

/// <summary>The achievements on a page of their own, for a game that registers the hub.</summary>
public sealed partial class CreditAchievementPanel : CreditPagePanel
{
    private readonly TaskRows m_ObjItems = new();

    [Authored] private CreditAchieveItemBase m_ItemBase = null!;
    [Authored] private ScrollRect m_Scroll = null!;

    protected override void OnOpen()
    {
        RegisterEvent(CreditEventID.OnCreditAchievementChecked, UpdateItems);

        // Or a row would go on offering the reward that it has just paid.
        RegisterEvent(CreditEventID.OnCreditTaskRewardVerified, UpdateItems);
        m_ObjItems.Add(Account.achievementData.GetAchieveMap().Values, m_ItemBase, m_Scroll);
    }

    protected override void OnClose() => m_ObjItems.Clear();

    private void UpdateItems(int key, params object[] args) => m_ObjItems.Refill();
}
