using Norvex;

namespace Plumbrix.Dev;

public partial class Driver
{
    /// <summary>Gives the player that balance on the server, and lets the game hear of it.</summary>
    public void SetBalance(int beans)
    {
        App.Server.SetBalance(CreditLocalInfoMgr.data.userId!, beans);
        CreditServerMgr.S.GetUserInfo();
        WaitUntil(() => CreditLocalInfoMgr.data.strPt == $"{beans}");
    }

    /// <summary>Registers the hub, its entry button and its achievement page, which this game leaves out.</summary>
    public void RegisterCreditHub()
    {
        CreditUI[] screens = [CreditUI.CreditTopEntryPanel, CreditUI.CreditMainPanel, CreditUI.CreditAchievementPanel];
        UIDataTable.SetABMode(true);
        foreach (CreditUI screen in screens)
        {
            UIDataTable.AddPanelData(screen, null, $"{screen}");
        }
    }
}
