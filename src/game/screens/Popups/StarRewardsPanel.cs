/*
 * Draws a tool and an amount at random at each opening, shows them, and adds them to the running
 * game's data when the button is pressed. The fields num and type carry the draw from OnPanelOpen
 * to Collect, so what is paid is what was shown. The back key does not close it, which would skip
 * the payment.
 */
namespace Plumbrix.Game;

/// <summary>Gives a handful of chances for one of the two tools, for a thousand chapters passed.</summary>
public sealed partial class StarRewardsPanel : AbstractPopupPanel
{
    private const int FewestChances = 5;
    private const int MostChances = 10;
    private const int ForceBallType = 1;

    [Authored] private Button m_BtnGet = null!;
    [Authored] private Image m_ImgRewards = null!;
    [Authored] private Text m_TxtRewardsNum = null!;
    [Authored] private Text m_LevelPassTxt = null!;

    private int num;
    private int type;

    protected override bool closesOnBackKey => false;

    protected override bool opensDimMask => false;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnGet.Bind(Collect);
    }

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen();
        // The upper end of the range is left out: adding 1 lets 10 come up, and 0 to 2 below
        // yields 0 or 1, one for each tool.
        num = RandomHelper.Range(FewestChances, MostChances + 1);
        type = RandomHelper.Range(0, 2);
        m_ImgRewards.Sprite = FindSprite(type == ForceBallType ? "MainGame_btn_Force" : "MainGame_btn_any");
        m_TxtRewardsNum.Value = $"×{num}";
        m_LevelPassTxt.Value = TDLanguageTable.Get("Pass1000");
    }

    private void Collect()
    {
        CloseSelfPanel();
        if (type == ForceBallType)
        {
            PlayerInfoMgr.data.gamingData.AddForceBallChance(num);
        }
        else
        {
            PlayerInfoMgr.data.gamingData.AddAnyBallChance(num);
        }
    }
}
