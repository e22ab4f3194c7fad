/*
 * Ties one cell to an ad handler and polls that handler's state each frame. The buttons look up
 * m_Handler when clicked, so they are bound once in OnCreate, and DoInit can swap the handler
 * without binding them again.
 */
namespace Norvex;

/// <summary>One unit's row in the <see cref="ADVideoPanel"/>.</summary>
public sealed partial class VideoItem : Behaviour
{
    [Authored] private Button m_RequestButton = null!;
    [Authored] private Button m_ShowButton = null!;
    [Authored] private Text m_Platform = null!;
    [Authored] private Text m_State = null!;

    private AdHandler? m_Handler;
    private ADVideoPanel? m_Panel;

    private string platform => m_Handler?.adAdapter?.adPlatform ?? "";

    /// <summary>Takes a unit and starts loading it.</summary>
    public void DoInit(AdHandler handler, ADVideoPanel panel)
    {
        m_Handler = handler;
        m_Panel = panel;
        m_Platform.Value = platform;
        handler.PreLoadAd();
    }

    protected override void OnCreate()
    {
        m_RequestButton.Bind(() => m_Handler?.PreLoadAd());
        m_ShowButton.Bind(ShowAd);
    }

    /// <summary>
    /// The label is blank until DoInit supplies a handler; states without a text of their own show
    /// True or False.
    /// </summary>
    protected override void OnFrame() => m_State.Value = m_Handler?.adState switch
    {
        null => "",
        AdState.Loading => "AD Loading",
        AdState.Failed => "AD Load Failed",
        _ => m_Handler.isAdReady.ToString(),
    };

    private void ShowAd()
    {
        // Only a show that returns true reaches the panel's tally.
        if (m_Handler?.ShowAd() == true)
        {
            m_Panel?.OnValueUpdate(platform);
        }
    }
}
