namespace Norvex.Engine;

/// <summary>Presses in under the finger and reports a click.</summary>
public class Button : Control, IPressListener, IClickListener
{
    private const float PressSeconds = 0.06f;
    private const float ReleaseSeconds = 0.18f;

    private Tween? m_Press;
    private Vector3 m_RestScale;
    private Vector3? m_WrittenScale;
    private float m_Squeeze = 1f;

    public event Action? Clicked;

    /// <summary>The share of its size that it shrinks to while pressed; 1 leaves it alone.</summary>
    [Authored]
    public float PressScale { get; set; } = 0.94f;

    /// <summary>Drops every listener, as a reused list cell must before it binds its own.</summary>
    public void ClearListeners() => Clicked = null;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (AcceptsInput && PressScale != 1f)
        {
            SqueezeTo(PressScale, PressSeconds, Ease.OutQuad);
        }
    }

    public virtual void OnPointerUp(PointerEvent pointer) => Release();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        // A click that is sent by hand comes without a release.
        Release();
        if (AcceptsInput)
        {
            Clicked?.Invoke();
        }
    }

    protected override void OnDisable()
    {
        m_Press?.Kill();
        m_Press = null;
        m_Squeeze = 1f;
        RestoreScale();
    }

    private void Release()
    {
        if (m_Press is null)
        {
            return;
        }

        // The click is judged right after this, against the full size that the finger came down on.
        RestoreScale();
        SqueezeTo(1f, ReleaseSeconds, Ease.OutBack).OnComplete(() => m_Press = null);
    }

    private Tween SqueezeTo(float squeeze, float seconds, Ease ease)
    {
        m_Press?.Kill();
        return m_Press = Tween.To(() => m_Squeeze, Squeeze, squeeze, seconds, this).SetEase(ease).InRealTime();
    }

    private void Squeeze(float squeeze)
    {
        // Whatever else scales the node meanwhile sets the size that it comes back to.
        RestoreScale();
        m_Squeeze = squeeze;
        m_RestScale = Transform.LocalScale;
        m_WrittenScale = Transform.LocalScale = m_RestScale * squeeze;
    }

    private void RestoreScale()
    {
        if (Transform.LocalScale == m_WrittenScale)
        {
            Transform.LocalScale = m_RestScale;
        }

        m_WrittenScale = null;
    }
}
