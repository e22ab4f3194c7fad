namespace Norvex;

/// <summary>The transition that fades a full-screen image in and out.</summary>
public sealed partial class ColorFadeTransition : TransitionPanel
{
    [Authored] private RawImage m_FadeImage = null!;
    [Authored] private float m_FadeInDuration = 0.5f;
    [Authored] private float m_FadeOutDelayTime;
    [Authored] private float m_FadeOutDuration = 1;

    public override void TransitionIn(AbstractPanel? prePanel)
    {
        m_FadeImage.Alpha = 0;
        m_FadeImage.TweenFade(1, m_FadeInDuration).SetEase(Ease.Linear).OnComplete(OnTransitionInFinish);
    }

    public override void TransitionOut(AbstractPanel? nextPanel) =>
        m_FadeImage.TweenFade(0, m_FadeOutDuration)
            .SetEase(Ease.Linear)
            .SetDelay(Math.Max(0, m_FadeOutDelayTime))
            .OnComplete(OnTransitionOutFinish);

    // The panel is cached, and a fade that was cut short must not report to the next transition.
    public override void OnTransitionDestroy()
    {
        Tween.Kill(m_FadeImage);
        m_FadeImage.Alpha = 0;
    }
}
