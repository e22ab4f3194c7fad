namespace Plumbrix.Game;

/// <summary>The sealed red packet that a combo earns. A video opens it.</summary>
public sealed class CreditRedpackPopPanel : AbstractAnimPanel
{
    private const float CloseButtonDelay = 2;
    private const float OpeningTime = 0.8f;

    [Authored] private Button m_OPenPackButton = null!;
    [Authored] private Button m_BtnClose = null!;
    [Authored] private Animator m_Anim = null!;
    [Authored] private Text m_AdBtnText = null!;
    [Authored] private Text m_TipText = null!;

    private int timerShow = -1;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_OPenPackButton.Bind(OnOPenPackButtnClick);
        m_BtnClose.Bind(CloseSelfPanel);
        m_AdBtnText.Value = TDLanguageTable.Get("Get_Goldbeans");
        m_TipText.Value = TDLanguageTable.Get("RedPackTips");
    }

    protected override void OnPanelOpen(params object[] args)
    {
        m_BtnClose.SceneObject.SetActive(false);
        m_OPenPackButton.SceneObject.SetActive(true);
        m_Anim.Play("idle_2");
        CancelShowTimer();
        timerShow = Timer.S.Post2Scale(_ => m_BtnClose.SceneObject.SetActive(true), CloseButtonDelay);
    }

    protected override void OnDisable() => CancelShowTimer();

    private void CancelShowTimer()
    {
        Timer.S?.Cancel(timerShow);
        timerShow = -1;
    }

    private void OnOPenPackButtnClick() => CustomExtensions.PlayAd("OpenBag", OnVideoWatched);

    private void OnVideoWatched(bool isClick)
    {
        GamingData counters = PlayerInfoMgr.data.gamingData;
        counters.dailyComboTimes++;
        counters.SetDataDirty();

        // Game time stood still during the video, so the close button may still be due.
        CancelShowTimer();
        m_OPenPackButton.SceneObject.SetActive(false);
        m_BtnClose.SceneObject.SetActive(false);
        m_Anim.Play("satin_beans");
        AudioMgr.S.PlaySound(Define.SOUND_REWARD);
        Timer.S.Post2Scale(ShowContents, OpeningTime);
    }

    private void ShowContents(int tick)
    {
        UIMgr.S.OpenTopPanel(CreditUI.CreditRedpackPanel, null, PlayerInfoMgr.GetCoinByTable(CoinScene.Redpag));
        CloseSelfPanel();
    }
}
