namespace Norvex;

/// <summary>A tween that is set up in a template.</summary>
public partial class TweenBehaviour : Behaviour
{
    /// <summary>Plays it once when the template is loaded, to try its values out.</summary>
    [Authored] protected bool m_DebugFlag;

    [Authored] protected bool m_AutoPlayOnStart;

    /// <summary>For subclasses that can repeat.</summary>
    [Authored] protected bool m_IsLoop;

    public virtual void StartAnim(float delayTime) { }

    public virtual void StopAnim() { }

    protected override void OnFirstFrame()
    {
        if (m_AutoPlayOnStart || m_DebugFlag)
        {
            m_DebugFlag = false;
            StartAnim(0f);
        }
    }
}
