namespace Norvex;

/// <summary>Shows toasts: short notices that slide up over every screen and fade.</summary>
public sealed class FloatMessage : TSingleton<FloatMessage>
{
    public void ShowMsg(string? text) => Show(EngineUI.FloatMessagePanel, text);

    /// <summary>Shows the notice on a second channel, for an application that registers a template for it.</summary>
    public void ShowLightMsg(string? text) => Show(EngineUI.LightMessagePanel, text);

    private static void Show(EngineUI channel, string? text)
    {
        if (text == null || MonoSingleton.isApplicationQuit)
        {
            return;
        }

        if (UIMgr.S.FindPanel(channel) is FloatMessagePanel open)
        {
            open.ShowMsg(text);
        }
        else
        {
            UIMgr.S.OpenPanel(channel, panel => (panel as FloatMessagePanel)?.ShowMsg(text));
        }
    }
}
