/*
 * Ties the credit layer's screen ids to their prefab paths, so that UIMgr can open a screen by its
 * id alone. RegisterPanels has to run before one of these screens is opened, for instance by
 * CreditUtils.ShowMessage. Its order matters, because the mode is switched between the login
 * screen's row and the others.
 */
namespace Norvex;

// The credit screens' registry rows.
public sealed partial class CreditMgr
{
    /// <summary>Registers the credit screens. Each exists once at a time and is destroyed when it closes.</summary>
    public void RegisterPanels()
    {
        // Set before the login row is added; that row has to stay between the two SetABMode calls
        // to be registered with false.
        UIDataTable.SetABMode(false);
        Add(CreditUI.CreditLoginPanel, "CreditLoginPanel/CreditLoginPanel");

        // Remains on after the method returns, so rows that a game adds later start from this
        // setting.
        UIDataTable.SetABMode(true);
        AddCommon(CreditUI.CreditDrawPanel);
        AddCommon(CreditUI.CreditBreakEggPanel);
        AddCommon(CreditUI.CreditServerConnectPanel);
        AddCommon(CreditUI.CreditInvitationPanel);
        AddCommon(CreditUI.CreditGetInvitationPanel);
        AddCommon(CreditUI.CreditPopPrizePanel);
        AddCommon(CreditUI.CreditCommonPopPanel);
        AddCommon(CreditUI.CreditMixAdDisplayPanel);
        AddCommon(CreditUI.CreditJackpotPanel);
        AddCommon(CreditUI.CreditJackpotPopPanel);
        AddCommon(CreditUI.CreditPrizeAddressPanel);
        AddCommon(CreditUI.CreditWithdrawPanel);
        AddCommon(CreditUI.CreditWithdrawConfirmPanel);
        AddCommon(CreditUI.CreditPopRecordPanel);
        // Lives in the confirm panel's folder, so the path that AddCommon builds would not fit.
        Add(
            CreditUI.CreditWithdrawCommitPanel,
            "CreditPanels_Common/CreditWithdrawConfirmPanel/CreditWithdrawCommitPanel");
        AddCommon(CreditUI.CreditTaskPanel);
        Add(CreditUI.CreditSignPanel, "CreditPanels_Common/CreditTaskPanel/CreditSignPanel");
        AddCommon(CreditUI.CreditPrivacyPanel);
        AddCommon(CreditUI.CreditLogoutPanel);
        AddCommon(CreditUI.CreditRankPanel);
        AddCommon(CreditUI.CreditWheelPanel);
        // Id and path are spelled differently here, so neither can be derived from the other.
        Add(CreditUI.CreditRedpackPanel, "CreditPanel_Extra/CreditRedPacketPanel/CreditRedPacketPanel");
        Add(CreditUI.CreditReadpackPopPanel, "CreditPanel_Extra/CreditRedPacketPanel/CreditRedPacketPopPanel");
        Add(CreditUI.CreditPoptipPanel, "CreditPanels_Blue/CreditPoptipPanel/CreditPoptipPanel");
        Add(CreditUI.CreditGetPiecePanel, "CreditPanels_Blue/CreditGetPiecePanel/CreditGetPiecePanel");
        Add(CreditUI.MyInfoPanel, "CreditPanel_Extra/CreditMyInfoPanel/MyInfoPanel");
        Add(CreditUI.GetPropertyPanel, "CreditPanel_Extra/CreditGetPropertyPanel/GetPropertyPanel");
        Add(CreditUI.GuidePropertyPanel, "CreditPanel_Extra/CreditGetPropertyPanel/GuidePropertyPanel");

        static void Add(CreditUI id, string path) => UIDataTable.AddPanelData(id, null, path, true, 0);

        // The id's name serves as both folder and prefab: CreditDrawPanel gives
        // CreditPanels_Common/CreditDrawPanel/CreditDrawPanel. Renaming the enum member therefore
        // changes the path.
        static void AddCommon(CreditUI id) => Add(id, $"CreditPanels_Common/{id}/{id}");
    }

    /// <summary>Opens the hub's entry button, which a game that wants the hub has to register itself.</summary>
    public void ShowEntryUI() => UIMgr.S.OpenTopPanel(CreditUI.CreditTopEntryPanel, null);
}
