namespace Plumbrix.Game;

/// <summary>Says for a moment, over the wheel, what was won.</summary>
public sealed partial class CreditWheelPopMsg : Behaviour
{
    private const float SHOW_SECONDS = 1;

    private readonly TimerSlot m_CancleID = new();

    [Authored] private Text m_ShowMsg = null!;

    /// <summary>Shows the text in a colour given as six hex digits.</summary>
    public void ShowMsg(string color, string text)
    {
        SceneObject.SetActive(true);
        m_ShowMsg.Value = $"{TDLanguageTable.Get("Get")}<color=#{color}FF>{text}</color>";
        Transform.LocalScale = new Vector3(0.6f);
        Transform.TweenScale(1, 0.2f).SetEase(Ease.OutBack);
        m_CancleID.StartScaled(_ => SceneObject.SetActive(false), SHOW_SECONDS);
    }

    protected override void OnDestroy() => m_CancleID.Cancel();
}
