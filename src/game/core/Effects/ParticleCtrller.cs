/*
 * Times an effect from the moment it is enabled, then winds it down and recycles it. OnCreate
 * gathers the particle systems and animators once, OnEnable restarts the clock for each reuse, and
 * OnFrame compares m_Time with m_maxTime. A negative m_maxTime keeps the effect alive until a
 * caller sets another.
 */
namespace Plumbrix.Game;

/// <summary>Ends a pooled effect: when its time is up it lets the last particles die and goes back to its pool.</summary>
public sealed class ParticleCtrller : Behaviour
{
    private const float Endless = -1;
    private const float LongestWindDown = 5;

    /// <summary>Runs once, when the effect has ended.</summary>
    public Action? overCallback;

    private List<ParticleSystem> m_Systems = [];
    private List<ParticleSystem> listLoopPs = [];
    private List<Animator> m_Animations = [];
    private float m_Time;
    private float m_maxTime;

    /// <summary>
    /// Call it after the object is enabled, since OnEnable computes m_maxTime anew.
    /// </summary>
    public void SetMaxTimeUseless() => m_maxTime = Endless;

    /// <summary>Sets the effect's life; -1 ends it now.</summary>
    public void ResetMaxTimeUseful(float seconds) => m_maxTime = seconds == -1 ? m_Time : seconds;

    public void DestroyEffect(bool recycle)
    {
        SetMaxTimeUseless();
        if (recycle)
        {
            SceneObjectPoolMgr.S.Recycle(SceneObject);
        }
        else
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnCreate()
    {
        m_Systems = SceneObject.GetAllInChildren<ParticleSystem>(includeInactive: true);
        m_Animations = SceneObject.GetAllInChildren<Animator>(includeInactive: true);
        // Remembered here because winding down clears Loop on each system; OnEnable restores it
        // from this list.
        listLoopPs = m_Systems.FindAll(system => system.Loop);
    }

    protected override void OnEnable()
    {
        float clips = m_Animations.SelectMany(animator => animator.States).Max(state => (float?)state.Length) ?? 0;
        float delay = m_Systems.Max(system => (float?)system.StartDelay) ?? 0;
        float particles = m_Systems.Max(system => (float?)MathF.Max(system.Lifetime.Y, system.Duration)) ?? 0;
        (m_Time, m_maxTime) = (0, MathF.Max(clips, delay + particles));
        foreach (ParticleSystem system in m_Systems)
        {
            system.Loop = listLoopPs.Contains(system);
            system.Emitting = true;
        }
    }

    protected override void OnFrame()
    {
        m_Time += Time.Delta;
        if (m_maxTime < 0 || m_Time < m_maxTime)
        {
            return;
        }

        bool isPlaying = false;
        foreach (ParticleSystem system in m_Systems)
        {
            system.Loop = system.Emitting = false;
            isPlaying |= system.IsPlaying;
        }

        // Waits for living particles, but at most 5 seconds: a limit of 2.5 forces the end once
        // m_Time passes 7.5.
        if (!isPlaying || m_Time > m_maxTime + LongestWindDown)
        {
            Action? callback = overCallback;
            // Cleared before the call, so the next use of this pooled object does not run it
            // again.
            overCallback = null;
            callback?.Invoke();
            DestroyEffect(recycle: true);
        }
    }
}
