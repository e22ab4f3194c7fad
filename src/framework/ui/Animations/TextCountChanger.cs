namespace Norvex;

/// <summary>A counter that pops when it changes.</summary>
public sealed partial class TextCountChanger : Behaviour
{
    [Authored] private Text? m_Label;

    private int m_Count = -1;
    private Tween? m_Tweener;

    /// <summary>Shows a count. It pops only when it follows a count above 0.</summary>
    public void SetCount(int count, bool anim)
    {
        if (anim && m_Count > 0)
        {
            PlayPopAnim();
        }

        m_Count = count;
        m_Label?.Value = count.ToString();
    }

    public void PlayPopAnim()
    {
        m_Tweener?.Kill();
        m_Tweener = Tween.Sequence(this)
            .Then(Transform.TweenScale(1.2f, 0.3f))
            .Then(Transform.TweenScale(1f, 0.2f))
            .OnComplete(() => m_Tweener = null);
    }

    protected override void OnCreate() => m_Label ??= Get<Text>();
}
