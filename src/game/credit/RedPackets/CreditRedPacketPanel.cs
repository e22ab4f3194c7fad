/*
 * Shows the amount passed at opening and submits that same amount when the get button is tapped.
 * The back button closes the panel without claiming anything.
 */
using System.Globalization;

namespace Plumbrix.Game;

/// <summary>An opened red packet. Its argument is the number of gold beans inside, which its button claims.</summary>
public sealed partial class CreditRedPacketPanel : AbstractPanel
{
    private const int MostCoins = 11999;

    [Authored] private Button m_GetButton = null!;
    [Authored] private Text m_ValueTxt = null!;
    [Authored] private Button m_BackPanel = null!;
    [Authored] private Text m_BtnText = null!;

    private int m_CoinCount;

    protected override void OnUIInit()
    {
        m_GetButton.Bind(OnGetButtonClick);
        m_BackPanel.Bind(CloseSelfPanel);
        m_BtnText.Value = TDLanguageTable.Get("Get");
    }

    protected override void OnPanelOpen(params object[] args)
    {
        if (args.Length > 0)
        {
            // Caps the amount before it is stored, so the number on display is also the number
            // submitted: 15000 becomes 11999, while 500 stays as it is.
            m_CoinCount = Math.Min(Convert.ToInt32(args[0], CultureInfo.InvariantCulture), MostCoins);
            m_ValueTxt.Value = m_CoinCount.ToString();
        }
    }

    private void OnGetButtonClick()
    {
        // The mission id depends on the player's stage and is looked up at the moment of the
        // claim.
        CreditServerMgr.S.MissionSubmit(CreditUtils.GetStagedMissionId(CreditDefine.MISSION_COMBO), m_CoinCount, 0, 1);
        AudioMgr.S.PlaySound(Define.SOUND_COIN);
        CloseSelfPanel();
    }
}
