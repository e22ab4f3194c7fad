using System.Collections;

namespace Norvex.Engine;

/// <summary>
/// Work spread over frames. A step yields null for the next frame, a <see cref="Wait"/> (another task is one), or an
/// enumerator whose steps run in its place. An exception is logged and ends the task.
/// </summary>
public sealed class RunningTask : Wait
{
    private readonly Stack<IEnumerator> m_Steps = new();
    private readonly Behaviour? m_Owner;
    private readonly int m_OwnerEpoch;
    private Wait? m_Wait;
    private int m_LastFrame;
    private bool m_Ended;

    internal RunningTask(IEnumerator steps, Behaviour? owner)
    {
        m_Steps.Push(steps);
        m_Owner = owner;
        m_OwnerEpoch = owner?.TaskEpoch ?? 0;
    }

    /// <summary>Whether it has finished or was stopped.</summary>
    public override bool IsOver => m_Ended || (m_Owner is not null && m_Owner.TaskEpoch != m_OwnerEpoch);

    /// <summary>Runs no further step.</summary>
    public void Stop() => m_Ended = true;

    internal void Resume(FramePhase phase, int frame)
    {
        bool itsTurn = m_Wait == EndOfFrame
            ? phase == FramePhase.EndOfFrame
            : phase == FramePhase.Tasks && frame != m_LastFrame;
        try
        {
            if (itsTurn && !IsOver && (m_Wait?.IsOver ?? true))
            {
                m_LastFrame = frame;
                Step();
            }
        }
        catch (Exception exception)
        {
            Stop();
            EngineLog.Exception(exception, m_Owner);
        }
    }

    internal void Begin(int frame)
    {
        m_LastFrame = frame - 1;
        Resume(FramePhase.Tasks, frame);
    }

    private void Step()
    {
        while (!IsOver && m_Steps.TryPeek(out IEnumerator? steps))
        {
            if (!steps.MoveNext())
            {
                m_Steps.Pop();
            }
            else if (steps.Current is IEnumerator inner)
            {
                m_Steps.Push(inner);
            }
            else
            {
                m_Wait = steps.Current as Wait;
                return;
            }
        }

        Stop();
    }
}
