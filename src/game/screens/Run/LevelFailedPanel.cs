/*
 * Shows an ad and a prompt to continue once a run is lost, and leaves by the inherited
 * CloseAndResume, which closes the panel and then resumes the board. RunResultPanel turns the back
 * key off, so a player cannot slip past that resume with it.
 */
namespace Plumbrix.Game;

/// <summary>Tells that the run is over, and starts the next.</summary>
public sealed partial class LevelFailedPanel : RunResultPanel
{
    [Authored] private Button m_BtnClose = null!;
    [Authored] private AdMixViewView m_ADView = null!;
    [Authored] private Text m_TitleText = null!;
    [Authored] private Text m_ContinueText = null!;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnClose.Bind(CloseAndResume);
        m_TitleText.Value = TDLanguageTable.Get("Challenge_Failed");
        m_ContinueText.Value = TDLanguageTable.Get("TapContinue");
        m_ADView.BindAdInterface(Define.AD_PLACEMENT_FAIL_MIXVIEW);
    }

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen();
        m_ADView.ShowAd();
    }

    protected override void HideMixAds() => m_ADView.HideAd();
}
