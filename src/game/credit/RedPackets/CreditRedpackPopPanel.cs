/*
 * Shows a sealed packet whose open button plays a video. The video's callback counts the combo,
 * starts the opening animation and, after a delay, hands over to CreditRedpackPanel with the
 * amount. The close button appears late and is withdrawn again during the opening, so the player
 * cannot leave halfway through.
 */
namespace Plumbrix.Game;

/// <summary>The sealed red packet that a combo earns. A video opens it.</summary>
public sealed partial class CreditRedpackPopPanel : AbstractAnimPanel
{
    private const float CloseButtonDelay = 2;
    private const float OpeningTime = 0.8f;

    private readonly TimerSlot timerShow = new();

    [Authored] private Button m_OPenPackButton = null!;
    [Authored] private Button m_BtnClose = null!;
    [Authored] private Animator m_Anim = null!;
    [Authored] private Text m_AdBtnText = null!;
    [Authored] private Text m_TipText = null!;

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
        // OnVideoWatched hides this button, so each opening has to bring it back.
        m_OPenPackButton.SceneObject.SetActive(true);
        m_Anim.Play("idle_2");
        // The close button follows after 2 seconds of game time.
        timerShow.StartScaled(_ => m_BtnClose.SceneObject.SetActive(true), CloseButtonDelay);
    }

    /// <summary>
    /// Stops the pending timer, so it cannot show the close button of a panel that is no longer
    /// active.
    /// </summary>
    protected override void OnDisable() => timerShow.Cancel();

    private void OnOPenPackButtnClick() => CustomExtensions.PlayAd("OpenBag", OnVideoWatched);

    private void OnVideoWatched(bool isClick)
    {
        GamingData counters = PlayerInfoMgr.data.gamingData;
        counters.dailyComboTimes++;
        // Marks the counters as changed after the increment; the two lines belong together.
        counters.SetDataDirty();

        // Game time stood still during the video, so the close button may still be due.
        timerShow.Cancel();
        m_OPenPackButton.SceneObject.SetActive(false);
        m_BtnClose.SceneObject.SetActive(false);
        m_Anim.Play("satin_beans");
        AudioMgr.S.PlaySound(Define.SOUND_REWARD);
        // Gives the animation 0.8 seconds before the contents replace it. Both buttons are hidden
        // by now, so neither a second video nor the close button can interrupt the wait.
        Timer.S.Post2Scale(ShowContents, OpeningTime);
    }

    private void ShowContents(int tick)
    {
        // The amount is looked up only now and travels as the panel's opening argument. Nothing is
        // credited here; that is left to the claim button of the next panel.
        UIMgr.S.OpenTopPanel(CreditUI.CreditRedpackPanel, null, PlayerInfoMgr.GetCoinByTable(CoinScene.Redpag));
        CloseSelfPanel();
    }
}
