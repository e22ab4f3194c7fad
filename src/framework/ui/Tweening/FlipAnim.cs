namespace Norvex;

/// <summary>Turns a card over by folding one face away and the other out. The next flip turns it back.</summary>
public partial class FlipAnim : Behaviour
{
    [Authored] private SceneObject m_FrontPage = null!;
    [Authored] private SceneObject m_BackPage = null!;

    public void FlipPage() => FlipPage(Tween.DefaultEase, 0.3f);

    /// <summary>Each half of the flip lasts <paramref name="duration"/>.</summary>
    public void FlipPage(Ease easeType, float duration)
    {
        var (front, back) = (m_FrontPage.Transform, m_BackPage.Transform);
        front.LocalScale = Vector3.One;
        back.LocalScale = new Vector3(0f, 1f, 1f);
        front.TweenScaleX(0f, duration).SetEase(easeType);
        back.TweenScaleX(1f, duration).SetEase(easeType).SetDelay(duration);
        (m_FrontPage, m_BackPage) = (m_BackPage, m_FrontPage);
    }
}
