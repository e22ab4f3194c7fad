namespace Plumbrix.Game;

/// <summary>Says for a moment, over the wheel, what was won.</summary>
public sealed class CreditWheelPopMsg : Behaviour
{
    private const float SHOW_SECONDS = 1;

    [Authored] private Text m_ShowMsg = null!;

    private int m_CancleID = -1;

    /// <summary>Shows the text in a colour given as six hex digits.</summary>
    public void ShowMsg(string color, string text)
    {
        SceneObject.SetActive(true);
        m_ShowMsg.Value = $"{TDLanguageTable.Get("Get")}<color=#{color}FF>{text}</color>";
        Transform.LocalScale = new Vector3(0.6f);
        Transform.TweenScale(1, 0.2f).SetEase(Ease.OutBack);
        Timer.S.Cancel(m_CancleID);
        m_CancleID = Timer.S.Post2Scale(_ => SceneObject.SetActive(false), SHOW_SECONDS);
    }

    // The timer service is gone while the application quits.
    protected override void OnDestroy() => Timer.S?.Cancel(m_CancleID);
}
