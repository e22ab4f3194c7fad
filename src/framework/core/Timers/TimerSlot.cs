namespace Norvex;

/// <summary>Holds at most one timer: starting another cancels the one that runs.</summary>
public sealed class TimerSlot
{
    private const int NONE = -1;

    private int m_Id = NONE;

    public bool isRunning => m_Id != NONE;

    public void StartReal(Run<int> tick, float seconds, int repeat = 1)
    {
        Cancel();
        m_Id = Timer.S.Post2Really(FreeingAtLast(tick, repeat), seconds, repeat);
    }

    public void StartScaled(Run<int> tick, float seconds, int repeat = 1)
    {
        Cancel();
        m_Id = Timer.S.Post2Scale(FreeingAtLast(tick, repeat), seconds, repeat);
    }

    public void Cancel()
    {
        if (isRunning)
        {
            // The timer service is gone while the application quits.
            Timer.S?.Cancel(m_Id);
            m_Id = NONE;
        }
    }

    private Run<int> FreeingAtLast(Run<int> tick, int repeat) => count =>
    {
        if (repeat >= 0 && count >= repeat)
        {
            m_Id = NONE;
        }

        tick(count);
    };
}
