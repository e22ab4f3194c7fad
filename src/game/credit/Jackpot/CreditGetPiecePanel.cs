namespace Plumbrix.Game;

/// <summary>Leads the player to the jackpot with a free chance. Nothing opens it at present.</summary>
public sealed partial class CreditGetPiecePanel : AbstractPopupPanel
{
    [Authored] private Button m_BtnConfirm = null!;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnConfirm.Bind(OnGoToDraw);
    }

    private void OnGoToDraw()
    {
        CreditJackpotData jackpot = CreditJPInfoMgr.data;
        if (jackpot.m_HvEnterDraw_Lv4Panel == 0)
        {
            jackpot.m_HvEnterDraw_Lv4Panel = 1;
            DataAnalysisMgr.S.CustomEvent("activity_enter");
        }

        jackpot.AddDrawnCount(1);
        CloseSelfPanel();
        UIMgr.S.OpenPanel(CreditUI.CreditJackpotPanel);
    }
}
