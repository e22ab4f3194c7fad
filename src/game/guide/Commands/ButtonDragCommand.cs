namespace Plumbrix.Game;

/// <summary>Turns a touch anywhere into a drag of the target, which reads the pointer itself.</summary>
public sealed class ButtonDragCommand : AbstractPointerRelayCommand
{
    protected override void Relay(Transform target)
    {
        if (Input.PointerWentDown)
        {
            m_HasDown = true;
            Pointer.SendBeginDrag(target.SceneObject, new PointerEvent());
        }

        if (!m_HasDown)
        {
            return;
        }

        Pointer.SendDrag(target.SceneObject, new PointerEvent());
        if (Input.PointerWentUp)
        {
            m_HasDown = false;
            Pointer.SendEndDrag(target.SceneObject, new PointerEvent());
        }
    }
}
