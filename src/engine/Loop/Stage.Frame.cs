/*
 * Carries a stage through one frame by driving its systems and behaviours in a fixed order. The
 * run calls Update, then the draw phase, then EndFrame, and the hook lists and phase lists here
 * say who takes part at each point. Enlist and Delist keep the hook lists in step with the
 * behaviours, while Schedule files a new system under its phases. Update and RunPhase make this
 * the current stage while they work.
 */
namespace Norvex.Engine;

public sealed partial class Stage
{
    private readonly HookList m_FirstFrameHooks = new(Hook.FirstFrame);
    private readonly HookList m_FixedStepHooks = new(Hook.FixedStep);
    private readonly HookList m_FrameHooks = new(Hook.Frame);
    private readonly HookList m_LateFrameHooks = new(Hook.LateFrame);
    /// <summary>
    /// Indexed by the numeric value of the phase, so the values of FramePhase must run from 0
    /// without gaps.
    /// </summary>
    private readonly List<StageSystem>[] m_Phases = [.. Enum.GetValues<FramePhase>().Select(_ => new List<StageSystem>())];
    private readonly List<(IDestroyable Victim, double Due)> m_Doomed = [];

    /// <summary>Runs the systems of one phase. Outside a frame, a host uses it to lay out and draw on demand.</summary>
    public void RunPhase(FramePhase phase)
    {
        using StageScope scope = Enter();
        List<StageSystem> systems = m_Phases[(int)phase];
        // The count is read afresh on each turn, so a system first asked for during this phase
        // still runs in it.
        for (int i = 0; i < systems.Count; i++)
        {
            try
            {
                systems[i].Run(phase);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, systems[i]);
            }
        }
    }

    /// <summary>Everything in a frame that comes before drawing.</summary>
    internal void Update(double seconds)
    {
        using StageScope scope = Enter();
        Clock.Advance(seconds);
        // The count is taken once, so an action that posts another, or itself, leaves it for the
        // next frame instead of looping here.
        for (int waiting = m_Posted.Count; waiting > 0 && m_Posted.TryDequeue(out Action? action); waiting--)
        {
            EngineLog.Guard(action);
        }

        RunPhase(FramePhase.Input);
        m_FirstFrameHooks.Drain();
        // With nothing left over and a scale of 1, a frame of 0.05 s takes two steps of 0.02 s and
        // carries 0.01 s on; a short frame may take none.
        while (Clock.TakeStep())
        {
            m_FixedStepHooks.Run();
            RunPhase(FramePhase.Physics);
        }

        RunPhase(FramePhase.Interpolation);
        m_FrameHooks.Run();
        RunPhase(FramePhase.Tasks);
        RunPhase(FramePhase.Animation);

        // What was activated during this frame is about to be seen, so it gets to set itself up first.
        m_FirstFrameHooks.Drain();
        m_LateFrameHooks.Run();
        RunPhase(FramePhase.Layout);
    }

    /// <summary>Everything in a frame that comes after drawing.</summary>
    internal void EndFrame()
    {
        RunPhase(FramePhase.EndOfFrame);
        // Victims not yet due slide to the front in their order, and the tail is cut off after the
        // loop.
        int kept = 0;
        for (int i = 0; i < m_Doomed.Count; i++)
        {
            var (victim, due) = m_Doomed[i];
            if (due > Clock.Now)
            {
                m_Doomed[kept++] = (victim, due);
                continue;
            }

            (victim as SceneObject)?.DestroyNow();
            (victim as Behaviour)?.RemoveNow();
        }

        m_Doomed.RemoveRange(kept, m_Doomed.Count - kept);
    }

    /// <summary>
    /// Counts in game time, so a scale of 0 holds it up; a delay of 0 falls due at the end of the
    /// same frame.
    /// </summary>
    internal void DestroyLater(IDestroyable victim, float delay) => m_Doomed.Add((victim, Clock.Now + delay));

    internal void Enlist(Behaviour behaviour, bool needsFirstFrame)
    {
        if (needsFirstFrame)
        {
            m_FirstFrameHooks.Add(behaviour);
        }

        m_FixedStepHooks.Add(behaviour);
        m_FrameHooks.Add(behaviour);
        m_LateFrameHooks.Add(behaviour);
        NoteTreeChange();
    }

    internal void Delist(Behaviour behaviour)
    {
        m_FirstFrameHooks.Remove(behaviour);
        m_FixedStepHooks.Remove(behaviour);
        m_FrameHooks.Remove(behaviour);
        m_LateFrameHooks.Remove(behaviour);
        NoteTreeChange();
    }

    private void Schedule(StageSystem system)
    {
        foreach (FramePhase phase in Enum.GetValues<FramePhase>().Where(system.RunsIn))
        {
            m_Phases[(int)phase].Add(system);
        }
    }
}
