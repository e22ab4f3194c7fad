/*
 * Shows one of two ready-made statements, chosen by a value set in the template rather than by the
 * caller.
 */
namespace Plumbrix.Game;

/// <summary>Whose privacy statement a build carries.</summary>
public enum PrivacyType
{
    Studio,
    Publisher,
}

/// <summary>Shows the privacy statement that its template chooses.</summary>
public sealed partial class PrivacyPanel : AbstractPopupPanel
{
    [Authored] private Button m_BtnOk = null!;
    [Authored] private PrivacyType m_PrivacyType;
    [Authored] private SceneObject m_PublisherText = null!;
    [Authored] private SceneObject m_StudioText = null!;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnOk.Bind(Dismiss);
    }

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen(args);
        // The two tests are exact opposites, so one text is always on and the other off; a value
        // other than Publisher falls to the studio's text.
        m_PublisherText.SetActive(m_PrivacyType == PrivacyType.Publisher);
        m_StudioText.SetActive(m_PrivacyType != PrivacyType.Publisher);
    }
}
