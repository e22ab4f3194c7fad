/*
 * Sets the object's local scale outright on pointer down and up, with no tween.
 */
namespace Norvex;

/// <summary>Shrinks its object while it is pressed.</summary>
public sealed partial class PopButton : Behaviour, IPressListener
{
    [Authored] private Vector3 m_ClickDownScale = new(0.95f);
    [Authored] private Vector3 m_NormalScale = Vector3.One;

    public void OnPointerDown(PointerEvent pointer) => Transform.LocalScale = m_ClickDownScale;

    /// <summary>
    /// Goes to the authored scale, not the one held before the press.
    /// </summary>
    public void OnPointerUp(PointerEvent pointer) => Transform.LocalScale = m_NormalScale;
}
