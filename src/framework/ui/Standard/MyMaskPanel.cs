namespace Norvex;

/// <summary>A dim sheet that fades in and out; a template may carry it in place of <see cref="MaskPanel"/>.</summary>
public sealed partial class MyMaskPanel : AbstractPanel
{
    private const float DimAlpha = 0.8f;
    private const float FadeSeconds = 0.4f;

    [Authored] private RawImage m_BgImage = null!;

    protected override void OnOpen()
    {
        m_BgImage.Alpha = 0;
        FadeTo(DimAlpha);
    }

    protected override void OnClose() => FadeTo(0);

    private void FadeTo(float alpha)
    {
        Tween.Kill(m_BgImage);
        m_BgImage.TweenFade(alpha, FadeSeconds);
    }
}
