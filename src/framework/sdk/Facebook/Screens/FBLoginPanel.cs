/*
 * Runs one login attempt as the panel opens and shows it as waiting, succeeded or failed.
 * StartLogin shows the first state and prompts, the login event then brings the result, and the
 * retry button starts over. Show alone sets the text and the buttons.
 */
namespace Norvex;

/// <summary>Prompts for a Facebook login as it opens, and shows how that went.</summary>
public sealed partial class FBLoginPanel : AbstractPopupPanel
{
    [Authored] private Button m_RetryButton = null!;
    [Authored] private Button m_OKButton = null!;
    [Authored] private Button m_CloseButton = null!;
    [Authored] private Text m_LoginState = null!;

    /// <summary>
    /// The member names become part of the language keys, as in FBLogin_Waiting, so renaming one
    /// needs a matching table entry.
    /// </summary>
    private enum Progress
    {
        Waiting,
        Succeeded,
        Failed,
    }

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_RetryButton.Bind(StartLogin);
        m_OKButton.Bind(Dismiss);
        m_CloseButton.Bind(Dismiss);
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        // Registered before the login starts, so that its answer cannot be missed. Arguments that
        // cannot be read count as a failure.
        RegisterEvent(SDKEventID.OnFBLoginEvent, (_, args) =>
            Show(SDKEvents.OnFBLoginEvent.TryRead(args, out var success) && success
                ? Progress.Succeeded
                : Progress.Failed));
        StartLogin();
    }

    private void StartLogin()
    {
        // Shown before prompting, or Waiting could overwrite a quick answer. A player already
        // logged in gets no prompt and so no event, which is why success is shown here.
        Show(FacebookSocialAdapter.S.isLoggedIn ? Progress.Succeeded : Progress.Waiting);
        FacebookSocialAdapter.S.PromptForLogin();
    }

    private void Show(Progress progress)
    {
        m_LoginState.Value = TDLanguageTable.Get($"FBLogin_{progress}");
        // While waiting, all three buttons are hidden.
        m_OKButton.SceneObject.SetActive(progress == Progress.Succeeded);
        m_RetryButton.SceneObject.SetActive(progress == Progress.Failed);
        m_CloseButton.SceneObject.SetActive(progress == Progress.Failed);
    }
}
