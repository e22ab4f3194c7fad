using Norvex;
using Timer = Norvex.Timer;

namespace Plumbrix.Game;

/// <summary>Counts a jackpot task's triggers, and times the pause after each rewarded video.</summary>
public class CreditJackpotHandler
{
    private const int PAUSE_SECONDS = 300;

    private CreditJPTaskData? m_Recorder;
    private int m_Count = 1;
    private int m_CancelCount = -1;

    /// <summary>False during the pause.</summary>
    public bool m_CanContiune { get; private set; }

    /// <summary>The seconds left of the pause, for a view that redraws only when they change.</summary>
    public int remainSeconds => m_Count;

    public void RegisterHandler(CreditJPTaskData record)
    {
        m_Recorder = record;
        m_CanContiune = true;
        RegisterEvent();
    }

    public void UnRegisterHandler()
    {
        UnRegisterEvent();
        m_Recorder = null;
    }

    public virtual void RegisterEvent() => EventSystem.S.Register(CreditEventID.OnCreditTaskTrigger, OnEventTrigger);

    public virtual void UnRegisterEvent() =>
        EventSystem.S.UnRegister(CreditEventID.OnCreditTaskTrigger, OnEventTrigger);

    /// <summary>A hook for tasks whose progress is kept elsewhere.</summary>
    public virtual void LoadCurrentNum()
    {
    }

    public virtual void OnEventTrigger(int key, params object[] args)
    {
        if (m_Recorder?.GetTaskType() is not { } type || !CreditTaskTrigger.Names(args, type))
        {
            return;
        }

        if (type != CreditTaskType.CheckActAdShow || (m_CanContiune && m_Recorder is CreditJPADTaskData))
        {
            m_Recorder.AddCurrent(CreditTaskTrigger.Count(args));
        }
    }

    /// <summary>Starts the pause. It runs on game time and does not outlive the process.</summary>
    public void DORunTime()
    {
        m_CanContiune = false;
        m_Count = PAUSE_SECONDS - 1;
        Timer.S.Cancel(m_CancelCount);
        m_CancelCount = Timer.S.Post2Scale(OnPauseTick, 1, PAUSE_SECONDS);
    }

    /// <summary>What is left of the pause, as in "04:59".</summary>
    public string GetRemainTimeStr() => $"{m_Count / 60:00}:{m_Count % 60:00}";

    private void OnPauseTick(int tick)
    {
        m_Count = Math.Max(PAUSE_SECONDS - tick, 1);
        if (tick >= PAUSE_SECONDS)
        {
            m_CanContiune = true;
            m_CancelCount = -1;
        }
    }
}
