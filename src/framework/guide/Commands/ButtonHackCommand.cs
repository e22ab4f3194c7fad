namespace Norvex;

/// <summary>Forces a click: nothing but the target takes input, and a tap on it ends the step.</summary>
public sealed class ButtonHackCommand : AbstractPointerRelayCommand
{
    private static readonly List<Graphic> m_Result = [];

    protected override void Relay(Transform target)
    {
        if (Input.PointerWentDown && IsPointerOn(target))
        {
            m_HasDown = true;
            Pointer.SendDown(target.SceneObject, new PointerEvent());
        }

        if (m_HasDown && Input.PointerWentUp)
        {
            m_HasDown = false;
            if (IsPointerOn(target))
            {
                // The step goes first, so that whatever the click opens is neither locked nor dimmed.
                FinishStep();
                Pointer.SendClick(target.SceneObject, new PointerEvent());
            }
        }
    }

    // The lock has switched this raycaster off too, but it still casts when asked directly.
    private static bool IsPointerOn(Transform target)
    {
        target.SceneObject.GetInParent<Raycaster>()?.Cast(Input.PointerPosition, m_Result);
        bool isHit = m_Result.Exists(hit => hit.Transform.IsWithin(target));
        m_Result.Clear();
        return isHit;
    }
}
