namespace Norvex;

/// <summary>One notice.</summary>
public sealed class FloatMsg
{
    private string m_Message = "";

    public string message { get => m_Message; set => m_Message = value; }
}

/// <summary>The view of one toast.</summary>
public sealed partial class FloatMessageItem : Behaviour
{
    [Authored] private Text m_Text = null!;

    /// <summary>The plate behind the text, which fades with it.</summary>
    [Authored] private CanvasGroup? m_Plate;

    public void SetFloatMsg(FloatMsg? msg)
    {
        if (msg != null)
        {
            m_Text.Value = msg.message;
        }
    }

    /// <summary>Shows the item in full, whatever state it was left in, and fades it out after the delay.</summary>
    public Tween FadeOut(Color textColor, float delay, float seconds)
    {
        m_Text.Color = textColor;
        m_Plate?.Alpha = 1;
        m_Plate?.TweenFade(0, seconds).SetDelay(delay);
        return m_Text.TweenFade(0, seconds).SetDelay(delay);
    }
}
