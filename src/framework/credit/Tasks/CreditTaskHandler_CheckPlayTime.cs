namespace Norvex;

/// <summary>
/// A counter that also announces every minute played until its task is complete. No task uses it yet.
/// </summary>
public sealed class CreditTaskHandler_CheckPlayTime(CreditTaskRecorder recorder) : CreditTaskHandler(recorder)
{
    private int m_PlayTimer = -1;

    public override void RegisterEvent()
    {
        base.RegisterEvent();
        StopTimer();
        m_PlayTimer = Timer.S.Post2Really(OnMinute, 60, -1);
    }

    public override void UnRegisterEvent()
    {
        base.UnRegisterEvent();
        StopTimer();
    }

    public override void OnEventTrigger(int key, params object[] args)
    {
        m_Recorder.AddCurrent(1);
        base.OnEventTrigger(key, args);
    }

    private void OnMinute(int tick)
    {
        if (m_Recorder.completed)
        {
            StopTimer();
        }
        else
        {
            EventSystem.S.Send(CreditTaskType.CheckPlayTime);
        }
    }

    private void StopTimer()
    {
        Timer.S.Cancel(m_PlayTimer);
        m_PlayTimer = -1;
    }
}
