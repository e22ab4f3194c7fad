namespace Norvex;

/// <summary>Spins its node quickly on request, as a busy sign does.</summary>
public class RotateSelf : Behaviour
{
    private Tween? m_Anim;

    public void StartRotate()
    {
        if (m_Anim is not { IsRunning: true })
        {
            m_Anim = Transform.TweenLocalRotate(new Vector3(0f, 0f, 360f), 0.5f).SetLoops(-1);
        }
    }

    public void EndRotate()
    {
        Transform.KillTweens();
        m_Anim = null;
    }
}
