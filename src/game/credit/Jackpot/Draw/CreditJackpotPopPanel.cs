using System.Globalization;

namespace Plumbrix.Game;

/// <summary>Announces the cell that was drawn, and hands over to the reward panel, which may offer to double it.</summary>
public sealed partial class CreditJackpotPopPanel : AbstractPopupPanel
{
    private const string NO_MISSION = "-1";

    [Authored] private Button m_BtnClose = null!;
    [Authored] private Button m_BtnXXL = null!;
    [Authored] private Image m_ImgIcon = null!;
    [Authored] private Text m_TxtReward = null!;
    [Authored] private AdMixViewView m_AdView = null!;

    private int m_Reward;
    private string? m_missionId;
    private string? m_doubleId;

    /// <summary>Goes on as the close button does, for an ad that reports its end.</summary>
    public void XXLCallBack() => OnClickClose();

    public override BackKeyCodeResult OnBackKeyDown()
    {
        OnClickClose();
        return BackKeyCodeResult.PROCESS_AND_BLOCK;
    }

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnClose.Bind(OnClickClose);
        m_BtnXXL.Clicked += OnOpenXXL;
        m_AdView.BindAdInterface(Define.AD_PLACEMENT_ACT_MIXVIEW);
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        RegisterEvent(SDKEventID.OnMixViewViewClicked, (_, _) => OnClickClose());
    }

    /// <summary>Takes the item's id and, for beans, the mission and the server's record that paid them.</summary>
    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen(args);
        m_Reward = args.Length > 0 ? Convert.ToInt32(args[0], CultureInfo.InvariantCulture) : 0;
        if (args is [_, var missionId, var recordId, ..])
        {
            (m_missionId, m_doubleId) = (MachineText.Of(missionId), MachineText.Of(recordId));
        }

        if (TDCreditJackpotItemTable.GetData(m_Reward) is { } item)
        {
            m_TxtReward.Value = "奖励:" + item.des;
            m_ImgIcon.Sprite = FindSprite(item.rwdIcon);
        }

        AudioMgr.S.PlaySound(Define.SOUND_COIN);
        m_AdView.ShowAd();
    }

    protected override void OnClose() => m_AdView.HideAd();

    /// <summary>The picture takes taps and does nothing with them.</summary>
    private static void OnOpenXXL()
    {
    }

    private void OnClickClose()
    {
        OpenRewardPanel();
        CloseSelfPanel();
    }

    private void OpenRewardPanel()
    {
        if (TDCreditJackpotItemTable.GetData(m_Reward) is not { amount: > 0 } item)
        {
            return;
        }

        int multiple = item.canDouble == 1 ? 2 : 1;
        object?[] reward = item.portId == NO_MISSION
            ? [item.type, item.amount, multiple]
            : [item.type, item.amount, multiple, m_missionId, m_doubleId];
        UIMgr.S.OpenTopPanel(CreditUI.GetPropertyPanel, null, reward);
    }
}
