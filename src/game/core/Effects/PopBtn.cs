/*
 * Tweens the node's scale to one authored size on press and back to another on release.
 */
namespace Plumbrix.Game;

/// <summary>Shrinks its node a little while it is pressed.</summary>
public sealed partial class PopBtn : Behaviour, IPressListener
{
    private const float m_ScaleTime = 0.07f;

    [Authored] private Vector3 m_ClickDownScale = new(0.95f);
    [Authored] private Vector3 m_NormalScale = Vector3.One;

    public void OnPointerDown(PointerEvent pointer) => ScaleTo(m_ClickDownScale);

    public void OnPointerUp(PointerEvent pointer) => ScaleTo(m_NormalScale);

    private void ScaleTo(Vector3 scale)
    {
        // A quick release would otherwise leave two tweens pulling the scale in opposite
        // directions.
        Transform.KillTweens();
        Transform.TweenScale(scale, m_ScaleTime);
    }
}
